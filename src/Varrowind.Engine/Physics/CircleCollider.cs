/*
 * Holds a disc's radius in the object's units and caches its world centre and radius. Build
 * rewrites that cache when the inherited Refresh finds a changed shape or transform version, and
 * Piece refreshes before it reads.
 */
using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Physics;

/// <summary>A disc around its offset; its radius grows with the larger of the object's two scales.</summary>
public sealed class CircleCollider : Collider
{
    private float radius;
    private Vector2 worldCentre;
    private float worldRadius;

    public CircleCollider(float radius, Vector2 offset = default)
    {
        this.radius = radius;
        Offset = offset;
    }

    public float Radius
    {
        get => radius;
        set
        {
            // Setting the same radius again must not restart the contacts, which Reshaped would
            // do.
            if (radius == value)
                return;
            radius = value;
            Reshaped();
        }
    }

    internal override int PieceCount => 1;

    internal override ShapeView Piece(int index)
    {
        Refresh();
        return ShapeView.Circle(worldCentre, worldRadius);
    }

    private protected override void Build(Transform transform)
    {
        var scale = transform.LossyScale;
        worldCentre = transform.TransformPoint(Offset);
        // Absolute values keep a mirrored object's radius positive: radius 2 under scale (-3, 1)
        // gives 6.
        worldRadius = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        WorldBounds = new Bounds(worldCentre - new Vector2(worldRadius), worldCentre + new Vector2(worldRadius));
    }
}
