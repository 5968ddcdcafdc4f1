/*
 * Ear clipping for an outline whose edges do not cross. Split takes the signed area once and hands
 * it to IsConvex and IsEar, which compare each turn with its sign, so either winding works. A
 * concave outline loses one corner per triangle until three are left as the last piece.
 */
using System.Numerics;

namespace Varrowind.Engine.Physics;

/// <summary>Cuts a simple outline into convex pieces: a convex outline stays whole, any other is cut into ears.</summary>
internal static class Triangulation
{
    public static void Split(ReadOnlySpan<Vector2> outline, PieceSet into, List<int> scratch)
    {
        if (outline.Length < 3)
        {
            if (outline.Length > 0)
                into.Add(outline);
            return;
        }
        var area = SignedArea(outline);
        if (IsConvex(outline, area))
        {
            into.Add(outline);
            return;
        }
        // Holds the outline indices of the corners not yet cut off, in order; whatever the caller
        // left in it is lost.
        scratch.Clear();
        for (var i = 0; i < outline.Length; i++)
            scratch.Add(i);
        Span<Vector2> triangle = stackalloc Vector2[3];
        var guard = outline.Length * outline.Length;
        var at = 0;
        while (scratch.Count > 3 && guard-- > 0)
        {
            var n = scratch.Count;
            var prev = scratch[(at + n - 1) % n];
            var here = scratch[at % n];
            var next = scratch[(at + 1) % n];
            if (IsEar(outline, scratch, prev, here, next, area))
            {
                triangle[0] = outline[prev];
                triangle[1] = outline[here];
                triangle[2] = outline[next];
                into.Add(triangle);
                // The position stays put, so the next corner slides into it: cutting 1 from 0, 1,
                // 2, 3, 4 leaves corner 2 to be tried next.
                scratch.RemoveAt(at % n);
            }
            else
            {
                at++;
            }
        }
        for (var i = 0; i < scratch.Count; i++)
            triangle[i] = outline[scratch[i]];
        into.Add(triangle[..scratch.Count]);
    }

    private static bool IsEar(ReadOnlySpan<Vector2> outline, List<int> left, int prev, int here, int next, float area)
    {
        Vector2 a = outline[prev],
            b = outline[here],
            c = outline[next];
        var turn = Geometry.Cross(b - a, c - b);
        // A reflex corner turns against the area's sign; a straight one gives 0 and would cut a
        // flat triangle.
        if (turn * area <= 0)
            return false;
        Span<Vector2> triangle = [a, b, c];
        foreach (var index in left)
            if (index != prev && index != here && index != next && Geometry.StrictlyInside(outline[index], triangle))
                return false;
        return true;
    }

    private static bool IsConvex(ReadOnlySpan<Vector2> outline, float area)
    {
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var c = outline[(i + 2) % outline.Length];
            // Zero passes, so straight corners are allowed and an outline of no area stays whole.
            if (Geometry.Cross(b - a, c - b) * area < 0)
                return false;
        }
        return true;
    }

    private static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        var twice = 0f;
        // Reversing the outline flips the sign: a unit square sums to 2 or -2.
        for (var i = 0; i < outline.Length; i++)
            twice += Geometry.Cross(outline[i], outline[(i + 1) % outline.Length]);
        return twice / 2;
    }
}
