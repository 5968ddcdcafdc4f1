using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;

namespace Varrowind.Content.Proving;

/// <summary>
/// Paints ground from a mask of solid tiles: earth stones toned by their depth below the open air, darker joints,
/// a lit top-left bevel, a dark outline against the air, grass with drips along every top edge, and vines hanging
/// from a share of the undersides.
/// </summary>
internal sealed class TerrainPainter(Palette palette)
{
    private const int Tile = 16;
    private const string Earth = "pqrstu";
    private const string Grass = "klmno";
    private const int StoneWidth = 14;
    private const int StoneHeight = 9;

    /// <summary>The depth in pixels at which a stone has reached the darkest tone.</summary>
    private const float Reach = 36;

    private const int GrassDepth = 5;

    /// <summary>How far grass hangs below the top edge, column by column.</summary>
    private static readonly int[] Drips = [0, 2, 4, 2, 1, 0, 1, 3, 1, 0, 2, 3, 5, 3, 1, 0];

    /// <summary>The painted ground, one pixel to a unit, row 0 at the top of the mask.</summary>
    public Bitmap Paint(bool[,] solid)
    {
        var columns = solid.GetLength(0);
        var rows = solid.GetLength(1);
        var width = columns * Tile;
        var height = rows * Tile;
        bool IsSolid(int x, int y) => x < 0 || x >= width || y >= height || (y >= 0 && solid[x / Tile, y / Tile]);

        var depth = DepthBelowAir(width, height, IsSolid);
        var picture = new Bitmap(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            if (!IsSolid(x, y))
                continue;
            picture[x, y] = Colour(Stone(x, y, depth, width, height, IsSolid));
            if (!IsSolid(x - 1, y) || !IsSolid(x + 1, y) || !IsSolid(x, y + 1))
                picture[x, y] = Colour('0');
        }
        PaintGrass(picture, IsSolid);
        PaintVines(picture, IsSolid);
        return picture;
    }

    /// <summary>The share of underside pixels that a vine hangs from.</summary>
    private const float VineShare = 0.16f;

    private const int ShortestVine = 3;
    private const int VineReach = 20;

    private void PaintVines(Bitmap picture, Func<int, int, bool> isSolid)
    {
        for (var y = 0; y < picture.Height - 1; y++)
        for (var x = 0; x < picture.Width; x++)
        {
            if (!isSolid(x, y) || isSolid(x, y + 1) || Hash(x * 131 + y, 11) > VineShare)
                continue;
            var reach = ShortestVine + (int)(MathF.Pow(Hash(x * 17 + y, 12), 2) * VineReach);
            for (var k = 1; k <= reach; k++)
            {
                // The stem sways a pixel every five, with a leaf to one side every third pixel.
                var stem = x + (k / 5) % 2;
                if (!Paint(picture, isSolid, stem, y + k, 'k'))
                    break;
                if (k % 3 != 1)
                    continue;
                var side = k % 2 == 1 ? 1 : -1;
                Paint(picture, isSolid, stem + side, y + k, 'm');
                Paint(picture, isSolid, stem + side, y + k + 1, 'l');
            }
        }
    }

    /// <summary>Paints a pixel of open air; false where the air ends.</summary>
    private bool Paint(Bitmap picture, Func<int, int, bool> isSolid, int x, int y, char key)
    {
        if (x < 0 || y < 0 || x >= picture.Width || y >= picture.Height || isSolid(x, y))
            return false;
        picture[x, y] = Colour(key);
        return true;
    }

    private char Stone(int x, int y, int[,] depth, int width, int height, Func<int, int, bool> isSolid)
    {
        var (id, centreX, centreY, edge) = NearestStone(x, y);
        var cx = Math.Clamp((int)centreX, 0, width - 1);
        var cy = Math.Clamp((int)centreY, 0, height - 1);
        var centreDepth = isSolid(cx, cy) ? depth[cx, cy] : depth[x, y];
        var jitter = (Hash(id, 7) - 0.5f) * 1.0f;
        var level = (Earth.Length - 1.7f) * (1 - Math.Max(centreDepth - 3, 0) / Reach) + jitter + 0.25f;
        var tone = (int)Math.Clamp(MathF.Floor(level), 0, Earth.Length - 2);
        if (edge < 1.2f)
            tone = Math.Max(0, tone - 2);
        else if (edge < 2.2f && y < centreY && x < centreX + 3 && tone > 0)
            tone = Math.Min(Earth.Length - 1, tone + 1);
        else if (edge < 2.2f && (y > centreY || x > centreX) && tone > 1)
            tone -= 1;
        return Earth[tone];
    }

