/*
 * Checks the stack of states that drives a simple entity: pushing, popping, and the timer that
 * pops or swaps the top state. Entering happens at once inside the push or pop, while the update
 * of the top state runs when a frame is stepped. Behaviour records each call, so the tests can
 * compare the exact order of enters and updates.
 */
using Varrowind.Gameplay.Core.StateMachines;
using Varrowind.Gameplay.Enemies.Simple;

namespace Varrowind.Gameplay.Tests.Enemies.Simple;

public sealed class SimpleEntityBrainTests
{
    /// <summary>Two states made of one object's own methods, as behaviours make them, writing down what ran.</summary>
    private sealed class Behaviour
    {
        public List<string> Ran { get; } = [];

        /// <summary>
        /// Each read makes a new state, so comparing with b.Rest works only because states built
        /// from the same methods of the same object are equal.
        /// </summary>
        public StackFSMState Rest => new(RestEnter, RestUpdate);

        public StackFSMState Strike => new(StrikeEnter, StrikeUpdate);

        private void RestEnter() => Ran.Add("rest");

        private void RestUpdate() => Ran.Add("resting");

        private void StrikeEnter() => Ran.Add("strike");

        private void StrikeUpdate() => Ran.Add("striking");
    }

    [Fact]
    public void Pushes_enter_once_pops_enter_the_state_below_again_and_the_last_state_stays()
    {
        using var game = new SimpleGame();
        var brain = game.Entity(0, 0).Brain!;
        var b = new Behaviour();
        game.Frames();
        Assert.Equal(default, brain.GetCurrentState());

        brain.PushState(b.Rest);
        // This push is ignored because Rest is already on top. If it were stacked, two pops would
        // still leave one below and the refusal logged later would not happen.
        brain.PushState(b.Rest);
        game.Frames();
        brain.PushState(b.Strike);
        game.Frames();
        brain.PopState();
        // Only Rest is left, so this pop is refused and logged, and Rest is not entered again.
        brain.PopState();
        game.Frames();

        Assert.Equal(["rest", "resting", "strike", "striking", "rest", "resting"], b.Ran);
        Assert.Equal(b.Rest, brain.GetCurrentState());
        Assert.Single(brain.stack);
        Assert.Contains("Simple tried to pop the last state from Stack FSM!", game.LogLines);
    }

    [Fact]
    public void The_timer_pops_once_it_is_below_zero_and_asks_its_condition_only_then()
    {
        using var game = new SimpleGame();
        var brain = game.Entity(0, 0).Brain!;
        var b = new Behaviour();
        brain.PushState(b.Rest);
        brain.PushState(b.Strike);
        brain.SetTimer(0.1f);
        var asked = 0;
        var popped = new List<bool>();
        // The limit of ten frames ends the loop even if the timer never pops.
        for (var i = 0; i < 10 && !popped.Contains(true); i++)
        {
            game.Frames();
            popped.Add(
                brain.UpdateTimerAndPopState(() =>
                {
                    asked++;
                    // Refuses the first time. The timer stays expired after that, so the condition
                    // is asked again on the next frame.
                    return asked > 1;
                })
            );
        }

        // 0.1 s is six frames: the seventh is the first below zero, whose condition refuses; the eighth pops.
        Assert.Equal(2, asked);
        // The index counts from zero, so 7 is the eighth frame.
        Assert.Equal(7, popped.IndexOf(true));
        Assert.Equal(b.Rest, brain.GetCurrentState());
    }

    [Fact]
    public void A_timed_swap_leaves_the_state_and_enters_the_one_below_and_then_the_new_one()
    {
        using var game = new SimpleGame();
        var brain = game.Entity(0, 0).Brain!;
        var b = new Behaviour();
        brain.PushState(b.Rest);
        brain.PushState(b.Strike);
        brain.SetTimer(0);
        // A timer at exactly zero does not pop yet; the time of this frame takes it below.
        game.Frames();

        Assert.True(brain.UpdateTimerAndPopAndPushState(b.Strike));
        // The second rest comes from the pop uncovering Rest, and the last strike from the push
        // that follows.
        Assert.Equal(["rest", "strike", "striking", "rest", "strike"], b.Ran);
        // The stack lists its top state first.
        Assert.Equal([b.Strike, b.Rest], brain.stack);
    }
}
