/*
 * Checks that steady running and jumping allocate no managed memory except for the clips they
 * start. Steady repeats a round of input until it is warm, then measures a few rounds and reports
 * the cheapest with its number of clip changes. A handler on the skeleton's Ended event counts
 * those changes, and the test allows TrackEntryBytes for each.
 */
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Content.Tests.Hero;

public sealed class HeroAllocationTests
{
    private const int WarmUpRounds = 20;
    private const int MeasuredRounds = 3;

    /// <summary>Bytes: the skeleton's record of a clip started, the one thing that a change of clip makes.</summary>
    private const long TrackEntryBytes = 96;

    [Fact]
    public void Running_and_jumping_to_and_fro_allocates_nothing_beyond_the_clips_started()
    {
        // Walls at both ends keep him on the floor however many rounds are run.
        using var level = new HeroLevel().Floor(0, 0, 60).Wall(0, 1, 10).Wall(60, 1, 10);
        var hero = level.Hero(480, HeroLevel.Tile);
        var changes = 0;
        Action<Varrowind.Engine.Animation.Skeletons.TrackEntry> counted = _ => changes++;
        hero.skeletonAnimation?.Ended += counted;

        var steadyRun = Steady(
            () =>
            {
                level.Down(Key.Right);
                level.Frames(30);
                level.Up(Key.Right);
                level.Down(Key.Left);
                level.Frames(30);
                level.Up(Key.Left);
            },
            ref changes,
            out var runChanges
        );
        // The counter goes by reference because the handler raises it while the round runs; a copy
        // would never show a change.
        var toAndFro = Steady(() => RunAndJump(level), ref changes, out var jumpChanges);

        Assert.InRange(steadyRun, 0, runChanges * TrackEntryBytes);
        // Without this a counter that was never hooked up would go unnoticed here. With four
        // changes, say, the limit below is 384 bytes.
        Assert.True(jumpChanges > 0);
        Assert.InRange(toAndFro, 0, jumpChanges * TrackEntryBytes);
        Assert.Equal(Player.States.Normal, hero.State);
    }

    private static void RunAndJump(HeroLevel level)
    {
        // A span of constants needs no array on the heap, so the round adds nothing of its own to
        // the measure.
        foreach (var key in (ReadOnlySpan<Key>)[Key.Right, Key.Left])
        {
            level.Down(key);
            level.Frames(10);
            level.Down(Key.Space);
            level.Frames(20);
            level.Up(Key.Space);
            level.Frames(30);
            level.Up(key);
            level.Frames(5);
        }
    }

    /// <summary>The least that a round allocates once warm, and the clip changes in that round.</summary>
    private static long Steady(Action round, ref int changes, out int changesInRound)
    {
        // First runs pay for one-time costs such as compiling methods and growing buffers, so
        // these rounds are not measured.
        for (var i = 0; i < WarmUpRounds; i++)
            round();
        var least = long.MaxValue;
        changesInRound = 0;
        for (var i = 0; i < MeasuredRounds; i++)
        {
            var start = changes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The bytes and the changes must come from the same round, or the limit would be set
            // by one round and tested on another. The counter reads this thread only, so work on
            // other threads is left out.
            if (bytes < least)
            {
                least = bytes;
                changesInRound = changes - start;
            }
        }
        return least;
    }
}
