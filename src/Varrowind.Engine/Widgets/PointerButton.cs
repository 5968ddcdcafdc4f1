namespace Varrowind.Engine.Widgets;

/// <summary>Which button a pointer pressed; a finger presses Left.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
