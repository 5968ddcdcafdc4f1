/*
 * Checks where trap characters and entries put their hazards, in a level that is built but not
 * played. One shared map holds spikes, lava, a pit, hanging spikes and a saw, and the tests
 * compare the world boxes of their triggers with figures worked out from the cells, 16 units each.
 * The last test gives entries wrong values and looks for the line and the problem in the error's
 * message.
 */
using Varrowind.Content.Levels;
using Varrowind.Content.Tests.Levels;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Content.Tests.Pieces.Traps;

public sealed class TrapPiecesTests
{
    private const string Level = """
        map: |
          #..........#
          #.v........#
          #..........#
          #.<#>..s.t.#
          #@^^^.;;;..#
          ######;;;,,#
        things:
          - mark: v
            kind: falling-spikes
          - mark: s
            kind: spinning-spikes
            to: t
          - mark: t
            kind: point
        """;

    /// <summary>The world box of a piece's trigger.</summary>
    private static Bounds Box(SceneObject piece)
    {
        // Exactly one trigger is expected on the piece itself; none or two would throw here.
        var colliders = new List<BoxCollider>();
        piece.GetComponents(colliders);
        return colliders.Single(c => c.IsTrigger).Bounds;
    }

    [Fact]
    public void Each_trap_character_places_its_hazard_and_a_row_of_one_is_one_piece_as_wide_as_the_row()
    {
        using var level = new BuiltLevel(Level);
        // A lookup gives an empty group for a name that is missing, so the checks below fail on
        // the count.
        var pieces = level.Children("Obstacles").ToLookup(o => o.Name);

        // Three marks make one box wider than a cell, which tells the bed from the two wall
        // spikes. Its cells span 32 to 80, and the trigger is 2 narrower at each end.
        var bed = Assert.Single(pieces["Spikes"], p => Box(p).Size.X > 16);
        Assert.Equal((34, 78, 16), (Box(bed).Min.X, Box(bed).Max.X, Box(bed).Min.Y));
        Assert.NotNull(bed.GetComponent<DamageHealthBaseOnTouchContinuously>());
        // Left of the wall and right of it, pointing away.
        var walls = pieces["Spikes"].Except([bed]).Select(p => Box(p)).OrderBy(b => b.Min.X).ToList();
        // The wall fills 48 to 64. Each trigger touches it and reaches 9 outwards, so 39 to 48 on
        // the left and 64 to 73 on the right.
        Assert.Equal((39, 48), (walls[0].Min.X, walls[0].Max.X));
        Assert.Equal((64, 73), (walls[1].Min.X, walls[1].Max.X));

        var surface = Assert.Single(pieces["Lava"]);
        // The surface spans columns 6 to 8 and its trigger ends at 27, 5 under the top of its row;
        // the deep lava below fills its row up to 16.
        Assert.Equal((96, 144, 27), (Box(surface).Min.X, Box(surface).Max.X, Box(surface).Max.Y));
        Assert.NotNull(surface.GetComponent<KillEntityOnTouch>());
        Assert.NotNull(LevelContract.Find(surface, "Embers"));
        Assert.Equal(16, Box(Assert.Single(pieces["Deep Lava"])).Max.Y);

        var pit = Assert.Single(pieces["Pit"]);
        Assert.Equal((144, 176, 0), (Box(pit).Min.X, Box(pit).Max.X, Box(pit).Min.Y));
        Assert.NotNull(pit.GetComponent<KillEntityOnTouch>());
    }

    [Fact]
    public void Hanging_spikes_watch_the_air_down_to_the_floor_and_a_saw_runs_between_its_place_and_its_point()
    {
        using var level = new BuiltLevel(Level);
        var hanging = level.Find("Falling Spikes");
        var sight = LevelContract.Find(hanging, "Sensor")!.GetComponent<BoxCollider>()!.Bounds;
        // The sensor reaches from 10 below the top of the spikes' row, 80, down to the floor at
        // 16. The other spikes in that column do not cut it short.
        Assert.Equal((16, 70), (sight.Min.Y, sight.Max.Y));

        var saw = level.Find("Spinning Spikes");
        var ends = saw.GetComponent<EndPointsHolder>()!.EndPoints.Select(p => p.Transform.Position.X);
        // The saw's own place comes first and its point second.
        Assert.Equal([7 * 16 + 8, 9 * 16 + 8], ends);
    }

    [Theory]
    [InlineData("up: maybe", "up of a flipping-spikes is true or false")]
    [InlineData("rise: high", "rise of a pillar is a number")]
    public void A_trap_entry_with_a_wrong_value_is_reported_at_its_line(string property, string problem)
    {
        var kind = property.StartsWith("up", StringComparison.Ordinal) ? "flipping-spikes" : "pillar";
        var text = $"map: |\n  #@x.\n  ####\nthings:\n  - mark: x\n    kind: {kind}\n    {property}\n";
        var error = Assert.Throws<ContentException>(() =>
        {
            using var _ = new BuiltLevel(text);
        });
        Assert.Contains("Test.yaml:5:", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }
}
