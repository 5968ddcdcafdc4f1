using System.Numerics;
using SDL;
using Varrowind.Engine.Graphics;
using static SDL.SDL3;

namespace Varrowind.Desktop.Drawing;

/// <summary>
/// Draws a frame's draw list with one SDL renderer, the window's or a software one on a picture, so that the window
/// and scripted shots show the same pixels. Each atlas page becomes a texture, uploaded again when its version
/// changes, with a white copy for quads that flash.
/// </summary>
internal sealed unsafe class SdlCanvas : IDisposable
{
    private const int VerticesPerQuad = 4;
    private const int IndicesPerQuad = 6;
    private const int FirstQuadCapacity = 1024;

    // The software renderer draws a quad turned by a quarter mirrored unless its edges are not exactly upright.
    private const float QuarterTurnNudgePixels = 0.01f;

    private readonly SDL_Renderer* renderer;
    private readonly Dictionary<AtlasPage, PageTextures> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<AtlasPage> unused = [];
    private PageTextures[] framePages = new PageTextures[8];
    private SDL_Vertex[] vertices = new SDL_Vertex[FirstQuadCapacity * VerticesPerQuad];
    private int[] indices = QuadIndices(FirstQuadCapacity);
    private uint[] whitePixels = [];

    public SdlCanvas(SDL_Renderer* renderer)
    {
        this.renderer = renderer;
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_SetRenderTextureAddressMode(
            renderer,
            SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP,
            SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP
        );
    }

