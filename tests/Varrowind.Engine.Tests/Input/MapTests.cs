/*
 * Tests that switching controller maps on and off never lets one key press count twice. A press
 * belongs to the map that was enabled when the key went down; a map that comes on while the key is
 * held must wait for a new press. The first test switches maps from inside the pressed handlers,
 * the second between frames.
 */
using Varrowind.Engine.Input;
using static Varrowind.Engine.Tests.Input.ActionReading;

namespace Varrowind.Engine.Tests.Input;

public sealed class MapTests
{
    [Fact]
    public void One_escape_pauses_and_only_the_next_one_goes_back()
    {
        using var scene = new InputScene();
        var pauses = 0;
        var backs = 0;
        scene.Player.AddPressedHandler("Pause", () => Switch(ref pauses, toMenu: true));
        scene.Player.AddPressedHandler("Back", () => Switch(ref backs, toMenu: false));
        var back = scene.Watch("Back");

        // Four held frames and one after release fill readings 0 to 4, so the second Escape begins
        // at reading 5.
        Hold(Key.Escape, frames: 4);
        Assert.Equal((1, 0), (pauses, backs));
        // The menu map came on while Escape was still down, and must not take that hold as a
        // press.
        Assert.All(back.Frames, reading => Assert.Equal(Up, reading));

        Hold(Key.Escape, frames: 4);
        Assert.Equal((1, 1), (pauses, backs));
        Assert.Equal(JustPressed, back.Frames[5]);

        Hold(Key.Escape, frames: 1);
        Assert.Equal((2, 1), (pauses, backs));

        void Switch(ref int count, bool toMenu)
        {
            count++;
            scene.PlayMap.Enabled = !toMenu;
            scene.MenuMap.Enabled = toMenu;
        }

        void Hold(Key key, int frames)
        {
            scene.Input.KeyDown(key);
            scene.Frames(frames);
            scene.Input.KeyUp(key);
            scene.Frames();
        }
    }

    [Fact]
    public void A_map_switched_off_drops_its_presses_at_once_and_takes_only_new_ones_when_back_on()
    {
        using var scene = new InputScene();
        var jump = scene.Watch("Jump");
        var move = scene.Watch("Move");
        scene.Input.KeyDown(Key.Space);
        scene.Input.KeyDown(Key.Right);
        scene.Frames();

        scene.PlayMap.Enabled = false;
        // The press is dropped, not released: the reading is Up and not JustReleased.
        scene.Frames();
        scene.PlayMap.Enabled = true;
        // Both keys are still down as the map returns, yet read as idle until let go and pressed
        // again.
        scene.Frames();
        scene.Input.KeyUp(Key.Space);
        scene.Input.KeyUp(Key.Right);
        scene.Frames();
        scene.Input.KeyDown(Key.Space);
        scene.Input.KeyDown(Key.Right);
        scene.Frames();

        Assert.Equal([JustPressed, Up, Up, Up, JustPressed], jump.Frames);
        Assert.Equal([1f, 0, 0, 0, 1], move.Frames.Select(reading => reading.Axis));
    }
}
