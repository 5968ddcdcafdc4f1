/*
 * Pins down the order in which components get their life cycle calls, by letting small components
 * write to a shared journal. Tests build objects directly or from a template, run frames, and
 * compare the journal with an exact list, often clearing it first so that only the latest step
 * counts. Awake and OnEnable come while an object is being made, Start waits for the next frame,
 * and destruction waits for a frame's end. Other tests cover held updates, exceptions in a step
 * and debug drawing.
 */
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Scenes;

public sealed class LifeCycleTests
{
    /// <summary>
    /// The name goes in front of each entry, so several recorders can share one journal and their
    /// order against each other shows.
    /// </summary>
    private sealed class Recorder(List<string> journal, string name) : Component
    {
        protected internal override void Awake() => journal.Add(name + ".Awake");

        protected internal override void OnEnable() => journal.Add(name + ".OnEnable");

        protected internal override void Start() => journal.Add(name + ".Start");

        protected internal override void Update() => journal.Add(name + ".Update");

        protected internal override void LateUpdate() => journal.Add(name + ".LateUpdate");

        protected internal override void OnDisable() => journal.Add(name + ".OnDisable");

        protected internal override void OnDestroy() => journal.Add(name + ".OnDestroy");
    }

    /// <summary>
    /// Overrides nothing, which is what the test of component traits needs.
    /// </summary>
    private sealed class Idle : Component { }

    /// <summary>Writes its name each step, and whether the pass had come to it before that.</summary>
    private sealed class Holder(List<string> journal, string name) : Component
    {
        /// <summary>
        /// Opens the component's inherited hold switch to the tests, as the next property does for
        /// its pass flag.
        /// </summary>
        public bool Held
        {
            get => UpdatesHeld;
            set => UpdatesHeld = value;
        }

        public bool Passed => PassedThisFrame;

        protected internal override void Update() => journal.Add(name);
    }

    /// <summary>
    /// Reports on another component from within its own update, so its place in the row decides
    /// whether the other has already been passed.
    /// </summary>
    private sealed class Asking(List<string> journal, Holder asked) : Component
    {
        protected internal override void Update() => journal.Add("passed " + asked.Passed);
    }

