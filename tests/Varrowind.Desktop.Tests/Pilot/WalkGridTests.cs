using Varrowind.Content.Levels;
using Varrowind.Tools.Pilot;

namespace Varrowind.Desktop.Tests.Pilot;

public sealed class WalkGridTests
{
    // The game's hero: 140 units a second up, held for a fifth of a second, under 900 of gravity, running at 105.
    private static readonly HeroReach Hero = HeroReach.Ballistic(140, 900, 0.2f, 105);

    private static WalkGrid Grid(string rows, string things = "", HeroReach? reach = null)
    {
        var text = "map: |\n" + string.Join('\n', rows.Split('|').Select(row => "  " + row)) + "\n" + things;
        return new WalkGrid(LevelReader.Read("test.yaml", "Test", text), reach ?? Hero);
    }

    private static LevelCell Mark(WalkGrid grid, char mark) => grid.Map.CellsOf(mark).Single();

    public static TheoryData<string, string, string?> Maps =>
        new()
        {
            // A gap of three tiles, jumped, with room over the hero's head for the whole jump.
            {
                "a gap to jump",
                "##.........##|##.........##|##.........##|##@.....E..##|####...######|####...######",
                "Jump"
            },
            // The same gap under a roof that stops the hero's head a tile over it: he falls short, and no dash is known.
            {
                "a gap under a low roof",
                "#############|##.........##|##.........##|##@.....E..##|####...######|####...######",
                null
            },
            // A ledge two tiles up is a held jump's height.
            { "a step up two tiles", "##.........##|##......E..##|##......#####|##@.....#####|#############", "Jump" },
            // Four tiles is more than any jump.
            {
                "a wall too high",
                "##......E..##|##......#####|##......#####|##......#####|##@.....#####|#############",
                null
            },
            {
                "a ladder",
                "##.........##|##......E..##|##.....H#####|##.....H#####|##.....H#####|##.....H#####|##@....H#####|#############",
                "Climb"
            },
            {
                "a plank to drop through",
                "##.........##|##@........##|#####=#######|##.........##|##......E..##|#############",
                "Drop"
            },
            // A spur that reaches the top row: the unseen ceiling over the map leaves no way over it.
            { "a spur up to the top", "##....###....##|##....###....##|##@...###..E.##|##############", null },
            // Glass over a pit too wide to clear is a floor to the planner, whatever it is at the moment: the pilot
            // times the crossing.
            {
                "glass over a pit",
                "##..................##|##@..............E..##|####~~~~~~~~~~~~######|####,,,,,,,,,,,,######",
                "Walk"
            },
            // The only way on lies over a pit too wide to clear: it kills, so it is no way.
            {
                "a pit that kills",
                "##..................##|##@..............E..##|####............######|####,,,,,,,,,,,,######",
                null
            },
        };

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_planner_finds_the_way_by_the_move_that_the_map_asks_for_or_none(
        string what,
        string rows,
        string? needed
    )
    {
        var grid = Grid(rows);
        var exit = Mark(grid, 'E');

        var plan = grid.Plan(Mark(grid, '@'), cell => cell == exit);

        if (needed is not null)
        {
            Assert.True(plan is not null, what);
            Assert.Contains(plan, move => move.Kind.ToString() == needed);
            Assert.Equal(exit, plan[^1].To);
            // Each move starts where the one before it ended.
            Assert.All(plan.Zip(plan.Skip(1)), pair => Assert.Equal(pair.First.To, pair.Second.From));
        }
        else
        {
            Assert.Null(plan);
            Assert.DoesNotContain(exit, grid.Reachable(Mark(grid, '@')));
        }
    }

    [Theory]
    // A tunnel two tiles high behind a shaft two wide: a held jump strikes the tunnel's lip, a tapped hop slips in.
    [InlineData(
        "a tunnel behind a shaft",
        "#############|#######....##|#######....##|##.........##|##..E....@.##|#######..####",
        true
    )]
    // Under open sky the same leap is held.
    [InlineData(
        "a ledge behind a shaft",
        "#############|##.........##|##.........##|##.........##|##..E....@.##|#######..####",
        false
    )]
    // A shaft three wide is more than a hop carries him across.
    [InlineData(
        "a tunnel behind a wide shaft",
        "#############|#######....##|#######....##|##.........##|##..E....@.##|######...####",
        null
    )]
    // The tunnel's roof over the shaft as well: even a hop's head strikes it over the gap.
    [InlineData(
        "a roof over the shaft",
        "#############|#############|#############|##.........##|##..E....@.##|#######..####",
        null
    )]
    public void A_leap_into_a_low_tunnel_is_a_tapped_hop(string what, string rows, bool? hop)
    {
        var grid = Grid(rows);
        var exit = Mark(grid, 'E');

        var plan = grid.Plan(Mark(grid, '@'), cell => cell == exit);

        if (hop is null)
            Assert.Null(plan);
        else
        {
            Assert.True(plan is not null, what);
            var leap = Assert.Single(plan, move => move.Kind == MoveKind.Jump);
            Assert.Equal(hop, grid.IsHop(leap));
        }
    }

