/*
 * Checks when routines resume, by letting each write one word before its wait and one after it. A
 * test starts a routine on an empty Host component, steps the game a known number of frames and
 * reads the journal. The cases cover game time, real time, frame counts and waiting for another
 * routine, and what switching off the component or its object does.
 */
using System.Collections;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Host : Component { }

    /// <summary>
    /// The first word is written during the StartRoutine call itself; the second needs the wait to
    /// be over.
    /// </summary>
    private static IEnumerator Steps(List<string> journal, IWait wait)
    {
        journal.Add("before");
        yield return wait;
        journal.Add("after");
    }

    /// <summary>
    /// The pairs fit 60 frames a second: 0.2 seconds is 12 frames. The test looks one frame early
    /// and then on the frame itself, so a routine that is off by one either way fails.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.2f, 12)]
    [InlineData(0.1f, 6)]
    public void A_routine_runs_at_once_to_its_first_wait_and_resumes_after_game_seconds(float seconds, int frames)
    {
        using var game = new TestGame();
        new SceneObject("Host").With(new Host(), out var h);
        var journal = new List<string>();
        h.StartRoutine(Steps(journal, Wait.Seconds(seconds)));
        Assert.Equal(["before"], journal);
        game.Frames(frames - 1);
        Assert.Equal(["before"], journal);
        game.Frames(1);
        Assert.Equal(["before", "after"], journal);
    }

    [Fact]
    public void Game_seconds_stop_while_paused_and_real_seconds_do_not()
    {
        using var game = new TestGame();
        new SceneObject("Host").With(new Host(), out var h);
        var game1 = new List<string>();
        var real = new List<string>();
        h.StartRoutine(Steps(game1, Wait.Seconds(0.1f)));
        h.StartRoutine(Steps(real, Wait.RealSeconds(0.1f)));
        // With the scale at 0 no game time passes, while ten frames are more than the six that 0.1
        // real seconds take.
        game.Runtime.Time.TimeScale = 0;
        game.Frames(10);
        Assert.Equal(["before"], game1);
        Assert.Equal(["before", "after"], real);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_but_disabling_the_component_does_not()
    {
        using var game = new TestGame();
        var host = new SceneObject("Host").With(new Host(), out var h);
        var kept = new List<string>();
        h.StartRoutine(Steps(kept, Wait.Frames(2)));
        h.Enabled = false;
        game.Frames(3);
        Assert.Equal(["before", "after"], kept);

        var ended = new List<string>();
        var routine = h.StartRoutine(Steps(ended, Wait.Frames(2)));
        // The object goes inactive before the two frames are over, and its routine is ended for
        // good: the handle reports that it no longer runs.
        host.SetActive(false);
        game.Frames(3);
        Assert.Equal(["before"], ended);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_can_wait_for_another()
    {
        using var game = new TestGame();
        new SceneObject("Host").With(new Host(), out var h);
        var inner = h.StartRoutine(Steps([], Wait.Frames(3)));
        var journal = new List<string>();
        // The handle of a started routine is itself a wait. The inner one needs three frames, so
        // after two the outer one must still be waiting.
        h.StartRoutine(Steps(journal, inner));
        game.Frames(2);
        Assert.Equal(["before"], journal);
        game.Frames(2);
        Assert.Equal(["before", "after"], journal);
    }
}
