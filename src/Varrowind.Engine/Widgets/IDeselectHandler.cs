namespace Varrowind.Engine.Widgets;

/// <summary>Hears its widget stop being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
