using System.Globalization;
using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Pieces.Platforms;

/// <summary>
/// The platforms and the small pieces of a level's way: platforms and blocks that travel to a point and back,
/// platforms that crumble and that fade, springs, dash crystals and push blocks.
/// </summary>
internal static class PlatformPieces
{
    public const char CrumblingSymbol = '-';
    public const char FadingSymbol = '~';
    public const char SpringSymbol = '_';
    public const char CrystalSymbol = '%';
    public const char PushBlockSymbol = '[';

    private const string ObstaclesGroup = "Obstacles";
    private const string InteractablesGroup = "Interactables";

    /// <summary>Units a second that platforms and blocks travel at, unless their entry says.</summary>
    private const float DefaultSpeed = 48;

    private const int Tile = LevelProps.Tile;

    private static readonly string[] YesNo = ["yes", "no"];

    public static readonly ThingKind[] Kinds =
    [
        // A plank platform as wide as its row, which travels along its row or its column to the point "to" and back,
        // and carries the hero; a switch sends it back the way it came.
        new("moving-platform", ["to"], ["speed"], ["to"])
        {
            Runs = true,
            Group = ObstaclesGroup,
            Build = site => PlatformTemplates.Platform(site, Way(site).Direction * Speed(site)),
            Wire = (site, platform) => AddBumpers(site, platform, platformHeight: 8, flushWithTop: true),
            Check = CheckWay,
        },
        // A solid block a tile high and as wide as its row, which travels to the point "to" and back, carries what
        // stands on it and shoves what is in its way.
        new("moving-block", ["to"], ["speed"], ["to"])
        {
            Runs = true,
            Group = ObstaclesGroup,
            Build = site => PlatformTemplates.Block(site, Way(site).Direction * Speed(site)),
            Wire = (site, block) => AddBumpers(site, block, platformHeight: Tile, flushWithTop: false),
            Check = CheckWay,
        },
        // A slab that crumbles half a second after someone stands on it and is back three seconds later.
        new("falling-platform", [], [], [])
        {
            Symbol = CrumblingSymbol,
            Group = ObstaclesGroup,
            Build = PlatformTemplates.Crumbling,
        },
        // A slab of glass that fades out and in every 3.6 s; "hidden: yes" starts it faded, out of step with the others.
        new("fading-platform", [], ["hidden"], [])
        {
            Symbol = FadingSymbol,
            Group = ObstaclesGroup,
            Build = site => PlatformTemplates.Fading(site, site["hidden"] == "yes"),
            Check = (_, thing) => ThingKind.Choice(thing, "hidden", YesNo),
        },
        // A spring pad on its tile's floor that launches the hero who comes down on it.
        new("spring", [], [], [])
        {
            Symbol = SpringSymbol,
            Group = ObstaclesGroup,
            Build = PlatformTemplates.SpringPad,
        },
        // A crystal that gives the hero his dash back while it cools down, and grows again.
        new("dash-crystal", [], [], [])
        {
            Symbol = CrystalSymbol,
            Group = ObstaclesGroup,
            Build = PlatformTemplates.Crystal,
        },
        // A block the hero pushes along the ground, which falls where nothing holds it up. It is no obstacle to be
        // switched off far from the hero: left on a plate, it holds the plate down however far he goes.
        new("push-block", [], [], [])
        {
            Symbol = PushBlockSymbol,
            Group = InteractablesGroup,
            Build = PlatformTemplates.Pushable,
        },
    ];

    /// <summary>Which way a travelling piece sets out, and the point's cell that ends its way.</summary>
    private static (Vector2 Direction, LevelCell End) Way(PieceSite site)
    {
        var mark = site["to"]![0];
        var end = site.Level.CellsOf(mark).First();
        var direction =
            end.Y != site.Cell.Y
                ? new Vector2(0, Math.Sign(end.Y - site.Cell.Y))
                : new Vector2(Math.Sign(end.X - site.Cell.X), 0);
        return (direction, end);
    }

    private static float Speed(PieceSite site) => site.Number("speed", DefaultSpeed);

    /// <summary>
    /// A bumper at each end of the way: one against the piece where it starts, one just past the tile of its point,
    /// so that it travels until it covers that tile.
    /// </summary>
    private static void AddBumpers(PieceSite site, SceneObject piece, float platformHeight, bool flushWithTop)
    {
        var (direction, end) = Way(site);
        var left = site.Cell.X * Tile;
        var right = (site.Cell.X + site.Width) * Tile;
        var bottom = flushWithTop ? (site.Cell.Y + 1) * Tile - platformHeight : site.Cell.Y * Tile;
        var top = bottom + platformHeight;
        var middle = new Vector2((left + right) / 2f, (top + bottom) / 2f);
        var rise = (end.Y - site.Cell.Y) * Tile;
        var (near, far, size) = direction switch
        {
            { X: > 0 } => (
                new Vector2(left - Tile / 2f, middle.Y),
                new Vector2((end.X + 1) * Tile + Tile / 2f, middle.Y),
                new Vector2(Tile, platformHeight)
            ),
            { X: < 0 } => (
                new Vector2(right + Tile / 2f, middle.Y),
                new Vector2(end.X * Tile - Tile / 2f, middle.Y),
                new Vector2(Tile, platformHeight)
            ),
            { Y: > 0 } => (
                new Vector2(middle.X, bottom - Tile / 2f),
                new Vector2(middle.X, top + rise + Tile / 2f),
                new Vector2(right - left, Tile)
            ),
            _ => (
                new Vector2(middle.X, top + Tile / 2f),
                new Vector2(middle.X, bottom + rise - Tile / 2f),
                new Vector2(right - left, Tile)
            ),
        };
        foreach (var at in (ReadOnlySpan<Vector2>)[near, far])
            PlatformTemplates.Bumper(at, size).Transform.SetParent(piece.Transform.Parent, keepWorldPosition: false);
    }

    /// <summary>
    /// A travelling piece needs a way: "to" names a point in line with each of its rows, along the row or in a column
    /// that it covers; and its speed is above 0.
    /// </summary>
    private static IEnumerable<string> CheckWay(LevelMap level, LevelThing thing)
    {
        if (thing["speed"] is { } text)
        {
            if (
                !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed)
                || !float.IsFinite(speed)
            )
                yield return $"speed of a {thing.Kind} is a number, not \"{text}\"";
            else if (speed <= 0)
                yield return $"speed of a {thing.Kind} is above 0, not {text}: it would never set out";
        }
        if (thing["to"] is not [var mark] || level.ThingMarked(mark) is not { } point)
            yield break;
        if (point.Kind != "point")
        {
            yield return $"to names '{mark}', a {point.Kind}, not a point";
            yield break;
        }
        var end = level.CellsOf(mark).First();
        foreach (var cell in level.CellsOf(thing.Mark).Where(c => level[c.X - 1, c.Y] != thing.Mark))
        {
            var width = 1;
            while (level[cell.X + width, cell.Y] == thing.Mark)
                width++;
            // A point cannot lie on the piece itself: its cell holds the point's mark.
            if (end.Y != cell.Y && (end.X < cell.X || end.X >= cell.X + width))
                yield return string.Create(
                    CultureInfo.InvariantCulture,
                    $"to names '{mark}', which is neither in the row nor in a column of the {thing.Kind} at column {cell.X + 1}: it travels straight along one or the other"
                );
        }
    }
}
