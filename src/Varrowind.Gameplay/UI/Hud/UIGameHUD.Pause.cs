using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Hud;

// The pause panel and the buttons that forward to the gameplay state.
public sealed partial class UIGameHUD
{
    public const string GamePauseName = "GamePause";
    public const string ResumeName = "Resume";
    public const string RestartName = "Restart";
    public const string HomeName = "Home";
    public const string OptionsName = "Options";
    public const string ControlsTypeName = "ControlsType";
    public const string ControlsTypeTextName = "ControlsTypeText";
    public const string PauseCameraName = "Camera";
    public const string StandaloneTextName = "StandaloneText";

    /// <summary>The popup that lists the keys and pad buttons where there are no touch controls.</summary>
    public const string StandaloneControlsPopupName = "StandaloneControlsPopup";

    public const string CustomizeControlsLabel = "CUSTOMIZE CONTROLS";
    public const string ViewControlsLabel = "VIEW CONTROLS";

    public SceneObject? GamePausePopup { get; private set; }

    public SceneObject? ButtonResumeOnGamePausePopup { get; private set; }

    public SceneObject? ButtonRestartOnGamePausePopup { get; private set; }

    /// <summary>Opens the control customisation, or the list of controls where there are no touch controls.</summary>
    public SceneObject? ControlsButtonPausePopup { get; private set; }

    /// <summary>The pause panel is active and active in the hierarchy.</summary>
    public bool IsGamePausePopupVisible => GamePausePopup is { ActiveSelf: true, ActiveInHierarchy: true };

    /// <summary>Opens or closes the pause panel over the controls; their touch regions are not drawn under it.</summary>
    public void ShowGamePausePopup(bool show)
    {
        HideAll();
        GamePausePopup?.SetActive(show);
        SetAnimatorShow(GamePausePopup, show);
        if (show)
        {
            if (ShowsTouchControls)
                ControlButtons?.SetActive(true);
            Utils.SetUISelectedGameObject(ButtonResumeOnGamePausePopup);
            DefaultButton = ButtonResumeOnGamePausePopup;
        }
        ShowTouchRegions(false);
    }

    public void OnPauseClicked() => GameStateGameplayBase.Current?.OnGameHUDPauseClicked();

    public void OnOptionsClicked() => GameStateGameplayBase.Current?.OnGameHUDPausePopupOptionsClicked();

    public void OnPausePopupResumeClicked() => GameStateGameplayBase.Current?.OnGameHUDPausePopupResumeClicked();

    public void OnPausePopupHomeClicked() => GameStateGameplayBase.Current?.OnGameHUDPausePopupHomeClicked();

    public void OnPausePopupRestartClicked() => GameStateGameplayBase.Current?.OnGameHUDPausePopupRestartClicked();

    public void OnPausePopupCameraClicked() => GameStateGameplayBase.Current?.OnGameHUDPausePopupCameraClicked();

    public void OnCameraPopupExitClicked() => GameStateGameplayBase.Current?.OnGameHUDCameraExitClicked();

    /// <summary>The customisation on a mobile device; elsewhere the list of keys, over the pause panel.</summary>
    public void OnPausePopupCustomizeControlsButtonClicked()
    {
        if (Utils.IsMobileDevice)
            ShowCustomizeControlLayoutPopup(true);
        else
            UIManager.Me?.ShowPopup(StandaloneControlsPopupName);
    }

    /// <summary>Whether the list of keys is open; it is a popup of the interface canvas.</summary>
    public static bool IsStandaloneControlsPopupVisible =>
        UIManager.Me is { } manager
        && Utils.FindGameObjectSingleDepth(manager.SceneObject, StandaloneControlsPopupName)
            is { ActiveSelf: true, ActiveInHierarchy: true };

    private void FindPausePanel()
    {
        GamePausePopup = Utils.FindGameObjectSingleDepth(SceneObject, GamePauseName);
        ButtonResumeOnGamePausePopup = Utils.FindGameObject(GamePausePopup, ResumeName);
        ButtonRestartOnGamePausePopup = Utils.FindGameObject(GamePausePopup, RestartName);
        ControlsButtonPausePopup = Utils.FindGameObjectSingleDepth(GamePausePopup, ControlsTypeName);
    }

    private void WirePausePanel()
    {
        Bind(ButtonResumeOnGamePausePopup, OnPausePopupResumeClicked);
        Bind(ButtonRestartOnGamePausePopup, OnPausePopupRestartClicked);
        Bind(Utils.FindGameObject(GamePausePopup, HomeName), OnPausePopupHomeClicked);
        Bind(Utils.FindGameObject(GamePausePopup, OptionsName), OnOptionsClicked);
        Bind(Utils.FindGameObject(GamePausePopup, PauseCameraName), OnPausePopupCameraClicked);
        Bind(ControlsButtonPausePopup, OnPausePopupCustomizeControlsButtonClicked);
        if (
            Utils.FindGameObjectSingleDepth(ControlsButtonPausePopup, ControlsTypeTextName)?.GetComponent<Label>() is
            { } label
        )
            label.Text = Utils.IsMobileDevice ? CustomizeControlsLabel : ViewControlsLabel;
        Utils.FindGameObject(GamePausePopup, PauseCameraName)?.SetActive(false);
        Utils.FindGameObject(GamePausePopup, StandaloneTextName)?.SetActive(false);
    }
}
