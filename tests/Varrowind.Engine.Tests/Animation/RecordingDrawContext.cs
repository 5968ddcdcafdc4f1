using System.Numerics;
using Varrowind.Engine.Graphics;

namespace Varrowind.Engine.Tests.Animation;

/// <summary>A draw context that keeps what it was asked to draw, in order.</summary>
internal sealed class RecordingDrawContext : DrawContext
{
    public List<(Sprite Sprite, Matrix3x2 World, Color Tint, float Flash)> Drawn { get; } = [];

    public override void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, float flash = 0) =>
        Drawn.Add((sprite, world, tint, flash));

    public IEnumerable<string> Names => Drawn.Select(d => d.Sprite.Name);

    /// <summary>Where the centre of a sprite's pivot pixel was drawn, in pixels with y down as rig files count.</summary>
    public Vector2 PivotPixelOf(string sprite)
    {
        var (_, world, _, _) = Drawn.Single(d => d.Sprite.Name == sprite);
        var centre = Vector2.Transform(new Vector2(0.5f, -0.5f), world);
        return new Vector2(MathF.Round(centre.X - 0.5f), MathF.Round(-centre.Y - 0.5f));
    }
}
