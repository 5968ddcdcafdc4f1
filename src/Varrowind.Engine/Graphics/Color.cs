/*
 * Converts colours between float channels, packed integers and hex text, and blends them channel
 * by channel. Channels are not clamped until ToRgba32 packs them, so results in between may leave
 * the 0 to 1 range.
 */
namespace Varrowind.Engine.Graphics;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromRgba32(uint rgba) =>
        new(
            ((rgba >> 24) & 0xFF) / 255f,
            ((rgba >> 16) & 0xFF) / 255f,
            ((rgba >> 8) & 0xFF) / 255f,
            (rgba & 0xFF) / 255f
        );

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.AsSpan().TrimStart('#');
        var value = uint.Parse(
            digits,
            System.Globalization.NumberStyles.HexNumber,
            System.Globalization.CultureInfo.InvariantCulture
        );
        // Six digits carry no alpha, so they shift up a byte and become opaque: 0x336699 turns
        // into 0x336699FF.
        return digits.Length == 6 ? FromRgba32((value << 8) | 0xFF) : FromRgba32(value);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// The share t is not clamped, so values outside 0 to 1 extrapolate past a or b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Packed as 0xRRGGBBAA.</summary>
    public uint ToRgba32()
    {
        // Clamping before the cast keeps a channel within its byte: 1.2 gives 306, held at 255.
        static uint Channel(float v) => (uint)Math.Clamp(MathF.Round(v * 255f), 0, 255);
        return (Channel(R) << 24) | (Channel(G) << 16) | (Channel(B) << 8) | Channel(A);
    }
}
