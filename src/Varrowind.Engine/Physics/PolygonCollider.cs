using System.Numerics;
using System.Runtime.InteropServices;

namespace Varrowind.Engine.Physics;

/// <summary>
/// One or more closed outlines in the object's own units, shifted by the offset. A path may be set at any time,
/// as a melee hit box does for each swing.
/// </summary>
public sealed class PolygonCollider : OutlineCollider
{
    private readonly List<List<Vector2>> paths = [];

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
            OutlinesChanged();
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
        OutlinesChanged();
    }

    private protected override int OutlineCount => paths.Count;

    private protected override ReadOnlySpan<Vector2> OutlineAt(int index) => CollectionsMarshal.AsSpan(paths[index]);
}
