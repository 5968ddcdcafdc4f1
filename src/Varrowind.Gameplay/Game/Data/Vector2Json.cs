/*
 * Converts a 2D vector to and from a JSON object, one component at a time. Write and Read mirror
 * each other through WriteNumber and ReadNumber, so non-finite components survive a round trip as
 * strings.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>A 2D vector as the object {"x": .., "y": ..}; a missing component reads as 0.</summary>
internal sealed class Vector2Json : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("a 2D vector is an object");
        var vector = Vector2.Zero;
        // Ends on the closing brace, where the serializer expects a converter to leave the reader.
        // A repeated name overwrites the earlier value.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName)
                throw new JsonException("a 2D vector holds named numbers");
            var name = reader.GetString();
            reader.Read();
            // Runs before the name is checked, so even an unknown property must hold a number or
            // the read throws.
            var value = ReadNumber(ref reader);
            if (name == "x")
                vector.X = value;
            else if (name == "y")
                vector.Y = value;
        }
        return vector;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        WriteNumber(writer, "x", value.X);
        WriteNumber(writer, "y", value.Y);
        writer.WriteEndObject();
    }

    /// <summary>
    /// A string passes only if it parses to a non-finite float: "NaN" is taken, "1.5" throws.
    /// </summary>
    private static float ReadNumber(ref Utf8JsonReader reader) =>
        reader.TokenType switch
        {
            JsonTokenType.Number => reader.GetSingle(),
            JsonTokenType.String
                when float.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named)
                    && !float.IsFinite(named) => named,
            _ => throw new JsonException("a 2D vector's component is a number"),
        };

    private static void WriteNumber(Utf8JsonWriter writer, string name, float value)
    {
        // JSON has no literal for NaN or infinity, and WriteNumber throws on them.
        if (float.IsFinite(value))
            writer.WriteNumber(name, value);
        else
            writer.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
    }
}
