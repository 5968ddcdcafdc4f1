/*
 * Checks the state machine that drives a component through methods named after an enum value and a
 * phase, such as Run_Update. Each test spawns an owner whose Awake builds the machine, changes its
 * state, steps the runtime and compares the journal that the phase methods write. Two kinds of
 * owner are used: one for the order of calls in a frame, and a door with a slow exit for changes
 * requested in the middle of a transition. The runtime is entered before each test and left after
 * it, and a fault it has gathered fails the test.
 */
using System.Collections;
using Varrowind.Engine;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.StateMachines;

namespace Varrowind.Gameplay.Tests.Core.StateMachines;

public sealed class StateMachineTests : IDisposable
{
    private readonly Runtime runtime = new(new LayerTable("Default"));
    /// <summary>
    /// Keeps the runtime entered for the length of a test; scene objects are created without naming
    /// a runtime, so this must be open before the first one.
    /// </summary>
    private readonly Runtime.Scope scope;

    public StateMachineTests() => scope = runtime.Enter();

    public void Dispose()
    {
        scope.Dispose();
        // Faults inside stepped code are gathered by the runtime, so without this check a test
        // could pass over an error in a phase method.
        Assert.Empty(runtime.Faults.Messages);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            runtime.Step(1.0 / 60);
    }

    /// <summary>
    /// Hurt has no phase methods in the owner below, which shows that a state may go without them.
    /// </summary>
    private enum Mode
    {
        Idle,
        Run,
        Dash,
        Hurt,
    }

    /// <summary>A small owner whose phase methods write what happens into a journal.</summary>
    private sealed class Owner : Component
    {
        public readonly List<string> Journal = [];
        public StateMachine<Mode>? Machine;

        /// <summary>
        /// The two callbacks are the hooks that run before and after the state's update in each
        /// frame.
        /// </summary>
        protected override void Awake() =>
            Machine = StateMachine<Mode>.Initialize(this, () => Journal.Add("hook1"), () => Journal.Add("hook2"));

        /// <summary>
        /// The phase methods here are found by name, with no direct call, so renaming one or its
        /// enum value silently cuts the link.
        /// </summary>
        private void Idle_Enter() => Journal.Add("Idle.Enter");

        private void Idle_Exit() => Journal.Add("Idle.Exit");

        private void Idle_Update() => Journal.Add("Idle.Update");

        private void Run_Enter() => Journal.Add("Run.Enter");

        private void Run_Update() => Journal.Add("Run.Update");

        private void Run_LateUpdate() => Journal.Add("Run.LateUpdate");

        /// <summary>
        /// An enter phase may be a routine: it runs up to its first yield during the change and
        /// goes on over later frames.
        /// </summary>
        private IEnumerator Dash_Enter()
        {
            Journal.Add("Dash.Enter begins");
            yield return Wait.Frames(3);
            Journal.Add("Dash.Enter ends");
        }

        private void Dash_Update() => Journal.Add("Dash.Update");

        // No state of that name: ignored.
        private void LedgeGrab_Update() => Journal.Add("LedgeGrab.Update");

        /// <summary>
        /// Gives the tests a non-null machine and fails clearly if Awake has not run.
        /// </summary>
        public StateMachine<Mode> M => Machine ?? throw new InvalidOperationException("not awake");
    }

    private Owner Spawn()
    {
        new SceneObject("Owner").With(new Owner(), out var owner);
        return owner;
    }

    [Fact]
    public void A_change_runs_exit_then_enter_and_a_change_to_the_current_state_does_nothing()
    {
        var owner = Spawn();
        var changes = new List<Mode>();
        owner.M.Changed += changes.Add;
        owner.M.ChangeState(Mode.Idle);
        owner.M.ChangeState(Mode.Run);
        owner.M.ChangeState(Mode.Run);
        // The first change has no state to leave, so the journal starts with an enter. The second
        // request for Run adds neither a call nor a Changed event.
        Assert.Equal(["Idle.Enter", "Idle.Exit", "Run.Enter"], owner.Journal);
        Assert.Equal([Mode.Idle, Mode.Run], changes);
        Assert.Equal(Mode.Run, owner.M.State);
    }

    [Fact]
    public void Each_frame_runs_the_first_hook_the_state_and_the_second_hook_and_after_it_the_late_step()
    {
        var owner = Spawn();
        owner.M.ChangeState(Mode.Run);
        // Drops the enter entry, so that what remains is the work of one frame.
        owner.Journal.Clear();
        Frames(1);
        Assert.Equal(["hook1", "Run.Update", "hook2", "Run.LateUpdate"], owner.Journal);
    }

    [Fact]
    public void A_disabled_owner_still_gets_both_hooks_but_not_its_state()
    {
        var owner = Spawn();
        owner.M.ChangeState(Mode.Idle);
        owner.Enabled = false;
        owner.Journal.Clear();
        Frames(1);
        // The hooks do not depend on the owner being enabled; only Idle.Update is missing.
        Assert.Equal(["hook1", "hook2"], owner.Journal);
    }

