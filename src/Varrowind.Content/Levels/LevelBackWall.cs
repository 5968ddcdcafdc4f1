using System.Numerics;
using System.Runtime.CompilerServices;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Renderers;

namespace Varrowind.Content.Levels;

/// <summary>
/// The wall set back behind the caves, tunnels and hollows of a level: painted by the world's theme behind every open
/// cell that the ground encloses, in front of the backdrop and behind all that stands in the level. It is scenery and
/// touches nothing.
/// </summary>
/// <remarks>
/// An open cell is inside when every way up from it, from straight up to well aside, meets the ground before the sky
/// or a long stretch of air: a tunnel, a cave and the back of a cave mouth are, the air under a plank, beside a cliff
/// or under a short overhang is not. Ground that holds to the map's bottom or sides roofs a cave, and a secret's cover
/// roofs as ground does; every cell hidden by a cover is inside. A plank, a ladder or a floating block that the ground
/// holds up lids a cell only when the ground closes every other way from it too, down and aside, as around a cellar
/// under a plank floor; over a pit, whose bottom is open, or out from a cliff it lids nothing, and the air under a ledge
/// that floats free is never lidded. Only a passage of a few rows between the floor and a floating block is roofed by
/// it as by the ground.
/// </remarks>
internal static class LevelBackWall
{
    /// <summary>Behind the scenery and the decor, in front of the nearest backdrop.</summary>
    public const int SortingLayer = -7;

    /// <summary>Tiles that a way up travels through the air before it counts as open.</summary>
    private const float Reach = 24;

    /// <summary>Tiles within which the ground must close a lidded cell below and aside.</summary>
    private const float CellarReach = 24;

    private const float Step = 0.25f;

    private const int SettlingPasses = 2;

    /// <summary>Rows of the highest gap under floating ground that is a tunnel.</summary>
    private const int TunnelRows = 3;

    /// <summary>The ways up that must all meet the ground, in degrees from straight up.</summary>
    private static readonly Vector2[] Ways =
    [
        .. new[] { 0f, 22, -22, 42, -42, 58, -58, 70, -70 }.Select(degrees => new Vector2(
            MathF.Sin(degrees * MathF.PI / 180),
            MathF.Cos(degrees * MathF.PI / 180)
        )),
    ];

    /// <summary>The ways down and aside that the ground must close too where a plank lids a cell.</summary>
    private static readonly Vector2[] Around =
    [
        .. new[] { 90f, -90, 125, -125, 155, -155, 180 }.Select(degrees => new Vector2(
            MathF.Sin(degrees * MathF.PI / 180),
            MathF.Cos(degrees * MathF.PI / 180)
        )),
    ];

    private static readonly ConditionalWeakTable<LevelMap, bool[,]> InsideMasks = new();

    private static readonly ConditionalWeakTable<LevelMap, Bitmap> Painted = new();

    /// <summary>Open cells with the back wall behind them, by the level's cells, row 0 at the bottom.</summary>
    public static bool[,] Inside(LevelMap level) => InsideMasks.GetValue(level, FindInside);

    /// <summary>Paints the level's back wall now, on the thread that read it, so that its first frame need not.</summary>
    public static void Prepare(LevelMap level, Palette palette) => Painted.AddOrUpdate(level, Paint(level, palette));

    /// <summary>
    /// The tiles of each level read, kept with it, as the ground's are: a level played again finds them in the atlas.
    /// </summary>
    private static readonly ConditionalWeakTable<LevelMap, Sprite?[,]> Tiles = new();

    public static TileLayerRenderer Renderer(LevelMap level)
    {
        var sprites = Tiles.GetValue(level, Cells);
        var tiles = new TileLayerRenderer(level.Columns, level.Rows) { SortingLayer = SortingLayer };
        for (var x = 0; x < level.Columns; x++)
        for (var y = 0; y < level.Rows; y++)
            if (sprites[x, y] is { } sprite)
                tiles.SetTile(x, y, sprite);
        return tiles;
    }

    private static Sprite?[,] Cells(LevelMap level)
    {
        var (columns, rows) = (level.Columns, level.Rows);
        var inside = Inside(level);
        var painted = new Lazy<Bitmap>(() =>
            Painted.GetValue(level, l => Paint(l, Runtime.Current.Graphics.Art.Palette))
        );
        var sprites = new Sprite?[columns, rows];
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
        {
            if (!level.IsSolid(x, y) && Near(inside, x, y))
                sprites[x, y] = LevelTerrain.PictureTile("back wall", () => painted.Value, level, x, y);
        }
        return sprites;
    }

