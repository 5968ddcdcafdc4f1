/*
 * Feeds raw key, pad and touch events to the input system and checks what InputManager reports
 * during a frame's update. Each test registers its reading with Watch before it runs the frames,
 * because Watch records one value per frame and a press shows only in its first frame. The last
 * entry, read[^1], is then the newest frame. Gameplay and menu controls sit in separate maps, and
 * several tests switch between them.
 */
using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Input;

namespace Varrowind.Gameplay.Tests.Core.Input;

public sealed class InputManagerTests
{
    /// <summary>
    /// The edge is at a half: 0.5 still gives 0 and 0.51 gives 1, and the same holds for negative
    /// pushes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.51f, 1)]
    [InlineData(-0.5f, 0)]
    [InlineData(-0.51f, -1)]
    [InlineData(1f, 1)]
    public void A_stick_reads_as_the_nearest_whole_direction_with_halves_to_zero(float pushed, int direction)
    {
        using var game = new InputGame();
        var read = game.Watch(() => (game.Manager.GetHorizDirection(), game.Manager.GetVertDirection()));
        game.Input.PadAxisMoved(InputGame.Pad, PadAxis.LeftX, pushed);
        // The same push goes to both axes and must give the same sign on both, so a positive LeftY
        // means up.
        game.Input.PadAxisMoved(InputGame.Pad, PadAxis.LeftY, pushed);
        game.Frames();

        Assert.Equal((direction, direction), read[^1]);
    }

    /// <summary>
    /// Each action has two keys. Every case starts a new game with a single key down, so
    /// HeroReading can name just one action.
    /// </summary>
    [Theory]
    [InlineData(Key.Space, "jump")]
    [InlineData(Key.Z, "jump")]
    [InlineData(Key.X, "attack")]
    [InlineData(Key.J, "attack")]
    [InlineData(Key.C, "throw")]
    [InlineData(Key.K, "throw")]
    [InlineData(Key.LeftShift, "dash")]
    [InlineData(Key.L, "dash")]
    [InlineData(Key.Right, "right")]
    [InlineData(Key.D, "right")]
    [InlineData(Key.Left, "left")]
    [InlineData(Key.A, "left")]
    [InlineData(Key.Up, "up")]
    [InlineData(Key.W, "up")]
    [InlineData(Key.Down, "down")]
    [InlineData(Key.S, "down")]
    public void The_hero_reads_the_default_keys_in_play(Key key, string expected)
    {
        using var game = new InputGame();
        var read = game.Watch(() => HeroReading(game.Manager));
        game.Input.KeyDown(key);
        game.Frames();

        Assert.Equal(expected, read[^1]);
    }

    [Theory]
    [InlineData(PadButton.South, "jump")]
    [InlineData(PadButton.West, "attack")]
    [InlineData(PadButton.North, "throw")]
    [InlineData(PadButton.RightShoulder, "dash")]
    [InlineData(PadButton.DpadLeft, "left")]
    [InlineData(PadButton.DpadUp, "up")]
    public void The_hero_reads_the_default_pad_buttons_in_play(PadButton button, string expected)
    {
        using var game = new InputGame();
        var read = game.Watch(() => HeroReading(game.Manager));
        // The event has to name the pad that InputGame added in its constructor.
        game.Input.PadButtonDown(InputGame.Pad, button);
        game.Frames();

        Assert.Equal(expected, read[^1]);
    }

    [Theory]
    [InlineData(Key.Escape, InputActionNames.UICancel)]
    [InlineData(Key.Q, InputActionNames.UILeftTab)]
    [InlineData(Key.E, InputActionNames.UIRightTab)]
    [InlineData(Key.Return, InputActionNames.UISubmit)]
    public void The_menus_read_the_default_keys_through_player_0(Key key, string action)
    {
        using var game = new InputGame();
        // The menu map must be on before the key goes down. These actions are then read from the
        // input system's player, not through the manager's own methods.
        game.Manager.EnableDisableMaps(true);
        var player = game.Input.Player(0);
        var read = game.Watch(() => player.WasPressed(action));
        game.Input.KeyDown(key);
        game.Frames();

        Assert.True(read[^1]);
    }

    [Fact]
    public void Under_the_menu_maps_the_gameplay_buttons_report_nothing_and_the_menu_directions_move()
    {
        using var game = new InputGame();
        game.Manager.EnableDisableMaps(true);
        var hero = game.Watch(() => HeroReading(game.Manager));
        var menu = game.Watch(() => (game.Manager.GetUIHorizontalDirection(), game.Manager.GetUIVerticalDirection()));
        // These keys cover all four gameplay buttons and two directions at once. The hero must see
        // none of them, while Right and Up still move the menu by (1, 1).
        foreach (var key in (Key[])[Key.Space, Key.X, Key.C, Key.LeftShift, Key.Right, Key.Up])
            game.Input.KeyDown(key);
        game.Frames(2);

        Assert.True(game.Manager.IsCurrentEnabledInputMapUI);
        Assert.Equal(["nothing", "nothing"], hero);
        Assert.Equal((1, 1), menu[^1]);
    }

