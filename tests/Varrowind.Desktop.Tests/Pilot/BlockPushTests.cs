using Varrowind.Content.Levels;
using Varrowind.Tools.Pilot;

namespace Varrowind.Desktop.Tests.Pilot;

public sealed class BlockPushTests
{
    private static readonly HeroReach Hero = HeroReach.Ballistic(140, 900, 0.2f, 105);

    public static TheoryData<string, string, int, string?> Pushes =>
        new()
        {
            // Along the floor and down into the plate's hole, a tile wider than the block.
            { "into a hole", "##.........##|##..[.......##|######p.#####|#############", 1, "6,1" },
            // Off the end of a shelf under a low roof, down a chute onto the floor below.
            {
                "off a shelf",
                "#############|##..........#|##.[........#|######......#|##..........#|#############",
                1,
                "6,1"
            },
            // Over a drop one tile wide, a wall beyond, it rests on the edge's corner and never falls.
            {
                "wedged on an edge",
                "#############|##.....######|##.[...######|######.######|##..........#|#############",
                1,
                "6,3"
            },
            // Into a portal, whose partner drops it onto the floor under it.
            {
                "through a portal",
                "##..........##|##..q.......##|##..........##|##.[...r....##|##############",
                1,
                "4,1"
            },
            // Against a wall it goes nowhere.
            { "against a wall", "##.......##|##.......##|##[......##|###########", -1, null },
            // Into a pit it is lost.
            { "into a pit", "##.........##|##..[.......##|######..#####|######,,#####", 1, "lost" },
        };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_pushed_block_comes_to_rest_where_the_floor_and_portals_take_it(
        string what,
        string rows,
        int side,
        string? rest
    )
    {
        var text =
            // The hero's start, over the map, out of the way.
            "map: |\n  @\n"
            + string.Join('\n', rows.Split('|').Select(row => "  " + row))
            + "\n"
            + (rows.Contains('p') || rows.Contains('q') ? "things:\n" : "")
            + (rows.Contains('p') ? "  - mark: p\n    kind: plate\n" : "")
            + (
                rows.Contains('q')
                    ? "  - mark: r\n    kind: portal\n    to: q\n  - mark: q\n    kind: portal\n    to: r\n"
                    : ""
            );
        var grid = new WalkGrid(LevelReader.Read("test.yaml", "Test", text), Hero);
        var block = grid.Map.CellsOf('[').Single();

        var path = BlockPush.Path(grid, new HashSet<LevelCell> { block }, block, side);

        var seen =
            path is null ? "lost"
            : path.Count == 0 ? null
            : $"{path[^1].X},{path[^1].Y}";
        Assert.True(rest == seen, $"{what}: {seen ?? "nowhere"}");
    }
}