    /// <summary>The whole back wall, one pixel to a unit, row 0 at the top of the map.</summary>
    public static Bitmap Paint(LevelMap level, Palette palette)
    {
        var (columns, rows) = (level.Columns, level.Rows);
        var inside = Inside(level);
        var solid = new bool[columns, rows];
        var flipped = new bool[columns, rows];
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
            (solid[x, rows - 1 - y], flipped[x, rows - 1 - y]) = (level.IsSolid(x, y), inside[x, y]);
        return new TerrainPainter(palette, TerrainTheme.Of(level.World)).PaintBackWall(solid, flipped);
    }

    private static bool[,] FindInside(LevelMap level)
    {
        var (columns, rows) = (level.Columns, level.Rows);
        var cover = new bool[columns, rows];
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
            cover[x, y] = LevelTerrain.IsCover(level, x, y);
        var roof = Anchored(level, cover);
        var lid = Held(level, roof);
        // The held blocks close a cellar as the ground does.
        var blocks = new bool[columns, rows];
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
            blocks[x, y] = lid[x, y] && level.IsSolid(x, y);
        var ground = new bool[columns, rows];
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
            ground[x, y] = level.IsSolid(x, y) || cover[x, y];
        var low = LowGaps(ground);
        var inside = new bool[columns, rows];
        for (var x = 0; x < columns; x++)
        {
            // Rows since the last roof or lid above, down the column: open sky over a cell settles it at once.
            var clear = int.MaxValue;
            for (var y = rows - 1; y >= 0; y--)
            {
                if (cover[x, y])
                    inside[x, y] = true;
                else if (low[x, y])
                    inside[x, y] = Enclosed(ground, lid, blocks, x, y);
                else if (!level.IsSolid(x, y) && clear <= Reach)
                    inside[x, y] = Enclosed(roof, lid, blocks, x, y);
                clear =
                    roof[x, y] || lid[x, y] ? 1
                    : clear == int.MaxValue ? clear
                    : clear + 1;
            }
        }
        return Settled(level, cover, lid, inside);
    }

    /// <summary>
    /// The mask with its stray cells settled by their neighbours: an open cell goes with the most of the open cells
    /// around it, planks and ladders left out, so that a cave is walled whole and a lone cell in the open air is not.
    /// </summary>
    private static bool[,] Settled(LevelMap level, bool[,] cover, bool[,] lid, bool[,] inside)
    {
        var (columns, rows) = (level.Columns, level.Rows);
        for (var pass = 0; pass < SettlingPasses; pass++)
        {
            var next = (bool[,])inside.Clone();
            for (var x = 0; x < columns; x++)
            for (var y = 0; y < rows; y++)
            {
                if (level.IsSolid(x, y) || cover[x, y])
                    continue;
                var (walled, open) = (0, 0);
                for (var dx = -1; dx <= 1; dx++)
                for (var dy = -1; dy <= 1; dy++)
                {
                    var (cx, cy) = (x + dx, y + dy);
                    if (
                        (dx, dy) == (0, 0)
                        || cx < 0
                        || cy < 0
                        || cx >= columns
                        || cy >= rows
                        || level.IsSolid(cx, cy)
                        || lid[cx, cy]
                    )
                        continue;
                    if (inside[cx, cy])
                        walled++;
                    else
                        open++;
                }
                if (walled > open)
                    next[x, y] = true;
                else if (open > walled)
                    next[x, y] = false;
            }
            inside = next;
        }
        return inside;
    }

    /// <summary>Whether every way up from the cell meets ground that roofs, or a plank with the cell closed around.</summary>
    private static bool Enclosed(bool[,] roof, bool[,] lid, bool[,] blocks, int x, int y)
    {
        var lidded = false;
        foreach (var way in Ways)
            switch (Meets(roof, lid, x, y, way))
            {
                case Met.Nothing:
                    return false;
                case Met.Lid:
                    lidded = true;
                    break;
            }
        if (lidded)
            foreach (var way in Around)
                if (Meets(roof, blocks, x, y, way, CellarReach) == Met.Nothing)
                    return false;
        return true;
    }

    private enum Met
    {
        Nothing,
        Ground,
        Lid,
    }

