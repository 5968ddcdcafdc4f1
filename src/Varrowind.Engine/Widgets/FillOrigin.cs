namespace Varrowind.Engine.Widgets;

/// <summary>The side a filled image grows from.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
