/*
 * Turns canvas rectangles into window pixels and passes them to the screen painter last given to
 * Begin; until Begin has run, neither draw does anything.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Rendering;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Widgets;

/// <summary>Paints a screen canvas's widgets in window pixels: canvas units up from the bottom, pixels down from the top.</summary>
internal sealed class ScreenWidgetPainter(Canvas canvas) : WidgetPainter
{
    private ScreenPainter? screen;

    public void Begin(ScreenPainter target) => screen = target;

    public override void DrawSprite(Sprite sprite, SourceRect source, Bounds canvasRect, Color tint)
    {
        if (screen is null)
            return;
        // Canvas Y grows upwards and window Y downwards, so the top-left corner pairs the smallest
        // X with the largest Y.
        var topLeft = canvas.ToWindow(new Vector2(canvasRect.Min.X, canvasRect.Max.Y));
        var size = canvasRect.Size * canvas.PixelsPerUnit;
        // The source's origin is truncated and its size rounded up, so a part 10.2 pixels wide is
        // read as 11.
        screen.DrawSpriteRegion(
            sprite,
            (int)source.X,
            (int)source.Y,
            (int)MathF.Ceiling(source.Width),
            (int)MathF.Ceiling(source.Height),
            topLeft,
            size,
            tint
        );
    }

    public override void DrawSolid(Bounds canvasRect, Color color)
    {
        var topLeft = canvas.ToWindow(new Vector2(canvasRect.Min.X, canvasRect.Max.Y));
        screen?.DrawSolid(topLeft, canvasRect.Size * canvas.PixelsPerUnit, color);
    }
}
