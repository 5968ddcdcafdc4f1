/*
 * Maps canvas rectangles to world units and hands them to the draw context last given to Begin, as
 * a matrix that scales first and then moves; before Begin nothing is drawn.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Widgets;

/// <summary>Paints a world canvas's widgets among the other drawings: canvas units become world units by its scale.</summary>
internal sealed class WorldWidgetPainter(Canvas canvas) : WidgetPainter
{
    private DrawContext? context;

    public void Begin(DrawContext target) => context = target;

    public override void DrawSprite(Sprite sprite, SourceRect source, Bounds canvasRect, Color tint)
    {
        // An empty source would make the scale below divide by zero.
        if (context is null || source.Width <= 0 || source.Height <= 0)
            return;
        var topLeft = canvas.ToWorld(new Vector2(canvasRect.Min.X, canvasRect.Max.Y));
        var size = canvas.ToWorld(canvasRect.Max) - canvas.ToWorld(canvasRect.Min);
        var width = (int)MathF.Ceiling(source.Width);
        var height = (int)MathF.Ceiling(source.Height);
        // The scale is world units per source pixel: 32 pixels over 2 units give 0.0625.
        var place = Matrix3x2.CreateScale(size.X / width, size.Y / height) * Matrix3x2.CreateTranslation(topLeft);
        context.DrawSpriteRegion(sprite, (int)source.X, (int)source.Y, width, height, place, tint * canvas.Tint);
    }

    public override void DrawSolid(Bounds canvasRect, Color color)
    {
        if (context is null)
            return;
        var bottomLeft = canvas.ToWorld(canvasRect.Min);
        var size = canvas.ToWorld(canvasRect.Max) - bottomLeft;
        // A solid is placed from its bottom-left corner and scaled by its whole size, unlike a
        // sprite, which is placed from its top left.
        context.DrawSolid(Matrix3x2.CreateScale(size.X, size.Y) * Matrix3x2.CreateTranslation(bottomLeft), color);
    }
}
