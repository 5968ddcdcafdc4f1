/*
 * Encodes a bitmap as a PNG: the signature, then IHDR, a single IDAT and IEND, an order the format
 * requires. Save opens the file for Write, which fills the header, has Compress pack the pixels
 * and passes each part to WriteChunk for framing. Compressed pixels are held whole in memory,
 * because a chunk's length precedes its data.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Varrowind.Engine.Graphics;

/// <summary>Writes an image as a PNG file of 8-bit RGBA pixels: for screenshots and the tools' pictures.</summary>
public static class PngWriter
{
    private const byte BitDepth = 8;
    private const byte RgbaColorType = 6;
    private const byte NoFilter = 0;
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>
    /// Replaces a file already at the path.
    /// </summary>
    public static void Save(Bitmap image, string path)
    {
        using var file = File.Create(path);
        Write(image, file);
    }

    public static void Write(Bitmap image, Stream output)
    {
        output.Write(Signature);
        // The last three bytes stay 0: deflate compression, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = BitDepth;
        header[9] = RgbaColorType;
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(image));
        WriteChunk(output, "IEND", []);
    }

    private static byte[] Compress(Bitmap image)
    {
        using var packed = new MemoryStream();
        // Disposing the stream writes the end of the zlib data, so the bytes are taken only after
        // this block.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[1 + image.Width * 4];
            for (var y = 0; y < image.Height; y++)
            {
                row[0] = NoFilter;
                // Big-endian order puts a pixel's top byte first, where PNG expects red:
                // 0xFF000080 becomes FF 00 00 80.
                for (var x = 0; x < image.Width; x++)
                    BinaryPrimitives.WriteUInt32BigEndian(row.AsSpan(1 + x * 4), image[x, y]);
                zlib.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length; the inner result seeds the outer
        // call, and inversion comes last.
        var crc = Crc32(Crc32(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc32(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        const uint polynomial = 0xEDB88320;
        var table = new uint[256];
        for (uint n = 0; n < table.Length; n++)
        {
            // Entry 128 shifts down to 1 in seven rounds, and the eighth makes it the polynomial
            // itself.
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? polynomial ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
