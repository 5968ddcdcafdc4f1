using System.Numerics;

namespace Varrowind.Engine.Input;

/// <summary>A finger, or the mouse, as of this frame: where it is and whether it is down.</summary>
public sealed class Pointer
{
    internal const int None = -1;

    public int Id { get; internal set; } = None;

    /// <summary>Window pixels from the top left.</summary>
    public Vector2 Position { get; internal set; }

    public bool IsDown { get; internal set; }

    public bool WasPressed { get; internal set; }

    public bool WasReleased { get; internal set; }

    /// <summary>Its up came in the same frame's events as its down; it and what follows wait a frame.</summary>
    internal bool Waiting { get; set; }
}
