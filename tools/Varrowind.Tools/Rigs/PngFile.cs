/*
 * Encodes a bitmap as a PNG file, enlarging it on the way. Write compresses the rows into memory
 * first, because a chunk states its length before its data, and then puts out the signature and
 * the IHDR, IDAT and IEND chunks in the order PNG demands. Chunk frames each one with its length
 * and a checksum from Crc, which uses a table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Varrowind.Engine.Graphics;

namespace Varrowind.Tools.Rigs;

/// <summary>Writes an image as an 8-bit RGBA PNG, each pixel scaled up to a square block.</summary>
internal static class PngFile
{
    private const int BytesPerPixel = 4;
    private const byte NoFilter = 0;
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static void Write(string path, Bitmap image, int scale)
    {
        var width = image.Width * scale;
        var height = image.Height * scale;
        using var raw = new MemoryStream();
        // This block must close before raw is read: disposing the stream writes the last
        // compressed bytes and the zlib checksum.
        using (var deflate = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            // One buffer serves all rows, with a leading filter byte: 30 pixels take 1 + 30 * 4 =
            // 121 bytes.
            var row = new byte[1 + width * BytesPerPixel];
            for (var y = 0; y < height; y++)
            {
                row[0] = NoFilter;
                for (var x = 0; x < width; x++)
                    BinaryPrimitives.WriteUInt32BigEndian(
                        row.AsSpan(1 + x * BytesPerPixel),
                        image[x / scale, y / scale]
                    );
                deflate.Write(row);
            }
        }
        // The last three bytes stay zero: deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // red, green, blue and alpha
        using var file = File.Create(path);
        file.Write(Signature);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        // The checksum covers the type and the data but not the length, so these two are joined
        // first.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        output.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < table.Length; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
