using System.Numerics;
using System.Runtime.Intrinsics;

namespace Varrowind.Content.Levels;

/// <summary>
/// Rounded stones or bricks in half-offset courses over a picture, each stone's centre or each brick's joints worked
/// out once: a pixel weighs the stones around it, and every stone is weighed by a few hundred pixels.
/// </summary>
internal sealed class StonePattern
{
    /// <summary>Pixels by which the brick courses sit below the tiles' tops, so that the first joint lies under the cap.</summary>
    public const int CourseDrop = 3;

    /// <summary>A brick's joints move by up to this share of its width, so that courses do not look ruled.</summary>
    private const float JointJitter = 0.22f;

    /// <summary>Rows and columns of stones kept past the picture's edges, where the stones around its edge pixels lie.</summary>
    private const int Margin = 3;

    /// <summary>The stones that a pixel weighs: three in its own row and in each row beside it.</summary>
    private const int Candidates = 9;

    private readonly bool bricks;
    private readonly int width;
    private readonly int height;
    private readonly int stoneWidth;
    private readonly int stoneHeight;
    private readonly int firstRow;
    private readonly int firstColumn;
    private readonly int rowCount;
    private readonly int columnCount;

    // Stones: each one's centre, by row and then column. Bricks: each joint's place, by course and then joint.
    private readonly float[] xs;
    private readonly float[] ys;
    private readonly int[] ids;

    // For each column of pixels, the row of stones that its candidates and distances across were last found for.
    private readonly int[] bandOf;
    private readonly int[] candidates;
    private readonly float[] across;
    private readonly float[] downs;

    public StonePattern(bool bricks, int stoneWidth, int stoneHeight, int width, int height)
    {
        (this.bricks, this.stoneWidth, this.stoneHeight) = (bricks, stoneWidth, stoneHeight);
        (this.width, this.height) = (width, height);
        (firstRow, firstColumn) = (-Margin, -Margin);
        rowCount = height / stoneHeight + 2 * Margin + 1;
        columnCount = width / stoneWidth + 2 * Margin + 1;
        xs = new float[rowCount * columnCount];
        ys = bricks ? [] : new float[rowCount * columnCount];
        ids = bricks ? [] : new int[rowCount * columnCount];
        bandOf = bricks ? [] : new int[width];
        Array.Fill(bandOf, int.MinValue);
        candidates = bricks ? [] : new int[width * Candidates];
        across = bricks ? [] : new float[width * Candidates];
        downs = bricks ? [] : new float[width * Candidates];
        for (var r = 0; r < rowCount; r++)
        for (var c = 0; c < columnCount; c++)
        {
            var (row, column) = (firstRow + r, firstColumn + c);
            if (bricks)
                xs[r * columnCount + c] = Joint(row, column);
            else
            {
                (xs[r * columnCount + c], ys[r * columnCount + c]) = Centre(row, column);
                ids[r * columnCount + c] = StoneId(row, column);
            }
        }
    }

    /// <summary>The stone under a pixel: its number, centre, and how near the pixel lies to a joint.</summary>
    public (int Id, float CentreX, float CentreY, float Edge) At(int x, int y) => bricks ? Brick(x, y) : Stone(x, y);

    private (int Id, float CentreX, float CentreY, float Edge) Stone(int x, int y)
    {
        var row = (int)MathF.Floor(y / (float)stoneHeight);
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            return StoneAfar(x, y, row);
        // The nine stones around a column of pixels are the same down a row of stones, and so is each one's distance
        // across; only the distance up or down is left for each pixel.
        var at = x * Candidates;
        if (bandOf[x] != row)
        {
            bandOf[x] = row;
            var k = at;
            for (var dy = -1; dy <= 1; dy++)
            {
                var r = row + dy;
                var shift = (r & 1) * stoneWidth / 2;
                var column = (int)MathF.Floor((x - shift) / (float)stoneWidth);
                for (var dx = -1; dx <= 1; dx++, k++)
                {
                    var i = Index(r, column + dx);
                    candidates[k] = i;
                    across[k] = Sq((x + 0.5f - xs[i]) / 1.4f);
                    downs[k] = ys[i];
                }
            }
        }
        var py = y + 0.5f;
        var (nearest, best, second) = Vector256.IsHardwareAccelerated
            ? NearestTwo(across.AsSpan(at, Candidates), downs.AsSpan(at, Candidates), py)
            : NearestTwoOneByOne(across.AsSpan(at, Candidates), downs.AsSpan(at, Candidates), py);
        var stone = candidates[at + nearest];
        return (ids[stone], xs[stone], ys[stone], MathF.Sqrt(second) - MathF.Sqrt(best));
    }