    [Theory]
    // A wall over any jump, with a ledge on top: climbed by jumps off it.
    [InlineData(
        "##.........##|##......E..##|##......#####|##......#####|##......#####|##@.....#####|#############",
        true
    )]
    // Spikes on its face close the column that the climb goes up.
    [InlineData(
        "##.........##|##......E..##|##.....<#####|##......#####|##......#####|##@.....#####|#############",
        false
    )]
    // A wall that meets the unseen ceiling has no top to climb onto.
    [InlineData("##.....#####|##.....#####|##.....#####|##@....#####|############", false)]
    public void A_hero_who_climbs_walls_goes_up_a_plain_wall_onto_its_top(string rows, bool climbs)
    {
        var climber = Hero with { WallClimb = [.. Enumerable.Range(0, 60).Select(frame => 40f + 2 * frame)] };
        var text = "map: |\n" + string.Join('\n', rows.Split('|').Select(row => "  " + row)) + "\n";
        var grid = new WalkGrid(LevelReader.Read("test.yaml", "Test", text), climber);
        var start = Mark(grid, '@');
        var top = new LevelCell(8, start.Y + 4);

        var plan = grid.Plan(start, cell => cell.Y > start.Y + 1);

        Assert.Equal(climbs, plan is not null);
        if (climbs)
            Assert.Contains(new Move(MoveKind.WallJump, new LevelCell(7, start.Y), top), plan!);
    }

    [Fact]
    public void A_climb_whose_wall_breaks_off_into_a_niche_goes_on_up_the_far_wall_of_the_shaft()
    {
        var climber = Hero with { WallClimb = [.. Enumerable.Range(0, 60).Select(frame => 40f + 2 * frame)] };
        var rows =
            "##..........##|##...E......##|##...#########|##...#########|#....#########|#....#########|"
            + "##............|##............|##@...........|##############";
        var text = "map: |\n" + string.Join('\n', rows.Split('|').Select(row => "  " + row)) + "\n";
        var grid = new WalkGrid(LevelReader.Read("test.yaml", "Test", text), climber);
        var (start, exit) = (Mark(grid, '@'), Mark(grid, 'E'));

        var plan = grid.Plan(start, cell => cell == exit);

        Assert.NotNull(plan);
        Assert.Contains(plan, move => move.Kind == MoveKind.WallJump && move.To == exit);
        // The niche in the near wall is a place of its own, not the climb's end.
        Assert.Contains(new LevelCell(1, start.Y + 3), grid.Reachable(start));
    }

    // A chimney whose walls bear spikes at two heights: up the one wall, across below its spikes to the other, and
    // over the other's top. Spikes on both walls at one height leave no crossing.
    [Theory]
    [InlineData("##...#########|##>..#########|##...#########|##...#########|##..<#########", true)]
    [InlineData("##...#########|##...#########|##>.<#########|##...#########|##...#########", false)]
    public void A_chimney_barred_on_each_wall_is_climbed_from_wall_to_wall_where_it_can_be_crossed(
        string shaft,
        bool climbs
    )
    {
        var climber = Hero with { WallClimb = [.. Enumerable.Range(0, 60).Select(frame => 40f + 2 * frame)] };
        var rows =
            "##..........##|##....E.....##|##...#########|" + shaft + "|##...#########|##@..#########|##############";
        var text = "map: |\n" + string.Join('\n', rows.Split('|').Select(row => "  " + row)) + "\n";
        var grid = new WalkGrid(LevelReader.Read("test.yaml", "Test", text), climber);
        var (start, exit) = (Mark(grid, '@'), Mark(grid, 'E'));

        var plan = grid.Plan(start, cell => cell == exit);

        Assert.Equal(climbs, plan is not null);
        if (climbs)
            Assert.Contains(plan!, move => move.Kind == MoveKind.Chimney && move.To == new LevelCell(5, exit.Y));
    }

    [Fact]
    public void A_way_planned_once_follows_the_pieces_that_shut_and_open_its_cells_after()
    {
        var grid = Grid("##.........##|##.........##|##.........##|##@.....E..##|####...######|####...######");
        var (start, exit) = (Mark(grid, '@'), Mark(grid, 'E'));
        Assert.NotNull(grid.Plan(start, cell => cell == exit));

        // A door shuts the landing's column from the floor up.
        grid.Shut.UnionWith([new LevelCell(8, start.Y), new LevelCell(8, start.Y + 1), new LevelCell(8, start.Y + 2)]);
        Assert.Null(grid.Plan(start, cell => cell == exit));
        Assert.DoesNotContain(exit, grid.Reachable(start));

        grid.Shut.Clear();
        Assert.NotNull(grid.Plan(start, cell => cell == exit));
    }

