using Varrowind.Content.Levels;

namespace Varrowind.Content.Pieces.Traps;

/// <summary>The traps: spikes, lava and pits, and the hazards that move, fall and call up enemies.</summary>
internal static class TrapPieces
{
    private const string Obstacles = "Obstacles";

    public static readonly ThingKind[] Kinds =
    [
        // A bed of spikes on the floor, as long as its row; it hurts the hero as long as he touches it.
        new("floor-spikes", [], [], [])
        {
            Symbol = '^',
            Runs = true,
            Group = Obstacles,
            Build = site => SpikeTemplates.Bed(site, SpikeTemplates.Facing.Up),
        },
        // Spikes on a wall, pointing away from it: left from a wall on their right, right from a wall on their left.
        new("wall-spikes-left", [], [], [])
        {
            Symbol = '<',
            Group = Obstacles,
            Build = site => SpikeTemplates.Bed(site, SpikeTemplates.Facing.Left),
        },
        new("wall-spikes-right", [], [], [])
        {
            Symbol = '>',
            Group = Obstacles,
            Build = site => SpikeTemplates.Bed(site, SpikeTemplates.Facing.Right),
        },
        // Lava, as long as its row: the top row of a pool glows and throws up embers, the rows under it churn.
        new("lava", [], [], [])
        {
            Symbol = ';',
            Runs = true,
            Group = Obstacles,
            Build = PoolTemplates.Lava,
        },
        // The unseen floor of a pit, as wide as its row; whatever falls that far dies.
        new("pit", [], [], [])
        {
            Symbol = ',',
            Runs = true,
            Group = Obstacles,
            Build = PoolTemplates.Pit,
        },
        // Spikes that hang from the ceiling and fall when the hero passes under them.
        new("falling-spikes", [], [], []) { Group = Obstacles, Build = SpikeTemplates.Hanging },
        // Spikes that rise from a grate in the floor and sink back, over and over; as long as its row.
        new("rising-spikes", [], [], [])
        {
            Runs = true,
            Group = Obstacles,
            Build = SpikeTemplates.Rising,
        },
        // A slab with spikes on one face that turns over every few seconds; "up: false" starts it spikes down.
        new("flipping-spikes", [], ["up"], [])
        {
            Runs = true,
            Group = Obstacles,
            Build = SpikeTemplates.Flipping,
            Check = (_, thing) =>
                thing["up"] is null or "true" or "false"
                    ? []
                    : [$"up of a flipping-spikes is true or false, not \"{thing["up"]}\""],
        },
        // A pillar that rises by "rise" units (64 when left out) and slams down on what is under it.
        new("pillar", [], ["rise"], []) { Group = Obstacles, Build = MovingTrapTemplates.Pillar },
        // A spiked wheel turning in its place by "speed" degrees a second, counter-clockwise (180 when left out).
        new("rolling-spikes", [], ["speed"], []) { Group = Obstacles, Build = MovingTrapTemplates.Wheel },
        // A spinning saw, which travels to the point "to" and back at "speed" units a second (64) when given one.
        new("spinning-spikes", [], ["to", "speed"], ["to"])
        {
            Group = Obstacles,
            Build = MovingTrapTemplates.Saw,
            Wire = MovingTrapTemplates.WireSaw,
        },
        // A zone, as wide as its row, that calls up the enemy of the template "enemy" while the hero is inside.
        new("spawn-zone", ["enemy"], ["count", "every", "at"], ["at"])
        {
            Runs = true,
            Group = Obstacles,
            Enemy = thing => thing["enemy"],
            Build = SpawnZoneTemplate.Build,
            Wire = SpawnZoneTemplate.Wire,
        },
    ];
}
