using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;
using static Varrowind.Gameplay.Game.GameManager;

namespace Varrowind.Gameplay.UI.Hud;

// The six touch layouts, their chooser and the customisation panel.
public sealed partial class UIGameHUD
{
    public const string ControlButtonsName = "ControlButtons";
    public const string ChooseControlLayoutName = "ChooseControlLayout";
    public const string CustomizeControlLayoutName = "CustomizeControlLayout";

    /// <summary>The customisation panel's button that keeps the moved buttons and closes it.</summary>
    public const string CustomizeDoneName = "Done";

    /// <summary>The customisation panel's button that puts the layout's buttons back where they were built.</summary>
    public const string CustomizeResetName = "Reset";

    /// <summary>The lowest opacity of the touch controls, so that they never vanish altogether.</summary>
    public const float MinControlsOpacity = 0.01f;

    private static readonly Color CustomizingRegionColor = new(1, 0, 0);
    private static readonly Color RegionColor = new(0, 0, 0);

    private readonly List<UITouchRegion> touchRegions = [];

    /// <summary>One child per layout, named after it.</summary>
    public SceneObject? ControlButtons { get; private set; }

    /// <summary>The layout child shown, or none when the stored layout has no child.</summary>
    public SceneObject? CurrentControlsLayoutParent { get; private set; }

    public SceneObject? ChooseControlLayoutPopup { get; private set; }

    public SceneObject? ControlLayoutButtonChooseControlPopup { get; private set; }

    public Label? ControlLayoutButtonTextChooseControlPopup { get; private set; }

    public SceneObject? ButtonResumeOnChooseControlPopup { get; private set; }

    public SceneObject? CustomizeControlLayoutPopup { get; private set; }

    /// <summary>Nothing sets it, so the queued chooser never opens.</summary>
    public bool QueueChooseControlLayoutPopup { get; set; }

    /// <summary>The customisation panel is open: dragged buttons move instead of pressing.</summary>
    public bool IsCustomizeControlsMode => CustomizeControlLayoutPopup is { ActiveSelf: true };

    /// <summary>The layout's label, as the chooser shows it; any stored value outside the six reads as the first.</summary>
    public static string LayoutLabel(ControlLayoutTypes layout) =>
        layout switch
        {
            ControlLayoutTypes.RadialSmall => "Radial Compact",
            ControlLayoutTypes.SquareDefault => "Square",
            ControlLayoutTypes.SquareSmall => "Square Compact",
            ControlLayoutTypes.ConsoleDefault => "Console",
            ControlLayoutTypes.ConsoleSmall => "Console Compact",
            _ => "Radial",
        };

    /// <summary>The layout the next-layout button moves to: the radials, the consoles, the squares, and round.</summary>
    public static ControlLayoutTypes NextLayout(ControlLayoutTypes layout) =>
        layout switch
        {
            ControlLayoutTypes.RadialDefault => ControlLayoutTypes.RadialSmall,
            ControlLayoutTypes.RadialSmall => ControlLayoutTypes.ConsoleDefault,
            ControlLayoutTypes.ConsoleDefault => ControlLayoutTypes.ConsoleSmall,
            ControlLayoutTypes.ConsoleSmall => ControlLayoutTypes.SquareDefault,
            ControlLayoutTypes.SquareDefault => ControlLayoutTypes.SquareSmall,
            _ => ControlLayoutTypes.RadialDefault,
        };

    /// <summary>Stores the next layout, shows it, then runs the callback.</summary>
    public static void ControlLayoutButtonClicked(Action? callback)
    {
        if (GameManager.Me is { } game)
            game.ControlLayoutType = NextLayout(game.ControlLayoutType);
        Me?.RefreshControlsLayout();
        callback?.Invoke();
    }

    public static void SetControlLayoutButtonText(Label? text)
    {
        if (text is not null)
            text.Text =
                "Controls: " + LayoutLabel(GameManager.Me?.ControlLayoutType ?? ControlLayoutTypes.RadialDefault);
    }

    /// <summary>Shows the stored layout alone, or the first one when the stored one has no child.</summary>
    public void RefreshControlsLayout()
    {
        if (ControlButtons is null)
            return;
        foreach (var child in ControlButtons.Transform.Children)
            child.SceneObject.SetActive(false);
        var layout = GameManager.Me?.ControlLayoutType ?? ControlLayoutTypes.RadialDefault;
        CurrentControlsLayoutParent = Utils.FindGameObjectSingleDepth(ControlButtons, layout.ToString());
        if (CurrentControlsLayoutParent is { } shown)
        {
            shown.SetActive(true);
            ShowTouchRegions(
                GamePausePopup is { ActiveSelf: true }
                    || ChooseControlLayoutPopup is { ActiveSelf: true }
                    || IsCustomizeControlsMode
            );
        }
        else
            Utils.FindGameObjectSingleDepth(ControlButtons, nameof(ControlLayoutTypes.RadialDefault))?.SetActive(true);
        SetControlLayoutButtonText(ControlLayoutButtonTextChooseControlPopup);
    }

