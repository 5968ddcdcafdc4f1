/*
 * Presents the controls as a popup: Initialize settles which pictures are hidden, and both the
 * button handler and the cancel action end in ClosePopup, which hides the object and then tells
 * the UIManager.
 */
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Menus;

/// <summary>The desktop's picture of the controls; the cancel action closes it too. It shows the gamepad's alone.</summary>
public sealed class UIStandaloneControlsPopup : UIScreenBase
{
    public static UIStandaloneControlsPopup? Me => Runtime.Current.Singletons.Get<UIStandaloneControlsPopup>();

    public SceneObject? KeyboardControls { get; set; }

    public SceneObject? GamepadControls { get; set; }

    public SceneObject? SwitchControls { get; set; }

    public SceneObject? WebGLControls { get; set; }

    public SceneObject? HeaderText { get; set; }

    public override bool IsCloseablePopup => true;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public override void Initialize()
    {
        // These four are switched off, while GamepadControls is left untouched and keeps whatever
        // active state it already has; an unassigned reference is skipped.
        HeaderText?.SetActive(false);
        KeyboardControls?.SetActive(false);
        WebGLControls?.SetActive(false);
        SwitchControls?.SetActive(false);
    }

    public void OnCancelClicked() => ClosePopup();

    public override void ClosePopupWithUICancel() => ClosePopup();

    public void ClosePopup()
    {
        SceneObject.SetActive(false);
        UIManager.Me?.PopupClosed();
    }
}
