/*
 * Drives widgets in a small test game and checks their layout, clicks, toggle groups, selection,
 * scrolling and painting. Ui makes the canvas and its event system, Widget hangs a component under
 * a parent by anchor, offset and size, and WindowPoint gives the window pixel that pointer input
 * needs. Pointer input is followed by stepped frames before its effect is checked, while calls on
 * the event system are checked at once. Painting is read back through RecordingPainter for a
 * single image, or through a DrawList for a whole canvas.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using WidgetImage = Varrowind.Engine.Widgets.Image;

namespace Varrowind.Engine.Tests.Widgets;

public sealed class WidgetTests
{
    /// <summary>A screen canvas with an event system, at a given window size.</summary>
    private static (SceneObject Canvas, EventSystem Events) Ui(TestGame game, int width = 1280, int height = 720)
    {
        game.Runtime.Screen.Resize(width, height);
        var canvas = new SceneObject("Canvas")
            .With(new Canvas(), new RectTransform().Stretch())
            .With(new EventSystem(), out var events);
        return (canvas, events);
    }

    /// <summary>
    /// Puts a RectTransform and an image on the same object as the widget and returns the widget
    /// itself; callers reach the object through its SceneObject.
    /// </summary>
    private static T Widget<T>(
        SceneObject parent,
        string name,
        Vector2 anchor,
        Vector2 position,
        Vector2 size,
        T widget
    )
        where T : Component
    {
        var rect = new RectTransform().Anchor(anchor, position, size);
        var added = new SceneObject(name).With(rect, new WidgetImage()).With(widget, out var component);
        // The world position is not kept, so the anchor and offset given above are read against
        // the new parent.
        added.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        return component;
    }

    /// <summary>
    /// Without a canvas above the widget this gives zero; without a RectTransform it gives the
    /// canvas's zero point converted to window pixels.
    /// </summary>
    private static Vector2 WindowPoint(SceneObject widget) =>
        widget.GetComponentInParent<Canvas>() is { } canvas
            ? canvas.ToWindow(widget.GetComponent<RectTransform>()?.WorldRect.Center ?? Vector2.Zero)
            : Vector2.Zero;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    [InlineData(720, 1280)]
    public void A_widget_anchored_to_a_corner_keeps_its_margin_and_size_on_every_screen_shape(int width, int height)
    {
        using var game = new TestGame();
        var (canvas, _) = Ui(game, width, height);
        var corner = Widget(canvas, "Pause", new Vector2(1, 1), new Vector2(-8, -8), new Vector2(20, 20), new Button());
        var rect = corner.GetComponent<RectTransform>()?.WorldRect ?? default;
        // The canvas has a fixed height in its own units and its width follows the window's shape:
        // 1280 by 720 gives 16/9 of ReferenceHeight. The offset of -8 is measured from the canvas
        // corner to the widget's matching corner, so Max is what carries the margin.
        var canvasWidth = Canvas.ReferenceHeight * width / height;
        Assert.Equal(new Vector2(canvasWidth - 8, Canvas.ReferenceHeight - 8), rect.Max, new Vector2Comparer());
        Assert.Equal(new Vector2(20, 20), rect.Size, new Vector2Comparer());
    }

    [Fact]
    public void A_press_that_slides_off_before_release_does_not_click_and_a_right_release_never_clicks()
    {
        using var game = new TestGame();
        var (canvas, events) = Ui(game);
        var button = Widget(canvas, "Play", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 20), new Button());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var on = WindowPoint(button.SceneObject);

        var input = game.Runtime.Input;
        // Press and release both arrive before a frame runs, and must still count as one click.
        input.PointerDown(PointerId.Mouse, on);
        input.PointerUp(PointerId.Mouse, on);
        game.Frames(2);
        Assert.Equal(1, clicks);
        Assert.Equal(button.SceneObject, events.Selected);

        input.PointerDown(PointerId.Mouse, on);
        game.Frames();
        // The pointer leaves in a frame of its own between press and release, and the release
        // lands at the window's corner, off the button.
        input.PointerMoved(PointerId.Mouse, Vector2.Zero);
        game.Frames();
        input.PointerUp(PointerId.Mouse, Vector2.Zero);
        game.Frames();
        // Here press and release are both on the widget, so only the choice of mouse button keeps
        // the count at 1.
        input.PointerDown(PointerId.MouseRight, on);
        input.PointerUp(PointerId.MouseRight, on);
        game.Frames(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggles_in_a_group_keep_exactly_one_on()
    {
        using var game = new TestGame();
        var (canvas, _) = Ui(game);
        var group = canvas.AddComponent(new ToggleGroup());
        var toggles = Enumerable
            .Range(0, 3)
            .Select(i =>
                Widget(canvas, $"T{i}", new Vector2(0.5f), new Vector2(i * 30, 0), new Vector2(20), new Toggle())
            )
            .ToArray();
        foreach (var toggle in toggles)
            toggle.Group = group;
        var changes = new List<string>();
        // Listens to the middle toggle alone: it should report once when it is chosen and once
        // when the third one replaces it.
        toggles[1].OnValueChanged.AddListener(on => changes.Add("1:" + on));

        toggles[0].IsOn = true;
        toggles[1].IsOn = true;
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        // The only toggle that is on refuses to go off. A refusal that raised the event as well
        // would show as an extra entry in the list below.
        toggles[1].IsOn = false;
        Assert.True(toggles[1].IsOn);
        toggles[2].IsOn = true;
        Assert.Equal(["1:True", "1:False"], changes);
    }

    [Fact]
    public void Selection_moves_to_the_nearest_usable_widget_in_the_direction_and_a_slider_takes_sideways_moves()
    {
        using var game = new TestGame();
        var (canvas, events) = Ui(game);
        var middle = Widget(canvas, "Middle", new Vector2(0.5f), Vector2.Zero, new Vector2(40, 16), new Button());
        // Nearest on the right, 50 units away, but made inactive below. Selection must pass over
        // it to the one at 100, even though that one stands 5 units higher.
        var hiddenRight = Widget(
            canvas,
            "Hidden",
            new Vector2(0.5f),
            new Vector2(50, 0),
            new Vector2(40, 16),
            new Button()
        );
        var farRight = Widget(canvas, "Far", new Vector2(0.5f), new Vector2(100, 5), new Vector2(40, 16), new Button());
        var slider = Widget(
            canvas,
            "Volume",
            new Vector2(0.5f),
            new Vector2(0, -40),
            new Vector2(80, 10),
            new Slider()
        );
        hiddenRight.SceneObject.SetActive(false);

        events.SetSelected(middle.SceneObject);
        events.Navigate(new Vector2(1, 0));
        Assert.Equal(farRight.SceneObject, events.Selected);
        // Far covers x from 80 to 120 and the slider from -40 to 40, so a target counts as below
        // even when the two do not overlap sideways.
        events.Navigate(new Vector2(0, -1));
        Assert.Equal(slider.SceneObject, events.Selected);
        // A selected slider uses sideways moves for its value: two of them end at 0.2 and the
        // selection stays where it is.
        events.Navigate(new Vector2(1, 0));
        events.Navigate(new Vector2(1, 0));
        Assert.Equal(0.2f, slider.Value, 3);
        Assert.Equal(slider.SceneObject, events.Selected);
    }

    [Fact]
    public void Selection_moves_to_the_button_beside_it_before_a_wide_one_that_reaches_over_from_above()
    {
        using var game = new TestGame();
        var (canvas, events) = Ui(game);
        Button Row(string name, float x, float y, float width) =>
            Widget(canvas, name, new Vector2(0.5f), new Vector2(x, y), new Vector2(width, 20), new Button());
        // The positions are centres. Left covers x from -119 to -5 and Right from 5 to 119, while
        // Wide reaches over both from -114 to 114, one row up.
        var top = Row("Top", 0, 68, 228);
        var wide = Row("Wide", 0, 34, 228);
        var left = Row("Left", -62, 0, 114);
        var right = Row("Right", 62, 0, 114);

        events.SetSelected(left.SceneObject);
        // By distance between centres Wide would win: it is 62 right and 34 up from Left, about 71
        // away, against 124 for Right. The expected choice therefore depends on more than that
        // distance.
        events.Navigate(new Vector2(1, 0));
        Assert.Equal(right.SceneObject, events.Selected);
        events.Navigate(new Vector2(0, 1));
        Assert.Equal(wide.SceneObject, events.Selected);
        events.Navigate(new Vector2(0, 1));
        Assert.Equal(top.SceneObject, events.Selected);
        // Nothing stands above Top, so the selection stays there and neither wraps round nor
        // clears.
        events.Navigate(new Vector2(0, 1));
        Assert.Equal(top.SceneObject, events.Selected);
    }

    [Fact]
    public void Selecting_an_entry_below_a_scroll_view_scrolls_it_into_view()
    {
        using var game = new TestGame();
        var (canvas, events) = Ui(game);
        var viewObject = new SceneObject("List").With(
            new RectTransform().Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(100, 60))
        );
        viewObject.Transform.SetParent(canvas.Transform, keepWorldPosition: false);
        // Hangs from the view's top edge at the view's full width. It is 200 units high and the
        // view shows 60 of them at a time.
        var content = new RectTransform
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(1, 1),
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(0, 200),
        };
        var contentObject = new SceneObject("Content").With(content);
        contentObject.Transform.SetParent(viewObject.Transform, keepWorldPosition: false);
        var scroll = viewObject.AddComponent(new ScrollRect { Content = content });
        // Starts 190 units below the content's top, well outside what shows at first.
        var last = Widget(
            contentObject,
            "Last",
            new Vector2(0.5f, 1),
            new Vector2(0, -190),
            new Vector2(80, 20),
            new Button()
        );

        // A vertical position of 1 is the top of the content, so nothing has been scrolled yet.
        Assert.Equal(1, scroll.NormalizedPosition.Y, 3);
        // No frame is stepped after this, so selecting the entry must scroll the view by itself,
        // at once.
        events.SetSelected(last.SceneObject);
        var view = viewObject.GetComponent<RectTransform>()?.WorldRect ?? default;
        var entry = last.GetComponent<RectTransform>()?.WorldRect ?? default;
        // The entry's full height has to lie inside the view, with 0.01 allowed for rounding.
        Assert.True(entry.Min.Y >= view.Min.Y - 0.01f && entry.Max.Y <= view.Max.Y + 0.01f);
        Assert.True(scroll.NormalizedPosition.Y < 0.5f);
    }

    /// <summary>
    /// Keeps the source pixels and canvas rectangle of each part in the order painted, so tests can
    /// pick parts by index. Sprite, tint and colour are dropped, and a solid rectangle is kept with
    /// a default source.
    /// </summary>
    private sealed class RecordingPainter : WidgetPainter
    {
        public readonly List<(SourceRect Source, Bounds Dest)> Parts = [];

        public override void DrawSprite(Sprite sprite, SourceRect source, Bounds canvasRect, Color tint) =>
            Parts.Add((source, canvasRect));

        public override void DrawSolid(Bounds canvasRect, Color color) => Parts.Add((default, canvasRect));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_middle_and_a_filled_one_shows_its_share()
    {
        using var game = new TestGame();
        var (canvas, _) = Ui(game);
        var sprite = new Sprite("frame", 16, 16, Vector2.Zero, () => new Varrowind.Engine.Graphics.Bitmap(16, 16));
        var image =
            Widget(canvas, "Panel", new Vector2(0, 0), Vector2.Zero, new Vector2(100, 40), new Selectable())
                .GetComponent<WidgetImage>()
            ?? throw new InvalidOperationException();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        var painter = new RecordingPainter();
        image.Paint(painter, 1);
        // The 16 pixel sprite is cut into 5, 6 and 5 each way, which makes nine parts with the top
        // left first and the middle at index 4. On the 100 by 40 panel the corners stay 5 by 5,
        // and the middle stretches to 100 - 10 = 90 by 40 - 10 = 30.
        Assert.Equal(9, painter.Parts.Count);
        Assert.Equal(new Bounds(new Vector2(0, 35), new Vector2(5, 40)), painter.Parts[0].Dest);
        Assert.Equal(new SourceRect(5, 5, 6, 6), painter.Parts[4].Source);
        Assert.Equal(new Vector2(90, 30), painter.Parts[4].Dest.Size);

        // The painter adds to its list at each painting, so the nine sliced parts must go before
        // the filled one is counted.
        painter.Parts.Clear();
        image.Type = ImageType.Filled;
        // A quarter fill cuts source and destination alike, 4 of 16 pixels and 25 of 100 units, so
        // the picture is cropped and not squeezed.
        image.FillAmount = 0.25f;
        image.Paint(painter, 1);
        Assert.Equal(new SourceRect(0, 0, 4, 16), Assert.Single(painter.Parts).Source);
        Assert.Equal(25, painter.Parts[0].Dest.Size.X, 3);
    }

    [Fact]
    public void A_screen_canvas_paints_its_widgets_over_the_world_in_window_pixels()
    {
        using var game = new TestGame();
        game.Runtime.Graphics.Art = Varrowind.Engine.Tests.Graphics.TestArt.Small();
        var (canvas, _) = Ui(game, 1080, 540);
        var panel = Widget(canvas, "Panel", new Vector2(0, 1), Vector2.Zero, new Vector2(40, 20), new Selectable());
        var label = new SceneObject("Caption").With(new RectTransform().Stretch()).With(new Label { Text = "AB" });
        label.Transform.SetParent(panel.Transform, keepWorldPosition: false);
        var list = new DrawList();

        game.Frames();
        game.Runtime.Graphics.Render(list);

        // The panel's flat rectangle first, at the top left, two window pixels per canvas unit; then two glyphs in it.
        Assert.Equal(3, list.Count);
        Assert.Equal(new Vector2(0, 0), list.Quads[0].TopLeft);
        Assert.Equal(new Vector2(80, 40), list.Quads[0].BottomRight);
        Assert.True(list.Quads[1].TopLeft.X < list.Quads[2].TopLeft.X);
        Assert.InRange(list.Quads[2].BottomRight.Y, 1, 40);

        // A panel moved and grown between paintings is painted where it stands now, and its text with it.
        var rect = panel.GetComponent<RectTransform>()!;
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(10, -5), new Vector2(50, 20));
        // The panel hangs from its top left corner: 5 units down plus a height of 20 puts its
        // lower edge 25 under the canvas's top.
        Assert.Equal(new Vector2(10, Canvas.ReferenceHeight - 25), rect.WorldRect.Min);
        // No frame runs between the change and this painting, so the layout must be current when
        // it is painted. At two pixels per unit, 10 right and 5 down with a size of 50 by 20 gives
        // (20, 10) to (120, 50). The first quad is the new one, so Render starts the reused list
        // afresh.
        game.Runtime.Graphics.Render(list);
        Assert.Equal(new Vector2(20, 10), list.Quads[0].TopLeft);
        Assert.Equal(new Vector2(120, 50), list.Quads[0].BottomRight);
        Assert.InRange(list.Quads[1].TopLeft.X, 20, 120);
    }

    [Fact]
    public void A_world_canvas_is_drawn_among_the_renderers_where_it_stands()
    {
        using var game = new TestGame();
        game.Runtime.Screen.Resize(400, 224);
        new SceneObject("Camera").With(new Varrowind.Engine.Graphics.Cameras.Camera());
        // This canvas takes its size from WorldSize and not from the window, and the board
        // stretched over it gets the same 40 by 20.
        var sign = new SceneObject("Sign")
            .With(
                new Canvas { Mode = CanvasMode.World, WorldSize = new Vector2(40, 20) },
                new RectTransform().Stretch()
            )
            .At(100, 0);
        var board = new SceneObject("Board").With(new RectTransform().Stretch(), new WidgetImage());
        board.Transform.SetParent(sign.Transform, keepWorldPosition: false);
        var list = new DrawList();

        game.Frames();
        game.Runtime.Graphics.Render(list);

        // One window pixel to a unit: the board's 40 by 20 units stand 100 units right of the view's centre.
        var quad = Assert.Single(list.Quads.ToArray());
        // The centre of a 400 by 224 window is (200, 112). Moving 100 right gives (300, 112), and
        // half the board's size on either side gives 280 to 320 across and 102 to 122 down.
        Assert.Equal(new Vector2(280, 102), quad.TopLeft, new Vector2Comparer());
        Assert.Equal(new Vector2(320, 122), quad.BottomRight, new Vector2Comparer());
    }

    /// <summary>
    /// Takes points less than 0.01 apart as equal, which allows for float rounding in the layout.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// One hash for all points, because two that count as equal may differ in their bits and
        /// must not get different hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