    /// <summary>
    /// Of the candidates' squared distances, across plus up or down, the nearest (the first of equals), its distance and
    /// the second least: eight at once and the ninth alone.
    /// </summary>
    private static (int Nearest, float Best, float Second) NearestTwo(
        ReadOnlySpan<float> across,
        ReadOnlySpan<float> downs,
        float py
    )
    {
        var rise = Vector256.Create(py) - Vector256.Create(downs);
        var distances = Vector256.Create(across) + rise * rise;
        var last = across[Candidates - 1] + Sq(py - downs[Candidates - 1]);
        var least = Least(distances);
        var (nearest, best) =
            least <= last
                ? (
                    BitOperations.TrailingZeroCount(
                        Vector256.Equals(distances, Vector256.Create(least)).ExtractMostSignificantBits()
                    ),
                    least
                )
                : (Candidates - 1, last);
        // The least of the others: the nearest's lane is set aside, or the ninth when it is the nearest.
        var others = Vector256.ConditionalSelect(
            Vector256.Equals(Vector256.Create(nearest), Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7)).AsSingle(),
            Vector256.Create(float.MaxValue),
            distances
        );
        var second = nearest == Candidates - 1 ? least : Math.Min(Least(others), last);
        return (nearest, best, second);
    }

    private static float Least(Vector256<float> v)
    {
        var four = Vector128.MinNative(v.GetLower(), v.GetUpper());
        var two = Vector128.MinNative(four, Vector128.Shuffle(four, Vector128.Create(2, 3, 0, 1)));
        return Math.Min(two.ToScalar(), two.GetElement(1));
    }

    private static (int Nearest, float Best, float Second) NearestTwoOneByOne(
        ReadOnlySpan<float> across,
        ReadOnlySpan<float> downs,
        float py
    )
    {
        var best = float.MaxValue;
        var second = float.MaxValue;
        var nearest = 0;
        for (var k = 0; k < across.Length; k++)
        {
            // Squared, so that only the two nearest are rooted.
            var distance = across[k] + Sq(py - downs[k]);
            if (distance < best)
            {
                second = best;
                best = distance;
                nearest = k;
            }
            else if (distance < second)
            {
                second = distance;
            }
        }
        return (nearest, best, second);
    }

    /// <summary>The stone under a pixel beyond the picture, worked out from the stones' numbers alone.</summary>
    private (int Id, float CentreX, float CentreY, float Edge) StoneAfar(int x, int y, int row)
    {
        var best = float.MaxValue;
        var second = float.MaxValue;
        var bestId = 0;
        float bestX = 0,
            bestY = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            var r = row + dy;
            var shift = (r & 1) * stoneWidth / 2;
            var column = (int)MathF.Floor((x - shift) / (float)stoneWidth);
            for (var dx = -1; dx <= 1; dx++)
            {
                var c = column + dx;
                var (sx, sy) = Centre(r, c);
                var distance = Sq((x + 0.5f - sx) / 1.4f) + Sq(y + 0.5f - sy);
                if (distance < best)
                {
                    second = best;
                    best = distance;
                    bestId = StoneId(r, c);
                    bestX = sx;
                    bestY = sy;
                }
                else if (distance < second)
                {
                    second = distance;
                }
            }
        }
        return (bestId, bestX, bestY, MathF.Sqrt(second) - MathF.Sqrt(best));
    }

    private (int Id, float CentreX, float CentreY, float Edge) Brick(int x, int y)
    {
        var row = (int)MathF.Floor((y - CourseDrop) / (float)stoneHeight);
        var shift = (row & 1) * stoneWidth / 2f;
        var column = (int)MathF.Floor((x - shift) / stoneWidth);
        while (x + 0.5f < JointAt(row, column))
            column--;
        while (x + 0.5f >= JointAt(row, column + 1))
            column++;
        var (left, right) = (JointAt(row, column), JointAt(row, column + 1));
        var (top, bottom) = (row * stoneHeight + CourseDrop, (row + 1) * stoneHeight + CourseDrop);
        var px = x + 0.5f;
        var py = y + 0.5f;
        var edge = Math.Min(Math.Min(px - left, right - px), Math.Min(py - top, bottom - py)) * 2;
        return (StoneId(row, column), (left + right) / 2, (top + bottom) / 2f, edge);
    }

    private int Index(int row, int column) => (row - firstRow) * columnCount + column - firstColumn;

    private float JointAt(int row, int k)
    {
        var (r, c) = (row - firstRow, k - firstColumn);
        return (uint)r < (uint)rowCount && (uint)c < (uint)columnCount ? xs[r * columnCount + c] : Joint(row, k);
    }

    private static int StoneId(int row, int column) => column * 7919 + row * 104729;

    /// <summary>A stone's centre lies in the middle three fifths of its place, at random.</summary>
    private (float X, float Y) Centre(int row, int column)
    {
        var id = StoneId(row, column);
        var shift = (row & 1) * stoneWidth / 2;
        return (
            shift + (column + 0.2f + 0.6f * TerrainPainter.Hash(id, 1)) * stoneWidth,
            (row + 0.2f + 0.6f * TerrainPainter.Hash(id, 2)) * stoneHeight
        );
    }

    /// <summary>The joint on the left of a course's brick.</summary>
    private float Joint(int row, int k)
    {
        var shift = (row & 1) * stoneWidth / 2f;
        return shift + k * stoneWidth + (TerrainPainter.Hash(StoneId(row, k), 4) - 0.5f) * 2 * JointJitter * stoneWidth;
    }

    private static float Sq(float v) => v * v;
}
