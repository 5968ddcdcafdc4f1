using System.Numerics;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Graphics.Renderers;

/// <summary>Draws one sprite at its object, tinted, flipped and flashed as asked.</summary>
public sealed class SpriteRenderer : Renderer
{
    private string? spriteName;
    private Sprite? sprite;
    private bool flipX;
    private bool flipY;

    public SpriteRenderer() { }

    public SpriteRenderer(Sprite sprite) => this.sprite = sprite;

    /// <summary>Draws the sprite of that name from the game's art, found when the renderer wakes.</summary>
    public SpriteRenderer(string spriteName) => this.spriteName = spriteName;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            // The frames of an animation share a size and a pivot, so turning them over leaves the bounds as they were.
            var same =
                sprite is { } old
                && value is { } now
                && old.Width == now.Width
                && old.Height == now.Height
                && old.Pivot == now.Pivot;
            sprite = value;
            spriteName = null;
            if (!same)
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

    private Vector2 Position2D => Transform.LocalToWorld.Translation;

    private Matrix3x2 Flipping() => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    /// <summary>From the sprite's top-left corner, in pixels with y up, to the object's space.</summary>
    private Matrix3x2 LocalMatrix(Sprite shown) =>
        Matrix3x2.CreateTranslation(-shown.Pivot.X, shown.Pivot.Y) * Flipping();
}
