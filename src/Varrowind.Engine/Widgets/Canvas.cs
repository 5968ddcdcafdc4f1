using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Rendering;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Widgets;

/// <summary>
/// The root of a tree of widgets. Over the screen it is 270 units high and as wide as the screen's shape, so that
/// anchored widgets fit 4:3, 21:9 and portrait alike, and it is drawn over the world in its sorting order; in the
/// world it has a size in world units around its position and is drawn among the other renderers.
/// </summary>
public sealed class Canvas : Renderer, IScreenLayer
{
    private readonly List<Graphic> drawOrder = [];
    private ScreenWidgetPainter? screenPainter;
    private WorldWidgetPainter? worldPainter;

    public const float ReferenceHeight = 270;

    public CanvasMode Mode { get; set; } = CanvasMode.Screen;

    /// <summary>A world canvas's size in world units.</summary>
    public Vector2 WorldSize { get; set; } = new(100, 50);

    /// <summary>Canvases over the screen are drawn and hit by their sorting order, the highest on top.</summary>
    int IScreenLayer.ScreenOrder => SortingOrder;

    /// <summary>A world canvas covers its rectangle; one over the screen stands nowhere in the world.</summary>
    public override Bounds WorldBounds =>
        Mode == CanvasMode.World
            ? Bounds.FromCorners(ToWorld(Vector2.Zero), ToWorld(WorldSize))
            : new Bounds(new Vector2(float.NaN), new Vector2(float.NaN));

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
        screenPainter ??= new ScreenWidgetPainter(this);
        screenPainter.Begin(screen);
        Paint(screenPainter);
    }

    public override void Draw(DrawContext context)
    {
        if (Mode != CanvasMode.World)
            return;
        worldPainter ??= new WorldWidgetPainter(this);
        worldPainter.Begin(context);
        Paint(worldPainter);
    }

    private void Paint(WidgetPainter painter)
    {
        var graphics = Runtime.Current.Graphics;
        drawOrder.Clear();
        EventSystem.CollectGraphics(SceneObject, drawOrder);
        graphics.BeginWidgetPass();
        try
        {
            foreach (var graphic in drawOrder)
            {
                var alpha = CanvasGroup.AlphaAt(graphic.SceneObject);
                if (alpha > 0)
                    graphic.Paint(painter, alpha);
            }
        }
        finally
        {
            graphics.EndWidgetPass();
        }
        drawOrder.Clear();
    }
}
