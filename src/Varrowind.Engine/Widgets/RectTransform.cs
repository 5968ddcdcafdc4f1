using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Widgets;

/// <summary>
/// A widget's rectangle, anchored to its parent's: anchors are fractions of the parent's rectangle, the pivot a
/// fraction of its own. Units are the canvas's (270 to the screen's height), y up. The object's local scale scales
/// the rectangle and its children about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the point the anchors give it.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the distance between the anchors: the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Anchors the rectangle to fill its parent, inset by a margin on every side.</summary>
    public RectTransform Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * margin);
        return this;
    }

    /// <summary>Anchors a rectangle of a fixed size at one point of the parent, with the same point as pivot.</summary>
    public RectTransform Anchor(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>The parent widget's rectangle, or the canvas's for a top widget.</summary>
    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    // While a canvas paints, no widget moves: the rectangle and the matrix are worked out once in each painting.
    private long localPass;
    private Bounds local;
    private long toCanvasPass;
    private Matrix3x2 toCanvas;

    /// <summary>The rectangle on the canvas as the anchors place it, before any scale.</summary>
    public Bounds LocalRect
    {
        get
        {
            var pass = PaintPass;
            if (pass != 0 && localPass == pass)
                return local;
            var parent = ParentRect?.LocalRect ?? CanvasRect(this);
            var anchorLow = parent.Min + AnchorMin * parent.Size;
            var anchorHigh = parent.Min + AnchorMax * parent.Size;
            var size = anchorHigh - anchorLow + SizeDelta;
            var pivotAt = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
            var min = pivotAt - size * Pivot;
            (local, localPass) = (new Bounds(min, min + size), pass);
            return local;
        }
    }

    /// <summary>The pivot on the canvas, before any scale.</summary>
    public Vector2 PivotPoint
    {
        get
        {
            var rect = LocalRect;
            return rect.Min + rect.Size * Pivot;
        }
    }

    /// <summary>Maps this widget's own space to the canvas's, taking every scale on the way into account.</summary>
    public Matrix3x2 ToCanvas
    {
        get
        {
            var pass = PaintPass;
            if (pass != 0 && toCanvasPass == pass)
                return toCanvas;
            var pivot = PivotPoint;
            var scale = Transform.LocalScale;
            var own =
                Matrix3x2.CreateTranslation(-pivot)
                * Matrix3x2.CreateScale(scale.X, scale.Y)
                * Matrix3x2.CreateTranslation(pivot);
            (toCanvas, toCanvasPass) = (ParentRect is { } parent ? own * parent.ToCanvas : own, pass);
            return toCanvas;
        }
    }

    /// <summary>The rectangle as it finally stands on the canvas.</summary>
    public Bounds WorldRect
    {
        get
        {
            var rect = LocalRect;
            var matrix = ToCanvas;
            return Bounds.FromCorners(Vector2.Transform(rect.Min, matrix), Vector2.Transform(rect.Max, matrix));
        }
    }

    private static long PaintPass => Runtime.HasCurrent ? Runtime.Current.Graphics.WidgetPass : 0;

    private static Bounds CanvasRect(RectTransform widget) =>
        widget.Canvas is { } canvas ? canvas.Rect : new Bounds(Vector2.Zero, Vector2.Zero);
}
