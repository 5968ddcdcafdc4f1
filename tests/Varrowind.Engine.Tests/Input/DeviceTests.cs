/*
 * Tests how the keyboard, pads and pointers feed actions: focus loss, dead zones, trigger
 * thresholds, pads coming and going, and which player gets which device. Each test announces a pad
 * with PadAdded before using it, sends events, runs frames and checks what the probes recorded.
 * The last test goes round the scene and drives InputSystem by hand through PlayOneFrame, to
 * measure allocation by the input code alone.
 */
using Varrowind.Engine.Input;
using static Varrowind.Engine.Tests.Input.ActionReading;

namespace Varrowind.Engine.Tests.Input;

public sealed class DeviceTests
{
    private const int Pad = 3;

    [Fact]
    public void Losing_focus_releases_every_key_button_stick_and_finger()
    {
        using var scene = new InputScene();
        scene.PlaceTouchControls();
        scene.Input.PadAdded(Pad);
        var jump = scene.Watch("Jump");
        var fire = scene.Watch("Fire");
        var move = scene.Watch("Move");
        scene.Input.KeyDown(Key.Space);
        // Jump is now held by two devices, so it can only read as released below if both are
        // cleared.
        scene.Input.PadButtonDown(Pad, PadButton.South);
        scene.Input.PadAxisMoved(Pad, PadAxis.LeftX, 1);
        scene.Input.PointerDown(1, InputScene.FireCentre);
        scene.Frames(2);

        // No up events are sent before the next frame; losing focus alone must end every hold.
        scene.Input.FocusLost();
        scene.Frames();
        Assert.Equal([JustPressed, StillHeld, JustReleased], jump.Frames);
        Assert.Equal([JustPressed, StillHeld, JustReleased], fire.Frames);
        Assert.Equal(0, move.Last.Axis);
        Assert.False(scene.Input.IsKeyHeld(Key.Space));

        // The late key up belongs to a hold that has already ended, so it must read Up and not a
        // second release. The key must then work again as a new press.
        scene.Input.KeyUp(Key.Space);
        scene.Frames();
        scene.Input.KeyDown(Key.Space);
        scene.Frames();
        Assert.Equal([Up, JustPressed], jump.Frames[3..]);
    }

    /// <summary>
    /// The edge of the dead zone lies at 0.2: -0.2 reads 0 while 0.21 reads 0.21, so the value is
    /// not rescaled from the edge. Readings are limited to 1, as 1.4 shows.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.21f, 0.21f)]
    [InlineData(-0.9f, -0.9f)]
    [InlineData(1.4f, 1f)]
    public void A_stick_reads_nothing_inside_its_dead_zone_and_its_own_value_outside(float pushed, float reads)
    {
        using var scene = new InputScene();
        var move = scene.Watch("Move");
        scene.Input.PadAdded(Pad);
        scene.Input.PadAxisMoved(Pad, PadAxis.LeftX, pushed);
        scene.Frames();

        Assert.Equal(reads, move.Last.Axis);
    }

    [Theory]
    [InlineData(0.45f, false)]
    [InlineData(0.6f, true)]
    public void A_trigger_holds_a_button_past_half_way(float pulled, bool held)
    {
        using var scene = new InputScene();
        var dash = scene.Watch("Dash");
        scene.Input.PadAdded(Pad);
        scene.Input.PadAxisMoved(Pad, PadAxis.RightTrigger, pulled);
        scene.Frames();

        Assert.Equal(held ? JustPressed : Up, dash.Last);
    }

    [Fact]
    public void A_pad_counts_from_when_it_comes_until_it_goes()
    {
        using var scene = new InputScene();
        var jump = scene.Watch("Jump");
        // This pad has not been added yet, so its button is ignored and the first reading is Up.
        scene.Input.PadButtonDown(Pad, PadButton.South);
        scene.Frames();

        scene.Input.PadAdded(Pad);
        scene.Input.PadButtonDown(Pad, PadButton.South);
        scene.Frames(2);
        scene.Input.PadRemoved(Pad);
        // Removing the pad already releases its buttons, and the up event that follows from the
        // missing pad must change nothing.
        scene.Input.PadButtonUp(Pad, PadButton.South);
        scene.Frames();
        // A pad with a new id takes the place left free at player 0, so its button presses Jump
        // again.
        scene.Input.PadAdded(Pad + 1);
        scene.Input.PadButtonDown(Pad + 1, PadButton.South);
        scene.Frames();

        Assert.Equal([Up, JustPressed, StillHeld, JustReleased, JustPressed], jump.Frames);
    }

    [Fact]
    public void Each_new_pad_goes_to_the_first_player_without_one_and_the_keyboard_to_player_0()
    {
        using var scene = new InputScene(InputScene.Setup(players: 2));
        var first = scene.Watch("Jump", player: 0);
        var second = scene.Watch("Jump", player: 1);
        // Player 0 has no pad yet and takes 10, so 11 goes to player 1.
        scene.Input.PadAdded(10);
        scene.Input.PadAdded(11);
        scene.Frames();

        scene.Input.PadButtonDown(11, PadButton.South);
        scene.Frames();
        scene.Input.KeyDown(Key.Space);
        scene.Frames();

        // The three readings are the idle frame, the press on pad 11, then the space key, which
        // reaches player 0 alone.
        Assert.Equal([false, false, true], first.Frames.Select(reading => reading.Pressed));
        Assert.Equal([false, true, false], second.Frames.Select(reading => reading.Pressed));
    }

    [Fact]
    public void Taking_a_frame_of_input_and_reading_it_allocates_nothing()
    {
        using var scene = new InputScene();
        scene.PlaceTouchControls();
        scene.Input.PadAdded(Pad);
        scene.Player.AddPressedHandler("Jump", static () => { });
        // Ten unmeasured frames let one-off allocations, such as lists growing to their working
        // size, happen before the count starts.
        for (var frame = 0; frame < 10; frame++)
            PlayOneFrame(scene.Input, frame);

        // The counter covers the calling thread only, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
            PlayOneFrame(scene.Input, frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>Taps, a stick, a held button, a finger tap and a hovering mouse, taken and read as a frame would.</summary>
    private static void PlayOneFrame(InputSystem input, int frame)
    {
        input.KeyDown(Key.Space);
        input.KeyUp(Key.Space);
        // The stick jumps between 0 and 1 on alternate frames, so its value really changes each
        // time.
        input.PadAxisMoved(Pad, PadAxis.LeftX, frame % 2);
        input.PadButtonDown(Pad, PadButton.South);
        // The frame number serves as pointer id, so within a loop every tap comes from a new
        // finger.
        input.PointerDown(frame, InputScene.FireCentre);
        input.PointerUp(frame, InputScene.FireCentre);
        input.PointerMoved(-1, InputScene.StickCentre);
        // Events go in before BeginFrame and reads come between it and EndFrame, the order a
        // reader in a running frame sees.
        input.BeginFrame();
        _ = input.Player(0).WasPressed("Jump") && input.Player(0).Axis("Move") > 0 && input.IsButtonHeld("Item");
        input.EndFrame();
    }
}
