using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Graphics;

/// <summary>
/// A component that draws: sprites, tiles, particles, a skeleton, text. Sorted by layer, then order, then the order
/// in which renderers were made.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Joins the current game's drawing; a renderer made outside a game joins none and never draws.</summary>
    protected Renderer()
    {
        if (Runtime.HasCurrent)
            Runtime.Current.Graphics.Register(this);
    }

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>How far the picture is filled with white, from 0 to 1: the hit flash.</summary>
    public float Flash { get; set; }

    /// <summary>Whether a camera saw it when the last frame was worked out, with or without a window.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The tie-break of the drawing order: renderers made earlier draw first.</summary>
    internal long Sequence { get; set; }

    /// <summary>The world-space box that the drawing covers, for culling and visibility.</summary>
    public abstract Bounds WorldBounds { get; }

    public abstract void Draw(DrawContext context);
}
