namespace Varrowind.Engine.Widgets;

/// <summary>Hears a pointer come over its widget.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData pointer);
}
