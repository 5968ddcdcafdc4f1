namespace Varrowind.Engine.Widgets;

/// <summary>Hears the release of a pointer that was pressed on its widget, wherever it is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}
