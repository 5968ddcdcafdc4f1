using System.Numerics;
using SDL;
using Varrowind.Engine.Graphics;
using static SDL.SDL3;

namespace Varrowind.Desktop.Drawing;

/// <summary>
/// Draws a frame's draw list with one SDL renderer, the window's or a software one on a picture, so that the window
/// and scripted shots show the same pixels. Each atlas page becomes a texture, uploaded again when its version
/// changes, with a white copy made for a page only once a quad on it flashes.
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
    private uint[] whiteRows = [];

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
        FindCovers(frame);
        nint batchTexture = 0;
        var batchStart = 0;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            if ((uint)quad.Page >= (uint)frame.Pages.Count)
                throw new InvalidOperationException($"a quad refers to page {quad.Page} of {frame.Pages.Count}");
            var page = framePages[quad.Page];
            var texture = quad.Flash ? WhiteOf(page, frame.Pages[quad.Page]) : page.Normal;
            if (ShownRows(quad, frame) is { } shown)
            {
                // A large picture drawn alone, within the rows where it shows and nothing opaque covers it.
                DrawBatch(batchTexture, batchStart, i);
                (batchTexture, batchStart) = (0, i + 1);
                WriteVertices(i, quad, page);
                DrawUncovered(texture, i, shown, frame.Width);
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
    private (int From, int To)? ShownRows(in Quad quad, DrawList frame)
    {
        if (!IsLarge(quad, frame))
            return null;
        var rows = SourceRows(frame.Pages[quad.Page], quad);
        if (rows.First > rows.Last)
            return (0, 0);
        var (top, scale) = Placement(quad);
        // Each row of the source covers this many rows of the frame; a pixel samples the rows beside its own too.
        var from = (int)MathF.Floor(top + (rows.First - SampledRows) * scale);
        var to = (int)MathF.Ceiling(top + (rows.Last + 1 + SampledRows) * scale);
        return (Math.Max(from, 0), Math.Min(to, frame.Height));
    }

    private static bool IsLarge(in Quad quad, DrawList frame)
    {
        var (top, bottom) = (Snap(quad.TopLeft), Snap(quad.BottomLeft));
        var upright = quad.TopLeft.Y == quad.TopRight.Y && quad.TopLeft.X == quad.BottomLeft.X;
        var height = bottom.Y - top.Y;
        var width = MathF.Abs(Snap(quad.TopRight).X - top.X);
        return upright
            && height > 0
            && width * height >= frame.Width * frame.Height * LargeShare
            && quad.SourceHeight >= 1;
    }

    /// <summary>The frame row of a quad's top edge, and the rows of the frame that each row of its source covers.</summary>
    private static (float Top, float Scale) Placement(in Quad quad)
    {
        var top = Snap(quad.TopLeft).Y;
        return (top, (Snap(quad.BottomLeft).Y - top) / quad.SourceHeight);
    }

    /// <summary>Quads covering this share of the frame or more are drawn only within the rows where they show.</summary>
    private const float LargeShare = 0.25f;

    /// <summary>Rows of the source on each side of a pixel's own that its sampling may reach.</summary>
    private const int SampledRows = 2;

    /// <summary>
    /// For each row of the frame, the index of the quad from which on the opaque quads drawn cover the row from edge
    /// to edge, so that whatever is drawn in it before them is hidden; 0 where they never do.
    /// </summary>
    private int[] hiddenBefore = [];

    /// <summary>The columns of each row of the frame that the opaque quads so far cover, a bit each, and their count.</summary>
    private ulong[] coveredBits = [];
    private int[] coveredColumns = [];

    /// <summary>
    /// Works out which rows each large picture need not fill. The quads are taken last to first, and each one opaque
    /// over its whole rectangle covers it, as each run of a large picture's source rows opaque from edge to edge
    /// covers the frame rows drawn from that run alone: a pixel samples no row farther from its own than the next,
    /// so a run's first and last rows cover nothing.
    /// </summary>
    private void FindCovers(DrawList frame)
    {
        var quads = frame.Quads;
        var (width, height) = (frame.Width, frame.Height);
        var words = (width + 63) / 64;
        if (hiddenBefore.Length < height)
            (hiddenBefore, coveredColumns) = (new int[height], new int[height]);
        if (coveredBits.Length < height * words)
            coveredBits = new ulong[height * words];
        Array.Clear(hiddenBefore, 0, height);
        var firstLarge = 0;
        while (firstLarge < quads.Length && !IsLarge(quads[firstLarge], frame))
            firstLarge++;
        if (firstLarge >= quads.Length - 1)
            return;
        Array.Clear(coveredColumns, 0, height);
        Array.Clear(coveredBits, 0, height * words);
        for (var i = quads.Length - 1; i > firstLarge; i--)
        {
            ref readonly var quad = ref quads[i];
            var (x0, x1) = (Snap(quad.TopLeft).X, Snap(quad.TopRight).X);
            var (top, bottom) = (Snap(quad.TopLeft).Y, Snap(quad.BottomLeft).Y);
            var upright = quad.TopLeft.Y == quad.TopRight.Y && quad.TopLeft.X == quad.BottomLeft.X;
            if (
                quad.Tint.A < 1
                || !upright
                || x0 == x1
                || bottom <= top
                || quad.SourceHeight <= 0
                || (uint)quad.Page >= (uint)frame.Pages.Count
            )
                continue;
            var rows = SourceRows(frame.Pages[quad.Page], quad);
            var large = IsLarge(quad, frame);
            var scale = (bottom - top) / quad.SourceHeight;
            var (left, right) = ((int)Math.Max(MathF.Min(x0, x1), 0), (int)Math.Min(MathF.Max(x0, x1), width));
            foreach (var (first, last) in rows.Opaque)
            {
                var whole = first == -1 && last == rows.Rows;
                if (!large && !whole)
                    continue;
                var from = Math.Max((int)MathF.Ceiling(top + (first + 1) * scale), 0);
                var to = Math.Min((int)MathF.Floor(Math.Min(top + last * scale, bottom)), height);
                if (whole)
                    (from, to) = (Math.Max((int)top, 0), Math.Min((int)bottom, height));
                for (var y = from; y < to; y++)
                    Cover(i, y, left, right, words, width);
            }
        }
    }

    /// <summary>Counts the columns left..right of the row as covered from the quad on.</summary>
    private void Cover(int quadIndex, int y, int left, int right, int words, int width)
    {
        if (hiddenBefore[y] != 0 || left >= right)
            return;
        var row = coveredBits.AsSpan(y * words, words);
        var added = 0;
        for (var word = left / 64; word <= (right - 1) / 64; word++)
        {
            var from = Math.Max(left - word * 64, 0);
            var to = Math.Min(right - word * 64, 64);
            var mask = (to == 64 ? ulong.MaxValue : (1UL << to) - 1) & ~((1UL << from) - 1);
            added += System.Numerics.BitOperations.PopCount(mask & ~row[word]);
            row[word] |= mask;
        }
        coveredColumns[y] += added;
        if (coveredColumns[y] >= width)
            hiddenBefore[y] = quadIndex;
    }

    /// <summary>
    /// Draws a large picture's quad alone, clipped to each run of its shown rows that opaque quads drawn after it
    /// leave open somewhere across the frame.
    /// </summary>
    private void DrawUncovered(nint texture, int quadIndex, (int From, int To) shown, int frameWidth)
    {
        var y = shown.From;
        while (y < shown.To)
        {
            while (y < shown.To && hiddenBefore[y] > quadIndex)
                y++;
            var open = y;
            while (y < shown.To && hiddenBefore[y] <= quadIndex)
                y++;
            if (y > open)
                DrawClipped(texture, quadIndex, open, y, frameWidth);
        }
    }

    private void DrawClipped(nint texture, int quadIndex, int from, int to, int frameWidth)
    {
        var clip = new SDL_Rect
        {
            y = from,
            w = frameWidth,
            h = to - from,
        };
        SDL_SetRenderClipRect(renderer, &clip);
        DrawBatch(texture, quadIndex, quadIndex + 1);
        SDL_SetRenderClipRect(renderer, null);
    }

    /// <summary>
    /// Where a quad's source shows and where it is opaque, by rows counted from its top, each row read with its
    /// border and the row outside on each end, as sampling reads them: the first and last rows with a pixel that is
    /// not wholly clear (first past last when there is none), and the runs of rows with no pixel that is not wholly
    /// opaque.
    /// </summary>
    private sealed record SourceRowKinds(int Rows, int First, int Last, (int First, int Last)[] Opaque);

    private readonly Dictionary<(AtlasPage, int, int, int, int, int), SourceRowKinds> sourceRows = [];

    private SourceRowKinds SourceRows(AtlasPage page, in Quad quad)
    {
        var image = page.Bitmap;
        var (left, top) = ((int)MathF.Floor(quad.SourceX) - 1, (int)MathF.Floor(quad.SourceY));
        var (right, rows) = (
            (int)MathF.Ceiling(quad.SourceX + quad.SourceWidth) + 1,
            (int)MathF.Ceiling(quad.SourceHeight)
        );
        var key = (page, page.Version, left, top, right, rows);
        if (sourceRows.TryGetValue(key, out var known))
            return known;
        const uint AlphaBits = 0xFF;
        var (first, last) = (int.MaxValue, int.MinValue);
        var opaque = new List<(int, int)>();
        var opaqueFrom = int.MinValue;
        for (var r = -1; r <= rows; r++)
        {
            var y = Math.Clamp(top + r, 0, image.Height - 1);
            var (shows, solid) = (false, true);
            for (var x = Math.Max(left, 0); x < Math.Min(right, image.Width); x++)
            {
                var alpha = image.Pixels[y * image.Width + x] & AlphaBits;
                shows |= alpha != 0;
                solid &= alpha == AlphaBits;
            }
            if (shows)
                (first, last) = (Math.Min(first, r), Math.Max(last, r));
            if (solid && opaqueFrom == int.MinValue)
                opaqueFrom = r;
            if (!solid && opaqueFrom != int.MinValue)
            {
                opaque.Add((opaqueFrom, r - 1));
                opaqueFrom = int.MinValue;
            }
        }
        if (opaqueFrom != int.MinValue)
            opaque.Add((opaqueFrom, rows));
        if (sourceRows.Count > MostShownRows)
            sourceRows.Clear();
        return sourceRows[key] =
            first == int.MaxValue
                ? new SourceRowKinds(rows, 1, 0, [])
                : new SourceRowKinds(rows, first, last, [.. opaque]);
    }

    private const int MostShownRows = 4096;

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
            made = new PageTextures(CreateTexture(image), image.Width, image.Height);
            textures[page] = made;
        }
        made.Used = true;
        if (made.Version == page.Version)
            return made;
        made.Version = page.Version;
        fixed (uint* p = image.Pixels)
            UpdateRows(made.Normal, p, 0, image.Height, image.Width);
        return made;
    }

    /// <summary>
    /// The page's white copy, made on the first flash and brought up to the page's version; most pages never flash,
    /// so most are held once.
    /// </summary>
    private nint WhiteOf(PageTextures made, AtlasPage page)
    {
        var image = page.Bitmap;
        if (made.White == 0)
            made.White = CreateTexture(image);
        if (made.WhiteVersion == page.Version)
            return made.White;
        made.WhiteVersion = page.Version;
        // Whitened a band of rows at a time, so that no copy of the whole page is kept for it.
        const int BandRows = 64;
        const uint AlphaBits = 0xFF;
        if (whiteRows.Length < BandRows * image.Width)
            whiteRows = new uint[BandRows * image.Width];
        for (var top = 0; top < image.Height; top += BandRows)
        {
            var rows = Math.Min(BandRows, image.Height - top);
            var band = image.Pixels.AsSpan(top * image.Width, rows * image.Width);
            for (var i = 0; i < band.Length; i++)
                whiteRows[i] = ~AlphaBits | (band[i] & AlphaBits);
            fixed (uint* p = whiteRows)
                UpdateRows(made.White, p, top, rows, image.Width);
        }
        return made.White;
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

    private static void UpdateRows(nint texture, uint* pixels, int top, int rows, int width)
    {
        const int BytesPerPixel = 4;
        var area = new SDL_Rect
        {
            y = top,
            w = width,
            h = rows,
        };
        SDL_UpdateTexture((SDL_Texture*)texture, &area, (nint)pixels, width * BytesPerPixel);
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
        if (page.White != 0)
            SDL_DestroyTexture((SDL_Texture*)page.White);
    }
}
