using System.Numerics;

namespace Varrowind.Engine.Physics;

/// <summary>
/// Boxes and outlines taken together as one collider, in the object's own units: the area that a follow camera
/// keeps inside, say. Its bounds are the box around every part.
/// </summary>
public sealed class CompositeCollider : OutlineCollider
{
    private readonly List<Vector2[]> parts = [];

    public int PartCount => parts.Count;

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
        OutlinesChanged();
        return this;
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

    private protected override int OutlineCount => parts.Count;

    private protected override ReadOnlySpan<Vector2> OutlineAt(int index) => parts[index];
}
