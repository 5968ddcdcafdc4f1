using System.Numerics;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Graphics.Debugging;

/// <summary>The current game's debug drawing, for code that wants to show what it thinks.</summary>
public static class DebugDraw
{
    private static DebugDrawing Drawing => Runtime.Current.Graphics.Debug;

    public static bool Enabled => Drawing.Enabled;

    public static void Line(Vector2 from, Vector2 to, Color color) => Drawing.Line(from, to, color);

    public static void WireBox(in Bounds box, Color color) => Drawing.WireBox(box, color);

    public static void Circle(Vector2 center, float radius, Color color) => Drawing.Circle(center, radius, color);
}
