/*
 * Builds the whole WAV file in one byte array, a 44-byte header and then the samples as
 * little-endian 16-bit integers, and writes it to disk in a single call.
 */
using System.Buffers.Binary;

namespace Varrowind.Tools.Sound;

/// <summary>Writes float samples as a 16-bit PCM WAV file, the kind that every player and sox read.</summary>
internal static class WavFile
{
    private const int BitsPerSample = 16;
    private const int HeaderBytes = 44;
    private const short PcmFormat = 1;

    /// <summary>Writes the samples and returns how many of them lay beyond full scale and were clamped.</summary>
    public static int Write(string path, ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        var bytesPerFrame = channels * BitsPerSample / 8;
        // The length already counts the samples of all channels, so the channel count doesn't
        // enter here: 1,000 stereo samples, 500 per channel, take 2,000 bytes.
        var dataBytes = interleaved.Length * BitsPerSample / 8;
        var bytes = new byte[HeaderBytes + dataBytes];
        var header = bytes.AsSpan();
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out the tag and the size field itself, 8 bytes, so it is 36 plus
        // the sample bytes.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * bytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)bytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], BitsPerSample);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        var clamped = 0;
        for (var i = 0; i < interleaved.Length; i++)
        {
            var sample = interleaved[i];
            // A sample at exactly 1 or -1 still fits and isn't counted.
            if (sample is > 1 or < -1)
                clamped++;
            // Scaling by 32767 on both sides keeps silence at 0 and turns -1 into -32767, so
            // -32768 is never written.
            var value = (short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(header[(HeaderBytes + i * 2)..], value);
        }
        File.WriteAllBytes(path, bytes);
        return clamped;
    }
}
