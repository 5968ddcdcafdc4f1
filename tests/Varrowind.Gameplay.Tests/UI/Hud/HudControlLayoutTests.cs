/*
 * Checks which set of touch controls the HUD puts on screen, how it looks and which one answers a
 * finger. Most tests store a choice in the game manager first and then call Hud.Initialize, which
 * reads it and picks the layout. After that they open panels or press buttons and compare the
 * manager's stored value, the active layout objects and the touch regions. The input tests go
 * through the runtime's pointer events, so they cover the way from a place in the window to the
 * hero's action.
 */
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.UI.Hud;
using static Varrowind.Gameplay.Game.GameManager;

namespace Varrowind.Gameplay.Tests.UI.Hud;

public sealed class HudControlLayoutTests
{
    /// <summary>
    /// Reads the first child of the layout, and throws when it has no region so that a wrong scene
    /// stops the test at once instead of passing a null on.
    /// </summary>
    private static UITouchRegion Region(HudScreenGame game, ControlLayoutTypes layout) =>
        game.Layout(layout).Transform.GetChild(0).SceneObject.GetComponent<UITouchRegion>()
        ?? throw new InvalidOperationException("no region");

    [Fact]
    public void Next_layout_presses_go_round_the_radials_the_consoles_and_the_squares_showing_each_alone()
    {
        using var game = new HudScreenGame();
        game.Hud.Initialize();
        var next = game.Hud.ControlLayoutButtonChooseControlPopup?.GetComponent<Button>();
        Assert.NotNull(next);
        // Each entry holds the stored layout, the button's words and the names of all active
        // layouts joined by commas. Two layouts left on together would give a joined name and fail
        // the comparison.
        var seen = new List<(ControlLayoutTypes, string?, string)>();
        // Six presses visit each of the six layouts once. The last one lands on RadialDefault,
        // which shows that the round closes.
        for (var press = 0; press < 6; press++)
        {
            next.OnClick.Invoke();
            var shown = Enum.GetValues<ControlLayoutTypes>()
                .Where(layout => game.Layout(layout).ActiveSelf)
                .Select(static layout => layout.ToString());
            seen.Add(
                (
                    game.Manager.ControlLayoutType,
                    game.Hud.ControlLayoutButtonTextChooseControlPopup?.Text,
                    string.Join(",", shown)
                )
            );
        }

        Assert.Equal(
            [
                (ControlLayoutTypes.RadialSmall, "Controls: Radial Compact", "RadialSmall"),
                (ControlLayoutTypes.ConsoleDefault, "Controls: Console", "ConsoleDefault"),
                (ControlLayoutTypes.ConsoleSmall, "Controls: Console Compact", "ConsoleSmall"),
                (ControlLayoutTypes.SquareDefault, "Controls: Square", "SquareDefault"),
                (ControlLayoutTypes.SquareSmall, "Controls: Square Compact", "SquareSmall"),
                (ControlLayoutTypes.RadialDefault, "Controls: Radial", "RadialDefault"),
            ],
            seen
        );
    }

    [Fact]
    public void A_stored_layout_outside_the_six_shows_the_radial_controls_reads_radial_and_moves_on_to_it()
    {
        using var game = new HudScreenGame();
        // An enum variable can hold a number that has no named member, so a cast is enough to
        // imitate a stored value that matches no layout.
        game.Manager.ControlLayoutType = (ControlLayoutTypes)9;
        game.Hud.Initialize();

        // The radial controls are visible and named on the button, yet no layout counts as the
        // current one until a valid choice is made.
        Assert.Null(game.Hud.CurrentControlsLayoutParent);
        Assert.True(game.Layout(ControlLayoutTypes.RadialDefault).ActiveSelf);
        Assert.Equal("Controls: Radial", game.Hud.ControlLayoutButtonTextChooseControlPopup?.Text);

        var called = 0;
        // From the unknown value the press goes to RadialDefault, not to RadialSmall as it would
        // from RadialDefault itself. The callback must run exactly once.
        UIGameHUD.ControlLayoutButtonClicked(() => called++);
        Assert.Equal((ControlLayoutTypes.RadialDefault, 1), (game.Manager.ControlLayoutType, called));
        Assert.Same(game.Layout(ControlLayoutTypes.RadialDefault), game.Hud.CurrentControlsLayoutParent);
    }