    [Fact]
    public void A_change_into_a_routine_enter_completes_at_once_and_the_routine_goes_on_by_itself()
    {
        var owner = Spawn();
        owner.M.ChangeState(Mode.Idle);
        owner.Journal.Clear();
        owner.M.ChangeState(Mode.Dash);
        Assert.Equal(Mode.Dash, owner.M.State);
        // The waiting enter routine does not hold the transition open, which is why Dash.Update
        // already runs in the next frame.
        Assert.False(owner.M.IsInTransition);
        Frames(1);
        Assert.Equal(["Idle.Exit", "Dash.Enter begins", "hook1", "Dash.Update", "hook2"], owner.Journal);

        // An overwriting change does not stop the running enter routine: it still takes its last step.
        owner.M.ChangeState(Mode.Hurt, StateTransition.Overwrite);
        // Together with the frame stepped above, this outlasts the routine's wait of three frames.
        Frames(3);
        Assert.Contains("Dash.Enter ends", owner.Journal);
        Assert.Equal(Mode.Hurt, owner.M.State);
    }

    [Fact]
    public void A_method_named_for_no_state_is_ignored_and_the_state_cannot_be_read_before_the_first_change()
    {
        var owner = Spawn();
        Assert.Throws<InvalidOperationException>(() => owner.M.State);
        // Stepping without a state is allowed; the faults checked at the end would show otherwise.
        Frames(2);
        Assert.DoesNotContain(owner.Journal, line => line.StartsWith("LedgeGrab", StringComparison.Ordinal));
    }

    /// <summary>
    /// Has no values, so no machine can be built from it.
    /// </summary>
    private enum Nothing { }

    private sealed class EmptyOwner : Component { }

    private enum Single
    {
        Only,
    }

    /// <summary>
    /// Its method has a matching name but takes a parameter, so it cannot be bound as an update
    /// phase.
    /// </summary>
    private sealed class MisshapenOwner : Component
    {
        private void Only_Update(int frames) { }
    }

    [Fact]
    public void Misuse_is_reported_by_its_error()
    {
        new SceneObject("A").With(new EmptyOwner(), out var empty).With(new MisshapenOwner(), out var misshapen);
        var noValues = Assert.Throws<ArgumentException>(() => StateMachine<Nothing>.Initialize(empty));
        Assert.Equal("Enum provided to Initialize must have at least 1 visible definition", noValues.Message);
        var wrongShape = Assert.Throws<ArgumentException>(() => StateMachine<Single>.Initialize(misshapen));
        Assert.Equal("Unabled to create delegate for method called Only_Update", wrongShape.Message);
        // An owner without phase methods is accepted; the error comes only from asking for the
        // undefined value 7.
        var machine = StateMachine<Single>.Initialize(empty);
        var unknown = Assert.Throws<ArgumentException>(() => machine.ChangeState((Single)7));
        Assert.StartsWith("No state with the name 7 can be found.", unknown.Message);
    }

    private enum Door
    {
        Closed,
        Opening,
        Open,
        Locked,
    }

    /// <summary>A door whose closing takes frames, to show the safe change's redirect and queue.</summary>
    private sealed class SlowDoor : Component
    {
        public readonly List<string> Journal = [];
        public StateMachine<Door>? Machine;

        protected override void Awake() => Machine = StateMachine<Door>.Initialize(this);

        /// <summary>
        /// Keeps a transition out of Closed open for two frames, which gives a second request time
        /// to arrive.
        /// </summary>
        private IEnumerator Closed_Exit()
        {
            Journal.Add("Closed.Exit begins");
            yield return Wait.Frames(2);
            Journal.Add("Closed.Exit ends");
        }

        private void Opening_Enter() => Journal.Add("Opening.Enter");

        private void Locked_Enter() => Journal.Add("Locked.Enter");

        private IEnumerator Open_Enter()
        {
            Journal.Add("Open.Enter begins");
            // Asks for the next state while the change into Open is still starting this routine,
            // so the request has to wait its turn.
            Machine?.ChangeState(Door.Locked);
            yield return null;
        }

        public StateMachine<Door> M => Machine ?? throw new InvalidOperationException("not awake");
    }

    [Fact]
    public void A_safe_change_during_an_exit_routine_redirects_the_transition()
    {
        new SceneObject("Door").With(new SlowDoor(), out var door);
        door.M.ChangeState(Door.Closed);
        door.M.ChangeState(Door.Opening);
        Assert.True(door.M.IsInTransition);
        // The exit is already running, so this request only replaces the destination. Closed.Exit
        // runs once to its end, and Opening.Enter never appears.
        door.M.ChangeState(Door.Locked);
        Frames(3);
        Assert.Equal(["Closed.Exit begins", "Closed.Exit ends", "Locked.Enter"], door.Journal);
        Assert.Equal(Door.Locked, door.M.State);
    }

    [Fact]
    public void A_safe_change_while_an_enter_routine_starts_waits_for_the_transition_to_end()
    {
        new SceneObject("Door").With(new SlowDoor(), out var door);
        door.M.ChangeState(Door.Open);
        // The request for Locked was made inside the change but not carried out in it, so the
        // state right afterwards is still Open.
        Assert.Equal(Door.Open, door.M.State);
        Frames(2);
        Assert.Equal(["Open.Enter begins", "Locked.Enter"], door.Journal);
        Assert.Equal(Door.Locked, door.M.State);
    }

    [Fact]
    public void Stack_states_are_equal_when_their_actions_are()
    {
        Action enter = () => { };
        Action update = () => { };
        // Two separate values built from the same delegates compare equal, and a difference in
        // just one of them is enough to make them unequal.
        Assert.True(new StackFSMState(enter, update) == new StackFSMState(enter, update));
        Assert.True(new StackFSMState(enter, null) != new StackFSMState(enter, update));
        // The default value equals a state built with two nulls, so a state without actions needs
        // no special form.
        Assert.Equal(new StackFSMState(null, null), default);
    }
}
