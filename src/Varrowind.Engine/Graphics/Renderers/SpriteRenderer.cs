using System.Numerics;
using Varrowind.Engine.Graphics.Rendering;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Graphics.Renderers;

/// <summary>Draws one sprite at its object, tinted, flipped and flashed as asked.</summary>
public sealed class SpriteRenderer : Renderer
{
    private string? spriteName;
    private Sprite? sprite;
    private bool flipX;
    private bool flipY;

    // The sprite whose bounds the renderer's cells were worked out from; they cover every sprite within it.
    private Sprite? filedSprite;

    public SpriteRenderer() { }

    public SpriteRenderer(Sprite sprite) => this.sprite = sprite;

    /// <summary>Draws the sprite of that name from the game's art, found when the renderer wakes.</summary>
    public SpriteRenderer(string spriteName) => this.spriteName = spriteName;

    /// <summary>What sets the sprite, asked to bring it up to date before anything reads it or the bounds.</summary>
    public ISpriteSource? Source { get; set; }

    public Sprite? Sprite
    {
        get
        {
            Source?.Refresh();
            return sprite;
        }
        set
        {
            // An animation's frames mostly lie within the one that the renderer was filed with, so that turning them
            // over leaves it under the cells where it is; only a frame that reaches past it is filed anew.
            var within = Filing == RendererFiling.Filed && Within(value, filedSprite);
            sprite = value;
            spriteName = null;
            if (!within)
                BoundsChanged();
        }
    }

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool FlipX
    {
        get => flipX;
        set => Flip(ref flipX, value);
    }

    public bool FlipY
    {
        get => flipY;
        set => Flip(ref flipY, value);
    }

    protected internal override bool StaysPut => true;

    public override Bounds WorldBounds
    {
        get
        {
            Source?.Refresh();
            if (sprite is null)
                return new Bounds(Position2D, Position2D);
            var local = LocalMatrix(sprite) * Transform.LocalToWorld;
            var a = Vector2.Transform(Vector2.Zero, local);
            var b = Vector2.Transform(new Vector2(sprite.Width, -sprite.Height), local);
            var c = Vector2.Transform(new Vector2(sprite.Width, 0), local);
            var d = Vector2.Transform(new Vector2(0, -sprite.Height), local);
            return new Bounds(
                Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
                Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
            );
        }
    }

    protected internal override void Awake()
    {
        if (spriteName is null)
            return;
        sprite = Runtime.Current.Graphics.FindSprite(spriteName);
        BoundsChanged();
    }

    public override void Draw(DrawContext context)
    {
        Source?.Refresh();
        if (sprite is null)
            return;
        var world = Flipping() * Transform.LocalToWorld;
        context.DrawSprite(sprite, world, Tint, Flash);
    }

    private void Flip(ref bool flip, bool value)
    {
        if (flip == value)
            return;
        flip = value;
        BoundsChanged();
    }

    internal override void OnFiled() => filedSprite = sprite;

    /// <summary>
    /// Whether the renderer is filed by place under cells that would hold it with this sprite too, so that showing
    /// the sprite would leave it where it is.
    /// </summary>
    public bool FiledToShow(Sprite shown) => Filing == RendererFiling.Filed && Within(shown, filedSprite);

    /// <summary>Whether a sprite, drawn at the same pivot, covers no pixel outside another.</summary>
    private static bool Within(Sprite? inner, Sprite? outer) =>
        inner is not null
        && outer is not null
        && inner.Pivot.X <= outer.Pivot.X
        && inner.Pivot.Y <= outer.Pivot.Y
        && inner.Width - inner.Pivot.X <= outer.Width - outer.Pivot.X
        && inner.Height - inner.Pivot.Y <= outer.Height - outer.Pivot.Y;

    private Vector2 Position2D => Transform.LocalToWorld.Translation;

    private Matrix3x2 Flipping() => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    /// <summary>From the sprite's top-left corner, in pixels with y up, to the object's space.</summary>
    private Matrix3x2 LocalMatrix(Sprite shown) =>
        Matrix3x2.CreateTranslation(-shown.Pivot.X, shown.Pivot.Y) * Flipping();
}
