/*
 * Checks how players move touch buttons and how those places are saved, loaded and reset for each
 * layout. A drag sent as pointer events moves the button and marks its dragger dirty; saving then
 * writes the position and a flag for that layout into the game manager. Hud.Initialize applies the
 * saved places when a layout comes up, and ResetCurrentControlLayout drops them again. Customising
 * prepares a HUD in the mode in which dragging works, and Drag plays the finger.
 */
using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.UI.Hud;
using static Varrowind.Gameplay.Game.GameManager;

namespace Varrowind.Gameplay.Tests.UI.Hud;

public sealed class HudCustomLayoutTests
{
    private static readonly string Jump = TouchControlNames.Jump;

    /// <summary>
    /// The dragger sits on the same first child as the jump button's region. A missing one throws
    /// here, so the tests need no null checks.
    /// </summary>
    private static UIElementDragger Dragger(HudScreenGame game, ControlLayoutTypes layout) =>
        game.Layout(layout).Transform.GetChild(0).SceneObject.GetComponent<UIElementDragger>()
        ?? throw new InvalidOperationException("no dragger");

    /// <summary>Presses the layout's jump button, slides the finger by window pixels and lets go.</summary>
    private static void Drag(HudScreenGame game, ControlLayoutTypes layout, Vector2 pixels)
    {
        var from = game.JumpInWindow(layout);
        game.Runtime.Input.PointerDown(PointerId.Mouse, from);
        // A frame runs after each event, so press, move and release are handled one after the
        // other rather than all within the same frame.
        game.Frames();
        game.Runtime.Input.PointerMoved(PointerId.Mouse, from + pixels);
        game.Frames();
        game.Runtime.Input.PointerUp(PointerId.Mouse, from + pixels);
        game.Frames();
    }

    /// <summary>
    /// Returns a started game that is already in customising mode, with a frame run so that the
    /// touch regions are in place. The caller owns the game and has to dispose of it.
    /// </summary>
    private static HudScreenGame Customising()
    {
        var game = new HudScreenGame();
        game.Manager.GameStatus = GamePlayStatus.Started;
        game.Hud.Initialize();
        game.Hud.ShowCustomizeControlLayoutPopup(true);
        game.Frames();
        return game;
    }

    [Fact]
    public void A_button_dragged_while_customising_is_kept_in_whole_units_on_done_and_steers_from_there()
    {
        using var game = Customising();
        var dragger = Dragger(game, ControlLayoutTypes.RadialDefault);
        var start = dragger.GetPosition();
        // The centre in the window is noted before the drag, because the last step presses at this
        // point plus the same number of pixels.
        var centre = game.Runtime.Input.TouchRegions.Single().Centre;

        // 40 pixels right and 16 up are 15 and 6 canvas units at 720 pixels high.
        Drag(game, ControlLayoutTypes.RadialDefault, new Vector2(40, -16));
        // The move has only marked the dragger so far. Clicking the button in the popup is what
        // saves it and brings the pause panel back.
        Assert.True(dragger.IsDirty);
        game.Hud.CustomizeControlLayoutPopup?.GetComponentInChildren<Button>()?.OnClick.Invoke();

        // Window y grows downwards and canvas y upwards, so -16 pixels become +6 units. Both
        // directions use the same factor, 15/40 = 6/16 = 0.375.
        var moved = start + new Vector2(15, 6);
        Assert.Equal(moved, game.Manager.GetCustomLayoutButtonPos(ControlLayoutTypes.RadialDefault, Jump));
        Assert.True(game.Manager.HasCustomControlLayoutSet(ControlLayoutTypes.RadialDefault));
        // The flag belongs to one layout, so moving a button in RadialDefault must leave
        // RadialSmall without one.
        Assert.False(game.Manager.HasCustomControlLayoutSet(ControlLayoutTypes.RadialSmall));
        Assert.True(game.Hud.IsGamePausePopupVisible);

        // The pause panel is open after the save, so the controls are asked for again before the
        // moved button is pressed.
        game.Hud.ShowControlButtons(true);
        game.Frames();
        game.Runtime.Input.PointerDown(PointerId.Mouse, centre + new Vector2(40, -16));
        game.Frames();
        Assert.True(game.Runtime.Input.Player(0).IsHeld(InputActionNames.Jump));
    }

    /// <summary>
    /// The same drag as in the customising tests, but in the wrong mode: the dragger neither moves
    /// nor becomes dirty. The save that follows has nothing to write and must not set the flag.
    /// </summary>
    [Fact]
    public void A_button_touched_under_the_pause_panel_stays_put_and_nothing_is_saved()
    {
        using var game = new HudScreenGame();
        game.Hud.Initialize();
        game.Hud.ShowGamePausePopup(true);
        var dragger = Dragger(game, ControlLayoutTypes.RadialDefault);
        var start = dragger.GetPosition();

        Drag(game, ControlLayoutTypes.RadialDefault, new Vector2(40, -16));
        game.Hud.SaveCurrentControlLayout();

        Assert.Equal((start, false), (dragger.GetPosition(), dragger.IsDirty));
        Assert.False(game.Manager.HasCustomControlLayoutSet(ControlLayoutTypes.RadialDefault));
    }

