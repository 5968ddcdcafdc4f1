using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Widgets;

/// <summary>
/// A view onto content larger than itself, moved by dragging or to keep the selection in sight. The normalised
/// position runs from 0 (left, bottom) to 1 (right, top) of the part that does not fit.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether a pointer is over the view.</summary>
    public bool IsPointerOver { get; private set; }

    private RectTransform? View => Viewport ?? GetComponent<RectTransform>();

    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null || View is not { } view)
                return Vector2.Zero;
            var hidden = Hidden(view);
            var offset = Content.LocalRect.Min - view.LocalRect.Min;
            var x = hidden.X > 0 ? Math.Clamp(-offset.X / hidden.X, 0, 1) : 0;
            var y = hidden.Y > 0 ? Math.Clamp(-offset.Y / hidden.Y, 0, 1) : 1;
            return new Vector2(x, y);
        }
        set
        {
            if (Content is null || View is not { } view)
                return;
            var hidden = Hidden(view);
            var target = new Vector2(
                Horizontal ? -Math.Clamp(value.X, 0, 1) * hidden.X : 0,
                Vertical ? -Math.Clamp(value.Y, 0, 1) * hidden.Y : 0
            );
            var current = Content.LocalRect.Min - view.LocalRect.Min;
            var shift = new Vector2(Horizontal ? target.X - current.X : 0, Vertical ? target.Y - current.Y : 0);
            Content.AnchoredPosition += shift;
        }
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (Content is null || View is not { } view)
            return;
        var hidden = Hidden(view);
        var move = new Vector2(Horizontal ? pointer.Delta.X : 0, Vertical ? pointer.Delta.Y : 0);
        var position = NormalizedPosition;
        var next = new Vector2(
            hidden.X > 0 ? position.X - move.X / hidden.X : position.X,
            hidden.Y > 0 ? position.Y - move.Y / hidden.Y : position.Y
        );
        NormalizedPosition = next;
    }

    public void OnPointerEnter(PointerEventData pointer) => IsPointerOver = true;

    public void OnPointerExit(PointerEventData pointer) => IsPointerOver = false;

    /// <summary>Scrolls as little as needed to bring a widget inside the content fully into view.</summary>
    public void ScrollIntoView(RectTransform widget)
    {
        if (Content is null || View is not { } view || !widget.Transform.IsChildOf(Content.Transform))
            return;
        var shown = view.WorldRect;
        var wanted = widget.WorldRect;
        var shift = new Vector2(
            Horizontal ? Shift(wanted.Min.X, wanted.Max.X, shown.Min.X, shown.Max.X) : 0,
            Vertical ? Shift(wanted.Min.Y, wanted.Max.Y, shown.Min.Y, shown.Max.Y) : 0
        );
        Content.AnchoredPosition += shift;
    }

    private static float Shift(float low, float high, float viewLow, float viewHigh) =>
        high - low > viewHigh - viewLow ? viewHigh - high
        : low < viewLow ? viewLow - low
        : high > viewHigh ? viewHigh - high
        : 0;

    private Vector2 Hidden(RectTransform view)
    {
        var content = Content?.LocalRect.Size ?? Vector2.Zero;
        return Vector2.Max(Vector2.Zero, content - view.LocalRect.Size);
    }

    /// <summary>The scroll view that holds a widget, if any.</summary>
    public static ScrollRect? Around(SceneObject widget)
    {
        for (var t = widget.Transform.Parent; t is not null; t = t.Parent)
            if (
                t.SceneObject.GetComponent<ScrollRect>() is { } scroll
                && scroll.Content is { } content
                && widget.Transform.IsChildOf(content.Transform)
            )
                return scroll;
        return null;
    }
}
