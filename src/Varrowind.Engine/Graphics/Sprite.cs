using System.Numerics;

namespace Varrowind.Engine.Graphics;

/// <summary>
/// A named picture with a pivot, in whole pixels. Its pixels are painted only when something first needs them,
/// so a game that draws nothing pays for none.
/// </summary>
public sealed class Sprite(string name, int width, int height, Vector2 pivot, Func<Bitmap> paint)
{
    private Bitmap? pixels;

    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The point the sprite is placed by, in pixels from its top-left corner.</summary>
    public Vector2 Pivot { get; } = pivot;

    public Bitmap Pixels => pixels ??= paint();

    public bool IsPainted => pixels is not null;

    /// <summary>Where the atlas that last drew the sprite placed it.</summary>
    internal Atlas.AtlasPlacement? Placed { get; set; }

    public override string ToString() => Name;
}
