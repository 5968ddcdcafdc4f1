using System.Numerics;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Graphics.Debugging;

/// <summary>
/// Lines, wire boxes and circles that code draws in world units to show what it thinks, and every enabled
/// collider's bounds. Collected through a frame and drawn over it, only while switched on; off, they cost nothing.
/// </summary>
public sealed class DebugDrawing
{
    public const int CircleSegments = 24;

    public static readonly Color ColliderColor = new(0.3f, 1, 0.4f);

    private List<DebugLine> collecting = [];
    private List<DebugLine> shown = [];

    /// <summary>Whether anything is collected and drawn: the desktop's F1.</summary>
    public bool Enabled { get; set; }

    /// <summary>What the last finished frame drew.</summary>
    public ReadOnlySpan<DebugLine> Lines => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(shown);

    public void Line(Vector2 from, Vector2 to, Color color)
    {
        if (Enabled)
            collecting.Add(new DebugLine(from, to, color));
    }

    public void WireBox(in Bounds box, Color color)
    {
        if (!Enabled)
            return;
        var topLeft = new Vector2(box.Min.X, box.Max.Y);
        var bottomRight = new Vector2(box.Max.X, box.Min.Y);
        Line(box.Min, topLeft, color);
        Line(topLeft, box.Max, color);
        Line(box.Max, bottomRight, color);
        Line(bottomRight, box.Min, color);
    }

    public void Circle(Vector2 center, float radius, Color color)
    {
        if (!Enabled)
            return;
        const float turn = MathF.Tau / CircleSegments;
        var previous = center + new Vector2(radius, 0);
        for (var i = 1; i <= CircleSegments; i++)
        {
            var next = center + new Vector2(MathF.Cos(i * turn), MathF.Sin(i * turn)) * radius;
            Line(previous, next, color);
            previous = next;
        }
    }

    /// <summary>What was collected becomes what is drawn, and collecting starts afresh.</summary>
    internal void EndFrame()
    {
        (shown, collecting) = (collecting, shown);
        collecting.Clear();
    }
}
