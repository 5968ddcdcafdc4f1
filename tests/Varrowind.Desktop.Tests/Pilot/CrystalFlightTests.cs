using Varrowind.Content.Levels;
using Varrowind.Tools.Pilot;

namespace Varrowind.Desktop.Tests.Pilot;

public sealed class CrystalFlightTests
{
    // A hero of the game's jump with a dash as the game's: 300 units a second for a fifth of one, from a standstill.
    private static readonly HeroReach Dasher = HeroReach.Ballistic(140, 900, 0.2f, 105) with
    {
        DashFrame = 21,
        AirCruise = 105,
        Dash = [.. Enumerable.Repeat(5f, 12), 2.3f, 2f, 1.8f, 1.5f, 1f, 0.5f, 0.2f],
    };

    private static WalkGrid Grid(string rows) =>
        new(
            LevelReader.Read(
                "test.yaml",
                "Test",
                "map: |\n" + string.Join('\n', rows.Split('|').Select(r => "  " + r))
            ),
            Dasher
        );

    // A chasm of twelve tiles over a pit: too wide for one dash, crossed with a second from the crystal over it.
    private const string Chasm =
        "##..........................##|##..........................##|##..........................##|"
        + "##.............%............##|##..........................##|##..........................##|"
        + "##@.......................E.##|##########............########|##########............########";

    [Fact]
    public void A_chasm_too_wide_for_one_dash_is_crossed_through_the_crystal_over_it()
    {
        var grid = Grid(Chasm);
        var (from, to) = (grid.Map.CellsOf(LevelLegend.Spawn).Single(), grid.Map.CellsOf(LevelLegend.Exit).Single());
        var plan = grid.Plan(from, cell => cell == to);
        Assert.NotNull(plan);
        Assert.Contains(plan, move => move.Kind == MoveKind.CrystalDash);
        Assert.DoesNotContain(plan, move => move.Kind == MoveKind.Dash && move.From.X < 10 && move.To.X > 21);
    }

    [Fact]
    public void Without_the_crystal_the_chasm_has_no_way_across()
    {
        var grid = Grid(Chasm.Replace('%', '.'));
        var (from, to) = (grid.Map.CellsOf(LevelLegend.Spawn).Single(), grid.Map.CellsOf(LevelLegend.Exit).Single());
        Assert.Null(grid.Plan(from, cell => cell == to));
    }

    [Fact]
    public void A_fall_past_the_measured_jump_goes_on_at_its_fastest_not_at_the_landing_frame_cut_short()
    {
        var measured = HeroReach.Ballistic(140, 900, 0.2f, 105);
        // The floor cuts the last frame short, as the game's floor does: it tells nothing of the fall.
        var rise = measured.Rise.Take(measured.Rise.Count - 1).Append(0.2f).ToList();
        var landed = measured with { Rise = rise };
        var later = rise.Count + 30;
        Assert.True(landed.HeightAt(later) < -30 * 2, $"{landed.HeightAt(later)} units after half a second more");
        // Nine tiles across and two down is beyond the run's speed in the air.
        Assert.False(landed.CanJump(9, -2));
    }
}
