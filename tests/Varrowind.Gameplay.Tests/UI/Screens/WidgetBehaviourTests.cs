/*
 * Runs single widgets inside a ScreenGame and checks what they show after set numbers of seconds
 * or frames: fades, pops, an alpha pulse, pointer clicks, scrolling and button layout. Each test
 * adds its own objects beside the game's canvas. Timed effects are sampled partway and near their
 * end, and some tests change Time.TimeScale to tell scaled time from real time. Tests that depend
 * on pointer positions or scrolling first resize the screen to 480 by 270.
 */
using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.Tests.UI.Screens;

public sealed class WidgetBehaviourTests
{
    /// <summary>
    /// The fader is given the same image that sits on its object, so tests can read the fade from
    /// that image's alpha.
    /// </summary>
    private static (ScreenFader Fader, Image Image) Fader()
    {
        var image = new Image();
        new SceneObject("Fader")
            .With(new Canvas(), new RectTransform().Stretch(), image)
            .With(new ScreenFader { FadeImage = image }, out var fader);
        return (fader, image);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_fade_out_jumps_to_black_and_clears_in_one_and_a_half_seconds_paused_or_not(float timeScale)
    {
        using var game = new ScreenGame();
        var (fader, image) = Fader();
        game.Frames();
        Assert.False(fader.IsVisible());
        // A scale of 0 must give the same readings as 1, which holds only if the fade runs on
        // unscaled time.
        Time.TimeScale = timeScale;

        fader.FadeOut();
        Assert.Equal(1f, image.Color.A);
        // An even fade over 1.5 seconds has 1 - 0.7 / 1.5, about 0.53, left here. At 1.45 seconds
        // about 0.03 remains, so the fader still counts as visible, and the last 0.05 seconds
        // clear it.
        game.Seconds(0.7);
        Assert.InRange(image.Color.A, 0.45f, 0.6f);
        game.Seconds(0.75);
        Assert.True(fader.IsVisible());
        game.Seconds(0.05);
        Assert.False(fader.IsVisible());
    }

    [Fact]
    public void Fading_out_only_if_visible_does_nothing_on_a_clear_screen_and_clears_a_black_one()
    {
        using var game = new ScreenGame();
        var (fader, image) = Fader();
        game.Frames();
        // A plain FadeOut would jump to black first; here alpha must stay 0 because the screen is
        // already clear.
        fader.FadeOutIfFaderVisible();
        Assert.Equal(0f, image.Color.A);

        fader.FadeIn();
        game.Seconds(1.5);
        Assert.Equal(1f, image.Color.A);
        fader.FadeOutIfFaderVisible();
        game.Seconds(1.5);
        Assert.False(fader.IsVisible());
    }

    [Fact]
    public void A_pop_is_larger_at_once_back_to_size_after_its_time_and_holds_while_paused()
    {
        using var game = new ScreenGame();
        new SceneObject("Coin").With(new RectTransform()).With(new UIElementAnimator(), out var pop);
        game.Frames();

        // The enlarged scale is checked before any frame is stepped, so the call itself must set
        // it.
        pop.StartScaleAnimation(pop.Scale);
        Assert.Equal(1.2f, pop.Transform.LocalScale.X);
        game.Seconds(0.15);
        var midway = pop.Transform.LocalScale.X;
        Assert.InRange(midway, 1.05f, 1.15f);
        // The exact comparison after half a paused second shows that the pop runs on scaled time.
        // Those seconds do not count: it ends after 0.15 + 0.2 running seconds.
        Time.TimeScale = 0;
        game.Seconds(0.5);
        Assert.Equal(midway, pop.Transform.LocalScale.X);
        Time.TimeScale = 1;
        game.Seconds(0.2);
        Assert.Equal((1f, false), (pop.Transform.LocalScale.X, pop.IsAnimating));
    }

    [Fact]
    public void An_elastic_pop_starts_large_overshoots_and_settles_at_its_size()
    {
        using var game = new ScreenGame();
        new SceneObject("Read-out").With(new RectTransform()).With(new UITransformScaleAnimateCoroutine(), out var pop);
        // No frame has run yet, so the large scale must already be set when the component is
        // added.
        Assert.Equal(UITransformScaleAnimateCoroutine.PopScale, pop.Transform.LocalScale.X);
        // Keeps the lowest scale over 60 frames, one second. The pop starts above its size, so a
        // value under 1 shows that it swung past before settling.
        var smallest = float.MaxValue;
        for (var i = 0; i < 60; i++)
        {
            game.Frames();
            smallest = MathF.Min(smallest, pop.Transform.LocalScale.X);
        }
        Assert.True(smallest < 1, "no overshoot");
        Assert.Equal(1f, pop.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void An_alpha_pulse_swings_between_its_ends_with_a_period_of_four_seconds()
    {
        using var game = new ScreenGame();
        new SceneObject("Hint").With(new CanvasGroup(), out var group).With(new UIPingPongCanvasAlpha());
        // The low starts at the top of the range and the high at the bottom, so the first reading
        // replaces both.
        var (low, high) = (1f, 0f);
        // A sine at 1.5 radians a second repeats after 2π / 1.5, about 4.19 seconds. Stepping one
        // whole period frame by frame passes both ends wherever the pulse starts.
        var period = 2 * MathF.PI / 1.5f;
        for (var t = 0f; t < period; t += ScreenGame.Frame)
        {
            game.Frames();
            (low, high) = (MathF.Min(low, group.Alpha), MathF.Max(high, group.Alpha));
        }
        Assert.InRange(low, 0, 0.01f);
        Assert.InRange(high, 0.99f, 1);
    }

    [Theory]
    [InlineData(PointerId.Mouse, true, true)]
    [InlineData(PointerId.Mouse, false, true)]
    [InlineData(PointerId.MouseRight, true, false)]
    public void A_custom_button_and_toggle_act_on_a_primary_release_even_after_sliding_off(
        int pointer,
        bool stayOn,
        bool acts
    )
    {
        using var game = new ScreenGame();
        game.Runtime.Screen.Resize(480, 270);
        // The two 60 wide controls are centred at -60 and 60, so they span -90 to -30 and 30 to 90
        // and a press on one cannot reach the other.
        var canvas = new SceneObject("Buttons").With(new Canvas { SortingOrder = 5 }, new RectTransform().Stretch());
        var button = Control(canvas, "Play", new Vector2(-60, 0), new TaviskCustomButton());
        var toggle = Control(canvas, "Music", new Vector2(60, 0), new TaviskCustomToggle());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        game.Frames();

        foreach (var control in (Component[])[button, toggle])
        {
            // Pointer input is given in window coordinates, so the control's world centre is
            // converted through its canvas.
            var centre = control
                .GetComponentInParent<Canvas>()!
                .ToWindow(control.GetComponent<RectTransform>()!.WorldRect.Center);
            // The controls are 20 high, so a release 100 away vertically is off them; the press
            // must still count.
            var release = stayOn ? centre : centre + new Vector2(0, 100);
            // Press, move and release are each followed by a frame, so they are handled as
            // separate steps.
            game.Runtime.Input.PointerDown(pointer, centre);
            game.Frames();
            game.Runtime.Input.PointerMoved(pointer, release);
            game.Frames();
            game.Runtime.Input.PointerUp(pointer, release);
            game.Frames();
        }

        // A primary press gives one click and turns the toggle on from off; the right button must
        // change neither.
        Assert.Equal((acts ? 1 : 0, acts), (clicks, toggle.IsOn));
    }

    /// <summary>
    /// Puts a 60 by 20 widget at an offset from the canvas centre and returns the added control.
    /// Parenting without keeping the world position lets the anchored offset be taken from the
    /// canvas.
    /// </summary>
    private static T Control<T>(SceneObject canvas, string name, Vector2 at, T control)
        where T : Component
    {
        var widget = new SceneObject(name).With(
            new RectTransform().Anchor(new Vector2(0.5f, 0.5f), at, new Vector2(60, 20)),
            new Image()
        );
        widget.With(control, out var added);
        widget.Transform.SetParent(canvas.Transform, keepWorldPosition: false);
        return added;
    }

    [Fact]
    public void A_scroll_view_glides_to_its_start_stays_where_the_pointer_left_it_and_keeps_a_selection_in_view()
    {
        using var game = new ScreenGame();
        game.Runtime.Screen.Resize(480, 270);
        // The content hangs from the top edge and is 300 high in a view of 100, which leaves 200
        // units to scroll.
        var content = new RectTransform
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(1, 1),
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(0, 300),
        };
        var top = new SceneObject("Top").With(
            new RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(0, -5), new Vector2(40, 20)),
            new Button()
        );
        var view = new SceneObject("View")
            .With(
                new Canvas(),
                new RectTransform().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100))
            )
            .With(new ScrollRect { Content = content }, out var scroll)
            .With(new ScrollRectAutoScrollToSelection(), out var glide)
            .WithChildren(new SceneObject("Content").With(content).WithChildren(top));
        game.Seconds(1);
        Assert.Equal(0, scroll.NormalizedPosition.Y, 0.01f);

