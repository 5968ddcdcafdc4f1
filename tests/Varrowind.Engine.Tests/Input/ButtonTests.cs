/*
 * Tests how button actions report presses, holds and releases, one reading per frame. Each test
 * sends raw device events between frames, and events sent before a frame count in that frame's
 * reading. Most build an InputScene, attach probes with Watch or Probe, then compare the recorded
 * list with the expected sequence. Tests about refused setups and faults build the game or runtime
 * directly, because they look at the configuration state or the fault messages.
 */
using Varrowind.Engine.Input;
using static Varrowind.Engine.Tests.Input.ActionReading;

namespace Varrowind.Engine.Tests.Input;

public sealed class ButtonTests
{
    [Fact]
    public void A_held_key_is_pressed_once_held_and_released_on_the_frame_after_letting_go()
    {
        using var scene = new InputScene();
        var jump = scene.Watch("Jump");

        scene.Input.KeyDown(Key.Space);
        scene.Frames(3);
        scene.Input.KeyUp(Key.Space);
        scene.Frames(2);

        // Three frames run with the key down and two after it, so the release takes the fourth
        // reading and only the fifth is idle.
        Assert.Equal([JustPressed, StillHeld, StillHeld, JustReleased, Up], jump.Frames);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad button")]
    [InlineData("finger")]
    public void A_tap_within_one_frame_is_pressed_on_that_frame_and_released_on_the_next(string device)
    {
        using var scene = new InputScene();
        scene.PlaceTouchControls();
        scene.Input.PadAdded(1);
        // Fire is bound only to the touch region, while Jump has both the space key and the south
        // pad button.
        var action = device == "finger" ? "Fire" : "Jump";
        var probe = scene.Watch(action);
        // This idle frame puts Up first in the list, so the press is seen to start from rest.
        scene.Frames();

        switch (device)
        {
            case "key":
                scene.Input.KeyDown(Key.Space);
                scene.Input.KeyUp(Key.Space);
                break;
            case "pad button":
                scene.Input.PadButtonDown(1, PadButton.South);
                scene.Input.PadButtonUp(1, PadButton.South);
                break;
            default:
                scene.Input.PointerDown(4, InputScene.FireCentre);
                scene.Input.PointerUp(4, InputScene.FireCentre);
                break;
        }
        scene.Frames(3);

        // Down and up both arrive before one frame. The press must still be read, so the release
        // is held over to the next frame instead of cancelling it.
        Assert.Equal([Up, JustPressed, JustReleased, Up], probe.Frames);
    }

    [Fact]
    public void Letting_go_and_pressing_again_within_one_frame_is_a_new_press()
    {
        using var scene = new InputScene();
        var jump = scene.Watch("Jump");
        scene.Input.KeyDown(Key.Space);
        scene.Frames(2);

        scene.Input.KeyUp(Key.Space);
        scene.Input.KeyDown(Key.Space);
        scene.Frames();

        // In the third frame the release is swallowed by the new press: JustPressed has Released
        // false, so readers see two presses and no release between them.
        Assert.Equal([JustPressed, StillHeld, JustPressed], jump.Frames);
    }

    [Fact]
    public void A_pressed_handler_runs_on_the_first_pressed_frame_only_until_it_is_removed()
    {
        using var scene = new InputScene();
        var calls = 0;
        // A named function is needed because removal must be given a delegate equal to the one
        // added; a second lambda would be a different one.
        void Count() => calls++;
        scene.Player.AddPressedHandler("Jump", Count);

        scene.Input.KeyDown(Key.Space);
        scene.Frames(3);
        scene.Input.KeyUp(Key.Space);
        // Z is bound to nothing in this setup, so a key going down elsewhere must not call the
        // Jump handler.
        scene.Input.KeyDown(Key.Z);
        scene.Frames();
        Assert.Equal(1, calls);

        scene.Player.RemovePressedHandler("Jump", Count);
        // Space was let go a frame earlier, so this is a true new press and would raise the count
        // to 2 if the handler were still there.
        scene.Input.KeyDown(Key.Space);
        scene.Frames();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_legacy_query_reads_keys_and_named_buttons_outside_every_map()
    {
        using var scene = new InputScene();
        // With the play map off and the menu map off from the start, these answers cannot come
        // from a map.
        scene.PlayMap.Enabled = false;
        var item = scene.Probe(() => (scene.Input.WasButtonPressed("Item"), scene.Input.IsButtonHeld("Item")));
        var down = scene.Probe(() => (scene.Input.WasKeyPressed(Key.Down), scene.Input.IsKeyHeld(Key.Down)));

        scene.Input.KeyDown(Key.I);
        scene.Input.KeyDown(Key.Down);
        scene.Frames(2);
        scene.Input.KeyUp(Key.I);
        scene.Frames();

        Assert.Equal([(true, true), (false, true), (false, false)], item.Frames);
        Assert.Equal([(true, true), (false, true), (false, true)], down.Frames);
    }

    [Fact]
    public void A_setup_that_binds_what_is_no_action_or_a_pair_to_a_button_is_refused()
    {
        // InputScene would configure itself on construction, so a bare game is used to start from
        // an unconfigured input.
        using var game = new TestGame();
        Assert.Throws<ArgumentException>(() =>
            game.Runtime.Input.Configure(With(new("Run", InputBinding.OfKey(Key.R))))
        );
        // Two keys make an axis with a negative and a positive end, which a Button action cannot
        // take.
        Assert.Throws<ArgumentException>(() =>
            game.Runtime.Input.Configure(With(new("Jump", InputBinding.OfKeys(Key.A, Key.D))))
        );
        // A refused setup must leave nothing half applied.
        Assert.False(game.Runtime.Input.IsConfigured);

        static InputSetup With(ActionBinding binding) =>
            new([new("Jump", ActionKind.Button)], [new MapDefinition("Play", 0, true, [binding])]);
    }

    [Fact]
    public void Reading_an_unknown_action_is_a_fault_that_reads_nothing()
    {
        var runtime = new Runtime(new Engine.Scenes.LayerTable("Default"));
        runtime.Input.Configure(InputScene.Setup());
        // Jump is really held here, so false and 0 below come from the misspelt name and not from
        // an idle keyboard.
        runtime.Input.KeyDown(Key.Space);
        runtime.Step(1.0 / 60);

        Assert.False(runtime.Input.Player(0).IsHeld("Jmup"));
        Assert.Equal(0f, runtime.Input.Player(0).Axis("Jmup"));
        // Both reads use the same wrong name, yet a single message is expected.
        Assert.Equal(["No input action \"Jmup\""], runtime.Faults.Messages);
    }

    [Fact]
    public void A_handler_that_throws_is_a_fault_and_the_other_handlers_still_run()
    {
        var runtime = new Runtime(new Engine.Scenes.LayerTable("Default"));
        runtime.Input.Configure(InputScene.Setup());
        var player = runtime.Input.Player(0);
        var calls = 0;
        // The throwing handler is added first, so with handlers called in the order added, the
        // count shows that the exception did not end the round.
        player.AddPressedHandler("Jump", () => throw new InvalidOperationException("no jumping"));
        player.AddPressedHandler("Jump", () => calls++);

        runtime.Input.KeyDown(Key.Space);
        runtime.Step(1.0 / 60);

        Assert.Equal(1, calls);
        Assert.Equal(["InvalidOperationException: no jumping"], runtime.Faults.Messages);
    }
}
