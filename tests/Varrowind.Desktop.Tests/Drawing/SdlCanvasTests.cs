using System.Numerics;
using Varrowind.Desktop.Drawing;
using Varrowind.Engine.Graphics;

namespace Varrowind.Desktop.Tests.Drawing;

public sealed class SdlCanvasTests : IDisposable
{
    private const uint Red = 0xFF0000FF;
    private const uint Blue = 0x0000FFFF;
    private const uint White = 0xFFFFFFFF;
    private readonly SoftwareFrame pictures = new();
    private readonly DrawList frame = new();

    /// <summary>A page of two pixels, red then blue.</summary>
    private readonly AtlasPage redBlue = Page(Red, Blue);

    public void Dispose() => pictures.Dispose();

    [Fact]
    public void Clears_to_the_frame_colour_and_maps_the_source_rectangle_onto_the_corners()
    {
        frame.Begin(8, 4);
        frame.ClearColor = Color.FromHex("#31334b");
        frame.Pages = [redBlue];
        frame.Add(Upright(redBlue, 0, 0, 4, 2));

        var image = pictures.Draw(frame);

        Assert.Equal((8, 4), (image.Width, image.Height));
        Assert.Equal(Red, image[0, 0]);
        Assert.Equal(Red, image[1, 1]);
        Assert.Equal(Blue, image[2, 0]);
        Assert.Equal(Blue, image[3, 1]);
        Assert.Equal(0x31334bFFu, image[5, 3]);
    }

    [Fact]
    public void Tints_multiply_and_flashing_quads_draw_from_the_white_copy()
    {
        var white = Page(White);
        frame.Begin(4, 1);
        frame.Pages = [white, redBlue];
        frame.Add(Upright(white, 0, 0, 1, 1) with { Tint = new Color(1, 0.5f, 0) });
        frame.Add(Upright(redBlue, 2, 0, 2, 1) with { Page = 1, Flash = true, Tint = new Color(0, 1, 0) });

        var image = pictures.Draw(frame);

        var orange = image[0, 0];
        Assert.Equal(0xFF0000FFu, orange & 0xFF00FFFF);
        Assert.InRange((orange >> 16) & 0xFF, 127u, 128u);
        Assert.Equal(0x00FF00FFu, image[2, 0]);
        Assert.Equal(0x00FF00FFu, image[3, 0]);
    }

    [Fact]
    public void A_page_is_uploaded_again_only_when_its_version_changes()
    {
        frame.Begin(2, 1);
        frame.Pages = [redBlue];
        frame.Add(Upright(redBlue, 0, 0, 2, 1));
        pictures.Draw(frame);

        redBlue.Bitmap[0, 0] = White;
        Assert.Equal(Red, pictures.Draw(frame)[0, 0]);

        redBlue.Version++;
        Assert.Equal(White, pictures.Draw(frame)[0, 0]);
    }