    /// <summary>The stone under a pixel: its number, centre, and how near the pixel lies to a joint.</summary>
    private static (int Id, float CentreX, float CentreY, float Edge) NearestStone(int x, int y)
    {
        var row = (int)MathF.Floor(y / (float)StoneHeight);
        var best = float.MaxValue;
        var second = float.MaxValue;
        var bestId = 0;
        float bestX = 0,
            bestY = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            var r = row + dy;
            var shift = (r & 1) * StoneWidth / 2;
            var column = (int)MathF.Floor((x - shift) / (float)StoneWidth);
            for (var dx = -1; dx <= 1; dx++)
            {
                var c = column + dx;
                var id = c * 7919 + r * 104729;
                var sx = shift + (c + 0.2f + 0.6f * Hash(id, 1)) * StoneWidth;
                var sy = (r + 0.2f + 0.6f * Hash(id, 2)) * StoneHeight;
                var distance = MathF.Sqrt(Sq((x + 0.5f - sx) / 1.4f) + Sq(y + 0.5f - sy));
                if (distance < best)
                {
                    second = best;
                    best = distance;
                    bestId = id;
                    bestX = sx;
                    bestY = sy;
                }
                else if (distance < second)
                {
                    second = distance;
                }
            }
        }
        return (bestId, bestX, bestY, second - best);
    }

    private void PaintGrass(Bitmap picture, Func<int, int, bool> isSolid)
    {
        for (var x = 0; x < picture.Width; x++)
        for (var y = 0; y < picture.Height; y++)
        {
            if (!isSolid(x, y) || isSolid(x, y - 1))
                continue;
            var reach = GrassDepth + (int)(Drips[x % Drips.Length] * (0.55f + Hash(x / 5, 3) * 0.6f));
            for (var k = 0; k <= reach && y + k < picture.Height && isSolid(x, y + k); k++)
            {
                var tone =
                    k == 0 ? 4
                    : k < 2 + (Hash(x, 5) > 0.45f ? 1 : 0) ? 3
                    : k < reach - 1 ? 2
                    : k == reach ? 0
                    : 1;
                picture[x, y + k] = Colour(Grass[tone]);
            }
            // Blades on a share of the columns, one or two pixels above the lip.
            if (Hash(x * 31 + y, 2) > 0.62f && y >= 2)
            {
                picture[x, y - 1] = Colour(Grass[3]);
                if (Hash(x, y) > 0.5f)
                    picture[x, y - 2] = Colour(Grass[4]);
            }
        }
    }

    /// <summary>For every solid pixel, how far the open air is, in pixels, stepping to the four neighbours.</summary>
    private static int[,] DepthBelowAir(int width, int height, Func<int, int, bool> isSolid)
    {
        var depth = new int[width, height];
        var queue = new Queue<(int X, int Y)>();
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            if (!isSolid(x, y))
                continue;
            var open = !isSolid(x - 1, y) || !isSolid(x + 1, y) || !isSolid(x, y - 1) || !isSolid(x, y + 1);
            depth[x, y] = open ? 1 : int.MaxValue;
            if (open)
                queue.Enqueue((x, y));
        }
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            foreach (var (nx, ny) in (ReadOnlySpan<(int, int)>)[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
            {
                if (nx < 0 || ny < 0 || nx >= width || ny >= height || depth[nx, ny] <= depth[x, y] + 1)
                    continue;
                depth[nx, ny] = depth[x, y] + 1;
                queue.Enqueue((nx, ny));
            }
        }
        return depth;
    }

    private uint Colour(char key) => palette[key];

    private static float Sq(float v) => v * v;

    /// <summary>A repeatable value from 0 to 1 for a number and a salt.</summary>
    private static float Hash(int value, int salt)
    {
        unchecked
        {
            var h = (uint)(value * 374761393 + salt * 668265263);
            h = (h ^ (h >> 13)) * 1274126177;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
