/*
 * Checks how platform entries in a level's text are read and built, without playing them. Bad
 * entries go to the reader alone, which must throw an error naming the file, the line and the
 * problem. Good maps are built into scene objects, whose group, speed and boxes are then compared
 * with figures worked out from the map's cells of 16 units.
 */
using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Content.Tests.Levels;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Gameplay.World;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Content.Tests.Pieces.Platforms;

public sealed class PlatformPiecesTests
{
    /// <summary>
    /// A label for error messages: the text itself is handed to the reader beside it.
    /// </summary>
    private const string File = "content/levels/Test.yaml";

    /// <summary>A map whose rows of marks are given, the second on line 4, and the list from line 6 on.</summary>
    private static string Level(string upper, string lower, string things) =>
        $"map: |\n  #{upper}#\n  #@{lower}#\n  ##########\nthings:\n{things}";

    /// <summary>
    /// Appended to the entries that need a valid target, so that the fault under test is the one
    /// reported.
    /// </summary>
    private const string Point = "  - mark: a\n    kind: point\n";

    [Theory]
    [InlineData(
        "........",
        "mm......",
        "  - mark: m\n    kind: moving-platform\n",
        6,
        "a moving-platform needs \"to\""
    )]
    [InlineData(
        "........",
        "mm......",
        "  - mark: m\n    kind: moving-block\n    to: z\n",
        8,
        "to names 'z', but no entry has that mark"
    )]
    [InlineData(
        "........",
        "mm....l.",
        "  - mark: m\n    kind: moving-platform\n    to: l\n  - mark: l\n    kind: lever\n",
        6,
        "to names 'l', a lever, not a point"
    )]
    [InlineData(
        "........",
        "mmm.....",
        "  - mark: m\n    kind: moving-platform\n    to: m\n",
        6,
        "to names 'm', a moving-platform, not a point"
    )]
    [InlineData(
        ".....a..",
        "mm......",
        "  - mark: m\n    kind: moving-block\n    to: a\n" + Point,
        6,
        "neither in the row nor in a column of the moving-block at column 3"
    )]
    [InlineData(
        "........",
        "mm....a.",
        "  - mark: m\n    kind: moving-platform\n    to: a\n    speed: 0\n" + Point,
        6,
        "speed of a moving-platform is above 0"
    )]
    [InlineData(
        "........",
        "mm....a.",
        "  - mark: m\n    kind: moving-block\n    to: a\n    speed: fast\n" + Point,
        6,
        "speed of a moving-block is a number, not \"fast\""
    )]
    [InlineData("........", "~.......", "  - mark: ~\n    kind: fading-platform\n", 6, "a mark is one character")]
    [InlineData(
        "........",
        "f.......",
        "  - mark: f\n    kind: fading-platform\n    hidden: maybe\n",
        6,
        "hidden is yes or no, not \"maybe\""
    )]
    public void A_platform_entry_that_cannot_work_is_reported_at_its_line(
        string upper,
        string lower,
        string things,
        int line,
        string says
    )
    {
        var error = Assert.Throws<ContentException>(() => LevelReader.Read(File, "Test", Level(upper, lower, things)));

        Assert.Equal((File, line), (error.File, error.Line));
        Assert.Contains(says, error.Problem);
    }

    [Fact]
    public void A_push_block_is_filed_with_the_pieces_that_are_never_switched_off_so_that_one_on_a_plate_holds_it()
    {
        using var built = new BuiltLevel(
            """
            map: |
              #..........#
              #@..[......#
              ############
            """
        );

        // Both groups are looked at because a block that was switched off would let go of the
        // plate under it.
        Assert.Contains(built.Children("Interactables"), piece => piece.GetComponent<PushBlock>() is not null);
        Assert.DoesNotContain(built.Children("Obstacles"), piece => piece.GetComponent<PushBlock>() is not null);
    }

    [Fact]
    public void A_travelling_piece_sets_out_towards_its_point_between_a_bumper_at_its_start_and_one_past_the_point()
    {
        using var built = new BuiltLevel(
            """
            map: |
              #...b.......#
              #...........#
              #@..uu......#
              #mmm.....a..#
              #############
            things:
              - mark: m
                kind: moving-platform
                to: a
                speed: 30
              - mark: a
                kind: point
              - mark: u
                kind: moving-block
                to: b
              - mark: b
                kind: point
            """
        );
        var platform = built.Find("Moving Platform").GetComponent<MovingPlatform>()!;
        var block = built.Find("Moving Block").GetComponent<MovingBlock>()!;
        // The platform takes its speed of 30 from the entry; the block has none there and gets 48.
        // The direction comes from the point: a lies to the right in the same row, b above in the
        // same column.
        Assert.Equal(new Vector2(30, 0), platform.Speed);
        Assert.Equal(new Vector2(0, 48), block.Speed);

        // The comparison below keeps order: the platform's start and end bumpers, then the
        // block's.
        var bumpers = built
            .Children("Obstacles")
            .Where(o => o.Name == "Bumper")
            .Select(b => b.GetComponent<BoxCollider>()!.Bounds)
            .Select(b => (b.Min.X, b.Max.X, b.Min.Y, b.Max.Y))
            .ToList();
        // The platform's deck is 8 deep at the top of its row; the block a tile square.
        Assert.Equal(
            [(0, 16, 24, 32), (160, 176, 24, 32), (64, 96, 16, 32), (64, 96, 80, 96)],
            bumpers.Select(b => ((int)b.Item1, (int)b.Item2, (int)b.Item3, (int)b.Item4))
        );
    }
}
