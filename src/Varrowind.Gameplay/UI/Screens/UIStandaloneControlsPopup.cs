using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>
/// The controls help where there are no touch controls: one picture of what each key and each pad button does. The
/// cancel action closes it, and the screen behind gets the selection back.
/// </summary>
public sealed class UIStandaloneControlsPopup : UIScreenBase
{
    public const string PopupName = "StandaloneControlsPopup";

    public static UIStandaloneControlsPopup? Me => Runtime.Current.Singletons.Get<UIStandaloneControlsPopup>();

    /// <summary>A line over the picture, hidden whenever the popup opens.</summary>
    public SceneObject? HeaderText { get; set; }

    public override bool IsCloseablePopup => true;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public override void Initialize() => HeaderText?.SetActive(false);

    public override void ClosePopupWithUICancel() => ClosePopup();

    public void OnCancelClicked() => ClosePopup();

    public void ClosePopup()
    {
        if (!SceneObject.ActiveSelf)
            return;
        SceneObject.SetActive(false);
        UIManager.Me?.PopupClosed();
    }

    // It may open over the pause panel, whose buttons keys and pads must not reach while it is up.
    protected override void Update()
    {
        base.Update();
        if (
            SceneObject.ActiveInHierarchy
            && DefaultButton is { } close
            && EventSystem.Current?.Selected is { } selected
            && selected.Exists()
            && !selected.Transform.IsChildOf(Transform)
        )
            Utils.SetUISelectedGameObject(close);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