    [Fact]
    public void A_leap_given_up_leaves_the_plans_for_another_over_the_fallen_spikes_till_it_is_given_back()
    {
        var grid = Grid("##.............##|##.............##|##@..........E.##|#################");
        var (start, exit) = (Mark(grid, '@'), Mark(grid, 'E'));
        // Spikes fallen onto the floor with two cells between them.
        grid.Hurting.UnionWith([new LevelCell(6, start.Y), new LevelCell(9, start.Y)]);
        var first = grid.Plan(start, cell => cell == exit)!;
        var leap = first.First(move => move.Kind == MoveKind.Jump);

        grid.GiveUpLeap(leap);
        var other = grid.Plan(start, cell => cell == exit);

        Assert.NotNull(other);
        Assert.DoesNotContain(leap, other);
        Assert.DoesNotContain(leap, grid.MovesFrom(leap.From));
        Assert.True(grid.RestoreLeaps());
        Assert.Equal(first, grid.Plan(start, cell => cell == exit));
        Assert.False(grid.RestoreLeaps());
    }

    [Fact]
    public void A_jump_down_is_not_planned_over_a_plank_that_would_hold_the_hero_before_the_landing()
    {
        var grid = Grid(
            "##..........##|##@.........##|####........##|####........##|####..===...##|####........##|####......E.##|##############"
        );
        var (start, exit) = (Mark(grid, '@'), Mark(grid, 'E'));

        var plan = grid.Plan(start, cell => cell == exit);

        Assert.NotNull(plan);
        Assert.DoesNotContain(plan, move => move.From.Y == start.Y && move.To == exit);
    }

    [Fact]
    public void A_fall_into_a_pit_or_onto_spikes_is_no_move_at_all()
    {
        var grid = Grid("##........##|##@.......##|####^^######|############");

        Assert.Null(grid.LandingBelow(4, 2));
        Assert.All(grid.Reachable(Mark(grid, '@')), cell => Assert.False(grid.IsDeadly(cell.X, cell.Y - 1)));
    }

    [Fact]
    public void A_slab_over_a_pit_is_a_floor_in_its_own_cell_and_nothing_stands_under_it()
    {
        // A pit too wide for any jump, bridged by a slab that turns over.
        var grid = Grid(
            "##...................##|##...................##|##...................##|##@.....aaaaa....E...##|"
                + "######...........######|"
                + "######,,,,,,,,,,,######",
            "things:\n  - mark: a\n    kind: flipping-spikes\n"
        );
        var (start, exit) = (Mark(grid, '@'), Mark(grid, 'E'));

        var plan = grid.Plan(start, cell => cell == exit);

        Assert.NotNull(plan);
        Assert.Contains(plan, move => grid.IsSlab(move.To.X, move.To.Y) && !grid.IsSlab(move.From.X, move.From.Y));
        Assert.True(grid.CanStand(8, start.Y));
        Assert.Null(grid.LandingBelow(10, start.Y - 1));
        // Without the slab the pit is no way at all.
        Assert.Null(
            Grid("##...................##|##@..............E...##|######...........######|######,,,,,,,,,,,######")
                .Plan(start, cell => cell == exit)
        );
    }

    [Fact]
    public void A_shut_door_closes_the_way_until_it_opens()
    {
        var grid = Grid(
            "#############|##....#....##|##.........##|##@...d..E.##|#############",
            "things:\n  - mark: d\n    kind: door\n"
        );
        var door = Mark(grid, 'd');
        var exit = Mark(grid, 'E');

        grid.Shut.UnionWith([door, new LevelCell(door.X, door.Y + 1)]);
        Assert.Null(grid.Plan(Mark(grid, '@'), cell => cell == exit));

        grid.Shut.Clear();
        Assert.NotNull(grid.Plan(Mark(grid, '@'), cell => cell == exit));
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(5, 0, true)]
    [InlineData(1, 2, true)]
    [InlineData(0, 3, false)]
    [InlineData(12, 0, false)]
    public void A_measured_jump_reaches_as_far_and_as_high_as_its_flight(int across, int up, bool reaches) =>
        Assert.Equal(reaches, Hero.CanJump(across, up));

