using System.Numerics;
using Varrowind.Engine.Physics;

namespace Varrowind.Gameplay.Core.Actors;

/// <summary>The collision probes: each reports whether anything on the layers of its mask is found.</summary>
public partial class Actor
{
    /// <summary>The bounds shifted by the offset overlap the layers; the own collider counts only off its own layer.</summary>
    public bool CheckColAtPlace(Vector2 offset, int layerMask) =>
        CheckColAtPlaceCheckOwnCollider(offset, layerMask).hit;

    public (bool hit, int count) CheckColAtPlaceCheckOwnCollider(Vector2 offset, int layerMask)
    {
        var bounds = ColliderBounds;
        var count = World.OverlapArea(bounds.Min + offset, bounds.Max + offset, castResults, layerMask);
        if (!layerMask.ContainsLayer(SceneObject.Layer))
            return (count > 0, count);
        for (var i = 0; i < count; i++)
            if (castResults[i] != myCollider)
                return (true, count);
        return (false, count);
    }

    /// <summary>The number of colliders in the shifted bounds, the own collider included.</summary>
    public int CheckColAtPlaceDontCheckOwnCollider(Vector2 offset, int layerMask)
    {
        var bounds = ColliderBounds;
        return World.OverlapArea(bounds.Min + offset, bounds.Max + offset, castResults, layerMask);
    }

    /// <summary>A strip one unit thick just outside the bounds, on the side of the direction, overlaps the layers.</summary>
    public bool CheckColInDir(Vector2 direction, int layerMask)
    {
        var b = ColliderBounds;
        var (from, to) = direction switch
        {
            { X: > 0 } => (new Vector2(b.Max.X, b.Max.Y), new Vector2(b.Max.X + 1, b.Min.Y)),
            { X: < 0 } => (new Vector2(b.Min.X - 1, b.Max.Y), new Vector2(b.Min.X, b.Min.Y)),
            { Y: > 0 } => (new Vector2(b.Min.X, b.Max.Y + 1), new Vector2(b.Max.X, b.Max.Y)),
            { Y: < 0 } => (new Vector2(b.Min.X, b.Min.Y), new Vector2(b.Max.X, b.Min.Y - 1)),
            _ => (Vector2.Zero, Vector2.Zero),
        };
        return World.OverlapArea(from, to, castResults, layerMask) > 0;
    }

    /// <summary>The bounds themselves overlap the layers; the own collider counts when it is on them.</summary>
    public bool CollisionSelf(int layerMask)
    {
        var bounds = ColliderBounds;
        return World.OverlapArea(bounds.Min, bounds.Max, castResults, layerMask) > 0;
    }

    /// <summary>The two-unit square around a position overlaps the layers.</summary>
    public bool CollisionAtPlace(Vector2 position, int layerMask) =>
        World.OverlapArea(
            new Vector2(position.X - 1, position.Y + 1),
            new Vector2(position.X + 1, position.Y - 1),
            castResults,
            layerMask
        ) > 0;

    /// <summary>The number of colliders in the box of the collider's size placed as the collider would be at (x, y).</summary>
    public int OverlapColliderSizedBoxAtPosition(float x, float y, int layerMask)
    {
        var shape = Shape;
        var centre = new Vector2(x + shape.Offset.X, y + shape.Offset.Y);
        return World.OverlapBox(centre, shape.Bounds.Size, 0, colliders, layerMask);
    }

    public bool DoesOverlapColliderSizedBoxAtPosition(float x, float y, int layerMask) =>
        IsSolidLayerObject
            ? DoesOverlapColliderSizedBoxAtPositionCheckForOwnCollider(x, y, layerMask)
            : OverlapColliderSizedBoxAtPosition(x, y, layerMask) > 0;

    public bool DoesOverlapColliderSizedBoxAtPosition(Vector2 position, int layerMask) =>
        DoesOverlapColliderSizedBoxAtPosition(position.X, position.Y, layerMask);

    /// <summary>The box finds a collider other than the actor's own.</summary>
    public bool DoesOverlapColliderSizedBoxAtPositionCheckForOwnCollider(float x, float y, int layerMask)
    {
        var count = OverlapColliderSizedBoxAtPosition(x, y, layerMask);
        for (var i = 0; i < count; i++)
            if (colliders[i] != myCollider)
                return true;
        return false;
    }

    public bool DoesOverlapColliderSizedBoxAtPositionCheckForOwnCollider(Vector2 position, int layerMask) =>
        DoesOverlapColliderSizedBoxAtPositionCheckForOwnCollider(position.X, position.Y, layerMask);

    public bool DoesOverlapOnewayLayer()
    {
        var p = Transform.Position;
        return OverlapColliderSizedBoxAtPosition(p.X, p.Y, oneway_layer) > 0;
    }

    /// <summary>The leg box at that position overlaps a one-way platform.</summary>
    public bool IsLegBoxCollidingWithOnewayLayer(Vector3 position)
    {
        var legs = LegBoxAt(position);
        return World.OverlapBox(legs.Center, legs.Size, 0, colliders, oneway_layer) > 0;
    }

    /// <summary>
    /// As wide as the bounds and a quarter of their height, with its bottom edge at the position: the actor's
    /// pivot is at its feet.
    /// </summary>
    public Bounds LegBoxAt(Vector3 position)
    {
        var shape = Shape;
        var size = shape.Bounds.Size;
        var centre = new Vector2(position.X + shape.Offset.X, position.Y + size.Y / 8);
        return Bounds.FromCenter(centre, new Vector2(size.X, size.Y / 4));
    }

    /// <summary>Ground one unit below: solid, or a one-way platform directly below that the actor is not inside.</summary>
    public virtual bool OnGround()
    {
        if (!UseNewRaycastMovement)
            return OnGroundOld();
        var p = Transform.Position;
        return DoesOverlapColliderSizedBoxAtPosition(p.X, p.Y - 1, solid_layer) || OnOnewayPlatform();
    }

    public bool OnOnewayPlatform()
    {
        var p = Transform.Position;
        return OverlapColliderSizedBoxAtPosition(p.X, p.Y - 1, oneway_layer) > 0
            && OverlapColliderSizedBoxAtPosition(p.X, p.Y, oneway_layer) == 0;
    }

    /// <summary>The older ground probe, on the shifted bounds.</summary>
    public virtual bool OnGroundOld()
    {
        if (CheckColAtPlace(new Vector2(0, -1), solid_layer))
            return true;
        return CheckColAtPlace(new Vector2(0, -1), oneway_layer) && !CollisionSelf(oneway_layer);
    }
}
