/*
 * Runs the game in a level, opens the display's panels and checks the layout and the behaviour
 * that a player meets. The layout tests start a phone-shaped game through Phone, bring up one view
 * with Open, let frames pass and then compare rectangles in canvas units with Inside, Overlap and
 * DiscsOverlap. The input tests send keys and pointer events and read the outcome from the event
 * system, the input manager or the game's status. Much of the state is reached through static Me
 * and Current members, so each test waits until its own game is playing before it reads them.
 */
using System.Numerics;
using Varrowind.Content.Hud;
using Varrowind.Content.Screens;
using Varrowind.Content.Startup;
using Varrowind.Content.Tests.Screens;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;
using static Varrowind.Gameplay.Game.GameManager;

namespace Varrowind.Content.Tests.Hud;

public sealed class HudScreenTemplateTests
{
    /// <summary>
    /// These names are the keys of the switch in Open. "play" has no case there and takes the
    /// default branch, and so would a misspelt name, without any error.
    /// </summary>
    private static readonly string[] Views = ["play", "pause", "level end", "chooser", "customise"];

    /// <summary>
    /// Pairs each view with each screen shape, so a new entry in Views or PanelShape.Shapes is
    /// tested in all its combinations without further change.
    /// </summary>
    public static TheoryData<string, int, int> ViewsOnEveryShape()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var view in Views)
        foreach (var (width, height) in PanelShape.Shapes)
            data.Add(view, width, height);
        return data;
    }

    /// <summary>A phone of that shape playing the first level, with the display as play shows it.</summary>
    private static (RunningGame Game, SceneObject Canvas, UIGameHUD Hud) Phone(int width = 1280, int height = 720)
    {
        var game = RunningGame.InLevel(
            new LaunchOptions
            {
                Device = DeviceKind.Phone,
                Width = width,
                Height = height,
            }
        );
        // The display is read only once play has begun; before that UIGameHUD.Me may not be set,
        // which the throw below would report.
        game.UntilPlaying();
        var hud = UIGameHUD.Me ?? throw new InvalidOperationException("no display");
        // Climbs from the display to the topmost object, because callers ask that object for its
        // Canvas component to learn the screen's rectangle.
        var canvas = hud.Transform;
        while (canvas.Parent is { } parent)
            canvas = parent;
        return (game, canvas.SceneObject, hud);
    }

    /// <summary>
    /// Brings up one view through the display's own methods. It only starts the opening; the caller
    /// has to run frames before measuring, since a panel grows to its full size over time.
    /// </summary>
    private static void Open(UIGameHUD hud, string view)
    {
        switch (view)
        {
            case "pause":
                hud.ShowGamePausePopup(true);
                break;
            case "level end":
                hud.ShowGameOver(true);
                // The widest texts, and every button the panel can show at once.
                foreach (
                    var name in (string[])
                        [
                            UIGameHUD.NextLevelName,
                            UIGameHUD.CoinDoublerName,
                            UIGameHUD.RateGameName,
                            UIGameHUD.SkarnholdButtonName,
                        ]
                )
                    Gameplay.Core.Utils.FindGameObject(hud.GameOverPopup, name)?.SetActive(true);
                // Set after ShowGameOver, so that these long values are the ones on the labels
                // when the frames run and the layout is measured.
                hud.GameOverCoinCountText!.Text = "COINS: 8888 + 8888";
                hud.TimeElapsedText!.Text = UIGameHUD.FormatElapsedTime(8888.888f);
                break;
            case "chooser":
                hud.ShowChooseControlLayoutPopup(true);
                break;
            case "customise":
                hud.ShowCustomizeControlLayoutPopup(true);
                break;
            default:
                // Play is measured at its fullest, with the boss bar, the clock and a picked item
                // all shown together.
                hud.ShowBossHealthBar(true);
                hud.ShowTime(true);
                // An empty slot has no sprite of its own, so the chest picture stands in and the
                // slot is measured with something in it.
                hud.ShowHidePickedItem(true, "Key.A", hud.PickableItems[0].Sprite ?? HudArtSprite("hud_chest"));
                break;
        }
    }

    private static Engine.Graphics.Sprite? HudArtSprite(string name) =>
        Engine.Runtime.Current.Graphics.Art.FindSprite(name);

    [Theory]
    [MemberData(nameof(ViewsOnEveryShape))]
    public void Every_part_of_the_display_lies_on_screen_and_nothing_that_is_pressed_overlaps(
        string view,
        int width,
        int height
    )
    {
        var (game, canvas, hud) = Phone(width, height);
        using var running = game;
        Open(hud, view);
        // Long enough for a panel to open to its full size.
        game.Frames(30);

        // In play each of the six layouts is looked at in turn; a panel is looked at over the stored one.
        var layouts = view == "play" ? Enum.GetValues<ControlLayoutTypes>() : [GameManager.Me!.ControlLayoutType];
        foreach (var layout in layouts)
        {
            // The new layout takes effect through RefreshControlsLayout, and the frame after it
            // lets the rectangles settle before Check reads them. The layout's name goes along
            // only for the failure messages.
            GameManager.Me!.ControlLayoutType = layout;
            hud.RefreshControlsLayout();
            game.Frames();
            Check(layout.ToString());
        }

        // Measures what is visible at this moment, using the canvas, display and view of the test
        // around it. It makes four checks: all graphics on screen, pressed things apart, labels
        // within their height, and captions clear.
        void Check(string layout)
        {
            var screen = canvas.GetComponent<Canvas>()!.Rect;
            var graphics = new List<Graphic>();
            hud.SceneObject.GetComponentsInChildren(graphics);
            var shown = graphics.Where(static g => g.SceneObject.ActiveInHierarchy && g.Enabled).ToList();
            // Without this an empty list would let the loops below pass with nothing checked.
            Assert.NotEmpty(shown);
            foreach (var graphic in shown)
                Assert.True(
                    Inside(screen, graphic.RectTransform.WorldRect),
                    $"{graphic.Name} is off screen in {layout}"
                );

            // What a finger presses: the panel's buttons, or, in play, the corner groups and the touch controls.
            var pressed = shown
                .Where(static g =>
                    g.GetComponent<Selectable>() is not null || g.GetComponent<UITouchRegion>() is not null
                )
                .Select(static g =>
                    (g.Name, Rect: g.RectTransform.WorldRect, Round: g.GetComponent<UITouchRegion>()?.Round ?? false)
                )
                .ToList();
            // The hearts and counters stay in view under every panel.
            var groups =
                view == "play"
                    ? (SceneObject?[])[hud.StatsContainer, Find(hud, UIGameHUD.PickableItemsName)]
                    : [hud.StatsContainer];
            // The groups are added as boxes, not as discs, so a round touch control near one is
            // held to the stricter box test.
            foreach (var group in groups)
                pressed.Add((group!.Name, group.GetComponent<RectTransform>()!.WorldRect, false));
            // Starting j after i takes each pair once and keeps an item from being compared with
            // itself. Discs are compared only when both regions are round. Two discs 40 wide whose
            // centres are 30 apart on both axes are about 42.4 apart, which passes, although their
            // boxes overlap.
            for (var i = 0; i < pressed.Count; i++)
            for (var j = i + 1; j < pressed.Count; j++)
                Assert.False(
                    pressed[i].Round && pressed[j].Round
                        ? DiscsOverlap(pressed[i].Rect, pressed[j].Rect)
                        : Overlap(pressed[i].Rect, pressed[j].Rect),
                    $"{pressed[i].Name} overlaps {pressed[j].Name} in {layout}"
                );
            // PreferredSize.Y is the height the text needs, so a label whose text wraps onto more
            // lines than its box can hold fails here. Half a unit is allowed for rounding.
            foreach (var label in shown.OfType<Label>().Where(static l => l.Text.Length > 0))
                Assert.True(
                    label.PreferredSize.Y <= label.RectTransform.WorldRect.Size.Y + 0.5f,
                    label.Name + " spills over"
                );
            Screens.PanelShape.AssertCaptionsClear(shown);
        }
    }

    [Fact]
    public void The_list_of_controls_opened_from_the_pause_panel_is_drawn_over_it()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        // Goes through the game state's own pause handler, as the pause button would, so the list
        // is opened over a real paused game.
        Gameplay.Game.Flow.GameStateGameplayBase.Current!.OnGameHUDPauseClicked();
        game.Frames(30);
        UIGameHUD.Me!.OnPausePopupCustomizeControlsButtonClicked();
        game.Frames(2);
        var panel = Gameplay.Core.Utils.FindGameObject(
            Gameplay.UI.Screens.UIStandaloneControlsPopup.Me!.SceneObject,
            "ControlsPanel"
        )!;
        var rect = panel.GetComponent<RectTransform>()!;
        var canvas = rect.Canvas!;
        // Across the panel, where the pause panel lies under it, the pointer meets the list.
        foreach (var x in (float[])[0.2f, 0.5f, 0.8f])
        foreach (var y in (float[])[0.3f, 0.6f])
        {
            // Turns fractions of the panel into a canvas point. For a panel 200 wide, x = 0.2 lies
            // 40 units in from its left edge.
            var at = rect.WorldRect.Min + rect.WorldRect.Size * new Vector2(x, y);
            // The event system works in window coordinates, so the canvas point is converted
            // first. A hit on the panel's parent or anything beneath that parent counts as the
            // list, including what lies beside the panel in it.
            var hit = EventSystem.Current!.Hit(canvas.ToWindow(at));
            Assert.True(
                hit is not null && hit.Transform.IsChildOf(panel.Transform.Parent!),
                $"{hit?.Name} lies over it"
            );
        }
    }

    [Fact]
    public void Cancel_on_the_level_end_takes_the_selection_home_and_then_goes_there()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        GameManager.Me!.UnlockLevel(1, 2);
        Gameplay.Game.Flow.GameStateGameplayBase.Current!.OnLevelEnded();
        // The panel doesn't have to be up at once after the level ends, so the test waits for it
        // and then gives it a further second to open and take the selection.
        game.Until(() => UIGameHUD.Me!.GameOverPopup is { ActiveInHierarchy: true });
        game.Frames(60);
        void Cancel() => game.Press(Key.Escape);

        // A precondition: if the home button were selected already, the first Cancel would prove
        // nothing about moving the selection.
        Assert.NotEqual(UIGameHUD.Me!.ButtonHomeOnGameOverPopup, EventSystem.Current!.Selected);
        Cancel();
        Assert.Equal(UIGameHUD.Me.ButtonHomeOnGameOverPopup, EventSystem.Current.Selected);
        // The first Cancel must only move the selection. Leaving the level is kept for the second
        // one, pressed while home is selected.
        Assert.True(UIGameHUD.Me.GameOverPopup!.ActiveInHierarchy);
        Cancel();
        game.Until(() => GameManager.Me.GameStatus == GamePlayStatus.NotInGamePlay);
    }

    [Fact]
    public void The_pause_panel_opens_to_its_full_size_while_the_game_is_stopped()
    {
        var (game, _, hud) = Phone();
        using var running = game;
        // With the time scale at zero, scaled time stands still while frames go on. The panel
        // reaches full size only if its opening runs on unscaled time.
        Engine.Timing.Time.TimeScale = 0;
        hud.ShowGamePausePopup(true);
        game.Frames(30);

        Assert.Equal(Vector3.One, hud.GamePausePopup!.Transform.LocalScale);
    }

    [Fact]
    public void The_display_finds_every_panel_and_each_layout_has_the_stick_and_four_buttons()
    {
        var (game, _, hud) = Phone();
        using var running = game;

        // Assert.All tries the whole list before it fails, so one run reports all missing parts by
        // their position in the list.
        Assert.All(
            [
                hud.GameOverPopup,
                hud.ButtonCoinDoublerOnGameOverPopup,
                hud.ButtonHomeOnGameOverPopup,
                hud.ButtonNextLevelOnGameOverPopup,
                hud.NewWeaponAbilityAvailable,
                hud.HomeMenuRedCircle,
                hud.GamePausePopup,
                hud.ButtonResumeOnGamePausePopup,
                hud.ButtonRestartOnGamePausePopup,
                hud.ControlsButtonPausePopup,
                hud.CameraPopup,
                hud.ChooseControlLayoutPopup,
                hud.ControlLayoutButtonChooseControlPopup,
                hud.ButtonResumeOnChooseControlPopup,
                hud.CustomizeControlLayoutPopup,
                hud.messageTextGo,
                hud.timeGo,
                hud.ControlButtons,
                hud.PauseButton,
                hud.CameraButton,
                hud.StatsContainer,
            ],
            Assert.NotNull
        );
        Assert.All(
            [
                hud.TimeElapsedText,
                hud.GameOverGlimmetCountText,
                hud.GameOverCoinCountText,
                hud.GameOverRegularChestCountText,
                hud.GameOverTreasureChestCountText,
                hud.ControlLayoutButtonTextChooseControlPopup,
                hud.timeText,
            ],
            Assert.NotNull
        );
        Assert.NotNull(hud.BossHealth);
        Assert.Equal(
            "CUSTOMIZE CONTROLS",
            Find(hud.ControlsButtonPausePopup, UIGameHUD.ControlsTypeTextName)?.GetComponent<Label>()?.Text
        );
        string[] controls =
        [
            TouchControlNames.Move,
            TouchControlNames.Jump,
            TouchControlNames.Attack,
            TouchControlNames.Throw,
            TouchControlNames.Dash,
        ];
        // Goes through the enum, so a newly added layout value needs an object of the same name
        // under ControlButtons, or Find gives null and the test fails.
        foreach (var layout in Enum.GetValues<ControlLayoutTypes>())
        {
            var regions = new List<UITouchRegion>();
            // Inactive objects are included because a layout that isn't in use may be switched
            // off.
            Find(hud.ControlButtons, layout.ToString())!.GetComponentsInChildren(regions, includeInactive: true);
            // Both sides are sorted, so the order in the hierarchy is free, while a missing, extra
            // or doubled control still fails.
            Assert.Equal(controls.Order(), regions.Select(static r => r.Control).Order());
        }
    }

    [Fact]
    public void On_a_phone_a_thumb_on_the_stick_runs_and_one_on_the_jump_button_jumps()
    {
        var (game, _, hud) = Phone();
        using var running = game;
        Assert.True(hud.ControlButtons?.ActiveSelf);
        var layout = hud.CurrentControlsLayoutParent!;
        var regions = new List<UITouchRegion>();
        layout.GetComponentsInChildren(regions);
        // Single throws unless exactly one region carries the name, so a doubled control can't go
        // unnoticed. Only the current layout is searched.
        var stick = regions.Single(static r => r.Control == TouchControlNames.Move).Region;
        var jump = regions.Single(static r => r.Control == TouchControlNames.Jump).Region;
        var input = game.Runtime.Input;

        input.PointerDown(PointerId.Mouse, stick.Centre);
        game.Frames();
        // Nine tenths of the half width keeps the thumb inside the region yet far from the centre,
        // where the press began. The frame between the two events lets the press be handled before
        // the move.
        input.PointerMoved(PointerId.Mouse, stick.Centre + new Vector2(stick.HalfSize.X * 0.9f, 0));
        game.Frames();
        Assert.Equal(1, InputManager.Me!.GetHorizDirection());
        input.PointerUp(PointerId.Mouse, stick.Centre);
        game.Frames();
        // Lifting the thumb must bring the direction back to 0, which also leaves the same pointer
        // free to press the jump button.
        Assert.Equal(0, InputManager.Me.GetHorizDirection());

        input.PointerDown(PointerId.Mouse, jump.Centre);
        game.Frames();
        Assert.True(InputManager.Me.GetJump());
    }

    /// <summary>
    /// Accepts a null parent so that the display's nullable parts can be passed straight in.
    /// </summary>
    private static SceneObject? Find(SceneObject? parent, string name) =>
        Gameplay.Core.Utils.FindGameObject(parent, name);

    private static SceneObject? Find(UIGameHUD hud, string name) => Find(hud.SceneObject, name);

    /// <summary>
    /// Half a unit beyond each edge is still inside, so rounding in the layout doesn't fail a part
    /// that fits.
    /// </summary>
    private static bool Inside(Bounds screen, Bounds rect) =>
        rect.Min.X >= screen.Min.X - 0.5f
        && rect.Min.Y >= screen.Min.Y - 0.5f
        && rect.Max.X <= screen.Max.X + 0.5f
        && rect.Max.Y <= screen.Max.Y + 0.5f;

    /// <summary>Round touch regions are the discs inside their boxes.</summary>
    private static bool DiscsOverlap(Bounds a, Bounds b) =>
        Vector2.Distance(a.Center, b.Center) < (a.Size.X + b.Size.X) / 2 - 0.5f;

    /// <summary>
    /// Boxes overlap only when they share more than half a unit on both axes. If a ends at x = 100,
    /// a box starting at 99.6 is clear of it, since 99.6 is not below 99.5, while one starting at
    /// 99 overlaps in x.
    /// </summary>
    private static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f;
}
