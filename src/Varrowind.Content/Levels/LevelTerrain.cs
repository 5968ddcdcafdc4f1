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

    /// <summary>Rows of the ceiling over the map, so that no leap passes through it.</summary>
    private const int CeilingRows = 4;

    /// <summary>
    /// The unseen ceiling just over the map's top row, from wall to wall: it closes the top to the hero, on a layer of
    /// its own so that the camera, shots and flying enemies pass over the map as they always have.
    /// </summary>
    public static TileLayerCollider Ceiling(LevelMap level)
    {
        var ceiling = new TileLayerCollider();
        for (var x = -1; x <= level.Columns; x++)
        for (var y = level.Rows; y < level.Rows + CeilingRows; y++)
            ceiling.SetCell(x, y);
        return ceiling;
    }

    /// <summary>
    /// The painted tiles of each level read, kept with it: the sprites of a level played again are already in the
    /// atlas, so that every new try at a level does not pack its ground afresh.
    /// </summary>
    private static readonly ConditionalWeakTable<LevelMap, Sprite?[,]> Painted = new();

    /// <summary>The whole ground of each level read, painted where the level was read, away from the frame.</summary>
    private static readonly ConditionalWeakTable<LevelMap, Bitmap> Ground = new();

    /// <summary>
    /// Columns past a cover whose paint its ground may change: the shading of stone reaches this far from the air.
    /// </summary>
    private const int CoverReach = 3;

    /// <summary>Paints the level's ground now, on the thread that read it, so that its first frame need not.</summary>
    public static void Prepare(LevelMap level, Palette palette)
    {
        Ground.AddOrUpdate(level, Paint(level, palette));
        LevelBackWall.Prepare(level, palette);
    }

    public static TileLayerRenderer Renderer(LevelMap level)
    {
        var sprites = Painted.GetValue(level, Tiles);
        var tiles = new TileLayerRenderer(level.Columns, level.Rows);
        for (var x = 0; x < level.Columns; x++)
        for (var y = 0; y < level.Rows; y++)
            tiles.SetTile(x, y, sprites[x, y]);
        return tiles;
    }

    /// <summary>
    /// The tiles that hide a cover's cells: the ground painted as if they were solid, over them and every cell whose
    /// paint that changes, so that the cover cannot be told from the ground around it until it fades.
    /// </summary>
    public static TileLayerRenderer Cover(LevelMap level, IReadOnlyCollection<LevelCell> cells)
    {
        var palette = Runtime.Current.Graphics.Art.Palette;
        // Only the columns near the cover can change; they are painted from far enough around to be exact.
        var (first, last) = (cells.Min(c => c.X) - CoverReach, cells.Max(c => c.X) + CoverReach);
        var window = Math.Clamp(first - CoverReach, 0, level.Columns);
        var covered = Paint(level, palette, covered: true, window, last + CoverReach + 1);
        var originX = window * Tile;
        var ground = Ground.GetValue(level, l => Paint(l, palette));
        var tiles = new TileLayerRenderer(level.Columns, level.Rows);
        var rows = level.Rows;
        for (var x = Math.Max(0, first); x <= Math.Min(level.Columns - 1, last); x++)
        for (var y = 0; y < rows; y++)
        {
            var (left, top) = (x * Tile, (rows - 1 - y) * Tile);
            if (cells.Contains(new LevelCell(x, y)) || Differs(covered, originX, ground, left, top))
                tiles.SetTile(x, y, PictureTile("cover", () => covered, level, x, y, originX));
        }
        return tiles;
    }

    /// <summary>
    /// A cell that the painter treats as ground when the covers are painted: every open cell within the bounds of a
    /// cover's joined cells, so that what stands inside a secret is hidden with it.
    /// </summary>
    public static bool IsCover(LevelMap level, int x, int y) =>
        x >= 0 && y >= 0 && x < level.Columns && y < level.Rows && CoverMasks.GetValue(level, MaskOfCovers)[x, y];

    /// <summary>The cells of a cover's character joined to this one side by side or one above another.</summary>
    public static List<LevelCell> Joined(LevelMap level, LevelCell start)
    {
        var c = level[start.X, start.Y];
        var found = new HashSet<LevelCell> { start };
        var open = new Stack<LevelCell>([start]);
        while (open.TryPop(out var cell))
            foreach (
                var next in (ReadOnlySpan<LevelCell>)
                    [
                        cell with
                        {
                            X = cell.X + 1,
                        },
                        cell with
                        {
                            X = cell.X - 1,
                        },
                        cell with
                        {
                            Y = cell.Y + 1,
                        },
                        cell with
                        {
                            Y = cell.Y - 1,
                        },
                    ]
            )
                if (level[next.X, next.Y] == c && found.Add(next))
                    open.Push(next);
        return [.. found];
    }

    private static readonly ConditionalWeakTable<LevelMap, bool[,]> CoverMasks = new();

    private static bool[,] MaskOfCovers(LevelMap level)
    {
        var mask = new bool[level.Columns, level.Rows];
        var seen = new HashSet<LevelCell>();
        for (var x = 0; x < level.Columns; x++)
        for (var y = 0; y < level.Rows; y++)
        {
            if (seen.Contains(new LevelCell(x, y)) || KindAt(level, level[x, y]) is not { PaintedAsGround: true })
                continue;
            var joined = Joined(level, new LevelCell(x, y));
            seen.UnionWith(joined);
            for (var cx = joined.Min(c => c.X); cx <= joined.Max(c => c.X); cx++)
            for (var cy = joined.Min(c => c.Y); cy <= joined.Max(c => c.Y); cy++)
                mask[cx, cy] |= !level.IsSolid(cx, cy);
        }
        return mask;
    }

    private static ThingKind? KindAt(LevelMap level, char c) =>
        level.ThingMarked(c) is { } thing
            ? ThingKind.All.GetValueOrDefault(thing.Kind)
            : ThingKind.BySymbol.GetValueOrDefault(c);

    /// <summary>Whether a tile of a picture of some columns, from a pixel's column on, differs from the whole ground's.</summary>
    private static bool Differs(Bitmap a, int originX, Bitmap b, int left, int top)
    {
        for (var y = 0; y < Tile; y++)
        for (var x = 0; x < Tile; x++)
            if (a[left - originX + x, top + y] != b[left + x, top + y])
                return true;
        return false;
    }

    private static Sprite?[,] Tiles(LevelMap level)
    {
        var (columns, rows) = (level.Columns, level.Rows);
        var palette = Runtime.Current.Graphics.Art.Palette;
        var painted = new Lazy<Bitmap>(() => Ground.TryGetValue(level, out var ready) ? ready : Paint(level, palette));
        var tiles = new Sprite?[columns, rows];
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
        {
            if (Touched(level, x, y))
                tiles[x, y] = PictureTile("terrain", () => painted.Value, level, x, y);
        }
        return tiles;
    }

    private static Bitmap Paint(
        LevelMap level,
        Palette palette,
        bool covered = false,
        int fromColumn = 0,
        int toColumn = int.MaxValue
    )
    {
        var (columns, rows) = (level.Columns, level.Rows);
        var solid = new bool[columns, rows];
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
            solid[x, rows - 1 - y] = level.IsSolid(x, y) || (covered && IsCover(level, x, y));
        return new TerrainPainter(palette, TerrainTheme.Of(level.World)).Paint(solid, fromColumn, toColumn);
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

    /// <summary>
    /// The tile of a picture of the map at a cell, its pixels cut from the picture when first drawn; a picture of some
    /// columns only begins at a pixel's column of the map.
    /// </summary>
    public static Sprite PictureTile(string kind, Func<Bitmap> picture, LevelMap level, int x, int y, int originX = 0)
    {
        var (left, top) = (x * Tile - originX, (level.Rows - 1 - y) * Tile);
        return new Sprite($"{kind} {x},{y}", Tile, Tile, Vector2.Zero, () => Cut(picture(), left, top));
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
