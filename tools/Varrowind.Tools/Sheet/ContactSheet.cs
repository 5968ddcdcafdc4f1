/*
 * Draws the art library as one tall picture of fixed width. Draw runs Place twice, first without a
 * canvas to learn the height and then with one to paint; Place walks the sources, breaks their
 * sprites into rows for DrawRow and ends with Specimen. One TextLayout is shared throughout and
 * each Arrange replaces its content, so text must be written, or its width read, before the next
 * Arrange.
 */
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Text;

namespace Varrowind.Tools.Sheet;

/// <summary>
/// Every sprite of the art on one picture, a band for each sprite file, each sprite standing on its row with its
/// name beneath it in the game's own font, and last the font itself.
/// </summary>
internal static class ContactSheet
{
    private const int Width = 560;
    private const int Margin = 6;
    private const int Gap = 6;
    private const int BandHeight = 13;
    private const int LabelGap = 2;
    private const int RowGap = 6;
    private const char FirstPrintable = '!';
    private const char LastPrintable = '~';
    private const string Sample = "Halvric quickly bags five dozen waxy Glimmets.";

    public static Bitmap Draw(ArtLibrary art)
    {
        var font = art.Font ?? throw new InvalidOperationException("the content has no font.txt");
        var background = art.Palette.ColorOf("slate3");
        var band = art.Palette.ColorOf("slate1");
        var heading = art.Palette.ColorOf("gold2");
        var label = art.Palette.ColorOf("slate7");
        var layout = new TextLayout(font);

        // Lay out twice: once to learn the height, once to draw.
        var height = Place(art, layout, label, heading, null);
        var canvas = new SheetCanvas(Width, height);
        canvas.Fill(0, 0, Width, height, background);
        // Both passes must move down by the same amounts, or the picture would be cut short or end
        // in empty space; so only painting may depend on whether there is a canvas.
        Place(art, layout, label, heading, (canvas, band));
        return canvas.Bitmap;
    }

    private static int Place(
        ArtLibrary art,
        TextLayout layout,
        Color label,
        Color heading,
        (SheetCanvas Canvas, Color Band)? drawing
    )
    {
        var y = 0;
        foreach (var source in art.Sources)
        {
            drawing?.Canvas.Fill(0, y, Width, BandHeight, drawing.Value.Band);
            layout.Arrange(Title(source.File), new TextSettings(heading));
            drawing?.Canvas.Write(layout, Margin, y + 2);
            y += BandHeight + Gap;
            var x = Margin;
            var rowHeight = 0;
            // rowTop is the top of the current row, while y stays put until the source is
            // finished.
            var rowTop = y;
            var row = new List<(Sprite Sprite, int Width)>();
            foreach (var name in source.Names)
            {
                var sprite = art.Sprites[name];
                layout.Arrange(name, new TextSettings(label));
                // A cell is as wide as the wider of sprite and name, which keeps neighbouring
                // names from running into each other.
                var cell = Math.Max(sprite.Width, layout.Width);
                // With a right limit of 560 - 6 = 554, a cell of 60 at x = 500 would end at 560
                // and starts a new row. The count check lets a cell wider than the sheet stand
                // alone instead of flushing an empty row.
                if (x + cell > Width - Margin && row.Count > 0)
                {
                    DrawRow(drawing?.Canvas, layout, label, row, rowTop, rowHeight);
                    rowTop += rowHeight + LabelGap + BitmapFont.GlyphHeight + RowGap;
                    row.Clear();
                    x = Margin;
                    rowHeight = 0;
                }
                row.Add((sprite, cell));
                rowHeight = Math.Max(rowHeight, sprite.Height);
                x += cell + Gap;
            }
            // The loop draws a row only when the next sprite overflows it, so the last one is
            // still waiting here.
            DrawRow(drawing?.Canvas, layout, label, row, rowTop, rowHeight);
            y = rowTop + rowHeight + LabelGap + BitmapFont.GlyphHeight + RowGap;
        }
        return Specimen(layout, heading, drawing, y);
    }

    /// <summary>A band for the font: every printable character, then a sentence, wrapped to the sheet.</summary>
    private static int Specimen(TextLayout layout, Color heading, (SheetCanvas Canvas, Color Band)? drawing, int y)
    {
        drawing?.Canvas.Fill(0, y, Width, BandHeight, drawing.Value.Band);
        layout.Arrange("FONT", new TextSettings(heading));
        drawing?.Canvas.Write(layout, Margin, y + 2);
        y += BandHeight + Gap;
        // '!' to '~' are codes 33 to 126, which makes 94 characters; the space is left out as it
        // shows nothing.
        var characters = new string(
            Enumerable.Range(FirstPrintable, LastPrintable - FirstPrintable + 1).Select(c => (char)c).ToArray()
        );
        layout.Arrange(characters + "\n" + Sample, new TextSettings(Color.White, WrapWidth: Width - 2 * Margin));
        drawing?.Canvas.Write(layout, Margin, y);
        return y + layout.Height + RowGap;
    }

    private static void DrawRow(
        SheetCanvas? canvas,
        TextLayout layout,
        Color label,
        List<(Sprite Sprite, int Width)> row,
        int top,
        int height
    )
    {
        // In the measuring pass there is nothing to paint, and the caller works out the row's
        // height itself.
        if (canvas is null)
            return;
        var x = Margin;
        foreach (var (sprite, width) in row)
        {
            // Centres the sprite in its cell: 16 wide in a cell of 40 starts 12 in.
            var left = x + (width - sprite.Width) / 2;
            // Sprites share a bottom edge: in a row 24 high, one of 16 starts 8 down.
            canvas.Stamp(sprite.Pixels, left, top + height - sprite.Height, Color.White);
            layout.Arrange(sprite.Name, new TextSettings(label, Align: TextAlign.Center, BoxWidth: width));
            canvas.Write(layout, x, top + height + LabelGap);
            // This step must match the one Place uses when it fills the row, or the row could pass
            // the margin.
            x += width + Gap;
        }
    }

    /// <summary>"content/sprites/hero.txt" becomes "HERO".</summary>
    private static string Title(string file) => Path.GetFileNameWithoutExtension(file).ToUpperInvariant();
}
