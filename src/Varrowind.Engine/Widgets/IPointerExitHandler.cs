namespace Varrowind.Engine.Widgets;

/// <summary>Hears a pointer leave its widget.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData pointer);
}