    [Fact]
    public void The_white_copy_follows_the_page_once_it_is_made()
    {
        frame.Begin(2, 1);
        frame.ClearColor = Color.Black;
        frame.Pages = [redBlue];
        frame.Add(Upright(redBlue, 0, 0, 2, 1));
        pictures.Draw(frame);

        redBlue.Bitmap[1, 0] = 0;
        redBlue.Version++;
        frame.Begin(2, 1);
        frame.Add(Upright(redBlue, 0, 0, 2, 1) with { Flash = true });
        Assert.Equal([White, 0x000000FFu], pictures.Draw(frame).Pixels);

        redBlue.Bitmap[1, 0] = Blue;
        redBlue.Version++;
        Assert.Equal([White, White], pictures.Draw(frame).Pixels);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quarter_turned_quad_keeps_its_orientation(bool clockwise)
    {
        frame.Begin(4, 4);
        frame.Pages = [redBlue];
        // Clockwise the source's left end lands at the top; counter-clockwise, at the bottom.
        var quad = clockwise
            ? new Quad(0, 0, 0, 2, 1, new(4, 0), new(4, 4), new(0, 4), new(0, 0), Color.White, Flash: false)
            : new Quad(0, 0, 0, 2, 1, new(0, 4), new(0, 0), new(4, 0), new(4, 4), Color.White, Flash: false);
        frame.Add(quad);

        var image = pictures.Draw(frame);

        var (top, bottom) = clockwise ? (Red, Blue) : (Blue, Red);
        Assert.Equal([top, top, bottom, bottom], [image[2, 0], image[2, 1], image[2, 2], image[2, 3]]);
        Assert.Equal([top, top, top, top], [image[0, 0], image[1, 0], image[2, 0], image[3, 0]]);
    }

    [Fact]
    public void Corners_between_pixels_are_rounded_so_neighbouring_tiles_meet()
    {
        frame.Begin(6, 1);
        frame.ClearColor = Color.Black;
        frame.Pages = [redBlue];
        frame.Add(Upright(redBlue, 0.4f, 0, 2.7f, 1) with { SourceWidth = 1 });
        frame.Add(Upright(redBlue, 3.1f, 0, 2.9f, 1) with { SourceX = 1, SourceWidth = 1 });

        var image = pictures.Draw(frame);

        Assert.Equal([Red, Red, Red, Blue, Blue, Blue], image.Pixels);
    }

    [Theory]
    // A picture as wide as the frame is drawn only where it shows; a fifth as wide, whole: the two must agree.
    [InlineData(7)]
    [InlineData(9)]
    public void A_large_picture_with_clear_rows_draws_as_the_whole_would(int shownRow)
    {
        // One column: clear rows but one, at a scale that does not divide the frame's rows evenly.
        var column = new Bitmap(1, 10);
        column[0, shownRow] = Red;
        var page = new AtlasPage(column);
        var drawings = new List<Bitmap>();
        foreach (var frameWidth in new[] { 4, 20 })
        {
            frame.Begin(frameWidth, 37);
            frame.ClearColor = Color.FromHex("#31334b");
            frame.Pages = [page];
            frame.Add(Upright(page, 0, 0, 4, 37));
            drawings.Add(pictures.Draw(frame));
        }

        var (large, small) = (drawings[0], drawings[1]);
        for (var y = 0; y < 37; y++)
        for (var x = 0; x < 4; x++)
            Assert.Equal(small[x, y], large[x, y]);
        Assert.Equal(Red, large[0, (int)((shownRow + 0.5f) * 3.7f)]);
        Assert.Equal(0x31334bFFu, large[0, 0]);
    }

    [Theory]
    // A front picture opaque in some rows hides the back one there; one that covers half the width, or is drawn
    // through, hides nothing; two halves side by side hide as one.
    [InlineData(new[] { 4 }, 1f)]
    [InlineData(new[] { 2 }, 1f)]
    [InlineData(new[] { 4 }, 0.5f)]
    [InlineData(new[] { 2, 2 }, 1f)]
    public void Large_pictures_under_opaque_ones_draw_as_the_whole_would(int[] frontWidths, float frontAlpha)
    {
        // The back is opaque all down; the front is clear, then opaque, then clear and opaque again.
        var back = new Bitmap(1, 10);
        var front = new Bitmap(1, 10);
        for (var y = 0; y < 10; y++)
        {
            back[0, y] = y % 2 == 0 ? Red : White;
            front[0, y] = y is >= 2 and < 6 or >= 8 ? Blue - (uint)y * 0x100 : 0;
        }
        var (backPage, frontPage) = (new AtlasPage(back), new AtlasPage(front));
        var drawings = new List<Bitmap>();
        foreach (var frameWidth in new[] { 4, 20 })
        {
            frame.Begin(frameWidth, 37);
            frame.Pages = [backPage, frontPage];
            frame.Add(Upright(backPage, 0, 0, 4, 37));
            var x = 0;
            foreach (var width in frontWidths)
            {
                frame.Add(
                    Upright(frontPage, x, 0, width, 37) with
                    {
                        Page = 1,
                        Tint = Color.White.WithAlpha(frontAlpha),
                    }
                );
                x += width;
            }
            drawings.Add(pictures.Draw(frame));
        }

        var (large, small) = (drawings[0], drawings[1]);
        for (var y = 0; y < 37; y++)
        for (var x = 0; x < 4; x++)
            Assert.Equal(small[x, y], large[x, y]);
        Assert.Equal(Red, large[3, 0]);
    }

    [Theory]
    // Opaque tiles in rows from edge to edge hide a large picture under them; a row with a gap, or tiles drawn
    // through, hide nothing.
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Large_pictures_under_rows_of_opaque_tiles_draw_as_the_whole_would(float tileAlpha)
    {
        var back = new Bitmap(1, 10);
        for (var y = 0; y < 10; y++)
            back[0, y] = y % 2 == 0 ? Red : White;
        var (backPage, tile) = (new AtlasPage(back), Page(Blue));
        var drawings = new List<Bitmap>();
        foreach (var frameWidth in new[] { 4, 20 })
        {
            frame.Begin(frameWidth, 37);
            frame.Pages = [backPage, tile];
            frame.Add(Upright(backPage, 0, 0, 4, 37));
            for (var top = 13; top < 37; top += 6)
            for (var left = 0; left < 4; left += 2)
                if (top != 25 || left == 0)
                    frame.Add(
                        Upright(tile, left, top, 2, 6) with
                        {
                            Page = 1,
                            Tint = new Color(1, 1, 0.5f, tileAlpha),
                        }
                    );
            drawings.Add(pictures.Draw(frame));
        }

        var (large, small) = (drawings[0], drawings[1]);
        for (var y = 0; y < 37; y++)
        for (var x = 0; x < 4; x++)
            Assert.Equal(small[x, y], large[x, y]);
        Assert.Equal(back[0, (int)(27 / 3.7f)], large[3, 27]);
    }

    [Theory]
    // Across a frame of several bands of columns: an opaque quad over part of one band, over two whole bands, or a
    // large picture opaque on its left only hides the back picture there; a back picture clear on its left is drawn
    // only where it shows. Drawn at a fifth of the frame's width, the same quads are drawn whole: the two must agree.
    [InlineData(0, 100, false, false)]
    [InlineData(0, 128, false, false)]
    [InlineData(64, 200, true, false)]
    [InlineData(0, 0, false, true)]
    public void Large_pictures_are_drawn_band_by_band_as_the_whole_would(
        int frontLeft,
        int frontRight,
        bool frontIsLarge,
        bool backClearOnLeft
    )
    {
        const int Width = 256;
        const int Height = 48;
        // The back has stripes across and down; the front is opaque on its left half, clear on its right.
        var back = new Bitmap(10, 10);
        var front = new Bitmap(10, 10);
        for (var y = 0; y < 10; y++)
        for (var x = 0; x < 10; x++)
        {
            back[x, y] =
                backClearOnLeft && x < 5 ? 0
                : (x + y) % 3 == 0 ? Red
                : White - (uint)x * 0x100;
            front[x, y] = x < 5 ? Blue + (uint)y * 0x10000 : 0;
        }
        var (backPage, frontPage, tile) = (new AtlasPage(back), new AtlasPage(front), Page(Blue));
        var drawings = new List<Bitmap>();
        foreach (var frameWidth in new[] { Width, Width * 5 })
        {
            frame.Begin(frameWidth, Height);
            frame.ClearColor = Color.FromHex("#31334b");
            frame.Pages = [backPage, frontPage, tile];
            frame.Add(Upright(backPage, -7, 0, Width + 9, Height));
            if (frontIsLarge)
                frame.Add(Upright(frontPage, 0, 0, 2 * frontRight, Height) with { Page = 1 });
            else if (frontRight > frontLeft)
                frame.Add(Upright(tile, frontLeft, 5, frontRight - frontLeft, Height - 10) with { Page = 2 });
            drawings.Add(pictures.Draw(frame));
        }

        var (large, small) = (drawings[0], drawings[1]);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            Assert.Equal(small[x, y], large[x, y]);
        Assert.NotEqual(0x31334bFFu, large[Width - 1, Height / 2]);
    }

    [Fact]
    public void A_quad_of_one_opaque_colour_is_filled_with_it_in_its_turn()
    {
        const uint Green = 0x00FF00FF;
        var green = Page(Green, Green, Green, Green);
        frame.Begin(8, 3);
        frame.ClearColor = Color.Black;
        frame.Pages = [green, redBlue];
        frame.Add(Upright(green, 0.4f, 0, 5.2f, 2));
        frame.Add(Upright(redBlue, 3, 1, 2, 1) with { Page = 1 });
        frame.Add(Upright(green, 4, 1, 1, 1));
        // A tinted quad of one colour is sampled as ever.
        frame.Add(Upright(green, 6, 0, 2, 3) with { Tint = new Color(1, 1, 1, 0.5f) });

        var image = pictures.Draw(frame);

        Assert.Equal(
            [Green, Green, Green, Green, Green, 0x000000FFu],
            [image[0, 0], image[1, 0], image[4, 0], image[0, 1], image[5, 1], image[0, 2]]
        );
        Assert.Equal([Red, Green], [image[3, 1], image[4, 1]]);
        Assert.InRange((image[7, 2] >> 16) & 0xFF, 127u, 128u);
    }

    private static AtlasPage Page(params uint[] pixels)
    {
        var image = new Bitmap(pixels.Length, 1);
        pixels.CopyTo(image.Pixels, 0);
        return new AtlasPage(image);
    }

    private static Quad Upright(AtlasPage page, float x, float y, float width, float height) =>
        new(
            0,
            0,
            0,
            page.Bitmap.Width,
            page.Bitmap.Height,
            new Vector2(x, y),
            new Vector2(x + width, y),
            new Vector2(x + width, y + height),
            new Vector2(x, y + height),
            Color.White,
            Flash: false
        );
}
