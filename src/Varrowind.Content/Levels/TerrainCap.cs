namespace Varrowind.Content.Levels;

/// <summary>What covers the top of the ground.</summary>
public enum TerrainCap
{
    /// <summary>Grass with drips over the edge and blades above it.</summary>
    Grass,

    /// <summary>Snow in scallops, outlined below.</summary>
    Snow,

    /// <summary>A pale walkable lip of the stone itself.</summary>
    Lip,
}
