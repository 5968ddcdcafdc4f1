namespace Varrowind.Engine.Widgets;

/// <summary>Hears its widget become the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
