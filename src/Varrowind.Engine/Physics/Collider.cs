using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Physics;

/// <summary>A shape on its object's layer that queries find and contacts report.</summary>
public abstract class Collider : Component, ITransformListener
{
    private Vector2 offset;
    private int shapeVersion;
    private int builtShapeVersion = -1;
    private int builtTransformVersion = -1;

    /// <summary>A trigger reports contacts and is found by queries, but blocks nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>A plank: it stops only a body that falls onto it from above. Movers ask their own questions.</summary>
    public bool IsOneWay { get; set; }

    /// <summary>The shape's centre relative to the object's position, in the object's own units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value)
                return;
            offset = value;
            Reshaped();
        }
    }

    /// <summary>The world-space box around the shape, as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return WorldBounds;
        }
    }

    internal RigidBody? Body { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal int Id { get; set; } = -1;

    /// <summary>Grows when the shape changes or the collider is switched on, so that its contacts start afresh.</summary>
    internal int Epoch { get; private set; }

    internal int QueryMark { get; set; }

    /// <summary>Whether the physics looks for this collider's contacts: its object has a component that hears them.</summary>
    internal bool Listening { get; set; }

    internal bool Moved { get; set; }

    internal SpatialHash.CellRange Cells { get; set; }

    /// <summary>The bounds as last worked out: current for every filed collider once the moves are flushed.</summary>
    internal Bounds WorldBounds { get; private protected set; }

    /// <summary>How many convex pieces make up the shape in the world.</summary>
    internal abstract int PieceCount { get; }

    internal abstract ShapeView Piece(int index);

    /// <summary>Whether the shape's inside meets the piece's inside.</summary>
    internal virtual bool Overlaps(in ShapeView query)
    {
        Refresh();
        if (!WorldBounds.Overlaps(query.Bounds))
            return false;
        for (var i = 0; i < PieceCount; i++)
            if (Geometry.Overlap(Piece(i), query))
                return true;
        return false;
    }

    internal virtual bool Raycast(Vector2 origin, Vector2 direction, float distance, out float hit, out Vector2 normal)
    {
        Refresh();
        var found = false;
        hit = distance;
        normal = Vector2.Zero;
        for (var i = 0; i < PieceCount; i++)
            if (Geometry.Raycast(Piece(i), origin, direction, hit, out var d, out var n) && (!found || d < hit))
            {
                found = true;
                hit = d;
                normal = n;
            }
        return found;
    }

    /// <summary>The box a body collides with: the bounds, but for a shape whose turn is only drawn.</summary>
    internal virtual Bounds SolverBox() => Bounds;

    /// <summary>Works the world shape out again when the shape or the transform changed since the last time.</summary>
    internal void Refresh()
    {
        var transformVersion = Transform.Version;
        if (builtShapeVersion == shapeVersion && builtTransformVersion == transformVersion)
            return;
        Build(Transform);
        builtShapeVersion = shapeVersion;
        builtTransformVersion = transformVersion;
    }

    /// <summary>Lays the shape out in the world, as the transform stands, and sets the world bounds.</summary>
    private protected abstract void Build(Transform transform);

    /// <summary>Called by a shape whenever its size or outline changes: queries see it, contacts start afresh.</summary>
    protected void Reshaped()
    {
        shapeVersion++;
        Epoch++;
        World?.OnMoved(this);
    }

    /// <summary>The world shape must be worked out again, but the shape is the same one: contacts go on.</summary>
    private protected void ForgetWorldShape()
    {
        shapeVersion++;
        World?.OnMoved(this);
    }

    protected internal override void OnEnable()
    {
        Epoch++;
        Body = GetComponent<RigidBody>() is { IsActiveAndEnabled: true } body ? body : null;
        Runtime.Current.Physics.Add(this);
    }

    protected internal override void OnDisable() => World?.Remove(this);

    void ITransformListener.OnTransformChanged() => World?.OnMoved(this);
}
