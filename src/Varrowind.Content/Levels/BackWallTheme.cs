namespace Varrowind.Content.Levels;

/// <summary>
/// How the wall set back behind a world's caves and tunnels is painted: flat dark stones or bricks of the world's own
/// look, with no lip and no outline, and a touch of its own on them.
/// </summary>
public sealed record BackWallTheme
{
    /// <summary>Palette keys: the joints and the deepest shadow, two tones of stone, the faint light on a stone.</summary>
    public required string Ramp { get; init; }

    /// <summary>Bricks in half-offset courses instead of rounded stones.</summary>
    public bool Masonry { get; init; }

    /// <summary>Pixels, each way, of one stone or brick.</summary>
    public int StoneWidth { get; init; } = 18;

    public int StoneHeight { get; init; } = 11;

    public BackWallDetail Detail { get; init; }

    /// <summary>The palette key that the detail is painted in.</summary>
    public char DetailKey { get; init; }
}

/// <summary>What lies on a back wall besides its stones.</summary>
public enum BackWallDetail
{
    None,

    /// <summary>Roots that reach down the wall from the ground above it.</summary>
    Roots,

    /// <summary>Rime along the tops of the stones.</summary>
    Frost,
}