    [Fact]
    public void One_escape_pauses_and_the_next_one_resumes()
    {
        using var game = new InputGame();
        var player = game.Input.Player(0);
        // Escape drives both handlers, one in each map. The press that switches maps must not
        // count again in the map it has just opened, or the menu would open and close on one
        // press.
        player.AddPressedHandler(InputActionNames.PauseMenu, () => game.Manager.EnableDisableMaps(true));
        player.AddPressedHandler(InputActionNames.UICancel, () => game.Manager.EnableDisableMaps(false));
        var inMenus = game.Watch(() => game.Manager.IsCurrentEnabledInputMapUI);

        // Each press gives four readings, three with the key held and one after its release. Three
        // presses therefore read as paused, playing, paused.
        for (var press = 0; press < 3; press++)
        {
            game.Input.KeyDown(Key.Escape);
            game.Frames(3);
            game.Input.KeyUp(Key.Escape);
            game.Frames();
        }

        // Even the first reading is already changed, so the handlers must run before the
        // components' update in that frame.
        bool[] paused = [true, true, true, true];
        bool[] playing = [false, false, false, false];
        Assert.Equal([.. paused, .. playing, .. paused], inMenus);
    }

    [Fact]
    public void Enabling_the_menu_map_alone_leaves_the_gameplay_map_on()
    {
        using var game = new InputGame();
        // Unlike EnableDisableMaps, this adds the menu map without switching gameplay off, so one
        // frame can report both a jump and a cancel.
        game.Manager.EnableDisableUIMap(true);
        var read = game.Watch(() => (game.Manager.GetJumpDown(), game.Manager.GetUICancel()));
        game.Input.KeyDown(Key.Space);
        game.Input.KeyDown(Key.Escape);
        game.Frames();

        Assert.Equal((true, true), read[^1]);
        // Stays false although the menu map is on, so do not use this flag to ask whether menu
        // input is being read.
        Assert.False(game.Manager.IsCurrentEnabledInputMapUI);
    }

    [Fact]
    public void A_finger_on_the_move_stick_and_another_on_the_jump_button_work_together()
    {
        using var game = new InputGame();
        var stick = new Vector2(160, 560);
        const float stickRadius = 90;
        var jump = new Vector2(1150, 600);
        game.Input.AddTouchRegion(
            TouchRegion.Circle(TouchControlNames.Move, TouchRegionKind.Stick, stick, stickRadius)
        );
        game.Input.AddTouchRegion(
            TouchRegion.Circle(TouchControlNames.Jump, TouchRegionKind.Button, jump, stickRadius / 2)
        );
        var read = game.Watch(() =>
            (game.Manager.GetHorizDirection(), game.Manager.GetJumpDown(), game.Manager.GetJump())
        );

        // Lands 0.9 × 90 = 81 units right of the centre, far enough to read as 1. The second
        // finger has its own id, so neither touch replaces the other.
        game.Input.PointerDown(1, stick + new Vector2(stickRadius * 0.9f, 0));
        game.Input.PointerDown(2, jump);
        game.Frames(2);

        // Both frames see the jump held, but only the first sees it go down.
        Assert.Equal([(1, true, true), (1, false, true)], read);
    }

    [Fact]
    public void Me_is_the_newest_manager_that_woke_and_missing_once_it_is_destroyed()
    {
        using var game = new InputGame();
        Assert.Same(game.Manager, InputManager.Me);

        var newer = new SceneObject("Newer");
        newer.With(new InputManager(), out var newest);
        // Checked without running a frame: the newer manager takes over as soon as it is added.
        Assert.Same(newest, InputManager.Me);

        SceneObject.Destroy(newer);
        game.Frames();
        // The first manager is still in the scene, but Me does not fall back to it.
        Assert.Null(InputManager.Me);
    }

    /// <summary>
    /// The first match wins, with buttons ahead of directions, so hold one control at a time when
    /// the exact word matters. Diagonals come out as the pair's text, which makes a failed
    /// comparison readable.
    /// </summary>
    private static string HeroReading(InputManager input) =>
        (input.GetJumpDown(), input.GetMeleeAttackDown(), input.GetRangedAttackDown(), input.GetDashDown()) switch
        {
            (true, _, _, _) => "jump",
            (_, true, _, _) => "attack",
            (_, _, true, _) => "throw",
            (_, _, _, true) => "dash",
            _ => (input.GetHorizDirection(), input.GetVertDirection()) switch
            {
                (1, 0) => "right",
                (-1, 0) => "left",
                (0, 1) => "up",
                (0, -1) => "down",
                (0, 0) => "nothing",
                var other => other.ToString(),
            },
        };
}
