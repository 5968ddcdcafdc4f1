using System.Runtime.CompilerServices;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;

namespace Varrowind.Content.Levels;

/// <summary>
/// Paints ground from a mask of solid tiles by a world's theme: stones or bricks toned by their depth below the
/// open air, darker joints, a lit top-left bevel, a dark outline against the air, a cap along every top edge, and
/// vines, icicles or stalactites hanging from a share of the undersides.
/// </summary>
internal sealed class TerrainPainter(Palette palette, TerrainTheme theme)
{
    private const int Tile = 16;

    public TerrainPainter(Palette palette)
        : this(palette, TerrainTheme.HighlandForest) { }

    /// <summary>The depth in pixels at which a stone has reached the darkest tone.</summary>
    private const float Reach = 36;

    /// <summary>Pixels under the air that the ground keeps its lightest tones before it darkens over the reach.</summary>
    private const int DarkBelow = 3;

    private const int GrassDepth = 5;

    /// <summary>How far grass hangs below the top edge, column by column.</summary>
    private static readonly int[] Drips = [0, 2, 4, 2, 1, 0, 1, 3, 1, 0, 2, 3, 5, 3, 1, 0];

    /// <summary>Pixels of a snow scallop's width, and its least and greatest depth.</summary>
    private const int ScallopWidth = 16;

    private const int ShallowSnow = 5;
    private const int DeepSnow = 8;

    /// <summary>Pixels of a stone lip: the pale row and the shade beneath.</summary>
    private const int LipDepth = 3;

    private string Ramp => theme.Ramp;

    // The columns of pixels painted: all of them, or those of the window that a paint is asked for.
    private int fromX;
    private int toX;

    // The mask of the paint under way, by rows of tiles, its size in pixels, and whether the rows over the map are
    // ground (behind a back wall) or open air (over the ground).
    private bool[] cells = [];
    private int columns;
    private int width;
    private int height;
    private bool solidAbove;

    private void Begin(bool[,] solid, bool groundAbove)
    {
        columns = solid.GetLength(0);
        var rows = solid.GetLength(1);
        cells = new bool[columns * rows];
        for (var cy = 0; cy < rows; cy++)
        for (var cx = 0; cx < columns; cx++)
            cells[cy * columns + cx] = solid[cx, cy];
        (width, height, solidAbove) = (columns * Tile, rows * Tile, groundAbove);
    }

    /// <summary>Whether a pixel is ground; beside the map and below it always, above it as the paint says.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsSolid(int x, int y) =>
        (uint)x >= (uint)width || y >= height || (y < 0 ? solidAbove : cells[(y >> 4) * columns + (x >> 4)]);

    /// <summary>
    /// The painted ground, one pixel to a unit, row 0 at the top of the mask; with a window of columns, the picture of
    /// those columns alone, from the first, each painted as it would be in the whole picture where the window reaches
    /// far enough past it.
    /// </summary>
    public Bitmap Paint(bool[,] solid, int fromColumn = 0, int toColumn = int.MaxValue)
    {
        Begin(solid, groundAbove: false);
        (fromX, toX) = (Math.Clamp(fromColumn, 0, columns) * Tile, Math.Clamp(toColumn, 0, columns) * Tile);
        toX = Math.Max(fromX, toX);

        var depth = DepthBelowAir();
        var picture = new Bitmap(toX - fromX, height);
        // Deep in the ground every stone takes the darkest tone. A pixel is nearer its stone's centre than the centre
        // of its own place in the pattern, so that centre lies within these many steps; a pixel that far deeper than
        // the darkest stones lie, and that far inside the painted columns, is painted dark without finding its stone.
        var centreReach = CentreReach(theme.StoneWidth, theme.StoneHeight);
        var darkDepth = (int)Reach + DarkBelow + centreReach;
        var dark = Colour(Ramp[0]);
        var stones = new StonePattern(theme.Masonry, theme.StoneWidth, theme.StoneHeight, width, height);
        var (outline, pixels) = (Colour(theme.Outline), picture.Pixels);
        for (var y = 0; y < height; y++)
        for (var x = fromX; x < toX; x++)
        {
            if (!IsSolid(x, y))
                continue;
            var at = y * picture.Width + x - fromX;
            if (depth[at] >= darkDepth && x - fromX >= centreReach && toX - x > centreReach)
                pixels[at] = dark;
            else if (!IsSolid(x - 1, y) || !IsSolid(x + 1, y) || !IsSolid(x, y + 1))
                pixels[at] = outline;
            else
                pixels[at] = Colour(Stone(stones, x, y, depth));
        }
        switch (theme.Cap)
        {
            case TerrainCap.Grass:
                PaintGrass(picture);
                break;
            case TerrainCap.Snow:
                PaintSnow(picture);
                break;
            default:
                PaintLip(picture);
                break;
        }
        if (theme.Hang == TerrainHang.Vines)
            PaintVines(picture);
        else
            PaintSpikes(picture);
        return picture;
    }

