namespace Varrowind.Engine.Widgets;

/// <summary>A widget that does something when clicked or confirmed.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public WidgetEvent OnClick { get; set; } = new();

    /// <summary>A pointer pressed and released on the button; only the primary button clicks.</summary>
    public virtual void OnPointerClick(PointerEventData pointer)
    {
        if (pointer.Button == PointerButton.Left)
            Press();
    }

    public virtual void OnSubmit() => Press();

    protected void Press()
    {
        if (IsInteractable())
            OnClick.Invoke();
    }
}