        // The pointer enters before the position is set, so the glide does not pull it back. The
        // position must also hold for half a second after the pointer leaves.
        glide.OnPointerEnter(new PointerEventData());
        scroll.NormalizedPosition = new Vector2(0, 0.6f);
        game.Seconds(0.5);
        glide.OnPointerExit(new PointerEventData());
        game.Seconds(0.5);
        Assert.Equal(0.6f, scroll.NormalizedPosition.Y, 0.01f);

        // At 0.6 the view starts 80 or 120 units below the content's top, depending on the end
        // measured from. Either way the top button is out of view until selecting it scrolls the
        // view.
        game.Events.SetSelected(top);
        game.Seconds(1);
        var shown = view.GetComponent<RectTransform>()!.WorldRect;
        var button = top.GetComponent<RectTransform>()!.WorldRect;
        // The small allowance covers a button that ends up flush with the view's top edge.
        Assert.InRange(button.Max.Y, shown.Min.Y, shown.Max.Y + 0.01f);
        Assert.InRange(button.Min.Y, shown.Min.Y, shown.Max.Y);
    }

    [Fact]
    public void Button_rows_close_up_over_a_hidden_row_and_widen_the_one_half_left_shown()
    {
        using var game = new ScreenGame();
        // The anchors are fractions of the panel's width, and the -8 takes that much off the
        // anchored width: half of 100 gives 50 - 8 = 42.
        static SceneObject Button(string name, float from, float to) =>
            new SceneObject(name).With(
                new RectTransform
                {
                    AnchorMin = new Vector2(from, 0),
                    AnchorMax = new Vector2(to, 0),
                    Pivot = new Vector2(0.5f, 0),
                    SizeDelta = new Vector2(-8, 20),
                }
            );
        static RectTransform Rect(SceneObject widget) => widget.GetComponent<RectTransform>().Found();
        var (home, restart) = (Button("Home", 0, 0.5f), Button("Restart", 0.5f, 1));
        var (next, top) = (Button("Next", 0, 1), Button("Top", 0, 1));
        var panel = new SceneObject("Panel")
            .With(new Canvas(), new RectTransform().Anchor(new Vector2(0.5f, 0.5f), default, new Vector2(100, 0)))
            .With(
                new ButtonRows
                {
                    Rows =
                    [
                        [home, restart],
                        [next],
                        [top],
                    ],
                    Bottom = 10,
                    Step = 26,
                    ButtonHeight = 20,
                    Top = 30,
                    SideInset = 10,
                }
            )
            .WithChildren(home, restart, next, top);
        game.Frames();
        // Rows sit at Bottom plus a Step for each row below: 10, 10 + 26 = 36 and 36 + 26 = 62.
        // The panel's height is the last row plus ButtonHeight and Top: 62 + 20 + 30 = 112.
        Assert.Equal(
            (36f, 62f, 112f, 42f),
            (
                Rect(next).AnchoredPosition.Y,
                Rect(top).AnchoredPosition.Y,
                Rect(panel).SizeDelta.Y,
                Rect(home).WorldRect.Size.X
            )
        );

        next.SetActive(false);
        restart.SetActive(false);
        game.Frames();
        // With its row hidden, Next takes no step, so Top drops to 36 and the panel shrinks to 36
        // + 20 + 30 = 86.
        Assert.Equal((36f, 86f), (Rect(top).AnchoredPosition.Y, Rect(panel).SizeDelta.Y));
        // Home, now alone in its row, starts at SideInset and spans 100 - 2 * 10 = 80.
        Assert.Equal(
            (10f, 80f),
            (Rect(home).WorldRect.Min.X - Rect(panel).WorldRect.Min.X, Rect(home).WorldRect.Size.X)
        );

        // Home must return to its 42 wide half, so widening it may not lose its first layout.
        restart.SetActive(true);
        game.Frames();
        Assert.Equal(42f, Rect(home).WorldRect.Size.X);
    }
}
