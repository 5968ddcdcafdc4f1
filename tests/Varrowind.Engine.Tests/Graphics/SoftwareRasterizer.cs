/*
 * Turns a DrawList into a Bitmap on the CPU. Paint fills the image with the clear colour and then
 * takes the quads in list order, so later ones cover earlier ones. Each quad is cut into two
 * triangles; Triangle finds the pixels inside and their texels, and Blend mixes each into the
 * image.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;

namespace Varrowind.Engine.Tests.Graphics;

/// <summary>
/// Paints a draw list into an image as the window would, sampling the atlas at each pixel's centre: enough to look
/// at a frame and to check where its pixels land.
/// </summary>
internal static class SoftwareRasterizer
{
    public static Bitmap Paint(DrawList list)
    {
        var image = new Bitmap(list.Width, list.Height);
        image.Pixels.AsSpan().Fill(list.ClearColor.ToRgba32());
        foreach (var quad in list.Quads)
        {
            var page = list.Pages[quad.Page].Bitmap;
            // Both triangles share the diagonal from top left to bottom right, and their corner
            // coordinates run from 0 to 1 across the quad's source rectangle.
            Triangle(image, page, quad, quad.TopLeft, quad.TopRight, quad.BottomRight, new(0, 0), new(1, 0), new(1, 1));
            Triangle(
                image,
                page,
                quad,
                quad.TopLeft,
                quad.BottomRight,
                quad.BottomLeft,
                new(0, 0),
                new(1, 1),
                new(0, 1)
            );
        }
        return image;
    }

    private static void Triangle(
        Bitmap target,
        Bitmap page,
        in Quad quad,
        Vector2 a,
        Vector2 b,
        Vector2 c,
        Vector2 ua,
        Vector2 ub,
        Vector2 uc
    )
    {
        // Twice the signed area. Its sign depends on the winding, and dividing by it below makes
        // the weights positive inside either way, so mirrored quads are painted too. A triangle
        // without area is left out before that division.
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-6f)
            return;
        // Clipping the bounds to the image keeps every pixel index valid; a triangle wholly
        // outside leaves the loops empty.
        var min = Vector2.Max(Vector2.Min(Vector2.Min(a, b), c), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(Vector2.Max(a, b), c), new Vector2(target.Width, target.Height));
        for (var y = (int)MathF.Floor(min.Y); y < (int)MathF.Ceiling(max.Y); y++)
        for (var x = (int)MathF.Floor(min.X); x < (int)MathF.Ceiling(max.X); x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var wa = Cross(b - p, c - p) / area;
            var wb = Cross(c - p, a - p) / area;
            var wc = 1 - wa - wb;
            // A weight of exactly zero counts as inside, so centres on an edge are painted.
            if (wa < 0 || wb < 0 || wc < 0)
                continue;
            var uv = ua * wa + ub * wb + uc * wc;
            var sx = (int)MathF.Floor(quad.SourceX + uv.X * quad.SourceWidth);
            var sy = (int)MathF.Floor(quad.SourceY + uv.Y * quad.SourceHeight);
            // Holds the sample within the quad's own part of the page. With a source 2 wide at 5,
            // a coordinate of 0.75 gives 6, but 1 would give 7, which belongs to whatever lies
            // beside it.
            sx = Math.Clamp(sx, (int)quad.SourceX, (int)(quad.SourceX + quad.SourceWidth) - 1);
            sy = Math.Clamp(sy, (int)quad.SourceY, (int)(quad.SourceY + quad.SourceHeight) - 1);
            var texel = Color.FromRgba32(page[sx, sy]);
            // A flash keeps the sprite's outline through its alpha but makes it white; the tint
            // still applies afterwards.
            if (quad.Flash)
                texel = Color.White.WithAlpha(texel.A);
            Blend(target, x, y, texel * quad.Tint);
        }
    }

    private static void Blend(Bitmap target, int x, int y, Color source)
    {
        if (source.A <= 0)
            return;
        var under = Color.FromRgba32(target[x, y]);
        // The source's alpha is used only as the mixing weight, so the image stays opaque:
        // half-transparent white over black gives mid grey.
        target[x, y] = Color.Lerp(under, source.WithAlpha(1), source.A).WithAlpha(1).ToRgba32();
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
