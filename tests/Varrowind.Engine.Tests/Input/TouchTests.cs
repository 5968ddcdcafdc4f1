/*
 * Tests how pointers drive the on-screen stick and button, and how they are listed frame by frame.
 * PlaceTouchControls must come first wherever an action is read, since the touch bindings need
 * their regions. A finger belongs to the region it went down on: the stick keeps its finger
 * wherever that moves, while the button holds only as long as the finger stays on it.
 */
using System.Numerics;
using Varrowind.Engine.Input;
using static Varrowind.Engine.Tests.Input.ActionReading;

namespace Varrowind.Engine.Tests.Input;

public sealed class TouchTests
{
    private static readonly Vector2 Right = new(InputScene.StickRadius, 0);
    private static readonly Vector2 MostlyRight = 0.8f * Right;
    /// <summary>
    /// Window y grows downwards, so up is negative here while Climb reads positive.
    /// </summary>
    private static readonly Vector2 HalfUp = new(0, -InputScene.StickRadius / 2);

    [Fact]
    public void Two_fingers_on_two_regions_drive_a_stick_and_a_button_at_once()
    {
        using var scene = new InputScene();
        scene.PlaceTouchControls();
        var move = scene.Watch("Move");
        var climb = scene.Watch("Climb");
        var fire = scene.Watch("Fire");

        // The offset is (80, -50) on a radius of 100, which gives 0.8 across and 0.5 up. Its
        // length is about 94, so the finger lands inside the disc.
        scene.Input.PointerDown(1, InputScene.StickCentre + MostlyRight + HalfUp);
        scene.Input.PointerDown(2, InputScene.FireCentre);
        scene.Frames();
        Assert.Equal(JustPressed, fire.Last);
        Assert.Equal(0.8f, move.Last.Axis, tolerance: 0.001f);
        Assert.Equal(0.5f, climb.Last.Axis, tolerance: 0.001f);

        // The finger is now three radii to the left, far outside the disc, yet it still drives the
        // stick, limited to -1.
        scene.Input.PointerMoved(1, InputScene.StickCentre - 3 * Right);
        scene.Input.PointerUp(2, InputScene.FireCentre);
        scene.Frames();
        Assert.Equal(JustReleased, fire.Last);
        Assert.Equal(-1, move.Last.Axis);
        Assert.Equal(0, climb.Last.Axis);

        scene.Input.PointerUp(1, InputScene.StickCentre);
        scene.Frames();
        Assert.Equal(0, move.Last.Axis);
    }

    [Fact]
    public void A_finger_presses_only_the_enabled_region_it_went_down_on_and_only_while_on_it()
    {
        using var scene = new InputScene();
        scene.PlaceTouchControls();
        var fire = scene.Watch("Fire");
        // This is (1050, 500), up and left of the button, whose corner is at (1100, 550).
        var outside = InputScene.FireCentre - 2 * InputScene.FireHalfSize;

        scene.Input.PointerDown(1, outside);
        scene.Frames();
        // Sliding onto the button does not press it, because this finger went down elsewhere.
        scene.Input.PointerMoved(1, InputScene.FireCentre);
        scene.Frames();
        scene.Input.PointerUp(1, InputScene.FireCentre);
        scene.Input.PointerDown(2, InputScene.FireCentre);
        scene.Frames();
        // Sliding off releases the button although the finger is still down.
        scene.Input.PointerMoved(2, outside);
        scene.Frames();
        scene.Input.PointerUp(2, outside);
        // Region 1 is Fire, so the third finger lands on a disabled button and the last reading
        // stays Up.
        scene.Input.TouchRegions[1].Enabled = false;
        scene.Input.PointerDown(3, InputScene.FireCentre);
        scene.Frames();

        Assert.Equal([Up, Up, JustPressed, JustReleased, Up], fire.Frames);
    }

    [Fact]
    public void A_pointer_is_listed_from_its_press_to_the_frame_of_its_release()
    {
        using var scene = new InputScene();
        // WasPressed is tested first, so a pointer let go and pressed again within one frame shows
        // as pressed.
        var seen = scene.Probe(() =>
            string.Join(
                " ",
                scene.Input.Pointers.Select(p =>
                    $"{p.Id}:{(p.WasPressed ? "pressed" : p.WasReleased ? "released" : p.IsDown ? "down" : "up")}"
                )
            )
        );

        scene.Input.PointerDown(7, InputScene.FireCentre);
        scene.Frames();
        scene.Input.PointerMoved(7, InputScene.StickCentre);
        scene.Input.PointerDown(8, InputScene.StickCentre);
        scene.Frames();
        scene.Input.PointerUp(7, InputScene.StickCentre);
        scene.Input.PointerUp(8, InputScene.StickCentre);
        scene.Input.PointerDown(8, InputScene.StickCentre);
        // The first frame lists 7 one last time as released; in the second it is gone and 8 is
        // simply down.
        scene.Frames(2);

        Assert.Equal(["7:pressed", "7:down 8:pressed", "7:released 8:pressed", "8:down"], seen.Frames);
        // With 7 dropped, the pointer at index 0 is 8.
        Assert.Equal(InputScene.StickCentre, scene.Input.Pointers[0].Position);
    }
}
