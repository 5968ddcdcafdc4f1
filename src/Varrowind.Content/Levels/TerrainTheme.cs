namespace Varrowind.Content.Levels;

/// <summary>How one world's ground is painted: its stones or bricks, the cap on its tops and what hangs below.</summary>
public sealed record TerrainTheme
{
    /// <summary>Palette keys from the darkest core to the lit edge.</summary>
    public required string Ramp { get; init; }

    /// <summary>The dark line against the open air.</summary>
    public char Outline { get; init; } = '0';

    /// <summary>Bricks in half-offset courses instead of rounded stones.</summary>
    public bool Masonry { get; init; }

    /// <summary>Pixels, each way, of one stone or brick.</summary>
    public int StoneWidth { get; init; } = 14;

    public int StoneHeight { get; init; } = 9;

    public TerrainCap Cap { get; init; }

    /// <summary>Palette keys of the cap, from its shade to its lip.</summary>
    public required string CapRamp { get; init; }

    public TerrainHang Hang { get; init; }

    /// <summary>Palette keys of what hangs, from its root to its tip.</summary>
    public string HangRamp { get; init; } = "";

    /// <summary>The share of underside pixels that something hangs from.</summary>
    public float HangShare { get; init; } = 0.16f;

    /// <summary>The wall behind the open cells that the ground encloses.</summary>
    public BackWallTheme BackWall { get; init; } = new() { Ramp = "&@01" };

    public static TerrainTheme Of(int world) =>
        world switch
        {
            2 => FrozenRuins,
            3 => DeepCaves,
            4 => Castle,
            _ => HighlandForest,
        };

    public static readonly TerrainTheme HighlandForest = new()
    {
        Ramp = "pqrstu",
        CapRamp = "klmno",
        Cap = TerrainCap.Grass,
        Hang = TerrainHang.Vines,
        HangRamp = "kml",
        BackWall = new()
        {
            Ramp = "pqqr",
            Detail = BackWallDetail.Roots,
            DetailKey = 'r',
        },
    };

    public static readonly TerrainTheme FrozenRuins = new()
    {
        Ramp = "012345",
        Masonry = true,
        StoneWidth = 16,
        StoneHeight = 8,
        CapRamp = "4789",
        Cap = TerrainCap.Snow,
        Hang = TerrainHang.Icicles,
        HangRamp = "987",
        HangShare = 0.1f,
        BackWall = new()
        {
            Ramp = "0122",
            Masonry = true,
            StoneWidth = 20,
            StoneHeight = 10,
            Detail = BackWallDetail.Frost,
            DetailKey = '4',
        },
    };

    public static readonly TerrainTheme DeepCaves = new()
    {
        Ramp = "@01234",
        Outline = '@',
        StoneWidth = 16,
        StoneHeight = 10,
        CapRamp = "457",
        Cap = TerrainCap.Lip,
        Hang = TerrainHang.Stalactites,
        HangRamp = "321",
        HangShare = 0.08f,
        BackWall = new()
        {
            Ramp = "IJJK",
            StoneWidth = 20,
            StoneHeight = 13,
        },
    };

    public static readonly TerrainTheme Castle = new()
    {
        Ramp = "&01234",
        Outline = '&',
        Masonry = true,
        StoneWidth = 24,
        StoneHeight = 12,
        CapRamp = "346",
        Cap = TerrainCap.Lip,
        Hang = TerrainHang.Vines,
        HangRamp = "TUT",
        HangShare = 0.05f,
        BackWall = new()
        {
            Ramp = "Sffg",
            Masonry = true,
            StoneWidth = 28,
            StoneHeight = 12,
        },
    };
}
