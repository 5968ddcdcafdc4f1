using System.Numerics;

namespace Varrowind.Gameplay.Core;

/// <summary>Constants that many parts of the game share.</summary>
public static class C
{
    /// <summary>The size of one tile, in world units.</summary>
    public static readonly Vector2 TILE_SIZE = new(16, 16);
}