    [Fact]
    public void A_template_is_wired_before_anything_in_it_wakes_and_starts_on_the_next_frame()
    {
        using var game = new TestGame();
        var journal = new List<string>();
        // The wiring callback has to run before any Awake, so that a component can use its links
        // when it wakes. Both objects then wake before either is enabled.
        var template = new Template(
            "Pair",
            () =>
                new SceneObject("Parent")
                    .With(new Recorder(journal, "a"))
                    .WithChildren(new SceneObject("Child").With(new Recorder(journal, "b")))
                    .Wire(() => journal.Add("wired"))
        );

        game.Runtime.Instantiate(template);
        Assert.Equal(["wired", "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable"], journal);

        journal.Clear();
        game.Frames();
        // Each phase goes through parent and child before the next phase begins, so b has started
        // by the time a gets its first update.
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], journal);
    }

    [Fact]
    public void A_component_that_holds_its_steps_keeps_its_place_and_knows_when_the_pass_has_gone_by()
    {
        using var game = new TestGame();
        var journal = new List<string>();
        var held = new Holder(journal, "b");
        // One asker stands before the held component and one after it. In each pass the first must
        // see False and the second True, whether or not the component is held.
        new SceneObject("Row").With(
            new Holder(journal, "a"),
            new Asking(journal, held),
            held,
            new Asking(journal, held)
        );
        new SceneObject("Later").With(new Holder(journal, "c"));
        game.Frames();
        journal.Clear();

        held.Held = true;
        // While held, "b" is missing from the journal, yet the pass still marks its place. After
        // the frame the flag stays set until the next pass begins.
        game.Frames(2);
        Assert.Equal(["a", "passed False", "passed True", "c", "a", "passed False", "passed True", "c"], journal);
        Assert.True(held.Passed);

        journal.Clear();
        held.Held = false;
        game.Frames();
        Assert.Equal(["a", "passed False", "b", "passed True", "c"], journal);
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated_and_starts_only_while_active()
    {
        using var game = new TestGame();
        var journal = new List<string>();
        var level = game.Runtime.Instantiate(
            new Template("Level", () => new SceneObject("Level").With(new Recorder(journal, "x")))
        );
        // Switched off before its first frame, the object has been awake and enabled but not
        // started. Start comes in the first frame that finds it active, and Awake is not repeated.
        level.SetActive(false);
        game.Frames(3);
        Assert.Equal(["x.Awake", "x.OnEnable", "x.OnDisable"], journal);

        journal.Clear();
        level.SetActive(true);
        game.Frames();
        Assert.Equal(["x.OnEnable", "x.Start", "x.Update", "x.LateUpdate"], journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_the_object_is_missing()
    {
        using var game = new TestGame();
        var journal = new List<string>();
        var thing = new SceneObject("Thing").With(new Recorder(journal, "t"));
        game.Frames();
        // Destroy only marks the object: it still exists, and it gets the updates of one more
        // frame before it is disabled and then destroyed.
        SceneObject.Destroy(thing);
        Assert.True(thing.Exists());
        journal.Clear();
        game.Frames();
        Assert.Equal(["t.Update", "t.LateUpdate", "t.OnDisable", "t.OnDestroy"], journal);
        Assert.False(thing.Exists());
        Assert.DoesNotContain(thing, game.Runtime.Scene.Objects);
    }

    [Fact]
    public void A_disabled_component_gets_no_steps_and_resumes_without_starting_again()
    {
        using var game = new TestGame();
        var journal = new List<string>();
        var recorder = new Recorder(journal, "r");
        new SceneObject("Thing").With(recorder);
        game.Frames();
        journal.Clear();
        // Disabling is reported at once and the two frames add nothing. After enabling, no second
        // Start appears, since the component had already started.
        recorder.Enabled = false;
        game.Frames(2);
        Assert.Equal(["r.OnDisable"], journal);
        journal.Clear();
        recorder.Enabled = true;
        game.Frames();
        Assert.Equal(["r.OnEnable", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void An_exception_in_a_step_is_a_fault_and_the_frame_goes_on()
    {
        // A bare runtime is stepped by hand here, as this test expects faults and reads them
        // itself.
        var runtime = new Runtime(new LayerTable("Default"));
        using var scope = runtime.Enter();
        var journal = new List<string>();
        new SceneObject("Bad").With(new Throwing());
        new SceneObject("Good").With(new Recorder(journal, "g"));
        runtime.Step(1.0 / 60);
        runtime.Step(1.0 / 60);
        Assert.Contains("g.Update", journal);
        // The update throws in both steps, so two faults are counted, but the message is the same
        // and is kept once.
        Assert.Equal(2, runtime.Faults.Count);
        Assert.Single(runtime.Faults.Messages);
    }

    private sealed class Throwing : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// The traits are found from the type alone, with no instance and no running game.
    /// </summary>
    [Fact]
    public void A_component_that_overrides_no_step_is_in_no_pass() =>
        Assert.Equal(ComponentTraits.None, ComponentTraitsOf.Find(typeof(Idle)));

    private sealed class Sketch : Component
    {
        public int Drawn;

        protected internal override void DrawGizmos() => Drawn++;
    }

    [Fact]
    public void The_editor_drawing_runs_only_while_the_debug_drawing_is_on()
    {
        using var game = new TestGame();
        new SceneObject("Sketch").With(new Sketch(), out var sketch);
        game.Frames(2);
        Assert.Equal(0, sketch.Drawn);
        // The two frames before this drew nothing and are not made up for: the count goes from 0
        // to 2, one for each frame with the switch on.
        game.Runtime.Graphics.Debug.Enabled = true;
        game.Frames(2);
        Assert.Equal(2, sketch.Drawn);
    }
}
