using System.Numerics;

namespace Varrowind.Engine.Animation.Panels;

/// <summary>How a panel stands in one of its two states: moved from its rest position, scaled from its rest scale, and faded.</summary>
public readonly record struct PanelPose(Vector2 Offset, Vector2 Scale, float Alpha)
{
    public static readonly PanelPose AtRest = new(Vector2.Zero, Vector2.One, 1);

    public static PanelPose Lerp(in PanelPose a, in PanelPose b, float t) =>
        new(Vector2.Lerp(a.Offset, b.Offset, t), Vector2.Lerp(a.Scale, b.Scale, t), a.Alpha + (b.Alpha - a.Alpha) * t);
}
