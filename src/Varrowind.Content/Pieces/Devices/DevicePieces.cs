using System.Globalization;
using Varrowind.Content.Levels;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Content.Pieces.Devices;

/// <summary>
/// The pieces that switches work: levers, locks and their keys, pressure plates, doors, barred doors, cannons,
/// rising spikes, portals, group controllers and floors that come and go.
/// </summary>
internal static class DevicePieces
{
    public const char GoldKeySymbol = '*';
    public const char BarsSymbol = '+';
    public const char SpikesSymbol = '!';

    private const string InteractablesGroup = "Interactables";
    private const string ObstaclesGroup = "Obstacles";
    private const string BreakablesGroup = "Breakables";

    /// <summary>Seconds that cannons and spikes wait between firings of their own, unless their entry says.</summary>
    private const float DefaultEvery = 2;

    private static readonly string[] YesNo = ["yes", "no"];
    private static readonly string[] Facings = ["left", "right"];

    public static readonly ThingKind[] Kinds =
    [
        // An iron lever that a strike throws over, showing or hiding its target or working its device.
        new("lever", [], ["target"], ["target"])
        {
            Group = InteractablesGroup,
            Build = site => SwitchTemplates.Lever(site.Foot),
            Wire = WireSwitch,
            Check = CheckSwitch,
        },
        // A lock post that takes a key of its colour, once, and is then a lever.
        new("lock", ["key"], ["target"], ["target"])
        {
            Group = InteractablesGroup,
            Build = site => SwitchTemplates.Lock(site.Foot, KeyColour.Named(site["key"]) ?? KeyColour.Gold),
            Wire = WireSwitch,
            Check = (level, thing) => CheckSwitch(level, thing).Concat(CheckLock(level, thing)),
        },
        // A plate held down by the hero, a push block or an enemy standing on it.
        new("plate", [], ["target"], ["target"])
        {
            Group = InteractablesGroup,
            Build = site => SwitchTemplates.Plate(site.Foot),
            Wire = WireSwitch,
            Check = CheckSwitch,
        },
        // A key for the locks of its colour; gold by its own character.
        new("key", [], ["color"], [])
        {
            Symbol = GoldKeySymbol,
            Group = LevelBuilder.PickupsGroup,
            Build = site => KeyTemplate.Key(site.Cell, KeyColour.Named(site["color"]) ?? KeyColour.Gold),
            Check = (_, thing) => ThingKind.Choice(thing, "color", KeyColour.All.Select(key => key.Name).ToArray()),
        },
        // A door two tiles high in the tile of its mark and the one above, shut unless it is "open: yes".
        new("door", [], ["open"], [])
        {
            Group = ObstaclesGroup,
            Build = site => DoorTemplates.Door(site.Foot, site["open"] == "yes"),
            Check = (_, thing) => ThingKind.Choice(thing, "open", YesNo),
        },
        // A barred door two tiles high that strikes break.
        new("bars", [], [], [])
        {
            Symbol = BarsSymbol,
            Group = BreakablesGroup,
            Build = site => DoorTemplates.Bars(site.Foot),
        },
        // A cannon facing right, or left, that fires when worked and every few seconds by itself ("every: 0" never).
        new("cannon", [], ["facing", "every"], [])
        {
            Group = ObstaclesGroup,
            Build = site => CannonTemplate.Cannon(site.Foot, site["facing"] == "left", Every(site)),
            Check = (_, thing) => ThingKind.Choice(thing, "facing", Facings),
        },
        // Spikes that rise when worked and every few seconds by themselves ("every: 0" never); every 2 s by their
        // own character.
        new("spikes", [], ["every"], [])
        {
            Symbol = SpikesSymbol,
            Group = ObstaclesGroup,
            Build = site => SpikesTemplate.Spikes(site.Foot, Every(site)),
        },
        // A portal that sends the hero, his pet and push blocks to its partner.
        new("portal", [], ["to"], ["to"])
        {
            Single = true,
            Group = InteractablesGroup,
            Build = site => PortalTemplate.Portal(site.Foot),
            Wire = (site, portal) =>
            {
                if (portal.GetComponent<TeleportationPortal>() is { } from)
                    from.DestinationPortal = site.Linked("to").FirstOrDefault()?.GetComponent<TeleportationPortal>();
            },
            Check = CheckPortal,
        },
        // A clockwork box that fires every piece of its targets' mark, left to right, "delay" seconds apart from
        // run to run and "step" seconds from one to the next.
        new("group", ["targets"], ["delay", "step"], ["targets"])
        {
            Group = ObstaclesGroup,
            Build = site => GroupTemplate.Group(site.Foot, site.Number("delay", 3), site.Number("step", 0.5f)),
            Wire = (site, group) =>
            {
                if (group.GetComponent<GroupObstacle>() is { } controller)
                    controller.TargetScripts =
                    [
                        .. site.Linked("targets")
                            .Select(piece => piece.GetComponent<InteractableTriggerBase>())
                            .OfType<InteractableTriggerBase>(),
                    ];
            },
            Check = CheckGroup,
        },
        // A row of stone slabs that a switch shows and hides; "hidden: yes" waits for the switch.
        new("floor", [], ["hidden"], [])
        {
            Runs = true,
            Build = site => FloorTemplate.Floor(site.Foot, site.Width, site["hidden"] == "yes"),
            Check = (_, thing) => ThingKind.Choice(thing, "hidden", YesNo),
        },
    ];

