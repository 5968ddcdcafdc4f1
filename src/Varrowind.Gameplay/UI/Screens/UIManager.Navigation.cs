using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.UI.Screens;

// Switching screens, showing popups, the back stack and the selection check.
public sealed partial class UIManager
{
    /// <summary>Real seconds between two looks at a lost selection.</summary>
    public const float DefaultButtonCheckSeconds = 0.5f;

    private float nextDefaultButtonCheckTime;

    /// <summary>Makes the screen the only one visible, hides every popup and records the screen left behind.</summary>
    public void SwitchScreen(string screen, bool wasBackButtonClicked = false)
    {
        if (!screens.TryGetValue(screen, out var shown))
        {
            Log.Error("Couldn't find " + screen + " screen.");
            return;
        }
        HideAll();
        shown.SceneObject.SetActive(true);
        shown.Show();
        // The display keeps its state across visits; play start initialises it once per level.
        if (screen != GameHudScreen)
            shown.Initialize();
        var inPlay = GameManager.Me is { } game && game.GameStatus != GameManager.GamePlayStatus.NotInGamePlay;
        if (screen == MainMenuScreen || (screen == GameHudScreen && inPlay))
            lastScreens.Clear();
        if (!wasBackButtonClicked && !string.IsNullOrWhiteSpace(currentScreen) && currentScreen != GameHudScreen)
            lastScreens.Push(currentScreen);
        currentScreen = screen;
        currentScreenGo = shown.SceneObject;
    }

    /// <summary>Shows a popup over the current screen or, with hideAll, alone; the screen stays current.</summary>
    public void ShowPopup(string popup, bool hideAll = false)
    {
        if (!popups.TryGetValue(popup, out var shown))
        {
            Log.Error("Couldn't find " + popup + " popup.");
            return;
        }
        if (hideAll)
            HideAll();
        shown.SceneObject.SetActive(true);
        shown.Initialize();
        shown.Show();
        if (shown.GetComponent<ShowAnimator>() is { } animator)
            animator.Show = true;
        currentPopupGo = shown.SceneObject;
    }

    /// <summary>A popup has hidden itself: the selection goes back to the current screen.</summary>
    public void PopupClosed()
    {
        currentPopupGo = null;
        if (ActivePanel(currentScreenGo) is { } screen)
            screen.SelectDefaultButton();
    }

    public void HideAll()
    {
        HideScreens();
        foreach (var popup in popups.Values)
            popup.Hide();
    }

    public void HideScreens()
    {
        foreach (var screen in screens.Values)
            screen.Hide();
    }

    public void ShowMainMenu() => SwitchScreen(MainMenuScreen, false);

    public void ClearLastScreens() => lastScreens.Clear();

    public void PushScreen(string? screen)
    {
        if (screen is not null)
            lastScreens.Push(screen);
    }

    /// <summary>
    /// Goes back to the screen last left; with no history nothing happens. One step a frame: the screen gone back to
    /// hears the same cancel press in the same frame, and would go on back to the main menu.
    /// </summary>
    public void OnCurrentScreenBackButtonClicked()
    {
        if (backFrame == Time.FrameCount || !lastScreens.TryPop(out var previous))
            return;
        backFrame = Time.FrameCount;
        SwitchScreen(previous, true);
    }

    private long backFrame = -1;

    protected override void Update()
    {
        if (nextDefaultButtonCheckTime >= Time.RealNow)
            return;
        nextDefaultButtonCheckTime = Time.RealNow + DefaultButtonCheckSeconds;
        if (EventSystem.Current?.Selected is { } selected && selected.Exists() && selected.ActiveInHierarchy)
            return;
        ActivePanel(currentScreenGo)?.SelectDefaultButton();
        // An open popup selects last, so that it ends up holding the selection.
        ActivePanel(currentPopupGo)?.SelectDefaultButton();
    }

    private static UIScreenBase? ActivePanel(SceneObject? panel) =>
        panel.Exists() && panel.ActiveInHierarchy ? panel.GetComponent<UIScreenBase>() : null;
}
