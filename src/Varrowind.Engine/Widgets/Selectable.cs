using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Widgets;

/// <summary>
/// A widget that can be selected with a gamepad or keys and pressed with the pointer; it tints its graphic by state.
/// </summary>
public class Selectable
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        ISelectHandler,
        IDeselectHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the first on the object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Whether selection by direction may land here.</summary>
    public bool Navigable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color SelectedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    public bool IsSelected => EventSystem.Current?.Selected == SceneObject;

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsSelected ? SelectionState.Selected
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Usable now: interactable, active, and no canvas group above forbids it.</summary>
    public bool IsInteractable() =>
        Interactable && SceneObject.ActiveInHierarchy && CanvasGroup.AllowsInteraction(SceneObject);

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void LateUpdate()
    {
        if (TargetGraphic.Exists())
            TargetGraphic.StateTint = State switch
            {
                SelectionState.Highlighted => HighlightedColor,
                SelectionState.Pressed => PressedColor,
                SelectionState.Selected => SelectedColor,
                SelectionState.Disabled => DisabledColor,
                _ => NormalColor,
            };
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }

    /// <summary>Makes this the selected widget.</summary>
    public void Select() => EventSystem.Current?.SetSelected(SceneObject);

    public virtual void OnPointerDown(PointerEventData pointer)
    {
        if (pointer.Button != PointerButton.Left || !IsInteractable())
            return;
        IsPressed = true;
        Select();
    }

    public virtual void OnPointerUp(PointerEventData pointer)
    {
        if (pointer.Button == PointerButton.Left)
            IsPressed = false;
    }

    public virtual void OnPointerEnter(PointerEventData pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData pointer) => IsHovered = false;

    public virtual void OnSelect() { }

    public virtual void OnDeselect() { }

    /// <summary>Handles a direction while selected: by default the selection moves on; a slider takes sideways moves.</summary>
    public virtual bool OnMove(Vector2 direction) => false;
}
