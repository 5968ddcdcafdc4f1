namespace Varrowind.Engine.Widgets;

/// <summary>Where a canvas lies: over the screen, or in the world like any other drawing.</summary>
public enum CanvasMode
{
    Screen,
    World,
}
