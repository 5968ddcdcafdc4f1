using System.Numerics;

namespace Varrowind.Gameplay.World.Loot;

/// <summary>What a crate spills: the pool addresses that can drop, their weights, and how many fly out how hard.</summary>
public sealed class CrateItemInfo
{
    public string[] Prefabs = [];

    /// <summary>The weight of the address at the same index.</summary>
    public float[] Probabilities = [];

    /// <summary>Added to the crate's position to give the spawn point.</summary>
    public Vector3 Offset;

    /// <summary>The range (min, max) of the sideways impulse given to each object.</summary>
    public Vector2 Force2DXRange;

    /// <summary>The range (min, max) of the upward impulse given to each object.</summary>
    public Vector2 Force2DYRange;

    public int NumObjectsMin;

    /// <summary>Exclusive.</summary>
    public int NumObjectsMax;
}
