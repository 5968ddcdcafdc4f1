using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.UI.Messages;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>
/// The screen manager on the root of the interface canvas. It files every named panel below the root as a screen
/// (one shown at a time) or a popup (over the screen, or alone), switches between them, keeps the names of the
/// screens left behind for back navigation, and keeps a control selected for keys, pads and remotes.
/// </summary>
public sealed partial class UIManager : Component
{
    public const string MainMenuScreen = "MainMenu";
    public const string GameHudScreen = "GameHUD";
    public const string MessagePopupBarName = "MessagePopupBar";
    public const string AdIndicationBoxName = "AdIndicationBox";

    /// <summary>The sound of every click of a panel.</summary>
    public const string ButtonClickSound = "ButtonPressed";

    /// <summary>The panels shown one at a time, in the order they are filed.</summary>
    public static readonly IReadOnlyList<string> ScreenNames =
    [
        MainMenuScreen,
        "Shop",
        "ChooseMaleOrFemale",
        "ChooseSkin",
        "StartGame",
        "DifficultySelection",
        "Options",
        "Story",
        "FinalOutroStory",
        "ChooseGameMode",
        "WorldSelection",
        "LevelSelection",
        GameHudScreen,
    ];

    /// <summary>The panels shown over a screen, in the order they are filed.</summary>
    public static readonly IReadOnlyList<string> PopupNames =
    [
        "RatingRequestPopup",
        "NewsPopup",
        "EndlessModeLevelEndPopup",
        "SurvivalModeLevelEndPopup",
        "StandaloneQuitPopup",
        "MultiSlotSaveSystemPopup",
        "StandaloneControlsPopup",
        "ReviveEndlessModePopup",
        "DebugPopup",
        "GameServicesPopup",
    ];

    private readonly Dictionary<string, UIScreenBase> screens = [];
    private readonly Dictionary<string, UIScreenBase> popups = [];
    private readonly Stack<string> lastScreens = new();
    private string currentScreen = "";
    private SceneObject? currentScreenGo;
    private SceneObject? currentPopupGo;

    public static UIManager? Me => Runtime.Current.Singletons.Get<UIManager>();

    /// <summary>A frame-rate read-out; it is hidden for good when the manager wakes.</summary>
    public Label? fpsText { get; set; }

    /// <summary>The screen last switched to; empty before the first switch.</summary>
    public string CurrentScreen => currentScreen;

    /// <summary>The popup last shown, until it reports itself closed.</summary>
    public SceneObject? CurrentPopupGo => currentPopupGo;

    /// <summary>The back-navigation history, the most recent first.</summary>
    public IReadOnlyCollection<string> LastScreens => lastScreens;

    public bool IsMainMenuCurrentScreen => !string.IsNullOrWhiteSpace(currentScreen) && currentScreen == MainMenuScreen;

    public bool IsGameHUDCurrentScreen => !string.IsNullOrWhiteSpace(currentScreen) && currentScreen == GameHudScreen;

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        fpsText?.SceneObject.SetActive(false);
        foreach (var name in ScreenNames)
            File(name, screens);
        foreach (var name in PopupNames)
            File(name, popups);
        foreach (var name in (string[])[MessagePopupBarName, AdIndicationBoxName])
            if (Panel(name) is { } panel)
            {
                panel.SetAsMe();
                panel.Initialize();
            }
        HideAll();
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    /// <summary>The registered screen of that name, or none after an error line.</summary>
    public UIScreenBase? GetScreen(string screen)
    {
        if (screens.TryGetValue(screen, out var found))
            return found;
        Log.Error("Couldn't find " + screen + " screen.");
        return null;
    }

    /// <summary>The click sound, while a sound manager exists.</summary>
    public void PlayButtonClickSound() => SoundManager.Me?.PlaySound(ButtonClickSound, false);

    private void File(string name, Dictionary<string, UIScreenBase> into)
    {
        if (Panel(name) is not { } panel)
            return;
        into[name] = panel;
        panel.SetAsMe();
    }

    private UIScreenBase? Panel(string name)
    {
        var panel = Utils.FindGameObjectSingleDepth(SceneObject, name)?.GetComponent<UIScreenBase>();
        if (panel is null)
            Log.Error("Couldn't find ScreenBase for " + name + ".");
        return panel;
    }
}