    /// <summary>Seconds between a device's own firings; 0 or less, none.</summary>
    private static float? Every(PieceSite site) =>
        site.Number("every", DefaultEvery) is > 0 and var every ? every : null;

    private static void WireSwitch(PieceSite site, SceneObject piece)
    {
        if (piece.GetComponent<Interactable>() is { } lever)
            lever.Target = site.Linked("target").FirstOrDefault();
    }

    /// <summary>A switch works one piece, so its target stands in one place.</summary>
    private static IEnumerable<string> CheckSwitch(LevelMap level, LevelThing thing)
    {
        if (thing["target"] is [var mark] && PiecesOf(level, mark) is > 1 and var places)
            yield return $"target names '{mark}', which stands in {places} places; a switch works one piece";
    }

    /// <summary>The pieces that a mark makes: one for each place, or for each row of a kind that runs.</summary>
    private static int PiecesOf(LevelMap level, char mark)
    {
        var runs =
            level.ThingMarked(mark) is { } thing && ThingKind.All.GetValueOrDefault(thing.Kind) is { Runs: true };
        return level.CellsOf(mark).Count(cell => !runs || level[cell.X - 1, cell.Y] != mark);
    }

    /// <summary>Each lock spends a key of its colour: the level holds at least as many keys as locks of each.</summary>
    private static IEnumerable<string> CheckLock(LevelMap level, LevelThing thing)
    {
        if (KeyColour.Named(thing["key"]) is not { } colour)
        {
            yield return $"key is {string.Join(", ", KeyColour.All.Select(key => key.Name))}, not \"{thing["key"]}\"";
            yield break;
        }
        var locks = Placed(level, "lock", t => KeyColour.Named(t["key"]) == colour);
        var keys = Placed(level, "key", t => KeyColour.Named(t["color"]) == colour);
        if (colour == KeyColour.Gold)
            keys += level.CellsOf(GoldKeySymbol).Count();
        if (keys == 0)
            yield return $"a {colour.Name} lock needs a {colour.Name} key, and the level has none";
        else if (keys < locks)
            yield return string.Create(
                CultureInfo.InvariantCulture,
                $"the level has {locks} {colour.Name} locks but {keys} {colour.Name} keys; each lock spends one"
            );
    }

    private static IEnumerable<string> CheckPortal(LevelMap level, LevelThing thing)
    {
        if (thing["to"] is not [var mark])
            yield return "a portal needs a partner: \"to\" names the portal it leads to";
        else if (mark == thing.Mark)
            yield return "a portal cannot lead to itself";
        else if (level.ThingMarked(mark) is { Kind: not "portal" } other)
            yield return $"to names '{mark}', a {other.Kind}, not a portal";
    }

    /// <summary>The kinds of piece that a group's clockwork works; it passes anything else by.</summary>
    private static readonly string[] Clockwork = ["door", "cannon", "spikes", "moving-platform", "moving-block"];

    private static IEnumerable<string> CheckGroup(LevelMap level, LevelThing thing)
    {
        if (thing["targets"] is not [var mark])
            yield break;
        var kind = level.ThingMarked(mark)?.Kind ?? ThingKind.BySymbol.GetValueOrDefault(mark)?.Name;
        if (kind is not null && !Clockwork.Contains(kind))
            yield return $"targets names '{mark}', a {kind}, which a group cannot work: it works doors, cannons, spikes "
                + "and moving platforms and blocks";
    }

    /// <summary>The places of the entries of a kind that match.</summary>
    private static int Placed(LevelMap level, string kind, Func<LevelThing, bool> matches) =>
        level.Things.Where(t => t.Kind == kind && matches(t)).Sum(t => level.CellsOf(t.Mark).Count());
}
