namespace Varrowind.Engine.Input;

/// <summary>How pointers are numbered: the mouse's buttons first, then the fingers.</summary>
public static class PointerId
{
    /// <summary>The mouse's primary button, and the mouse itself while it only hovers.</summary>
    public const int Mouse = 0;

    public const int MouseMiddle = 1;

    public const int MouseRight = 2;

    public const int FirstFinger = 10;
}
