using System.Numerics;

namespace Varrowind.Engine.Graphics.Debugging;

/// <summary>One line of the debug drawing, in world units.</summary>
public readonly record struct DebugLine(Vector2 From, Vector2 To, Color Color);
