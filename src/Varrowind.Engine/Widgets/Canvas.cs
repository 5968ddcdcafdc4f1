using System.Numerics;
using Varrowind.Engine.Graphics.Rendering;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Widgets;

/// <summary>
/// The root of a tree of widgets. Over the screen it is 270 units high and as wide as the screen's shape, so that
/// anchored widgets fit 4:3, 21:9 and portrait alike; in the world it has a size in world units around its position.
/// </summary>
public sealed class Canvas : Component, IScreenLayer
{
    private readonly List<Graphic> drawOrder = [];
    private ScreenWidgetPainter? painter;

    public const float ReferenceHeight = 270;

    public CanvasMode Mode { get; set; } = CanvasMode.Screen;

    /// <summary>A world canvas's size in world units.</summary>
    public Vector2 WorldSize { get; set; } = new(100, 50);

    /// <summary>Canvases over the screen are drawn and hit in this order, the highest on top.</summary>
    public int SortingOrder { get; set; }

    int IScreenLayer.ScreenOrder => SortingOrder;

    /// <summary>The canvas's own rectangle, from (0, 0).</summary>
    public Bounds Rect =>
        Mode == CanvasMode.Screen
            ? new Bounds(Vector2.Zero, new Vector2(ReferenceHeight * Runtime.Current.Screen.Aspect, ReferenceHeight))
            : new Bounds(Vector2.Zero, WorldSize);

    /// <summary>Screen pixels per canvas unit, for a canvas over the screen.</summary>
    public float PixelsPerUnit => Runtime.Current.Screen.Height / ReferenceHeight;

    /// <summary>A point in window pixels (from the top left) as a point on a screen canvas.</summary>
    public Vector2 FromWindow(Vector2 windowPixels) =>
        new(windowPixels.X / PixelsPerUnit, (Runtime.Current.Screen.Height - windowPixels.Y) / PixelsPerUnit);

    /// <summary>A point on a screen canvas as a point in window pixels.</summary>
    public Vector2 ToWindow(Vector2 canvasPoint) =>
        new(canvasPoint.X * PixelsPerUnit, Runtime.Current.Screen.Height - canvasPoint.Y * PixelsPerUnit);

    /// <summary>A point on a world canvas as a world position.</summary>
    public Vector2 ToWorld(Vector2 canvasPoint)
    {
        var scale = Transform.LossyScale;
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y) - WorldSize * scale * 0.5f;
        return origin + canvasPoint * scale;
    }

    protected internal override void OnEnable()
    {
        if (Mode == CanvasMode.Screen)
            Runtime.Current.Graphics.AddScreenLayer(this);
    }

    protected internal override void OnDisable() => Runtime.Current.Graphics.RemoveScreenLayer(this);

    /// <summary>Paints every enabled graphic of the tree in order, faded by the canvas groups above it.</summary>
    void IScreenLayer.DrawScreen(ScreenPainter screen)
    {
        painter ??= new ScreenWidgetPainter(this);
        painter.Begin(screen);
        drawOrder.Clear();
        EventSystem.CollectGraphics(SceneObject, drawOrder);
        foreach (var graphic in drawOrder)
        {
            var alpha = CanvasGroup.AlphaAt(graphic.SceneObject);
            if (alpha > 0)
                graphic.Paint(painter, alpha);
        }
        drawOrder.Clear();
    }
}