    /// <summary>Clears to the frame's colour and draws its quads in order, at the renderer's own resolution.</summary>
    public void Draw(DrawList frame)
    {
        PreparePages(frame.Pages);
        var clear = frame.ClearColor;
        SDL_SetRenderDrawColorFloat(renderer, clear.R, clear.G, clear.B, 1);
        SDL_RenderClear(renderer);

        var quads = frame.Quads;
        EnsureCapacity(quads.Length);
        nint batchTexture = 0;
        var batchStart = 0;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            if ((uint)quad.Page >= (uint)frame.Pages.Count)
                throw new InvalidOperationException($"a quad refers to page {quad.Page} of {frame.Pages.Count}");
            var page = framePages[quad.Page];
            var texture = quad.Flash ? page.White : page.Normal;
            if (ClearRows(quad, frame) is { } drawn)
            {
                // A large picture drawn alone, within the rows where it shows: the rest is wholly clear.
                DrawBatch(batchTexture, batchStart, i);
                (batchTexture, batchStart) = (0, i + 1);
                if (drawn.h <= 0)
                    continue;
                WriteVertices(i, quad, page);
                SDL_SetRenderClipRect(renderer, &drawn);
                DrawBatch(texture, i, i + 1);
                SDL_SetRenderClipRect(renderer, null);
                continue;
            }
            if (texture != batchTexture)
            {
                DrawBatch(batchTexture, batchStart, i);
                batchTexture = texture;
                batchStart = i;
            }
            WriteVertices(i, quad, page);
        }
        DrawBatch(batchTexture, batchStart, quads.Length);
    }

    /// <summary>
    /// The rows of the frame where a large, upright picture may show, past those where every pixel it would draw is
    /// wholly clear; null for any other quad. A clip to them leaves every pixel as drawing the whole would.
    /// </summary>
    private SDL_Rect? ClearRows(in Quad quad, DrawList frame)
    {
        var (top, bottom) = (Snap(quad.TopLeft), Snap(quad.BottomLeft));
        var upright = quad.TopLeft.Y == quad.TopRight.Y && quad.TopLeft.X == quad.BottomLeft.X;
        var height = bottom.Y - top.Y;
        var width = MathF.Abs(Snap(quad.TopRight).X - top.X);
        if (
            !upright
            || height <= 0
            || width * height < frame.Width * frame.Height * LargeShare
            || quad.SourceHeight < 1
        )
            return null;
        var (first, last) = ShownRows(frame.Pages[quad.Page], quad);
        if (first > last)
            return new SDL_Rect { w = frame.Width, h = 0 };
        // Each row of the source covers this many rows of the frame; a pixel samples the rows beside its own too.
        var scale = height / quad.SourceHeight;
        var from = (int)MathF.Floor(top.Y + (first - SampledRows) * scale);
        var to = (int)MathF.Ceiling(top.Y + (last + 1 + SampledRows) * scale);
        (from, to) = (Math.Max(from, 0), Math.Min(to, frame.Height));
        return new SDL_Rect
        {
            y = from,
            w = frame.Width,
            h = to - from,
        };
    }

    /// <summary>Quads covering this share of the frame or more are drawn only within the rows where they show.</summary>
    private const float LargeShare = 0.25f;

    /// <summary>Rows of the source on each side of a pixel's own that its sampling may reach.</summary>
    private const int SampledRows = 2;

    private readonly Dictionary<(AtlasPage, int, int, int, int, int), (int First, int Last)> shownRows = [];

    /// <summary>
    /// The first and last rows of a quad's source, counted from its top, with a pixel that is not wholly clear, in
    /// the source or its border; first past last when there is none.
    /// </summary>
    private (int First, int Last) ShownRows(AtlasPage page, in Quad quad)
    {
        var image = page.Bitmap;
        var (left, top) = ((int)MathF.Floor(quad.SourceX) - 1, (int)MathF.Floor(quad.SourceY));
        var (right, rows) = (
            (int)MathF.Ceiling(quad.SourceX + quad.SourceWidth) + 1,
            (int)MathF.Ceiling(quad.SourceHeight)
        );
        var key = (page, page.Version, left, top, right, rows);
        if (shownRows.TryGetValue(key, out var known))
            return known;
        const uint AlphaBits = 0xFF;
        var (first, last) = (int.MaxValue, int.MinValue);
        for (var r = -1; r <= rows; r++)
        {
            var y = Math.Clamp(top + r, 0, image.Height - 1);
            for (var x = Math.Max(left, 0); x < Math.Min(right, image.Width); x++)
                if ((image.Pixels[y * image.Width + x] & AlphaBits) != 0)
                {
                    (first, last) = (Math.Min(first, r), Math.Max(last, r));
                    break;
                }
        }
        if (shownRows.Count > MostShownRows)
            shownRows.Clear();
        return shownRows[key] = first == int.MaxValue ? (1, 0) : (first, last);
    }

    private const int MostShownRows = 256;

    public void Dispose()
    {
        foreach (var page in textures.Values)
            DestroyTextures(page);
        textures.Clear();
    }

    private void DrawBatch(nint texture, int firstQuad, int endQuad)
    {
        var count = endQuad - firstQuad;
        if (count == 0)
            return;
        fixed (SDL_Vertex* v = &vertices[firstQuad * VerticesPerQuad])
        fixed (int* index = indices)
            SDL_RenderGeometry(
                renderer,
                (SDL_Texture*)texture,
                v,
                count * VerticesPerQuad,
                index,
                count * IndicesPerQuad
            );
    }

    private void WriteVertices(int quadIndex, in Quad quad, PageTextures page)
    {
        var topLeft = Snap(quad.TopLeft);
        var topRight = Snap(quad.TopRight);
        var bottomRight = Snap(quad.BottomRight);
        var bottomLeft = Snap(quad.BottomLeft);
        if (topLeft.X == topRight.X)
            topRight.X += QuarterTurnNudgePixels;

        var u0 = quad.SourceX / page.Width;
        var v0 = quad.SourceY / page.Height;
        var u1 = (quad.SourceX + quad.SourceWidth) / page.Width;
        var v1 = (quad.SourceY + quad.SourceHeight) / page.Height;
        var tint = new SDL_FColor
        {
            r = quad.Tint.R,
            g = quad.Tint.G,
            b = quad.Tint.B,
            a = quad.Tint.A,
        };
        var first = quadIndex * VerticesPerQuad;
        vertices[first] = Vertex(topLeft, tint, u0, v0);
        vertices[first + 1] = Vertex(topRight, tint, u1, v0);
        vertices[first + 2] = Vertex(bottomRight, tint, u1, v1);
        vertices[first + 3] = Vertex(bottomLeft, tint, u0, v1);
    }

    // Whole pixels keep neighbouring tiles from gaping where a renderer rounds their edges apart.
    private static Vector2 Snap(Vector2 corner) => new(MathF.Round(corner.X), MathF.Round(corner.Y));

    private static SDL_Vertex Vertex(Vector2 position, SDL_FColor tint, float u, float v) =>
        new()
        {
            position = new SDL_FPoint { x = position.X, y = position.Y },
            color = tint,
            tex_coord = new SDL_FPoint { x = u, y = v },
        };

    private void EnsureCapacity(int quadCount)
    {
        if (quadCount * VerticesPerQuad <= vertices.Length)
            return;
        var capacity = Math.Max(quadCount, vertices.Length / VerticesPerQuad * 2);
        vertices = new SDL_Vertex[capacity * VerticesPerQuad];
        indices = QuadIndices(capacity);
    }

    private static int[] QuadIndices(int quadCount)
    {
        var result = new int[quadCount * IndicesPerQuad];
        for (var q = 0; q < quadCount; q++)
        {
            var corner = q * VerticesPerQuad;
            ReadOnlySpan<int> twoTriangles = [corner, corner + 1, corner + 2, corner, corner + 2, corner + 3];
            twoTriangles.CopyTo(result.AsSpan(q * IndicesPerQuad));
        }
        return result;
    }

    private void PreparePages(IReadOnlyList<AtlasPage> pages)
    {
        if (framePages.Length < pages.Count)
            framePages = new PageTextures[Math.Max(pages.Count, framePages.Length * 2)];
        foreach (var page in textures.Values)
            page.Used = false;
        for (var i = 0; i < pages.Count; i++)
            framePages[i] = Upload(pages[i]);
        if (textures.Count > pages.Count)
            ForgetUnusedPages();
    }

    private PageTextures Upload(AtlasPage page)
    {
        var image = page.Bitmap;
        if (!textures.TryGetValue(page, out var made) || made.Width != image.Width || made.Height != image.Height)
        {
            if (made is not null)
                DestroyTextures(made);
            made = new PageTextures(CreateTexture(image), CreateTexture(image), image.Width, image.Height);
            textures[page] = made;
        }
        made.Used = true;
        if (made.Version == page.Version)
            return made;
        made.Version = page.Version;
        if (whitePixels.Length < image.Pixels.Length)
            whitePixels = new uint[image.Pixels.Length];
        const uint AlphaBits = 0xFF;
        for (var i = 0; i < image.Pixels.Length; i++)
            whitePixels[i] = ~AlphaBits | (image.Pixels[i] & AlphaBits);
        UpdateTexture(made.Normal, image.Pixels, image.Width);
        UpdateTexture(made.White, whitePixels, image.Width);
        return made;
    }

    private nint CreateTexture(Bitmap image)
    {
        var texture = SDL_CreateTexture(
            renderer,
            SDL_PixelFormat.SDL_PIXELFORMAT_RGBA8888,
            SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
            image.Width,
            image.Height
        );
        if (texture is null)
            throw new InvalidOperationException(
                $"cannot make a {image.Width}x{image.Height} texture: {SDL_GetError()}"
            );
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        if (!SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_PIXELART))
            SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        return (nint)texture;
    }

    private static void UpdateTexture(nint texture, uint[] pixels, int width)
    {
        const int BytesPerPixel = 4;
        fixed (uint* p = pixels)
            SDL_UpdateTexture((SDL_Texture*)texture, null, (nint)p, width * BytesPerPixel);
    }

    private void ForgetUnusedPages()
    {
        unused.Clear();
        foreach (var (page, made) in textures)
            if (!made.Used)
                unused.Add(page);
        foreach (var page in unused)
        {
            DestroyTextures(textures[page]);
            textures.Remove(page);
        }
    }

    private static void DestroyTextures(PageTextures page)
    {
        SDL_DestroyTexture((SDL_Texture*)page.Normal);
        SDL_DestroyTexture((SDL_Texture*)page.White);
    }
}
