namespace Varrowind.Engine.Widgets;

/// <summary>Hears a pointer pressed on its widget.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}
