/*
 * Checks the rules of the level string over many seeds: where the start lies, which border stays
 * solid and how a room's type follows from its neighbours. Each seed gets its own runtime, which
 * is entered while the level is made and while the caller examines it. Cells are read by column
 * and row, with row 0 at the top.
 */
using Varrowind.Engine;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Generation;

namespace Varrowind.Gameplay.Tests.World.Generation;

public sealed class RandomLevelUtilTests
{
    private const int Width = 10;
    private const int Height = 6;

    /// <summary>Level strings of the manager's walk, one for each seed.</summary>
    private static IEnumerable<string> Levels(int count)
    {
        // Being an iterator, it pauses at the yield with the runtime still entered. The check for
        // faults runs when the caller asks for the next level, so a loop that stopped early would
        // skip it for the last one.
        for (var seed = 1UL; seed <= (ulong)count; seed++)
        {
            var runtime = new Runtime(GameLayers.Table(), seed);
            using var _ = runtime.Enter();
            yield return RandomLevelUtil.GenerateRandomLevel(Width, Height, Width * Height, 0, -1)!;
            Assert.Empty(runtime.Faults.Messages);
        }
    }

    /// <summary>
    /// A place outside the grid counts as solid, so callers can look at neighbours without checking
    /// the edges. In a grid ten wide, (1, 2) is character 21.
    /// </summary>
    private static char At(string level, int x, int y) =>
        x is >= 0 and < Width && y is >= 0 and < Height ? level[x + Width * y] : RandomLevelUtil.Solid;

    [Fact]
    public void The_start_is_in_column_one_its_right_neighbour_is_on_the_path_and_no_room_touches_the_border()
    {
        var startRows = new HashSet<int>();
        foreach (var level in Levels(200))
        {
            Assert.Equal(Width * Height, level.Length);
            var start = level.IndexOf(RandomLevelUtil.Start, StringComparison.Ordinal);
            var (x, y) = (start % Width, start / Width);
            startRows.Add(y);
            Assert.Equal(1, x);
            Assert.NotEqual(RandomLevelUtil.Solid, At(level, x + 1, y));
            for (var i = 0; i < level.Length; i++)
                if (level[i] != RandomLevelUtil.Solid)
                    Assert.True(i % Width is > 0 and < Width - 1 && i / Width is > 0 and < Height - 1, level);
        }
        // Over 200 seeds the start has to turn up in each of the four inner rows and in no other.
        Assert.Equal([1, 2, 3, 4], startRows.Order());
    }

    [Fact]
    public void A_room_with_a_room_below_opens_to_the_bottom_and_else_one_with_a_room_above_opens_to_the_top()
    {
        var seen = 0;
        foreach (var level in Levels(200))
            for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                var room = At(level, x, y);
                if (room is RandomLevelUtil.Solid or RandomLevelUtil.Start)
                    continue;
                // A room below is tested first because it wins: with rooms on both sides the type
                // must be the one open to the bottom.
                if (At(level, x, y + 1) != RandomLevelUtil.Solid)
                {
                    Assert.Equal(RandomLevelUtil.OpenBottom, room);
                    seen += At(level, x, y - 1) != RandomLevelUtil.Solid ? 1 : 0;
                }
                else if (At(level, x, y - 1) != RandomLevelUtil.Solid)
                    Assert.Equal(RandomLevelUtil.OpenTop, room);
            }
        // Without such a room in the sample, the precedence would never have been put to the test.
        Assert.True(seen > 0, "no room had rooms both above and below it");
    }

    [Fact]
    public void A_grid_too_low_for_an_inner_row_keeps_its_rooms_on_row_one()
    {
        var runtime = new Runtime(GameLayers.Table());
        using var _ = runtime.Enter();
        var level = RandomLevelUtil.GenerateRandomLevel(8, 2, 16, 0, -1)!;
        // Row 0 is solid, and row 1 starts with a solid cell and the start. The last range covers
        // columns 2 to 6 and leaves out the right border.
        Assert.Equal(("00000000", "0a"), (level[..8], level[8..10]));
        Assert.DoesNotContain(RandomLevelUtil.Solid, level[10..15]);
    }
}