    /// <summary>
    /// The stored opacity is held between 0.01 and 1: 0 is raised to 0.01, 0.4 passes unchanged and
    /// 3 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.01f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 1f)]
    public void The_controls_show_at_the_stored_opacity_kept_between_a_hundredth_and_whole(float stored, float shown)
    {
        using var game = new HudScreenGame();
        game.Manager.ControlsOpacity = stored;
        game.Hud.Initialize();
        game.Hud.ShowControlButtons(true);

        Assert.True(game.Hud.ControlButtons?.ActiveSelf);
        Assert.Equal(shown, game.Hud.ControlButtons?.GetComponent<CanvasGroup>()?.Alpha);
    }

    /// <summary>
    /// Both groups are asked for explicitly, so what keeps them hidden is the kind of device and
    /// not a missing call.
    /// </summary>
    [Fact]
    public void A_desktop_shows_neither_touch_controls_nor_the_pause_button()
    {
        using var game = new HudScreenGame(phone: false);
        game.Hud.Initialize();
        game.Hud.ShowControlButtons(true);
        game.Hud.ShowHUDButtons(true);

        Assert.False(game.Hud.ControlButtons?.ActiveSelf);
        Assert.False(game.Hud.PauseButton?.ActiveSelf);
    }

    [Fact]
    public void Only_the_shown_layout_takes_a_finger_and_its_button_steers_the_hero()
    {
        using var game = new HudScreenGame();
        game.Manager.ControlLayoutType = ControlLayoutTypes.ConsoleDefault;
        game.Hud.Initialize();
        game.Hud.ShowControlButtons(true);
        game.Frames();
        var player = game.Runtime.Input.Player(0);

        // The first press goes to where the hidden radial layout has its jump button, and must do
        // nothing although that object exists in the scene.
        game.Runtime.Input.PointerDown(PointerId.Mouse, game.JumpInWindow(ControlLayoutTypes.RadialDefault));
        game.Frames();
        Assert.False(player.IsHeld(InputActionNames.Jump));
        // The finger is lifted before the next press, so that the second press starts anew at the
        // console button.
        game.Runtime.Input.PointerUp(PointerId.Mouse, game.JumpInWindow(ControlLayoutTypes.RadialDefault));
        game.Frames();

        game.Runtime.Input.PointerDown(PointerId.Mouse, game.JumpInWindow(ControlLayoutTypes.ConsoleDefault));
        game.Frames();
        Assert.True(player.IsHeld(InputActionNames.Jump));
        // A single jump entry shows that hidden layouts register no region. Otherwise their jump
        // buttons would appear in the list too.
        Assert.Equal(
            [TouchControlNames.Jump],
            game.Runtime.Input.TouchRegions.Select(static region => region.Control).ToArray()
        );
    }

    [Fact]
    public void The_regions_are_drawn_black_under_the_chooser_red_while_customising_and_not_at_all_when_paused()
    {
        using var game = new HudScreenGame();
        game.Hud.Initialize();
        var region = Region(game, ControlLayoutTypes.RadialDefault);
        var outline = region.RegionImage;
        Assert.NotNull(outline);
        // Half-transparent white differs from both expected colours. The later checks can
        // therefore see that black and red replace the colour while the alpha of 0.5 stays.
        outline.Color = Color.White.WithAlpha(0.5f);

        game.Hud.ShowChooseControlLayoutPopup(true);
        Assert.Equal((true, true, new Color(0, 0, 0, 0.5f)), (region.Visible, outline.Enabled, outline.Color));

        game.Hud.ShowCustomizeControlLayoutPopup(true);
        Assert.True(game.Hud.IsCustomizeControlsMode);
        Assert.Equal((true, new Color(1, 0, 0, 0.5f)), (region.Visible, outline.Color));
        Assert.True(game.Hud.ControlButtons?.ActiveSelf);

        // Opening the pause panel ends the customising mode and turns the outlines off, but the
        // controls themselves stay active beneath it.
        game.Hud.ShowGamePausePopup(true);
        Assert.False(game.Hud.IsCustomizeControlsMode);
        Assert.Equal((false, false), (region.Visible, outline.Enabled));
        Assert.True(game.Hud.ControlButtons?.ActiveSelf);
    }
}