    /// <summary>
    /// The most steps, across and up or down, from a pixel to the centre of its stone or brick: a stone's centre lies
    /// in the middle three fifths of its place, and distances across count 1.4 times less.
    /// </summary>
    private static int CentreReach(int stoneWidth, int stoneHeight)
    {
        var own = MathF.Sqrt(Sq(0.8f * stoneWidth / 1.4f) + Sq(0.8f * stoneHeight));
        return (int)MathF.Ceiling(2.4f * own) + 2;
    }

    /// <summary>Pixels below the ground over a back wall that lie in its shadow, the first two in the deepest.</summary>
    private const int ShadowReach = 5;

    private const int ShortestRoot = 4;
    private const int RootReach = 12;

    /// <summary>
    /// The wall set back behind the open cells marked inside, row 0 at the top as for the ground: flat dark stones,
    /// shaded under the ground above them. A stone is whole or not there, so the wall ends along its joints where the
    /// cave meets the open air, and its last joint takes the stone's tone, so that no outline rims it.
    /// </summary>
    public Bitmap PaintBackWall(bool[,] solid, bool[,] inside)
    {
        var wall = theme.BackWall;
        Begin(solid, groundAbove: true);
        var rows = solid.GetLength(1);
        bool Inside(int cx, int cy) => cx >= 0 && cy >= 0 && cx < columns && cy < rows && inside[cx, cy];
        // Beside the map or in the ground, a stone belongs to the wall of the cave that it reaches into.
        bool Walled(int cx, int cy) =>
            cx < 0 || cy < 0 || cx >= columns || cy >= rows || solid[cx, cy] || inside[cx, cy];
        var picture = new Bitmap(width, height);
        var painted = new bool[width * height];
        // Only the open cells that a stone of the wall may reach are visited, here and after.
        var stones = new StonePattern(wall.Masonry, wall.StoneWidth, wall.StoneHeight, width, height);
        var near = new List<(int X, int Y)>();
        for (var cy = 0; cy < rows; cy++)
        for (var cx = 0; cx < columns; cx++)
            if (!solid[cx, cy] && NearInside(inside, cx, cy))
                near.Add((cx, cy));
        foreach (var (cx, cy) in near)
        {
            for (var y = cy * Tile; y < (cy + 1) * Tile; y++)
            for (var x = cx * Tile; x < (cx + 1) * Tile; x++)
            {
                var (id, centreX, centreY, edge) = stones.At(x, y);
                var (sx, sy) = ((int)MathF.Floor(centreX / Tile), (int)MathF.Floor(centreY / Tile));
                if (!(inside[cx, cy] ? Walled(sx, sy) : Inside(sx, sy)))
                    continue;
                var tone = Hash(id, 9) < 0.35f ? 2 : 1;
                if (edge < 1.2f)
                    tone = 0;
                else if (edge < 2.2f && y < centreY && x < centreX + 2)
                    tone = wall.Detail == BackWallDetail.Frost && Hash(x / 3 + id, 10) < 0.5f ? -1 : 3;
                for (var k = 1; k <= ShadowReach && tone != 0; k++)
                    if (IsSolid(x, y - k))
                        tone = k <= 2 ? 0 : Math.Min(tone, 1);
                if (tone > 1 && (IsSolid(x - 1, y) || IsSolid(x + 1, y) || IsSolid(x - 2, y) || IsSolid(x + 2, y)))
                    tone = 1;
                picture[x, y] = Colour(tone < 0 ? wall.DetailKey : wall.Ramp[tone]);
                painted[y * width + x] = true;
            }
        }
        // The joint along the wall's end against the open air takes the stone's tone.
        var (joint, stone) = (Colour(wall.Ramp[0]), Colour(wall.Ramp[1]));
        foreach (var (cx, cy) in near)
            for (var y = cy * Tile; y < (cy + 1) * Tile; y++)
            for (var x = cx * Tile; x < (cx + 1) * Tile; x++)
                if (painted[y * width + x] && picture[x, y] == joint && Open(x, y))
                    picture[x, y] = stone;
        if (wall.Detail == BackWallDetail.Roots)
            foreach (var (cx, cy) in near)
                PaintRoots(picture, painted, cx, cy);
        return picture;

        bool Open(int x, int y)
        {
            foreach (var (nx, ny) in (ReadOnlySpan<(int, int)>)[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
                if (nx >= 0 && ny >= 0 && nx < width && ny < height && !painted[ny * width + nx] && !IsSolid(nx, ny))
                    return true;
            return false;
        }
    }

    private static bool NearInside(bool[,] inside, int cx, int cy)
    {
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++)
        {
            var (x, y) = (cx + dx, cy + dy);
            if (x >= 0 && y >= 0 && x < inside.GetLength(0) && y < inside.GetLength(1) && inside[x, y])
                return true;
        }
        return false;
    }

    /// <summary>
    /// Roots that reach down the back wall from the ground over a cell's pixels, wandering a pixel aside now and then.
    /// </summary>
    private void PaintRoots(Bitmap picture, bool[] painted, int cx, int cy)
    {
        var key = Colour(theme.BackWall.DetailKey);
        var shade = Colour(theme.BackWall.Ramp[0]);
        bool Painted(int x, int y) => painted[y * picture.Width + x];
        // The wall lies on open cells, so only a cell's top row can have the ground over it.
        var y = cy * Tile;
        if (y < 1)
            return;
        for (var x = Math.Max(1, cx * Tile); x < Math.Min(picture.Width - 1, (cx + 1) * Tile); x++)
        {
            if (!Painted(x, y) || !IsSolid(x, y - 1) || Hash(x * 97 + y, 13) > 0.06f)
                continue;
            var reach = ShortestRoot + (int)(Hash(x * 29 + y, 14) * RootReach);
            var at = x;
            for (var k = 0; k < reach; k++)
            {
                if (k > 0 && Hash(x * 53 + k, 15) < 0.3f)
                    at += Hash(x * 41 + k, 16) < 0.5f ? -1 : 1;
                if (at < 0 || at >= picture.Width || y + k >= picture.Height || !Painted(at, y + k))
                    break;
                picture[at, y + k] = key;
                if (at + 1 < picture.Width && Painted(at + 1, y + k))
                    picture[at + 1, y + k] = shade;
            }
        }
    }

    private const int ShortestVine = 3;
    private const int VineReach = 20;

    private void PaintVines(Bitmap picture)
    {
        var (stemKey, leafKey, shadeKey) = (theme.HangRamp[0], theme.HangRamp[1], theme.HangRamp[2]);
        for (var y = Tile - 1; y < picture.Height - 1; y += Tile)
        for (var x = fromX; x < toX; x++)
        {
            if (!IsSolid(x, y) || IsSolid(x, y + 1) || Hash(x * 131 + y, 11) > theme.HangShare)
                continue;
            var reach = ShortestVine + (int)(MathF.Pow(Hash(x * 17 + y, 12), 2) * VineReach);
            for (var k = 1; k <= reach; k++)
            {
                // The stem sways a pixel every five, with a leaf to one side every third pixel.
                var stem = x + (k / 5) % 2;
                if (!Paint(picture, stem, y + k, stemKey))
                    break;
                if (k % 3 != 1)
                    continue;
                var side = k % 2 == 1 ? 1 : -1;
                Paint(picture, stem + side, y + k, leafKey);
                Paint(picture, stem + side, y + k + 1, shadeKey);
            }
        }
    }

    private const int ShortestSpike = 3;
    private const int SpikeReach = 9;

    /// <summary>Icicles or stalactites: a wedge from the underside, lit at its root and darker toward its tip.</summary>
    private void PaintSpikes(Bitmap picture)
    {
        var rootWidth = theme.Hang == TerrainHang.Icicles ? 2 : 3;
        for (var y = Tile - 1; y < picture.Height - 1; y += Tile)
        for (var x = fromX; x < toX - rootWidth; x++)
        {
            if (Hash(x * 131 + y, 11) > theme.HangShare)
                continue;
            var root = true;
            for (var i = 0; i < rootWidth; i++)
                root &= IsSolid(x + i, y) && !IsSolid(x + i, y + 1);
            if (!root)
                continue;
            var reach = ShortestSpike + (int)(Hash(x * 17 + y, 12) * SpikeReach);
            for (var k = 1; k <= reach; k++)
            {
                var span = Math.Max(1, (int)MathF.Ceiling(rootWidth * (1 - (k - 1) / (float)reach)));
                var tone = theme.HangRamp[Math.Min(theme.HangRamp.Length - 1, k * theme.HangRamp.Length / (reach + 1))];
                for (var i = 0; i < span; i++)
                    Paint(
                        picture,
                        x + (rootWidth - span) / 2 + i,
                        y + k,
                        i == span - 1 && span > 1 ? theme.HangRamp[^1] : tone
                    );
            }
        }
    }

    /// <summary>Paints a pixel of open air, where it falls in the painted columns; false where the air ends.</summary>
    private bool Paint(Bitmap picture, int x, int y, char key)
    {
        if (x < 0 || y < 0 || x >= width || y >= height || IsSolid(x, y))
            return false;
        if (x >= fromX && x < toX)
            picture[x - fromX, y] = Colour(key);
        return true;
    }

    /// <summary>The depth of a pixel of the painted columns; none beyond them.</summary>
    private int DepthAt(int[] depth, int x, int y) => x >= fromX && x < toX ? depth[y * (toX - fromX) + x - fromX] : 0;

    private char Stone(StonePattern stones, int x, int y, int[] depth)
    {
        var (id, centreX, centreY, edge) = stones.At(x, y);
        var cx = Math.Clamp((int)centreX, 0, width - 1);
        var cy = Math.Clamp((int)centreY, 0, height - 1);
        var centreDepth = IsSolid(cx, cy) ? DepthAt(depth, cx, cy) : DepthAt(depth, x, y);
        var jitter = (Hash(id, 7) - 0.5f) * 1.0f;
        var level = (Ramp.Length - 1.7f) * (1 - Math.Max(centreDepth - DarkBelow, 0) / Reach) + jitter + 0.25f;
        var tone = (int)Math.Clamp(MathF.Floor(level), 0, Ramp.Length - 2);
        if (edge < 1.2f)
            tone = Math.Max(0, tone - 2);
        else if (edge < 2.2f && y < centreY && x < centreX + 3 && tone > 0)
            tone = Math.Min(Ramp.Length - 1, tone + 1);
        else if (edge < 2.2f && (y > centreY || x > centreX) && tone > 1)
            tone -= 1;
        return Ramp[tone];
    }

    private void PaintGrass(Bitmap picture)
    {
        var grass = theme.CapRamp;
        for (var x = fromX; x < toX; x++)
        for (var y = 0; y < picture.Height; y += Tile)
        {
            if (!IsSolid(x, y) || IsSolid(x, y - 1))
                continue;
            var reach = GrassDepth + (int)(Drips[x % Drips.Length] * (0.55f + Hash(x / 5, 3) * 0.6f));
            for (var k = 0; k <= reach && y + k < picture.Height && IsSolid(x, y + k); k++)
            {
                var tone =
                    k == 0 ? 4
                    : k < 2 + (Hash(x, 5) > 0.45f ? 1 : 0) ? 3
                    : k < reach - 1 ? 2
                    : k == reach ? 0
                    : 1;
                picture[x - fromX, y + k] = Colour(grass[tone]);
            }
            // Blades on a share of the columns, one or two pixels above the lip.
            if (Hash(x * 31 + y, 2) > 0.62f && y >= 2)
            {
                picture[x - fromX, y - 1] = Colour(grass[3]);
                if (Hash(x, y) > 0.5f)
                    picture[x - fromX, y - 2] = Colour(grass[4]);
            }
        }
    }

    /// <summary>Snow in scallops over the edge: the bright lip, softer snow under it, an outline below.</summary>
    private void PaintSnow(Bitmap picture)
    {
        var (outline, shade, soft, lip) = (theme.CapRamp[0], theme.CapRamp[1], theme.CapRamp[2], theme.CapRamp[3]);
        for (var x = fromX; x < toX; x++)
        for (var y = 0; y < picture.Height; y += Tile)
        {
            if (!IsSolid(x, y) || IsSolid(x, y - 1))
                continue;
            var scallop = (x + (int)(Hash(x / ScallopWidth, 6) * 4)) % ScallopWidth / (float)(ScallopWidth - 1) * 2 - 1;
            var reach =
                ShallowSnow
                + (int)MathF.Round((DeepSnow - ShallowSnow) * MathF.Sqrt(Math.Max(0, 1 - scallop * scallop)));
            for (var k = 0; k <= reach && y + k < picture.Height && IsSolid(x, y + k); k++)
            {
                var key =
                    k == reach ? outline
                    : k == 0 ? lip
                    : k >= reach - 2 ? shade
                    : soft;
                picture[x - fromX, y + k] = Colour(key);
            }
        }
    }

    /// <summary>A pale lip of the stone along every top, with a line of shade beneath it.</summary>
    private void PaintLip(Bitmap picture)
    {
        var (shade, middle, lip) = (theme.CapRamp[0], theme.CapRamp[1], theme.CapRamp[2]);
        for (var x = fromX; x < toX; x++)
        for (var y = 0; y < picture.Height; y += Tile)
        {
            if (!IsSolid(x, y) || IsSolid(x, y - 1))
                continue;
            var reach = LipDepth + (Hash(x / 3, 8) > 0.7f ? 1 : 0);
            for (var k = 0; k <= reach && y + k < picture.Height && IsSolid(x, y + k); k++)
                picture[x - fromX, y + k] = Colour(
                    k == 0 ? lip
                    : k < reach ? middle
                    : shade
                );
        }
    }

    /// <summary>
    /// For every solid pixel, by rows, how far the open air is, in pixels, stepping to the four neighbours within the
    /// painted columns: one beside the air, none in it. Two sweeps, down and right and then back up and left, find
    /// every pixel's nearest air.
    /// </summary>
    private int[] DepthBelowAir()
    {
        const int Far = int.MaxValue / 2;
        var span = toX - fromX;
        var depth = new int[span * height];
        // Past the painted columns the air still counts where it touches them, but nothing is stepped through.
        int Beyond(int x, int y) => IsSolid(x, y) ? Far : 0;
        for (var y = 0; y < height; y++)
        for (var x = fromX; x < toX; x++)
        {
            if (!IsSolid(x, y))
                continue;
            var at = y * span + x - fromX;
            var up = y == 0 ? Beyond(x, -1) : depth[at - span];
            var left = x == fromX ? Beyond(x - 1, y) : depth[at - 1];
            depth[at] = Math.Min(Far, Math.Min(up, left) + 1);
        }
        for (var y = height - 1; y >= 0; y--)
        for (var x = toX - 1; x >= fromX; x--)
        {
            if (!IsSolid(x, y))
                continue;
            var at = y * span + x - fromX;
            var down = y == height - 1 ? Beyond(x, height) : depth[at + span];
            var right = x == toX - 1 ? Beyond(x + 1, y) : depth[at + 1];
            depth[at] = Math.Min(depth[at], Math.Min(down, right) + 1);
        }
        return depth;
    }

    private uint Colour(char key) => palette[key];

    private static float Sq(float v) => v * v;

    /// <summary>A repeatable value from 0 to 1 for a number and a salt.</summary>
    internal static float Hash(int value, int salt)
    {
        unchecked
        {
            var h = (uint)(value * 374761393 + salt * 668265263);
            h = (h ^ (h >> 13)) * 1274126177;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