    /// <summary>What a way from the cell's middle meets first within reach; the walls beyond the map's sides close it.</summary>
    private static Met Meets(bool[,] roof, bool[,]? lid, int x, int y, Vector2 way, float reach = Reach)
    {
        var (columns, rows) = (roof.GetLength(0), roof.GetLength(1));
        for (var travelled = Step; travelled <= reach; travelled += Step)
        {
            var (cx, cy) = (
                (int)MathF.Floor(x + 0.5f + way.X * travelled),
                (int)MathF.Floor(y + 0.5f + way.Y * travelled)
            );
            if (cy >= rows || cy < 0)
                return Met.Nothing;
            if (cx < 0 || cx >= columns || roof[cx, cy])
                return Met.Ground;
            if (lid?[cx, cy] == true && (cx, cy) != (x, y))
                return Met.Lid;
        }
        return Met.Nothing;
    }

    /// <summary>
    /// Open cells in a gap of a few rows between ground below and ground above, floating or not: a passage under a
    /// floating block is a tunnel, where the air under a ledge high over the floor is not.
    /// </summary>
    private static bool[,] LowGaps(bool[,] ground)
    {
        var (columns, rows) = (ground.GetLength(0), ground.GetLength(1));
        var low = new bool[columns, rows];
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
        {
            if (ground[x, y] || y == 0 || !ground[x, y - 1])
                continue;
            var top = y;
            while (top < rows && !ground[x, top])
                top++;
            if (top >= rows || top - y > TunnelRows)
                continue;
            for (var k = y; k < top; k++)
                low[x, k] = true;
        }
        return low;
    }

    /// <summary>
    /// Planks, ladders and floating blocks that the roofing ground holds up, joined to it directly or through one
    /// another: the planks of a bridge and a block between them are; a ledge with its ladder floating in the air is not.
    /// </summary>
    private static bool[,] Held(LevelMap level, bool[,] roof)
    {
        var (columns, rows) = (level.Columns, level.Rows);
        bool Lid(int x, int y) =>
            x >= 0
            && y >= 0
            && x < columns
            && y < rows
            && (level[x, y] is LevelLegend.Plank or LevelLegend.Ladder || level.IsSolid(x, y) && !roof[x, y]);
        bool Roof(int x, int y) => x < 0 || x >= columns || (y >= 0 && y < rows && roof[x, y]);
        var held = new bool[columns, rows];
        var open = new Stack<(int X, int Y)>();
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
            if (Lid(x, y) && (Roof(x - 1, y) || Roof(x + 1, y) || Roof(x, y - 1) || Roof(x, y + 1)))
            {
                held[x, y] = true;
                open.Push((x, y));
            }
        while (open.TryPop(out var cell))
            foreach (
                var (nx, ny) in (ReadOnlySpan<(int, int)>)
                    [(cell.X + 1, cell.Y), (cell.X - 1, cell.Y), (cell.X, cell.Y + 1), (cell.X, cell.Y - 1)]
            )
                if (Lid(nx, ny) && !held[nx, ny])
                {
                    held[nx, ny] = true;
                    open.Push((nx, ny));
                }
        return held;
    }

    /// <summary>Ground and covers joined, side by side or one above another, to the map's bottom or sides.</summary>
    private static bool[,] Anchored(LevelMap level, bool[,] cover)
    {
        var (columns, rows) = (level.Columns, level.Rows);
        bool Ground(int x, int y) =>
            x >= 0 && y >= 0 && x < columns && y < rows && (level.IsSolid(x, y) || cover[x, y]);
        var roof = new bool[columns, rows];
        var open = new Stack<(int X, int Y)>();
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
            if ((y == 0 || x == 0 || x == columns - 1) && Ground(x, y))
            {
                roof[x, y] = true;
                open.Push((x, y));
            }
        while (open.TryPop(out var cell))
            foreach (
                var (nx, ny) in (ReadOnlySpan<(int, int)>)
                    [(cell.X + 1, cell.Y), (cell.X - 1, cell.Y), (cell.X, cell.Y + 1), (cell.X, cell.Y - 1)]
            )
                if (Ground(nx, ny) && !roof[nx, ny])
                {
                    roof[nx, ny] = true;
                    open.Push((nx, ny));
                }
        return roof;
    }

    /// <summary>Inside, or beside a cell that is, where a stone of the wall may reach.</summary>
    private static bool Near(bool[,] inside, int x, int y)
    {
        for (var dx = -1; dx <= 1; dx++)
        for (var dy = -1; dy <= 1; dy++)
        {
            var (cx, cy) = (x + dx, y + dy);
            if (cx >= 0 && cy >= 0 && cx < inside.GetLength(0) && cy < inside.GetLength(1) && inside[cx, cy])
                return true;
        }
        return false;
    }
}
