namespace Varrowind.Content.Levels;

/// <summary>What hangs from the undersides of the ground.</summary>
public enum TerrainHang
{
    Vines,
    Icicles,
    Stalactites,
}
