using System.Numerics;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Graphics.Renderers;

/// <summary>
/// Draws a large picture: a backdrop layer or big scenery, placed by its bottom centre. A backdrop may repeat
/// sideways across the whole view, and stretch its top and bottom rows to fill a view taller than itself.
/// </summary>
public sealed class PictureRenderer : Renderer
{
    private string? pictureName;
    private Sprite? picture;

    public PictureRenderer(Sprite picture) => this.picture = picture;

    /// <summary>Draws the game's picture of that name ("backdrops/world-1-far"), found when the renderer wakes.</summary>
    public PictureRenderer(string pictureName) => this.pictureName = pictureName;

    public Sprite? Picture
    {
        get => picture;
        set
        {
            picture = value;
            pictureName = null;
            BoundsChanged();
        }
    }

    /// <summary>Copies side by side without end, so that a tileable layer covers any view.</summary>
    public bool RepeatX
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    /// <summary>Repeats the top row upwards and the bottom row downwards to the edges of the view.</summary>
    public bool ExtendEdges
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    /// <summary>A backdrop that repeats or stretches covers every view: it is visited every frame.</summary>
    protected internal override bool StaysPut => !RepeatX && !ExtendEdges;

    public override Bounds WorldBounds
    {
        get
        {
            var corner = TopLeft;
            if (picture is null)
                return new Bounds(corner, corner);
            var bounds = new Bounds(
                new Vector2(corner.X, corner.Y - picture.Height),
                new Vector2(corner.X + picture.Width, corner.Y)
            );
            if (RepeatX)
                bounds = new Bounds(
                    new Vector2(float.MinValue, bounds.Min.Y),
                    new Vector2(float.MaxValue, bounds.Max.Y)
                );
            if (ExtendEdges)
                bounds = new Bounds(
                    new Vector2(bounds.Min.X, float.MinValue),
                    new Vector2(bounds.Max.X, float.MaxValue)
                );
            return bounds;
        }
    }

    protected internal override void Awake()
    {
        if (pictureName is null)
            return;
        picture = Runtime.Current.Graphics.FindPicture(pictureName);
        BoundsChanged();
    }

    public override void Draw(DrawContext context)
    {
        if (picture is null)
            return;
        var corner = TopLeft;
        var view = context.View;
        var width = picture.Width;
        var first = corner.X;
        var last = corner.X;
        if (RepeatX)
        {
            first = corner.X + MathF.Floor((view.Min.X - corner.X) / width) * width;
            last = view.Max.X;
        }
        for (var x = first; x <= last; x += width)
        {
            var at = new Vector2(x, corner.Y);
            Draw(context, 0, picture.Height, at, 1);
            if (!ExtendEdges)
                continue;
            // The edges hang one picture row stretched over the rest of the view: no wrapped addressing needed.
            var above = MathF.Ceiling(view.Max.Y - corner.Y);
            if (above > 0)
                Draw(context, 0, 1, at + new Vector2(0, above), above);
            var bottom = corner.Y - picture.Height;
            var below = MathF.Ceiling(bottom - view.Min.Y);
            if (below > 0)
                Draw(context, picture.Height - 1, 1, new Vector2(x, bottom), below);
        }
    }

    private void Draw(DrawContext context, int row, int rows, Vector2 topLeft, float stretch)
    {
        if (picture is null)
            return;
        var place = Matrix3x2.CreateScale(1, stretch) * Matrix3x2.CreateTranslation(topLeft);
        context.DrawSpriteRegion(picture, 0, row, picture.Width, rows, place, Tint, Flash);
    }

    private Vector2 TopLeft
    {
        get
        {
            var origin = Transform.LocalToWorld.Translation;
            return picture is null ? origin : origin + new Vector2(-picture.Pivot.X, picture.Pivot.Y);
        }
    }
}
