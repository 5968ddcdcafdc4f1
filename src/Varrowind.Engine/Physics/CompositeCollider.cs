using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Physics;

/// <summary>
/// Boxes and outlines taken together as one collider, in the object's own units: the area that a follow camera
/// keeps inside, say. Its bounds are the box around every part.
/// </summary>
public sealed class CompositeCollider : Collider
{
    private readonly List<Vector2[]> parts = [];
    private readonly PieceSet pieces = new();
    private readonly PieceSet outlines = new();
    private readonly List<int> scratch = [];
    private bool piecesStale = true;

    public int PartCount => parts.Count;

    /// <summary>The outline of one part, in the object's own units.</summary>
    public ReadOnlySpan<Vector2> GetPart(int index) => parts[index];

    public CompositeCollider AddBox(Vector2 centre, Vector2 size)
    {
        var half = size * 0.5f;
        return AddPolygon([
            centre - half,
            new(centre.X + half.X, centre.Y - half.Y),
            centre + half,
            new(centre.X - half.X, centre.Y + half.Y),
        ]);
    }

    public CompositeCollider AddPolygon(params ReadOnlySpan<Vector2> outline)
    {
        parts.Add(outline.ToArray());
        piecesStale = true;
        Reshaped();
        return this;
    }

    public void ClearParts()
    {
        parts.Clear();
        piecesStale = true;
        Reshaped();
    }

    /// <summary>Writes a part's outline in world units into the span given and returns how many points it has.</summary>
    public int GetWorldPart(int index, Span<Vector2> into)
    {
        var toWorld = Matrix3x2.CreateTranslation(Offset) * Transform.LocalToWorld;
        var part = parts[index];
        var count = Math.Min(part.Length, into.Length);
        for (var i = 0; i < count; i++)
            into[i] = Vector2.Transform(part[i], toWorld);
        return count;
    }

    internal override int PieceCount
    {
        get
        {
            Refresh();
            return pieces.Count;
        }
    }

    /// <summary>A point is tested against the outlines, since it may lie on a cut between two pieces.</summary>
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
            foreach (var part in parts)
            {
                Triangulation.Split(part, pieces, scratch);
                outlines.Add(part);
            }
            piecesStale = false;
        }
        var toWorld = Matrix3x2.CreateTranslation(Offset) * transform.LocalToWorld;
        WorldBounds = pieces.Place(toWorld, axisAligned: true);
        outlines.Place(toWorld, axisAligned: false);
    }
}
