using System.Numerics;
using System.Runtime.CompilerServices;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;

namespace Varrowind.Content.Levels;

/// <summary>
/// A level's ground: one collider of solid tiles, with walls beyond the map's sides, and the tiles painted from
/// the mask by the world's theme when first drawn.
/// </summary>
internal static class LevelTerrain
{
    private const int Tile = LevelProps.Tile;

    /// <summary>Rows that the side walls reach above the map, so that no wall jump leads out of it.</summary>
    private const int WallRowsAbove = 16;

    /// <summary>Rows below a solid cell that its hangings reach into, and above it that its blades reach.</summary>
    private const int HangRows = 2;

    public static TileLayerCollider Collider(LevelMap level)
    {
        var ground = new TileLayerCollider();
        for (var x = 0; x < level.Columns; x++)
        for (var y = 0; y < level.Rows; y++)
            if (level.IsSolid(x, y))
                ground.SetCell(x, y);
        for (var y = 0; y < level.Rows + WallRowsAbove; y++)
        {
            ground.SetCell(-1, y);
            ground.SetCell(level.Columns, y);
        }
        return ground;
    }

    /// <summary>
    /// The painted tiles of each level read, kept with it: the sprites of a level played again are already in the
    /// atlas, so that every new try at a level does not pack its ground afresh.
    /// </summary>
    private static readonly ConditionalWeakTable<LevelMap, Sprite?[,]> Painted = new();

    /// <summary>The whole ground of each level read, painted where the level was read, away from the frame.</summary>
    private static readonly ConditionalWeakTable<LevelMap, Bitmap> Ground = new();

    /// <summary>Paints the level's ground now, on the thread that read it, so that its first frame need not.</summary>
    public static void Prepare(LevelMap level, Palette palette) => Ground.AddOrUpdate(level, Paint(level, palette));

    public static TileLayerRenderer Renderer(LevelMap level)
    {
        var sprites = Painted.GetValue(level, Tiles);
        var tiles = new TileLayerRenderer(level.Columns, level.Rows);
        for (var x = 0; x < level.Columns; x++)
        for (var y = 0; y < level.Rows; y++)
            tiles.SetTile(x, y, sprites[x, y]);
        return tiles;
    }

    private static Sprite?[,] Tiles(LevelMap level)
    {
        var (columns, rows) = (level.Columns, level.Rows);
        var theme = TerrainTheme.Of(level.World);
        var palette = Runtime.Current.Graphics.Art.Palette;
        var painted = new Lazy<Bitmap>(() => Ground.TryGetValue(level, out var ready) ? ready : Paint(level, palette));
        var tiles = new Sprite?[columns, rows];
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
        {
            if (!Touched(level, x, y))
                continue;
            var (left, top) = (x * Tile, (rows - 1 - y) * Tile);
            tiles[x, y] = new Sprite($"terrain {x},{y}", Tile, Tile, Vector2.Zero, () => Cut(painted.Value, left, top));
        }
        return tiles;
    }

    private static Bitmap Paint(LevelMap level, Palette palette)
    {
        var (columns, rows) = (level.Columns, level.Rows);
        var solid = new bool[columns, rows];
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
            solid[x, rows - 1 - y] = level.IsSolid(x, y);
        return new TerrainPainter(palette, TerrainTheme.Of(level.World)).Paint(solid);
    }

    /// <summary>Solid, or open where paint from a neighbour may reach into it.</summary>
    private static bool Touched(LevelMap level, int x, int y)
    {
        if (level.IsSolid(x, y) || level.IsSolid(x, y - 1))
            return true;
        for (var k = 1; k <= HangRows; k++)
            if (level.IsSolid(x, y + k))
                return true;
        return false;
    }

    private static Bitmap Cut(Bitmap source, int left, int top)
    {
        var tile = new Bitmap(Tile, Tile);
        for (var y = 0; y < Tile; y++)
        for (var x = 0; x < Tile; x++)
            tile[x, y] = source[left + x, top + y];
        return tile;
    }
}
