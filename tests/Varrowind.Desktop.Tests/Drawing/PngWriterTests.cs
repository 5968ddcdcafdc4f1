/*
 * Writes a small bitmap as PNG and decodes it with StbImageSharp, an independent reader, so that a
 * mistake in the writer cannot be cancelled out by a matching one.
 */
using StbImageSharp;
using Varrowind.Engine.Graphics;

namespace Varrowind.Desktop.Tests.Drawing;

public sealed class PngWriterTests
{
    [Fact]
    public void A_written_picture_decodes_to_the_same_pixels()
    {
        var image = new Bitmap(3, 2);
        // Packed as red, green, blue, alpha from the highest byte down. The third is blue with
        // zero alpha: its colour must survive, which it would not if colours were multiplied by
        // alpha.
        uint[] pixels = [0xFF0000FF, 0x00FF0080, 0x0000FF00, 0x12345678, 0xFFFFFFFF, 0x00000000];
        pixels.CopyTo(image.Pixels, 0);
        using var stream = new MemoryStream();

        PngWriter.Write(image, stream);

        var decoded = ImageResult.FromMemory(stream.ToArray(), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        var packed = Enumerable
            .Range(0, 6)
            .Select(i =>
                (uint)(
                    decoded.Data[i * 4] << 24
                    | decoded.Data[i * 4 + 1] << 16
                    | decoded.Data[i * 4 + 2] << 8
                    | decoded.Data[i * 4 + 3]
                )
            );
        Assert.Equal(pixels, packed);
    }
}
