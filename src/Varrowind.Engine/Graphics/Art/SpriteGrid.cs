namespace Varrowind.Engine.Graphics.Art;

/// <summary>A sprite as it is written: rows of palette keys, a pivot, and where in which file it stands.</summary>
public sealed class SpriteGrid(string name, int width, int height, int pivotX, int pivotY, string[] rows)
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The pivot pixel, from the top-left; its top-left corner is the point the sprite is placed by.</summary>
    public int PivotX { get; } = pivotX;

    public int PivotY { get; } = pivotY;

    public IReadOnlyList<string> Rows { get; } = rows;

    public char this[int x, int y] => Rows[y][x];

    /// <summary>Paints the grid in the palette's colours, recoloured by a swap when one is given.</summary>
    public Bitmap Paint(Palette palette, PaletteSwap? swap = null)
    {
        var image = new Bitmap(Width, Height);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var key = Rows[y][x];
            if (key == Palette.Transparent)
                continue;
            image[x, y] = palette[swap is null ? key : swap.Map(key)];
        }
        return image;
    }

    /// <summary>A sprite that paints this grid when something first draws it.</summary>
    public Sprite ToSprite(Palette palette, PaletteSwap? swap = null, string? name = null) =>
        new(name ?? Name, Width, Height, new System.Numerics.Vector2(PivotX, PivotY), () => Paint(palette, swap));
}
