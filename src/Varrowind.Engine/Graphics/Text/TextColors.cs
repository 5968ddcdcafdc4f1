/*
 * Turns the text of a colour tag into a colour, as hex digits after "#" or as a name in any case.
 * Text that is neither gives false, which TextLayout takes to mean that the tag is ordinary text.
 */
namespace Varrowind.Engine.Graphics.Text;

/// <summary>The colours that a colour tag may name instead of giving "#rrggbb".</summary>
public static class TextColors
{
    /// <summary>
    /// The comparer must support lookup by span, or GetAlternateLookup below throws;
    /// OrdinalIgnoreCase does.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 1, 0),
        ["orange"] = new(1, 0.65f, 0),
        ["cyan"] = new(0, 1, 1),
        ["magenta"] = new(1, 0, 1),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    /// <summary>Reads a name, "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length > 0 && text[0] == '#')
        {
            var digits = text[1..];
            if (
                (digits.Length != 6 && digits.Length != 8)
                || !uint.TryParse(
                    digits,
                    System.Globalization.NumberStyles.HexNumber,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out var value
                )
            )
                return false;
            // Six digits leave out alpha, so they move up a byte and gain full alpha: "#ff8000"
            // becomes 0xFF8000FF.
            color = Color.FromRgba32(digits.Length == 6 ? (value << 8) | 0xFF : value);
            return true;
        }
        return Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out color);
    }
}
