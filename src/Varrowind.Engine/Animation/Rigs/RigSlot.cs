using System.Numerics;

namespace Varrowind.Engine.Animation.Rigs;

/// <summary>A place in a rig's draw order and where its pieces rest, in pixels from the origin (x right, y down).</summary>
public sealed record RigSlot(string Name, int Index, Vector2 Rest);