    /// <summary>Draws or hides the outlines of the shown layout's regions: red while they are being moved.</summary>
    public void ShowTouchRegions(bool show)
    {
        if (CurrentControlsLayoutParent is not { } layout)
            return;
        touchRegions.Clear();
        layout.GetComponentsInChildren(touchRegions);
        var color = IsCustomizeControlsMode ? CustomizingRegionColor : RegionColor;
        foreach (var region in touchRegions)
        {
            if (!region.SceneObject.ActiveSelf)
                continue;
            region.Visible = show;
            region.SetColor(color);
        }
    }

    /// <summary>Hides everything else; the controls show on a mobile device at the stored opacity.</summary>
    public void ShowControlButtons(bool show)
    {
        HideAll();
        if (!show)
        {
            ControlButtons?.SetActive(false);
            return;
        }
        ControlButtons?.SetActive(ShowsTouchControls);
        if (ControlButtons?.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = Math.Clamp(GameManager.Me?.ControlsOpacity ?? 1, MinControlsOpacity, 1);
    }

    public void ShowChooseControlLayoutPopup(bool show)
    {
        ChooseControlLayoutPopup?.SetActive(show);
        SetAnimatorShow(ChooseControlLayoutPopup, show);
        if (show)
        {
            ControlButtons?.SetActive(true);
            Utils.SetUISelectedGameObject(ButtonResumeOnChooseControlPopup);
        }
        ShowTouchRegions(show);
    }

    public void ShowCustomizeControlLayoutPopup(bool show)
    {
        HideAll();
        CustomizeControlLayoutPopup?.SetActive(show);
        CustomizeControlsPopupHelper?.Initialize();
        SetAnimatorShow(CustomizeControlLayoutPopup, show);
        if (show)
        {
            ControlButtons?.SetActive(true);
            // Keys and pads reach Done, Reset and the next layout; only a finger moves the buttons.
            var done = Utils.FindGameObject(CustomizeControlLayoutPopup, CustomizeDoneName);
            Utils.SetUISelectedGameObject(done);
            DefaultButton = done;
        }
        ShowTouchRegions(show);
    }

    /// <summary>Opens the list of controls when a chooser was queued; nothing queues one.</summary>
    public void ShowQueuedChooseControlLayoutPopup()
    {
        if (!QueueChooseControlLayoutPopup)
            return;
        QueueChooseControlLayoutPopup = false;
        UIManager.Me?.ShowPopup(StandaloneControlsPopupName);
    }

    private void FindControls()
    {
        ControlButtons = Utils.FindGameObjectSingleDepth(SceneObject, ControlButtonsName);
        ChooseControlLayoutPopup = Utils.FindGameObjectSingleDepth(SceneObject, ChooseControlLayoutName);
        ControlLayoutButtonChooseControlPopup = Utils.FindGameObjectSingleDepth(
            ChooseControlLayoutPopup,
            ControlsTypeName
        );
        ControlLayoutButtonTextChooseControlPopup = Utils
            .FindGameObjectSingleDepth(ControlLayoutButtonChooseControlPopup, ControlsTypeTextName)
            ?.GetComponent<Label>();
        ButtonResumeOnChooseControlPopup = Utils.FindGameObject(ChooseControlLayoutPopup, ResumeName);
        CustomizeControlLayoutPopup = Utils.FindGameObjectSingleDepth(SceneObject, CustomizeControlLayoutName);
        CustomizeControlsPopupHelper = CustomizeControlLayoutPopup?.GetComponent<UICustomizeControlsPopupHelper>();
    }

    private void WireControls()
    {
        Bind(ControlLayoutButtonChooseControlPopup, () => ControlLayoutButtonClicked(RefreshControlsLayout));
        Bind(ButtonResumeOnChooseControlPopup, () => ShowChooseControlLayoutPopup(false));
        SetControlLayoutButtonText(ControlLayoutButtonTextChooseControlPopup);
        Bind(
            Utils.FindGameObject(CustomizeControlLayoutPopup, CustomizeDoneName),
            () => CustomizeControlsPopupHelper?.OnDoneButtonClicked()
        );
        Bind(
            Utils.FindGameObject(CustomizeControlLayoutPopup, CustomizeResetName),
            () => CustomizeControlsPopupHelper?.OnResetButtonClicked()
        );
        Bind(
            Utils.FindGameObjectSingleDepth(CustomizeControlLayoutPopup, ControlsTypeName),
            () => CustomizeControlsPopupHelper?.OnControlLayoutChangeButtonClicked()
        );
    }
}
