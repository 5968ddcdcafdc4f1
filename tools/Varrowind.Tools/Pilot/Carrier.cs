using System.Globalization;
using Varrowind.Content.Levels;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// A moving platform or block as the map draws it: a row of cells that travels along its row or up and down its
/// column between two stops, where it is drawn (stop 0) and where it covers its point's tile (stop 1), and turns
/// back at once at each. It holds the hero up at a stop; between them he rides it.
/// </summary>
internal sealed record Carrier(char Mark, bool Solid, LevelCell Start, LevelCell End, int Width, float Speed)
{
    public const float DefaultSpeed = 48;

    public bool Vertical => End.Y != Start.Y;

    /// <summary>The piece's left cell at a stop.</summary>
    public LevelCell Stop(int stop) => stop == 0 ? Start : End;

    /// <summary>The cells of the piece at a stop, left to right: the hero stands in the row over them.</summary>
    public IEnumerable<LevelCell> Cells(int stop) =>
        Enumerable.Range(0, Width).Select(i => new LevelCell(Stop(stop).X + i, Stop(stop).Y));

    /// <summary>Its place along the way, in tiles: the left column of a piece that travels across, the row of a lift.</summary>
    public float Along(int stop) => Vertical ? Stop(stop).Y : Stop(stop).X;

    /// <summary>The piece's left cell at each whole tile of its way, from stop 0 to stop 1.</summary>
    public IEnumerable<LevelCell> Way()
    {
        var (from, to) = (Stop(0), Stop(1));
        var (dx, dy) = (Math.Sign(to.X - from.X), Math.Sign(to.Y - from.Y));
        for (var at = from; ; at = new LevelCell(at.X + dx, at.Y + dy))
        {
            yield return at;
            if (at == to)
                yield break;
        }
    }

    /// <summary>Where the piece will be, in tiles along its way, after some seconds at its speed (tiles a second).</summary>
    public float Ahead(float along, float speed, float seconds)
    {
        var (low, high) = (Math.Min(Along(0), Along(1)), Math.Max(Along(0), Along(1)));
        if (high <= low || speed == 0)
            return along;
        // It turns back at each end: a triangle wave.
        var span = high - low;
        var travelled = along - low + speed * seconds;
        var phase = (travelled % (2 * span) + 2 * span) % (2 * span);
        return low + (phase <= span ? phase : 2 * span - phase);
    }

    /// <summary>The moving platforms and blocks of the map, one for each row of their marks.</summary>
    public static List<Carrier> Read(LevelMap map)
    {
        var carriers = new List<Carrier>();
        foreach (var thing in map.Things)
        {
            if (thing.Kind is not ("moving-platform" or "moving-block") || thing["to"] is not [var point])
                continue;
            if (map.ThingMarked(point) is null || !map.CellsOf(point).Any())
                continue;
            var end = map.CellsOf(point).First();
            var speed = float.TryParse(thing["speed"], NumberStyles.Float, CultureInfo.InvariantCulture, out var s)
                ? s
                : DefaultSpeed;
            foreach (var left in map.CellsOf(thing.Mark).Where(c => map[c.X - 1, c.Y] != thing.Mark))
            {
                var width = 1;
                while (map[left.X + width, left.Y] == thing.Mark)
                    width++;
                var stop =
                    end.Y != left.Y ? new LevelCell(left.X, end.Y)
                    : end.X > left.X ? new LevelCell(end.X - width + 1, left.Y)
                    : new LevelCell(end.X, left.Y);
                carriers.Add(new Carrier(thing.Mark, thing.Kind == "moving-block", left, stop, width, speed));
            }
        }
        return carriers;
    }
}
