using System.Numerics;
using System.Runtime.InteropServices;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Physics;

/// <summary>
/// One or more closed outlines in the object's own units, shifted by the offset. A path may be set at any time,
/// as a melee hit box does for each swing.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private readonly List<List<Vector2>> paths = [];
    private readonly PieceSet pieces = new();
    private readonly PieceSet outlines = new();
    private readonly List<int> scratch = [];
    private bool piecesStale = true;

    public PolygonCollider(params ReadOnlySpan<Vector2> path)
    {
        if (!path.IsEmpty)
            SetPath(0, path);
    }

    public int PathCount
    {
        get => paths.Count;
        set
        {
            if (value == paths.Count)
                return;
            while (paths.Count < value)
                paths.Add([]);
            if (paths.Count > value)
                paths.RemoveRange(value, paths.Count - value);
            ShapeChanged();
        }
    }

    public IReadOnlyList<Vector2> GetPath(int index) => paths[index];

    /// <summary>Replaces one outline, adding paths up to it when needed.</summary>
    public void SetPath(int index, ReadOnlySpan<Vector2> points)
    {
        if (index >= paths.Count)
            PathCount = index + 1;
        var path = paths[index];
        path.Clear();
        foreach (var point in points)
            path.Add(point);
        ShapeChanged();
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

    private void ShapeChanged()
    {
        piecesStale = true;
        Reshaped();
    }

    private protected override void Build(Transform transform)
    {
        if (piecesStale)
        {
            pieces.Clear();
            outlines.Clear();
            foreach (var path in paths)
            {
                var points = CollectionsMarshal.AsSpan(path);
                Triangulation.Split(points, pieces, scratch);
                outlines.Add(points);
            }
            piecesStale = false;
        }
        var toWorld = Matrix3x2.CreateTranslation(Offset) * transform.LocalToWorld;
        WorldBounds = pieces.Place(toWorld, axisAligned: true);
        outlines.Place(toWorld, axisAligned: false);
    }
}
