/*
 * Keeps settings in memory as raw JSON elements, so an entry that no getter understands still
 * survives a load and save. Open fills the dictionary once through Read; getters and setters then
 * work on that copy alone. A setter's change reaches the disk only when Save is called.
 */
using System.Text.Json;

namespace Varrowind.Engine.Storage;

/// <summary>
/// The player's preferences: typed values by key, kept as one flat JSON object in a file. A missing or damaged file
/// reads as empty, and the next save replaces it.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, JsonElement> values;

    private PreferenceStore(string filePath, Dictionary<string, JsonElement> values)
    {
        FilePath = filePath;
        this.values = values;
    }

    public string FilePath { get; }

    /// <summary>Reads the file if it is there and whole; otherwise starts empty.</summary>
    public static PreferenceStore Open(string filePath) => new(filePath, Read(filePath));

    /// <summary>
    /// True for a key of whatever type, so a typed getter may still return its default.
    /// </summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A fraction or a number outside the int range gives the default: 2.5 does, while a float
    /// stored as 2 reads back as 2.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value)
        && value.ValueKind == JsonValueKind.Number
        && value.TryGetInt32(out var n)
            ? n
            : defaultValue;

    /// <summary>
    /// The finite check turns away numbers too large for a float, such as 1e39.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0) =>
        values.TryGetValue(key, out var value)
        && value.ValueKind == JsonValueKind.Number
        && value.TryGetSingle(out var n)
        && float.IsFinite(n)
            ? n
            : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? defaultValue
            : defaultValue;

    public void SetInt(string key, int value) =>
        values[key] = JsonSerializer.SerializeToElement(value, PreferenceJson.Default.Int32);

    /// <summary>
    /// NaN and infinity have no JSON number, so serialising them throws and the earlier value
    /// stays.
    /// </summary>
    public void SetFloat(string key, float value) =>
        values[key] = JsonSerializer.SerializeToElement(value, PreferenceJson.Default.Single);

    public void SetString(string key, string value) =>
        values[key] = JsonSerializer.SerializeToElement(value, PreferenceJson.Default.String);

    /// <summary>Writes every value to the file, replacing it whole.</summary>
    public void Save()
    {
        // Ordinal order keeps the file's layout independent of the order in which keys were set.
        var sorted = new SortedDictionary<string, JsonElement>(values, StringComparer.Ordinal);
        AtomicFile.Write(
            FilePath,
            stream => JsonSerializer.Serialize(stream, sorted, PreferenceJson.Default.SortedDictionaryStringJsonElement)
        );
    }

    private static Dictionary<string, JsonElement> Read(string filePath)
    {
        try
        {
            using var stream = File.OpenRead(filePath);
            var read = JsonSerializer.Deserialize(stream, PreferenceJson.Default.DictionaryStringJsonElement);
            return read is null ? [] : new Dictionary<string, JsonElement>(read, StringComparer.Ordinal);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or JsonException)
        {
            // Only a missing or malformed file counts as empty; other failures, such as denied
            // access, reach Open's caller.
            return new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        }
    }
}
