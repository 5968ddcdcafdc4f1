namespace Varrowind.Engine.Widgets;

/// <summary>Hears a pointer pressed and released on its widget.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}
