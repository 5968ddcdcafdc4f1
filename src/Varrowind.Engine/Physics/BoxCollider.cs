using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Physics;

/// <summary>A rectangle that follows its object's position, turn and scale: a flip by a scale of -1 mirrors its offset.</summary>
public sealed class BoxCollider : Collider
{
    private const float QuarterTurn = 90;

    private readonly PieceSet pieces = new();
    private Vector2 size;

    public BoxCollider(float width, float height, Pivot pivot = Pivot.Centre)
    {
        size = new Vector2(width, height);
        Offset = pivot == Pivot.Feet ? new Vector2(0, height / 2) : Vector2.Zero;
    }

    public BoxCollider(Vector2 size, Vector2 offset)
    {
        this.size = size;
        Offset = offset;
    }

    /// <summary>Width and height in the object's own units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value)
                return;
            size = value;
            Reshaped();
        }
    }

    internal override int PieceCount => 1;

    internal override bool Overlaps(in ShapeView query)
    {
        Refresh();
        if (!WorldBounds.Overlaps(query.Bounds))
            return false;
        var piece = pieces.Piece(0);
        return (piece.IsAxisBox && query.IsAxisBox) || Geometry.Overlap(piece, query);
    }

    internal override ShapeView Piece(int index)
    {
        Refresh();
        return pieces.Piece(0);
    }

    /// <summary>The box as it would lie on its nearest side, so that once it settles there it rests exactly.</summary>
    internal override Bounds SolverBox()
    {
        var scale = Transform.LossyScale;
        var centre = Transform.TransformPoint(Offset);
        var extent = size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var quarterTurns = (int)MathF.Round(Transform.Rotation / QuarterTurn);
        if (quarterTurns % 2 != 0)
            extent = new Vector2(extent.Y, extent.X);
        return Bounds.FromCenter(centre, extent);
    }

    private protected override void Build(Transform transform)
    {
        pieces.Clear();
        pieces.AddBox(Offset, size);
        WorldBounds = pieces.Place(transform.LocalToWorld, axisAligned: true);
    }
}
