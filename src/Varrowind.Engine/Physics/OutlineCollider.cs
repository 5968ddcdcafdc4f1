using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Physics;

/// <summary>
/// A collider made of closed outlines in the object's own units, shifted by the offset: each outline is split into
/// convex pieces for the queries, and kept whole for points, which may lie on a cut between two pieces.
/// </summary>
public abstract class OutlineCollider : Collider
{
    private readonly PieceSet pieces = new();
    private readonly PieceSet outlines = new();
    private readonly List<int> scratch = [];
    private bool piecesStale = true;

    private protected abstract int OutlineCount { get; }

    private protected abstract ReadOnlySpan<Vector2> OutlineAt(int index);

    /// <summary>The outlines have changed: the pieces are split afresh and the collider touches anew.</summary>
    private protected void OutlinesChanged()
    {
        piecesStale = true;
        Reshaped();
    }

    internal override int PieceCount
    {
        get
        {
            Refresh();
            return pieces.Count;
        }
    }

    internal override bool Overlaps(in ShapeView query)
    {
        if (query.Points.Length != 1)
            return base.Overlaps(query);
        Refresh();
        for (var i = 0; i < outlines.Count; i++)
            if (Geometry.InsideOutline(query.Points[0], outlines.Piece(i).Points))
                return true;
        return false;
    }

    internal override ShapeView Piece(int index)
    {
        Refresh();
        return pieces.Piece(index);
    }

    private protected override void Build(Transform transform)
    {
        if (piecesStale)
        {
            pieces.Clear();
            outlines.Clear();
            for (var i = 0; i < OutlineCount; i++)
            {
                var outline = OutlineAt(i);
                Triangulation.Split(outline, pieces, scratch);
                outlines.Add(outline);
            }
            piecesStale = false;
        }
        var toWorld = Matrix3x2.CreateTranslation(Offset) * transform.LocalToWorld;
        WorldBounds = pieces.Place(toWorld, axisAligned: true);
        outlines.Place(toWorld, axisAligned: false);
    }
}
