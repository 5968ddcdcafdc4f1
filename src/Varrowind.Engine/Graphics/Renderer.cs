using Varrowind.Engine.Graphics.Rendering;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Graphics;

/// <summary>
/// A component that draws: sprites, tiles, particles, a skeleton, text. Sorted by layer, then order, then the order
/// in which renderers were made.
/// </summary>
public abstract class Renderer : Component, ITransformListener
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

    /// <summary>
    /// Whether the picture's bounds change only when its object moves or <see cref="BoundsChanged"/> says so: such a
    /// renderer is filed by place, and a view finds it without visiting the others.
    /// </summary>
    protected internal virtual bool StaysPut => false;

    /// <summary>The game whose drawing this renderer joined; none for one made outside a game.</summary>
    internal GraphicsSystem? Graphics { get; set; }

    // How the graphics keep a renderer that stays put: filed under the cells it covers, and the last search that found it.
    internal RendererFiling Filing { get; set; }

    internal (int X, int Y) GridMin { get; set; }

    internal (int X, int Y) GridMax { get; set; }

    internal int GridStamp { get; set; }

    /// <summary>Tells the graphics that the picture's bounds changed, when a sprite or a flip changes them.</summary>
    protected void BoundsChanged()
    {
        if (Filing == RendererFiling.Filed)
            Graphics?.OnMoved(this);
    }

    /// <summary>Told when the renderer has been filed under the cells that its bounds cover now.</summary>
    internal virtual void OnFiled() { }

    void ITransformListener.OnTransformChanged() => BoundsChanged();

    public abstract void Draw(DrawContext context);
}
