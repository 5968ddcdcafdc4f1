namespace Varrowind.Engine.Graphics.Text;

/// <summary>
/// Lays a text out in the bitmap font: colour tags, wrapping at spaces (or inside a word too long for a line),
/// alignment in a box, and whole scales. Tags are &lt;color=#rrggbb&gt;, &lt;color=#rrggbbaa&gt; or a named colour,
/// closed by &lt;/color&gt;, and nest; anything else in angle brackets is shown as written. One layout can be used
/// again and again without allocating once its buffers have grown.
/// </summary>
public sealed class TextLayout(BitmapFont font)
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";
    private readonly List<(char Char, Color Color)> chars = [];
    private readonly List<(int Start, int End, int Width)> lines = [];
    private readonly List<Color> colourStack = [];
    private PlacedGlyph[] glyphs = new PlacedGlyph[64];
    private int glyphCount;

    public BitmapFont Font { get; } = font;

    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs.AsSpan(0, glyphCount);

    public int LineCount => lines.Count;

    /// <summary>The widest line, in layout pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The left edge of the widest reach of the lines, from the box's left, in layout pixels.</summary>
    public int Left { get; private set; }

    /// <summary>The top of the first line, from the box's top.</summary>
    public int Top { get; private set; }

    /// <summary>The text of each line without tags, for tests and tools.</summary>
    public string LineText(int line)
    {
        var (start, end, _) = lines[line];
        return string.Create(
            end - start,
            (chars, start),
            static (span, state) =>
            {
                for (var i = 0; i < span.Length; i++)
                    span[i] = state.chars[state.start + i].Char;
            }
        );
    }

    public void Arrange(string text, in TextSettings settings)
    {
        var scale = Math.Max(1, settings.Scale);
        ReadTags(text, settings.Color);
        BreakLines(settings.WrapWidth / scale, settings.Bold);
        Place(settings, scale);
    }

    /// <summary>The text with its colour tags taken out, as a reader sees it.</summary>
    public static string WithoutTags(string text)
    {
        if (!text.Contains('<'))
            return text;
        var plain = new System.Text.StringBuilder(text.Length);
        var depth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (TagAt(text, i, depth, out var length, out _, out var opens))
            {
                depth += opens ? 1 : -1;
                i += length - 1;
                continue;
            }
            plain.Append(text[i]);
        }
        return plain.ToString();
    }

    private void ReadTags(string text, Color baseColor)
    {
        chars.Clear();
        colourStack.Clear();
        var color = baseColor;
        for (var i = 0; i < text.Length; i++)
        {
            if (TagAt(text, i, colourStack.Count, out var length, out var tagColor, out var opens))
            {
                if (opens)
                {
                    colourStack.Add(color);
                    color = tagColor.WithAlpha(tagColor.A * baseColor.A);
                }
                else
                {
                    color = colourStack[^1];
                    colourStack.RemoveAt(colourStack.Count - 1);
                }
                i += length - 1;
                continue;
            }
            chars.Add((text[i] == '\r' ? ' ' : text[i], color));
        }
    }

    /// <summary>Whether a colour tag that can take effect starts here; a closing tag needs an open one.</summary>
    private static bool TagAt(string text, int at, int openTags, out int length, out Color color, out bool opens)
    {
        length = 0;
        color = default;
        opens = false;
        if (text[at] != '<')
            return false;
        var rest = text.AsSpan(at);
        if (rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
        {
            length = CloseTag.Length;
            return openTags > 0;
        }
        if (!rest.StartsWith(OpenTag, StringComparison.OrdinalIgnoreCase))
            return false;
        var end = rest.IndexOf('>');
        if (end < 0 || !TextColors.TryParse(rest[OpenTag.Length..end].Trim('"'), out color))
            return false;
        length = end + 1;
        opens = true;
        return true;
    }

    private void BreakLines(int wrapWidth, bool bold)
    {
        lines.Clear();
        var lineStart = 0;
        var lastSpace = -1;
        var pen = 0;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i].Char;
            if (c == '\n')
            {
                EndLine(lineStart, i, bold);
                // As a wrapped line loses the space it broke at, a broken one loses the spaces it starts with.
                lineStart = i + 1;
                while (lineStart < chars.Count && chars[lineStart].Char == ' ')
                    lineStart++;
                i = lineStart - 1;
                lastSpace = -1;
                pen = 0;
                continue;
            }
            var advance = Font.Advance(c, bold);
            if (wrapWidth > 0 && c != ' ' && i > lineStart && pen + advance - BitmapFont.Spacing > wrapWidth)
            {
                if (lastSpace >= lineStart)
                {
                    EndLine(lineStart, lastSpace, bold);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    EndLine(lineStart, i, bold);
                    lineStart = i;
                }
                lastSpace = -1;
                pen = Measure(lineStart, i, bold);
            }
            if (c == ' ')
                lastSpace = i;
            pen += advance;
        }
        EndLine(lineStart, chars.Count, bold);
    }

    private void EndLine(int start, int end, bool bold)
    {
        var trimmed = end;
        while (trimmed > start && chars[trimmed - 1].Char == ' ')
            trimmed--;
        var width = Measure(start, trimmed, bold);
        lines.Add((start, end, width > 0 ? width - BitmapFont.Spacing : 0));
    }

    private int Measure(int start, int end, bool bold)
    {
        var width = 0;
        for (var i = start; i < end; i++)
            width += Font.Advance(chars[i].Char, bold);
        return width;
    }

    private void Place(in TextSettings settings, int scale)
    {
        glyphCount = 0;
        Width = 0;
        Left = int.MaxValue;
        foreach (var line in lines)
            Width = Math.Max(Width, line.Width * scale);
        Height = lines.Count == 0 ? 0 : ((lines.Count - 1) * BitmapFont.LineHeight + BitmapFont.GlyphHeight) * scale;
        var top = settings.VerticalAlign switch
        {
            TextVerticalAlign.Middle => Half(settings.BoxHeight - Height),
            TextVerticalAlign.Bottom => settings.BoxHeight - Height,
            _ => 0,
        };
        Top = top;
        for (var l = 0; l < lines.Count; l++)
        {
            var (start, end, width) = lines[l];
            var left = settings.Align switch
            {
                TextAlign.Center => Half(settings.BoxWidth - width * scale),
                TextAlign.Right => settings.BoxWidth - width * scale,
                _ => 0,
            };
            Left = Math.Min(Left, left);
            var lineTop = top + l * BitmapFont.LineHeight * scale;
            var pen = 0;
            for (var i = start; i < end; i++)
            {
                var (c, color) = chars[i];
                if (c != ' ' && Font.GlyphOf(c) is { } glyph)
                {
                    var x = left + pen * scale;
                    var y = lineTop + (BitmapFont.Baseline - (int)glyph.Pivot.Y) * scale;
                    Add(new PlacedGlyph(glyph, x, y, color));
                    if (settings.Bold)
                        Add(new PlacedGlyph(glyph, x + scale, y, color));
                }
                pen += Font.Advance(c, settings.Bold);
            }
        }
        if (lines.Count == 0)
            Left = 0;
        if (settings.Outline.A > 0)
            RingWithOutline(settings.Outline, scale);
    }

    /// <summary>Puts eight shifted copies of every glyph, in the outline's colour, before all the glyphs.</summary>
    private void RingWithOutline(Color outline, int scale)
    {
        const int ring = 8;
        var fills = glyphCount;
        while (glyphs.Length < fills * (ring + 1))
            Array.Resize(ref glyphs, glyphs.Length * 2);
        Array.Copy(glyphs, 0, glyphs, fills * ring, fills);
        glyphCount = 0;
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++)
        {
            if (dx == 0 && dy == 0)
                continue;
            for (var i = 0; i < fills; i++)
            {
                var fill = glyphs[fills * ring + i];
                var color = outline.WithAlpha(outline.A * fill.Color.A);
                glyphs[glyphCount++] = fill with { X = fill.X + dx * scale, Y = fill.Y + dy * scale, Color = color };
            }
        }
        glyphCount += fills;
    }

    /// <summary>Half, rounded down, so that odd leftovers fall the same way on both sides of zero.</summary>
    private static int Half(int value) => (int)MathF.Floor(value * 0.5f);

    private void Add(in PlacedGlyph glyph)
    {
        if (glyphCount == glyphs.Length)
            Array.Resize(ref glyphs, glyphs.Length * 2);
        glyphs[glyphCount++] = glyph;
    }
}
