using Varrowind.Engine.Graphics;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Widgets;

/// <summary>What widgets paint with: parts of sprites stretched over rectangles of the canvas.</summary>
public abstract class WidgetPainter
{
    /// <summary>Draws the part of the sprite given in its pixels (from its top left) over a canvas rectangle.</summary>
    public abstract void DrawSprite(Sprite sprite, SourceRect source, Bounds canvasRect, Color tint);

    /// <summary>Fills a canvas rectangle with one colour.</summary>
    public abstract void DrawSolid(Bounds canvasRect, Color color);
}
