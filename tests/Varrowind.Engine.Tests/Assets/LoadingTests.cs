/*
 * Tests loads that finish over later frames: templates fetched by address and a scene loaded in
 * the background. Each test starts a load, checks that nothing has happened yet, then runs frames
 * and looks at the outcome.
 */
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Assets;

public sealed class LoadingTests
{
    private sealed class Marker : Component { }

    [Fact]
    public void A_load_by_address_finishes_on_a_later_frame_and_an_unknown_address_with_nothing()
    {
        var runtime = new Runtime(new LayerTable("Default"));
        using var scope = runtime.Enter();
        runtime.Assets.AddTemplate("Items/Crate", () => new SceneObject("Crate").With(new Marker()));
        var known = runtime.Assets.Load<Template>("Items/Crate");
        var unknown = runtime.Assets.Load<Template>("Items/Nothing");
        var finished = new List<string>();
        // Subscribing after the load has begun is early enough, because loads finish during a step
        // and not inside the call that starts them.
        known.Completed += load => finished.Add(load.Address);
        unknown.Completed += load => finished.Add(load.Address);

        Assert.False(known.IsDone);
        runtime.Step(1.0 / 60);

        Assert.Equal(["Items/Crate", "Items/Nothing"], finished);
        Assert.NotNull(known.Result);
        Assert.Null(unknown.Result);
        // The single fault belongs to the unknown address; its load still completes, with a null
        // result.
        Assert.Equal(1, runtime.Faults.Count);
        var crate = runtime.Instantiate(known.Result);
        Assert.NotNull(crate.GetComponent<Marker>());
    }

    [Fact]
    public void A_scene_loaded_in_the_background_waits_for_activation_and_keeps_persistent_objects()
    {
        using var game = new TestGame();
        game.Runtime.AddScene(new SceneDefinition("Main", () => new SceneObject("Main Camera")));
        var old = new SceneObject("Loader");
        var kept = new SceneObject("Fader") { Persistent = true };
        var load = game.Runtime.LoadSceneAsync("Main");
        // This must be set before a frame runs, or the scene could be switched to at once. While
        // it is false, progress stops at 0.9.
        load.AllowActivation = false;

        game.Frames(3);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Null(game.Runtime.Scene.Find("Main Camera"));

        load.AllowActivation = true;
        game.Frames();
        Assert.True(load.IsDone);
        Assert.NotNull(game.Runtime.Scene.Find("Main Camera"));
        // Activation destroys the objects of the old scene except those marked persistent.
        Assert.False(old.Exists());
        Assert.True(kept.Exists());
    }
}
