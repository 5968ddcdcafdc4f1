using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Widgets;

/// <summary>One pointer (a finger or the mouse) as the widgets see it, in canvas units.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    public PointerButton Button { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Where the pointer was last seen, in window pixels.</summary>
    internal Vector2 WindowPosition { get; set; }

    /// <summary>How far the pointer moved since the last event, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object that took the press, if any.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object under the pointer, if any.</summary>
    public SceneObject? Hovered { get; internal set; }

    public bool Dragging { get; internal set; }
}
