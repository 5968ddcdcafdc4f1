using System.Numerics;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>A 2D vector key of a slot, stored as {x, y}.</summary>
public sealed class Vector2KeyValPair
{
    public string? k;
    public Vector2 v;
}
