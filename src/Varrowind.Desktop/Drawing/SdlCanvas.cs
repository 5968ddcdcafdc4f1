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
            if (IsLarge(quad, frame))
            {
                // A large picture drawn alone, within the parts of the frame where it shows and nothing opaque covers it.
                DrawBatch(batchTexture, batchStart, i);
                (batchTexture, batchStart) = (0, i + 1);
                WriteVertices(i, quad, page);
                DrawUncovered(texture, i, quad, frame);
                continue;
            }
            // A quad of one opaque colour is filled with it, which costs a renderer far less than sampling.
            var fill = quad is { Flash: false, Tint: { R: 1, G: 1, B: 1, A: 1 } }
                ? FillOf(frame.Pages[quad.Page], quad)
                : null;
            if (fill is not null)
                texture = FillBatch;
            if (texture != batchTexture)
            {
                DrawBatch(batchTexture, batchStart, i);
                batchTexture = texture;
                batchStart = i;
            }
            WriteVertices(i, quad, page, fill);
        }
        DrawBatch(batchTexture, batchStart, quads.Length);
    }

    /// <summary>The batch of quads filled with their colour, drawn without a texture.</summary>
    private const nint FillBatch = -1;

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

    /// <summary>Quads covering this share of the frame or more are drawn only where they show.</summary>
    private const float LargeShare = 0.25f;

    /// <summary>Rows and columns of the source on each side of a pixel's own that its sampling may reach.</summary>
    private const int SampledTexels = 2;

    /// <summary>
    /// The frame is split into bands of 64 columns, one word of the covered columns' bits each; a large picture is
    /// drawn band by band where it shows.
    /// </summary>
    private const int BandColumns = 64;

    /// <summary>
    /// For each row of the frame and each band of it, the index of the quad from which on the opaque quads drawn
    /// cover the band from side to side, so that whatever is drawn there before them is hidden; 0 where they never
    /// do. Row by row, a word to a band.
    /// </summary>
    private int[] hiddenBefore = [];

    /// <summary>The columns of each row of the frame that the opaque quads so far cover, a bit each.</summary>
    private ulong[] coveredBits = [];

    /// <summary>The bands of each row that the opaque quads so far cover, to pass over a row once all are.</summary>
    private int[] coveredBands = [];

    /// <summary>For each row of the frame, the bands where the large picture being drawn shows, a bit each.</summary>
    private ulong[] shownBands = [];

    /// <summary>
    /// Works out where each large picture need not fill. The quads are taken last to first: each one opaque over its
    /// whole rectangle covers it, and a large picture covers each band of its rows where every pixel it draws samples
    /// only wholly opaque ones.
    /// </summary>
    private void FindCovers(DrawList frame)
    {
        var quads = frame.Quads;
        var (width, height) = (frame.Width, frame.Height);
        var words = Bands(width);
        if (coveredBands.Length < height)
            (coveredBands, shownBands) = (new int[height], new ulong[height]);
        if (coveredBits.Length < height * words)
            (coveredBits, hiddenBefore) = (new ulong[height * words], new int[height * words]);
        Array.Clear(hiddenBefore, 0, height * words);
        var firstLarge = 0;
        while (firstLarge < quads.Length && !IsLarge(quads[firstLarge], frame))
            firstLarge++;
        if (firstLarge >= quads.Length - 1)
            return;
        Array.Clear(coveredBands, 0, height);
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
            var (left, right) = ((int)Math.Max(MathF.Min(x0, x1), 0), (int)Math.Min(MathF.Max(x0, x1), width));
            if (IsLarge(quad, frame) && words <= 64)
            {
                CoverOpaqueBands(i, quad, rows, words, width, height);
                continue;
            }
            foreach (var (first, last) in rows.Opaque)
                if (first == -1 && last == rows.Rows)
                    for (var y = Math.Max((int)top, 0); y < Math.Min((int)bottom, height); y++)
                        Cover(i, y, left, right, words, width);
        }
    }

    /// <summary>
    /// Counts as covered, from a large picture on, each band of each of its rows where every pixel it draws samples
    /// only wholly opaque ones.
    /// </summary>
    private void CoverOpaqueBands(int quadIndex, in Quad quad, SourceRowKinds source, int words, int width, int height)
    {
        var opaqueBands = BandsOfSourceRows(source, quad, width, words, opaque: true);
        var (x0, x1) = (Snap(quad.TopLeft).X, Snap(quad.TopRight).X);
        var (left, right) = ((int)Math.Max(MathF.Min(x0, x1), 0), (int)Math.Min(MathF.Max(x0, x1), width));
        var (top, bottom) = (Snap(quad.TopLeft).Y, Snap(quad.BottomLeft).Y);
        var scale = (bottom - top) / quad.SourceHeight;
        for (var y = Math.Max((int)top, 0); y < Math.Min((int)bottom, height); y++)
        {
            var (first, last) = SampledSourceRows(y, top, scale, source.Rows);
            var bands = ulong.MaxValue;
            for (var r = first; r <= last; r++)
                bands &= opaqueBands[r];
            for (; bands != 0; bands &= bands - 1)
            {
                var band = BitOperations.TrailingZeroCount(bands);
                Cover(
                    quadIndex,
                    y,
                    Math.Max(band * BandColumns, left),
                    Math.Min((band + 1) * BandColumns, right),
                    words,
                    width
                );
            }
        }
    }

    private static int Bands(int width) => (width + BandColumns - 1) / BandColumns;

    /// <summary>Counts the columns left..right of the row as covered from the quad on.</summary>
    private void Cover(int quadIndex, int y, int left, int right, int words, int width)
    {
        if (coveredBands[y] == words || left >= right)
            return;
        var row = coveredBits.AsSpan(y * words, words);
        var hidden = hiddenBefore.AsSpan(y * words, words);
        for (var word = left / 64; word <= (right - 1) / 64; word++)
        {
            if (hidden[word] != 0)
                continue;
            var from = Math.Max(left - word * 64, 0);
            var to = Math.Min(right - word * 64, 64);
            row[word] |= (to == 64 ? ulong.MaxValue : (1UL << to) - 1) & ~((1UL << from) - 1);
            var columns = Math.Min(width - word * 64, 64);
            if (row[word] == (columns == 64 ? ulong.MaxValue : (1UL << columns) - 1))
            {
                hidden[word] = quadIndex;
                coveredBands[y]++;
            }
        }
    }

    /// <summary>
    /// Draws a large picture's quad alone, clipped to the rectangles of bands and rows where its source is not
    /// wholly clear and opaque quads drawn after it leave the band open. A clip leaves out only pixels that would be
    /// drawn wholly clear or painted over, so every pixel shown is as drawing the whole would leave it.
    /// </summary>
    private void DrawUncovered(nint texture, int quadIndex, in Quad quad, DrawList frame)
    {
        var (width, height) = (frame.Width, frame.Height);
        var words = Bands(width);
        var source = SourceRows(frame.Pages[quad.Page], quad);
        if (source.First > source.Last)
            return;
        var (top, bottom) = (Snap(quad.TopLeft).Y, Snap(quad.BottomLeft).Y);
        var (from, to) = (Math.Max((int)top, 0), Math.Min((int)bottom, height));
        if (words > 64)
        {
            // Too many bands for a word: drawn row by row, in the rows where it shows, as one band.
            DrawRows(texture, quadIndex, quad, source, from, to, width);
            return;
        }
        var bandsOfRow = BandsOfSourceRows(source, quad, width, words, opaque: false);
        var scale = (bottom - top) / quad.SourceHeight;
        for (var y = from; y < to; y++)
        {
            var (first, last) = SampledSourceRows(y, top, scale, source.Rows);
            var shown = 0UL;
            for (var r = first; r <= last; r++)
                shown |= bandsOfRow[r];
            var hidden = hiddenBefore.AsSpan(y * words, words);
            for (var word = 0; word < words; word++)
                if (hidden[word] > quadIndex)
                    shown &= ~(1UL << word);
            shownBands[y] = shown;
        }
        // Each run of bands is drawn as one rectangle down the rows where the run stays the same.
        var open = 0;
        for (var y = from; y <= to; y++)
        {
            var bands = y < to ? shownBands[y] : 0;
            for (var k = open - 1; k >= 0; k--)
            {
                var (run, runTop) = openRuns[k];
                var neighbours = ((run << 1) | (run >> 1)) & ~run;
                if ((bands & run) == run && (bands & neighbours) == 0)
                {
                    bands &= ~run;
                    continue;
                }
                var left = BitOperations.TrailingZeroCount(run) * BandColumns;
                var right = Math.Min((64 - BitOperations.LeadingZeroCount(run)) * BandColumns, width);
                DrawClipped(texture, quadIndex, left, runTop, right, y);
                openRuns[k] = openRuns[--open];
            }
            while (bands != 0)
            {
                var firstBand = BitOperations.TrailingZeroCount(bands);
                var length = BitOperations.TrailingZeroCount(~(bands >> firstBand));
                var run = length == 64 ? ulong.MaxValue : ((1UL << length) - 1) << firstBand;
                bands &= ~run;
                openRuns[open++] = (run, y);
            }
        }
    }

    /// <summary>The runs of bands being drawn, each with the row it began on; a row holds 32 runs at most.</summary>
    private readonly (ulong Run, int Top)[] openRuns = new (ulong, int)[32];

    /// <summary>
    /// For each of a large quad's source rows, from the one above its first to the one below its last, the bands of
    /// the frame where a pixel it covers may sample one that is not wholly clear, or, asked of the opaque, where
    /// every pixel it covers samples only wholly opaque ones; a bit each.
    /// </summary>
    private ulong[] BandsOfSourceRows(SourceRowKinds source, in Quad quad, int width, int words, bool opaque)
    {
        var (x0, x1) = (Snap(quad.TopLeft).X, Snap(quad.TopRight).X);
        var (left, right) = (MathF.Min(x0, x1), MathF.Max(x0, x1));
        var rowCount = source.Rows + 2;
        ref var bands = ref opaque ? ref opaqueBandsOfRow : ref shownBandsOfRow;
        if (bands.Length < rowCount)
            bands = new ulong[rowCount];
        Array.Clear(bands, 0, rowCount);
        var columns = source.Columns;
        for (var word = 0; word < words; word++)
        {
            var (a, b) = (
                Math.Max(word * BandColumns, left),
                Math.Min((word + 1) * BandColumns, Math.Min(right, width))
            );
            if (a >= b)
                continue;
            // The source columns that the band's pixels sample, counted from the read border's first.
            var (u0, u1) = (SourceColumn(quad, x0, x1, a), SourceColumn(quad, x0, x1, b));
            var firstColumn = (int)MathF.Floor(MathF.Min(u0, u1)) - SampledTexels - source.Left;
            var endColumn = (int)MathF.Ceiling(MathF.Max(u0, u1)) + SampledTexels - source.Left;
            // The opaque are asked only of columns read: a border column is clamped to the page as sampling is.
            (firstColumn, endColumn) = (Math.Clamp(firstColumn, 0, columns), Math.Clamp(endColumn, 0, columns));
            var bit = 1UL << word;
            for (var r = 0; r < rowCount; r++)
                if (source.Holds(r, firstColumn, endColumn, opaque))
                    bands[r] |= bit;
        }
        return bands;
    }

    private ulong[] shownBandsOfRow = [];
    private ulong[] opaqueBandsOfRow = [];

    /// <summary>The source rows, counted from the one above the first, that a frame row's pixels may sample.</summary>
    private static (int First, int Last) SampledSourceRows(int y, float top, float scale, int rows) =>
        (
            Math.Max((int)MathF.Floor((y - top) / scale) - SampledTexels, -1) + 1,
            Math.Min((int)MathF.Floor((y + 1 - top) / scale) + SampledTexels, rows) + 1
        );

    /// <summary>The source column that a frame column's left edge maps to.</summary>
    private static float SourceColumn(in Quad quad, float x0, float x1, float x) =>
        quad.SourceX + (x - x0) / (x1 - x0) * quad.SourceWidth;

    private void DrawRows(nint texture, int quadIndex, in Quad quad, SourceRowKinds source, int from, int to, int width)
    {
        var (top, scale) = (Snap(quad.TopLeft).Y, (Snap(quad.BottomLeft).Y - Snap(quad.TopLeft).Y) / quad.SourceHeight);
        from = Math.Max(from, (int)MathF.Floor(top + (source.First - SampledTexels) * scale));
        to = Math.Min(to, (int)MathF.Ceiling(top + (source.Last + 1 + SampledTexels) * scale));
        if (from < to)
            DrawClipped(texture, quadIndex, 0, from, width, to);
    }

    private void DrawClipped(nint texture, int quadIndex, int left, int top, int right, int bottom)
    {
        var clip = new SDL_Rect
        {
            x = left,
            y = top,
            w = right - left,
            h = bottom - top,
        };
        SDL_SetRenderClipRect(renderer, &clip);
        DrawBatch(texture, quadIndex, quadIndex + 1);
        SDL_SetRenderClipRect(renderer, null);
    }

    /// <summary>
    /// Where a quad's source shows and where it is opaque, by rows counted from its top, each row read with its
    /// border and the row outside on each end, as sampling reads them: the first and last rows with a pixel that is
    /// not wholly clear (first past last when there is none), and the runs of rows with no pixel that is not wholly
    /// opaque. Its columns run from Left, the border column left of the source, to the one right of it.
    /// </summary>
    private sealed record SourceRowKinds(
        AtlasPage Page,
        int Version,
        int Left,
        int Top,
        int Columns,
        int Rows,
        int First,
        int Last,
        (int First, int Last)[] Opaque
    )
    {
        /// <summary>
        /// For each row read, a bit to each column that is not wholly clear, and then a bit to each that is wholly
        /// opaque: a large picture's own, found when it is first drawn.
        /// </summary>
        private ulong[]? columnBits;

        private ulong[] ColumnBits => columnBits ??= FindColumns();

        /// <summary>The bits of the same rectangle as of an older version, whose room is used again.</summary>
        public ulong[]? Older { private get; init; }

        private int WordsPerRow => (Columns + 63) / 64;

        /// <summary>
        /// Whether any column from..to of the row read (0 for the one above the first) is not wholly clear, or,
        /// asked of the opaque, whether all of them are wholly opaque.
        /// </summary>
        public bool Holds(int row, int from, int to, bool opaque)
        {
            var words = ColumnBits.AsSpan(((opaque ? Rows + 2 : 0) + row) * WordsPerRow, WordsPerRow);
            for (var c = from; c < to; c = (c | 63) + 1)
            {
                var count = Math.Min(to - c, 64 - c % 64);
                var mask = count == 64 ? ulong.MaxValue : ((1UL << count) - 1) << (c % 64);
                var bits = words[c / 64] & mask;
                if (opaque ? bits != mask : bits != 0)
                    return !opaque;
            }
            return opaque;
        }

        /// <summary>Hands over the bits found, if any, for a newer version of the rectangle to fill.</summary>
        public ulong[]? TakeColumnBits() => columnBits ?? Older;

        private ulong[] FindColumns()
        {
            const uint AlphaBits = 0xFF;
            var image = Page.Bitmap;
            var opaqueFrom = (Rows + 2) * WordsPerRow;
            var bits = Older?.Length == 2 * opaqueFrom ? Older : new ulong[2 * opaqueFrom];
            Array.Clear(bits);
            for (var r = 0; r < Rows + 2; r++)
            {
                var y = Math.Clamp(Top + r - 1, 0, image.Height - 1);
                for (var c = 0; c < Columns; c++)
                {
                    var x = Math.Clamp(Left + c, 0, image.Width - 1);
                    var alpha = image.Pixels[y * image.Width + x] & AlphaBits;
                    var (word, bit) = (r * WordsPerRow + c / 64, 1UL << (c % 64));
                    if (alpha != 0)
                        bits[word] |= bit;
                    if (alpha == AlphaBits)
                        bits[opaqueFrom + word] |= bit;
                }
            }
            return bits;
        }
    }

    /// <summary>What is known of each source rectangle read, as of its page's version when it was read.</summary>
    private readonly Dictionary<(AtlasPage, int, int, int, int), SourceRowKinds> sourceRows = [];

    private SourceRowKinds SourceRows(AtlasPage page, in Quad quad)
    {
        var image = page.Bitmap;
        var (left, top) = ((int)MathF.Floor(quad.SourceX) - 1, (int)MathF.Floor(quad.SourceY));
        var (right, rows) = (
            (int)MathF.Ceiling(quad.SourceX + quad.SourceWidth) + 1,
            (int)MathF.Ceiling(quad.SourceHeight)
        );
        var key = (page, left, top, right, rows);
        if (sourceRows.TryGetValue(key, out var known) && known.Version == page.Version)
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
                ? new SourceRowKinds(page, page.Version, left, top, right - left, rows, 1, 0, [])
                : new SourceRowKinds(page, page.Version, left, top, right - left, rows, first, last, [.. opaque])
                {
                    Older = known?.TakeColumnBits(),
                };
    }

    private const int MostShownRows = 4096;

    /// <summary>
    /// The colour of every pixel that a quad's sampling reads, its source with a border all round, when they are all
    /// one opaque colour; null otherwise. Kept for each source rectangle as of its page's version.
    /// </summary>
    private uint? FillOf(AtlasPage page, in Quad quad)
    {
        var image = page.Bitmap;
        var (left, top) = ((int)MathF.Floor(quad.SourceX) - 1, (int)MathF.Floor(quad.SourceY) - 1);
        var (right, bottom) = (
            (int)MathF.Ceiling(quad.SourceX + quad.SourceWidth) + 1,
            (int)MathF.Ceiling(quad.SourceY + quad.SourceHeight) + 1
        );
        var key = (page, left, top, right, bottom);
        if (fills.TryGetValue(key, out var known) && known.Version == page.Version)
            return known.Uniform ? known.Colour : null;
        const uint AlphaBits = 0xFF;
        var colour = image.Pixels[
            Math.Clamp(top, 0, image.Height - 1) * image.Width + Math.Clamp(left, 0, image.Width - 1)
        ];
        var uniform = (colour & AlphaBits) == AlphaBits;
        for (var y = top; y < bottom && uniform; y++)
        {
            var row = image.Pixels.AsSpan(Math.Clamp(y, 0, image.Height - 1) * image.Width, image.Width);
            for (var x = left; x < right && uniform; x++)
                uniform = row[Math.Clamp(x, 0, image.Width - 1)] == colour;
        }
        if (fills.Count > MostShownRows)
            fills.Clear();
        fills[key] = (page.Version, colour, uniform);
        return uniform ? colour : null;
    }

    private readonly Dictionary<(AtlasPage, int, int, int, int), (int Version, uint Colour, bool Uniform)> fills = [];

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
                texture == FillBatch ? null : (SDL_Texture*)texture,
                v,
                count * VerticesPerQuad,
                index,
                count * IndicesPerQuad
            );
    }

    private void WriteVertices(int quadIndex, in Quad quad, PageTextures page, uint? fill = null)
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
        var colour = fill is { } rgba ? Color.FromRgba32(rgba) : quad.Tint;
        var tint = new SDL_FColor
        {
            r = colour.R,
            g = colour.G,
            b = colour.B,
            a = colour.A,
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