    [Fact]
    public void A_ride_crosses_what_no_jump_does_from_a_stop_to_the_other_clear_of_a_shafts_spikes()
    {
        // A ferry over a wide pit, and a block of three that lifts the hero up a shaft whose walls bear spikes.
        var grid = Grid(
            "##.................###|##...........E.....###|##..........####.2.###|##..........####>.<###|"
                + "##..............>.<###|##@................###|####mmm......1##vvv###|####,,,,,,,,,,########",
            "things:\n  - mark: m\n    kind: moving-platform\n    to: \"1\"\n  - mark: \"1\"\n    kind: point\n"
                + "  - mark: v\n    kind: moving-block\n    to: \"2\"\n  - mark: \"2\"\n    kind: point\n"
        );
        var exit = Mark(grid, 'E');

        var plan = grid.Plan(Mark(grid, '@'), cell => cell == exit);

        Assert.NotNull(plan);
        var rides = plan.Where(move => move.Kind == MoveKind.Ride).ToList();
        Assert.Equal(2, rides.Count);
        // The lift is ridden in its middle, clear of the spikes on either side.
        Assert.Equal(17, rides[1].From.X);
        Assert.Equal(exit, plan[^1].To);
    }

    [Fact]
    public void A_lift_is_left_halfway_from_its_decks_end_onto_a_floor_level_with_it_as_it_passes()
    {
        // A lift of two up a shaft, past the mouth of a cave whose floor is four rows over the hero's: too high for a
        // jump, and the lift's top stop lies above the cave's roof.
        var grid = Grid(
            "##....######|##....######|##..1.######|##........##|##......E.##|##....######|##....######|"
                + "##....######|##@...######|####vv######|############",
            "things:\n  - mark: v\n    kind: moving-platform\n    to: \"1\"\n  - mark: \"1\"\n    kind: point\n"
        );
        var exit = Mark(grid, 'E');

        var plan = grid.Plan(Mark(grid, '@'), cell => cell == exit);

        Assert.NotNull(plan);
        var ride = Assert.Single(plan, move => move.Kind == MoveKind.Ride);
        Assert.Equal(new LevelCell(5, 2), ride.From);
        Assert.Equal(new LevelCell(6, 6), ride.To);
        Assert.Equal(exit, plan[^1].To);
    }

    [Fact]
    public void A_ledge_past_a_springs_throw_is_reached_by_a_dash_at_its_top_or_not_at_all()
    {
        // The spring throws the hero three tiles up, short of the ledge across the spiked pit; the jump from the
        // floor beside it is too low for the ledge.
        const string rows =
            "##................##|##................##|##................##|##................##|"
            + "##................##|##................##|##.........E......##|##.........#########|"
            + "##.........#########|##@._......#########|######,,,,,#########";
        var dashing = Grid(rows, reach: Hero with { Dash = Enumerable.Repeat(5f, 12).ToList() });
        var exit = Mark(dashing, 'E');

        var plan = dashing.Plan(Mark(dashing, '@'), cell => cell == exit);

        Assert.NotNull(plan);
        Assert.Contains(plan, move => move.Kind == MoveKind.Bounce && dashing.DashesOffSpring(move));
        var plain = Grid(rows);
        Assert.Null(plain.Plan(Mark(plain, '@'), cell => cell == exit));
    }

    [Fact]
    public void A_pillar_higher_than_a_dash_across_and_further_than_a_dash_up_is_reached_by_a_dash_up_and_across()
    {
        // The pillar stands five columns from the islet and three rows over it, across a spiked pit.
        const string rows =
            "##..............##|##..............##|##.......E......##|##.......#......##|"
            + "##.......#......##|##..@....#......##|##..#....#......##|##,,#,,,,#,,,,,,##";
        // A jump toward the side, then a dash up and across at its height, then a fall on at the speed of the air.
        var slant = new List<System.Numerics.Vector2>();
        var (x, y, fall) = (0f, 0f, 0f);
        for (var frame = 0; frame < 21; frame++)
            slant.Add(new(x += 2, y = Hero.Rise[frame]));
        for (var frame = 0; frame < 10; frame++)
            slant.Add(new(x += 3.5f, y += 3.5f));
        while (y > -HeroReach.Tile)
            slant.Add(new(x += 1.75f, y += fall -= 900f / 3600));
        var across = Hero with { DashFrame = 21, Dash = Enumerable.Repeat(5f, 12).ToList() };
        var dashing = Grid(rows, reach: across with { DashSlant = slant });
        var exit = Mark(dashing, 'E');

        var plan = dashing.Plan(Mark(dashing, '@'), cell => cell == exit);

        Assert.NotNull(plan);
        Assert.Equal(MoveKind.Dash, Assert.Single(plan).Kind);
        var plain = Grid(rows, reach: across);
        Assert.Null(plain.Plan(Mark(plain, '@'), cell => cell == exit));
    }
}
