/*
 * Tests which contact messages reach components, in which frame and on which side. Zone and Walker
 * build overlapping or separate boxes whose Journal components write to one shared list, so a test
 * can see both sides of a contact. Contacts are worked out when a frame runs, so a test changes
 * something, runs frames and then reads the list. Where the order between the two objects is not
 * under test, the lines are sorted or filtered first.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Physics;

public sealed class ContactTests
{
    private const int Enemy = 3;

    /// <summary>Writes each contact it hears of as "Enter Other", "Stay Other" or "Exit Other".</summary>
    private sealed class Journal(List<string> lines) : Component
    {
        /// <summary>
        /// The listener's own name comes first, so the shared list tells who heard of whom.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => lines.Add($"{Name} enter {other.Name}");

        protected internal override void OnTriggerStay(Collider other) => lines.Add($"{Name} stay {other.Name}");

        protected internal override void OnTriggerExit(Collider other) => lines.Add($"{Name} exit {other.Name}");

        protected internal override void OnCollisionEnter(Collision collision) =>
            lines.Add($"{Name} hits {collision.OtherCollider.Name} {collision.Normal}");

        protected internal override void OnCollisionExit(Collision collision) =>
            lines.Add($"{Name} leaves {collision.OtherCollider.Name}");
    }

    /// <summary>
    /// The box is centred on the object and reaches 5 to each side. It is returned as well so that
    /// a test can resize or disable it.
    /// </summary>
    private static (SceneObject Zone, BoxCollider Box) Zone(List<string> lines, float x)
    {
        var box = new BoxCollider(10, 10) { IsTrigger = true };
        return (new SceneObject("Zone").At(x, 0).With(box, new Journal(lines)), box);
    }

    /// <summary>
    /// The walker has no rigid body and reaches 2 to each side, so it overlaps a zone at 0 only
    /// while its x is within 7 of it.
    /// </summary>
    private static SceneObject Walker(List<string> lines, float x, int layer = 0) =>
        new SceneObject("Walker", layer).At(x, 0).With(new BoxCollider(4, 4), new Journal(lines));

    [Fact]
    public void A_trigger_contact_reaches_both_objects_on_enter_stay_and_exit()
    {
        using var game = new TestGame();
        var lines = new List<string>();
        Zone(lines, 0);
        var walker = Walker(lines, 20);
        game.Frames();
        Assert.Empty(lines);

        walker.Transform.Position = new Vector3(3, 0, 0);
        // At x = 3 the walker covers 1 to 5, inside the zone. The first frame gives enter and the
        // second stay, once for each side.
        game.Frames(2);
        Assert.Equal(["Zone enter Walker", "Walker enter Zone", "Zone stay Walker", "Walker stay Zone"], lines);

        lines.Clear();
        walker.Transform.Position = new Vector3(7, 0, 0); // touching edges: no longer inside
        game.Frames();
        Assert.Equal(["Walker exit Zone", "Zone exit Walker"], lines.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_trigger_whose_listener_joins_it_later_hears_what_it_meets()
    {
        using var game = new TestGame();
        var lines = new List<string>();
        // Two silent triggers overlapping: nothing of theirs listens yet.
        var box = new BoxCollider(10, 10) { IsTrigger = true };
        var late = new SceneObject("Late").With(box);
        new SceneObject("Coin").With(new BoxCollider(4, 4) { IsTrigger = true });
        game.Frames();
        Assert.Empty(lines);

        late.AddComponent(new Journal(lines));
        // The overlap is a frame old, but the new listener must hear enter, not stay. Coin has no
        // listener, so one line is all there is.
        game.Frames();
        Assert.Equal(["Late enter Coin"], lines);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_trigger_it_was_in()
    {
        using var game = new TestGame();
        var lines = new List<string>();
        Zone(lines, 0);
        var walker = Walker(lines, 0);
        game.Frames();
        lines.Clear();
        SceneObject.Destroy(walker);
        game.Frames(2);
        // The contact is still reported once as staying, then ends. Only the zone hears the exit,
        // as the walker is gone by then.
        Assert.Equal(["Zone stay Walker", "Walker stay Zone", "Zone exit Walker"], lines);
    }

    [Fact]
    public void A_reshaped_or_reenabled_trigger_touches_afresh_and_a_disabled_one_leaves()
    {
        using var game = new TestGame();
        var lines = new List<string>();
        var (_, box) = Zone(lines, 0);
        Walker(lines, 0);
        game.Frames();
        lines.Clear();

        // A new size ends the old contact and starts another within the same frame, even though
        // the boxes overlap throughout.
        box.Size = new Vector2(12, 12);
        game.Frames();
        Assert.Equal(
            ["Walker exit Zone", "Walker enter Zone"],
            lines.Where(l => l.StartsWith("Walker", StringComparison.Ordinal))
        );

        lines.Clear();
        box.Enabled = false;
        game.Frames();
        // Disabling the trigger counts as leaving, and both sides hear of it although neither
        // moved.
        Assert.Equal(["Walker exit Zone", "Zone exit Walker"], lines.Order(StringComparer.Ordinal));

        lines.Clear();
        box.Enabled = true;
        game.Frames();
        Assert.Equal(["Walker enter Zone", "Zone enter Walker"], lines.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_body_landing_on_tiles_reports_a_collision_with_an_upward_normal()
    {
        using var game = new TestGame();
        var lines = new List<string>();
        var ground = new TileLayerCollider();
        new SceneObject("Ground", 1).With(ground);
        ground.SetCell(0, 0);
        // The coin's lower edge starts at 22 and the tile's top is at 16, so it falls 6 before it
        // hits.
        new SceneObject("Coin").At(8, 24).With(new BoxCollider(4, 4), new RigidBody(), new Journal(lines));
        game.Seconds(1);
        // The normal points from the ground up to the coin. A single line after a whole second
        // also shows that resting does not report new hits.
        Assert.Equal(["Coin hits Ground <0, 1>"], lines);

        // Taking the tile away ends the collision without the coin being moved by hand.
        ground.ClearCell(0, 0);
        game.Frames(2);
        Assert.Equal("Coin leaves Ground", lines[^1]);
    }

    [Fact]
    public void A_fault_in_a_contact_is_counted_and_the_step_goes_on()
    {
        var runtime = new Runtime(new LayerTable("Default"));
        // The objects below are made without naming a runtime, so this one must be entered before
        // they are created.
        using var scope = runtime.Enter();
        var lines = new List<string>();
        // The faulty component sits on the zone itself, beside its journal.
        Zone(lines, 0).Zone.With(new Throwing());
        Walker(lines, 0);
        runtime.Step(1.0 / 60);
        Assert.Equal(1, runtime.Faults.Count);
        // The walker must still be told, although a listener on the other side of the same contact
        // threw.
        Assert.Contains("Walker enter Zone", lines);
    }

    private sealed class Throwing : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("bad");
    }
}
