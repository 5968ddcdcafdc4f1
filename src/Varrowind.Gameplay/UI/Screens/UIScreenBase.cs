using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Input;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>
/// A panel of the interface canvas, a screen or a popup: it holds the controls selected when it shows, and the
/// operations through which the screen manager and the cancel action reach it. It is visible exactly while its
/// object is active.
/// </summary>
public abstract class UIScreenBase : Component
{
    /// <summary>The control selected when the panel shows.</summary>
    public SceneObject? DefaultButton { get; set; }

    /// <summary>Selected instead while the default button is set but inactive.</summary>
    public SceneObject? SecondaryDefaultButton { get; set; }

    /// <summary>Whether the cancel action goes back from this panel.</summary>
    public virtual bool CurrentScreenHasBackButton => false;

    /// <summary>Whether the cancel action closes this popup.</summary>
    public virtual bool IsCloseablePopup => false;

    public bool IsVisible => SceneObject.ActiveSelf && SceneObject.ActiveInHierarchy;

    public virtual void ClosePopupWithUICancel() { }

    /// <summary>Rebuilds the panel's content; runs each time the panel is shown.</summary>
    public virtual void Initialize() { }

    public virtual void OnShow() { }

    /// <summary>Runs at every hide-all, on hidden panels too: act only while the panel's object is still active.</summary>
    public virtual void OnHide() { }

    public virtual void HandleBackButton() => OnScreenBackButtonClicked();

    /// <summary>Selects the default control, or the secondary one while the default is inactive.</summary>
    public virtual void SelectDefaultButton()
    {
        if (DefaultButton is null)
            return;
        if (DefaultButton.Exists() && DefaultButton.ActiveInHierarchy)
            Utils.SetUISelectedGameObject(DefaultButton);
        else if (SecondaryDefaultButton.Exists() && SecondaryDefaultButton.ActiveInHierarchy)
            Utils.SetUISelectedGameObject(SecondaryDefaultButton);
    }

    public void Show()
    {
        OnShow();
        SelectDefaultButton();
        if (DefaultButton is null)
            Log.Warning("Default button is null for screen: " + SceneObject.Name);
    }

    public void Hide()
    {
        OnHide();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// A first back press while the default control is selected returns the selection to the chosen one instead of
    /// leaving; true when it did.
    /// </summary>
    protected bool ReturnSelectionFromDefaultTo(SceneObject? chosen)
    {
        if (
            !DefaultButton.Exists()
            || !DefaultButton.ActiveInHierarchy
            || EventSystem.Current?.Selected != DefaultButton
            || !chosen.Exists()
            || !chosen.ActiveInHierarchy
        )
            return false;
        Utils.SetUISelectedGameObject(chosen);
        return true;
    }

    /// <summary>A descendant of the panel by name, at any depth.</summary>
    public SceneObject? GetChildGo(string name) => Utils.FindGameObject(SceneObject, name);

    /// <summary>Back navigation through the screen manager; the panels' back buttons are bound to it.</summary>
    public void OnScreenBackButtonClicked() => UIManager.Me?.OnCurrentScreenBackButtonClicked();

    /// <summary>Files this panel as the one instance of its own class; the screen manager calls it when it wakes.</summary>
    public virtual void SetAsMe() { }

    /// <summary>The cancel check; a panel that overrides its per-frame step runs this first.</summary>
    protected override void Update()
    {
        if (!CurrentScreenHasBackButton && !IsCloseablePopup)
            return;
        if (InputManager.Me is not { } input || !input.GetUICancel())
            return;
        // The review card over the screen takes the cancel itself.
        if (Platform.Review.ReviewCard.Me is { HoldsCancel: true })
            return;
        if (CurrentScreenHasBackButton)
            HandleBackButton();
        else
            ClosePopupWithUICancel();
    }
}