    [Fact]
    public void A_level_starts_with_the_saved_places_of_its_layout_and_a_place_saved_at_nought_is_none()
    {
        using var game = new HudScreenGame();
        // The built-in place is read before Initialize, since that call is what moves buttons to
        // their saved places.
        var builtIn = Dragger(game, ControlLayoutTypes.ConsoleDefault).GetPosition();
        game.Manager.SetCustomControlLayoutSet(ControlLayoutTypes.RadialDefault, true);
        game.Manager.SetCustomLayoutButtonPos(ControlLayoutTypes.RadialDefault, Jump, new Vector2(100, 80));
        // This layout gets the flag but no position. Its stored place therefore reads as zero,
        // which counts as none, and the button must stay where it was built instead of jumping to
        // the origin.
        game.Manager.SetCustomControlLayoutSet(ControlLayoutTypes.ConsoleDefault, true);

        game.Hud.Initialize();
        Assert.Equal(new Vector2(100, 80), Dragger(game, ControlLayoutTypes.RadialDefault).GetPosition());

        // Changing the stored type alone does not swap the controls in this test; the second
        // Initialize picks up the new layout and its places.
        game.Manager.ControlLayoutType = ControlLayoutTypes.ConsoleDefault;
        game.Hud.Initialize();
        Assert.Equal(builtIn, Dragger(game, ControlLayoutTypes.ConsoleDefault).GetPosition());
        Assert.Same(game.Layout(ControlLayoutTypes.ConsoleDefault), game.Hud.CurrentControlsLayoutParent);
    }

    [Fact]
    public void Reset_brings_the_current_layout_back_and_forgets_its_places_while_the_others_keep_theirs()
    {
        using var game = Customising();
        var dragger = Dragger(game, ControlLayoutTypes.RadialDefault);
        var start = dragger.GetPosition();
        // Another layout is given a saved place only to show at the end that the reset leaves it
        // alone.
        game.Manager.SetCustomControlLayoutSet(ControlLayoutTypes.SquareDefault, true);
        game.Manager.SetCustomLayoutButtonPos(ControlLayoutTypes.SquareDefault, Jump, new Vector2(100, 80));
        Drag(game, ControlLayoutTypes.RadialDefault, new Vector2(40, -16));
        // Saving first gives the reset both things to undo: the button's position on screen and
        // the stored flag and place.
        game.Hud.SaveCurrentControlLayout();

        game.Hud.ResetCurrentControlLayout();

        Assert.Equal((start, false), (dragger.GetPosition(), dragger.IsDirty));
        Assert.False(game.Manager.HasCustomControlLayoutSet(ControlLayoutTypes.RadialDefault));
        // A forgotten place reads as zero, the same value that loading treats as no saved place.
        Assert.Equal(Vector2.Zero, game.Manager.GetCustomLayoutButtonPos(ControlLayoutTypes.RadialDefault, Jump));
        Assert.True(game.Manager.HasCustomControlLayoutSet(ControlLayoutTypes.SquareDefault));
        Assert.Equal(
            new Vector2(100, 80),
            game.Manager.GetCustomLayoutButtonPos(ControlLayoutTypes.SquareDefault, Jump)
        );
    }

    [Fact]
    public void The_next_layout_keeps_what_was_moved_in_the_old_one_and_shows_its_own_saved_places()
    {
        using var game = Customising();
        var helper = game.Hud.CustomizeControlsPopupHelper!;
        game.Manager.SetCustomControlLayoutSet(ControlLayoutTypes.RadialSmall, true);
        game.Manager.SetCustomLayoutButtonPos(ControlLayoutTypes.RadialSmall, Jump, new Vector2(100, 80));
        var start = Dragger(game, ControlLayoutTypes.RadialDefault).GetPosition();
        // The drag is deliberately not saved by the test. Switching layouts has to store it, or
        // the move would be lost with the old layout.
        Drag(game, ControlLayoutTypes.RadialDefault, new Vector2(40, -16));

        helper.OnControlLayoutChangeButtonClicked();

        Assert.Equal(ControlLayoutTypes.RadialSmall, game.Manager.ControlLayoutType);
        Assert.Equal(
            start + new Vector2(15, 6),
            game.Manager.GetCustomLayoutButtonPos(ControlLayoutTypes.RadialDefault, Jump)
        );
        // The new layout must come up at its own saved place, not at the place just dragged to in
        // the old one, and customising goes on.
        Assert.Equal(new Vector2(100, 80), Dragger(game, ControlLayoutTypes.RadialSmall).GetPosition());
        Assert.Same(game.Layout(ControlLayoutTypes.RadialSmall), game.Hud.CurrentControlsLayoutParent);
        Assert.True(game.Hud.IsCustomizeControlsMode);
    }

    /// <summary>
    /// Rounding goes to the nearest whole unit and exact halves go to the even neighbour: 2.5
    /// becomes 2, 3.5 becomes 4 and -2.5 becomes -2. The y value is whole already, so only x puts
    /// the rule to the test.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(140.4f, 140f)]
    public void A_place_is_kept_in_whole_units_with_halves_going_to_the_even_one(float set, float kept)
    {
        using var game = new HudScreenGame();
        var dragger = Dragger(game, ControlLayoutTypes.RadialDefault);

        dragger.SetPosition(new Vector2(set, 20));

        Assert.Equal(new Vector2(kept, 20), dragger.GetPosition());
    }
}
