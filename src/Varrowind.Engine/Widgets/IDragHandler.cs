namespace Varrowind.Engine.Widgets;

/// <summary>Hears a pointer that was pressed on its widget move.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}
