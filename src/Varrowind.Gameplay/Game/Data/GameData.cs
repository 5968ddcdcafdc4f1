/*
 * Holds one slot's progress in memory as key lists, which are what reaches the save text. Reads
 * and writes of the five types go through Find and FindOrAdd; bool and int reads can be answered
 * from a dictionary first. Setters change only memory, so the caller asks DataManager for the
 * write. Code that changes the lists directly must call ResetCachedValues afterwards, or cached
 * reads keep giving the old values.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>
/// One save slot: five lists of typed keys, searched from the start, with caches of the bool and int values last
/// read or written, defaults of missing keys included. A slot read from the save starts with empty caches.
/// </summary>
public sealed partial class GameData : IGameData
{
    public const string CurrentVersion = "1";

    /// <summary>
    /// With a null or empty version HasData is false whatever the lists hold, and GameDataContainer
    /// then puts a fresh slot in its place when it is fetched or switched to.
    /// </summary>
    public string? Ver = CurrentVersion;
    public List<BoolKeyValPair?>? BoolKeyValPairs;
    public List<IntKeyValPair?>? IntKeyValPairs;
    public List<FloatKeyValPair?>? FloatKeyValPairs;
    public List<StringKeyValPair?>? StringKeyValPairs;
    public List<Vector2KeyValPair?>? Vector2KeyValPairs;

    private readonly Dictionary<string, bool> boolCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> intCache = new(StringComparer.Ordinal);

    /// <summary>
    /// The found flag is exact only when the list is searched: a cache hit reports true even if the
    /// cached value was a default.
    /// </summary>
    public (bool found, bool value) GetBool(string key, bool defaultVal, bool useCache)
    {
        if (useCache && boolCache.TryGetValue(key, out var cached))
            return (true, cached);
        var pair = Find(BoolKeyValPairs, key, static p => p.k);
        var value = pair is null ? defaultVal : pair.v;
        // Stored even when useCache is false, so an uncached read also refreshes what later cached
        // reads return.
        boolCache[key] = value;
        return (pair is not null, value);
    }

    public void SetBool(string key, bool value)
    {
        boolCache[key] = value;
        (FindOrAdd(ref BoolKeyValPairs, key, static p => p.k, static k => new BoolKeyValPair { k = k })).v = value;
    }

    public (bool found, int value) GetInt(string key, int defaultVal, bool useCache)
    {
        if (useCache && intCache.TryGetValue(key, out var cached))
            return (true, cached);
        var pair = Find(IntKeyValPairs, key, static p => p.k);
        var value = pair is null ? defaultVal : pair.v;
        // A missing key caches the caller's default without adding a pair: GetInt("a", 5, true)
        // gives (false, 5), and a following GetInt("a", 0, true) gives (true, 5).
        intCache[key] = value;
        return (pair is not null, value);
    }

    public void SetInt(string key, int value)
    {
        intCache[key] = value;
        FindOrAdd(ref IntKeyValPairs, key, static p => p.k, static k => new IntKeyValPair { k = k }).v = value;
    }

    public (bool found, float value) GetFloat(string key, float defaultVal) =>
        Find(FloatKeyValPairs, key, static p => p.k) is { } pair ? (true, pair.v) : (false, defaultVal);

    public void SetFloat(string key, float value) =>
        FindOrAdd(ref FloatKeyValPairs, key, static p => p.k, static k => new FloatKeyValPair { k = k }).v = value;

    /// <summary>A pair that holds null counts as missing.</summary>
    public (bool found, string? value) GetString(string key, string? defaultVal) =>
        Find(StringKeyValPairs, key, static p => p.k) is { v: not null } pair ? (true, pair.v) : (false, defaultVal);

    /// <summary>
    /// Setting null keeps the pair in the list, so GetString reports the key as missing while
    /// HasData still counts the pair.
    /// </summary>
    public void SetString(string key, string? value) =>
        FindOrAdd(ref StringKeyValPairs, key, static p => p.k, static k => new StringKeyValPair { k = k }).v = value;

    public (bool found, Vector2 value) GetVector2(string key, Vector2 defaultVal) =>
        Find(Vector2KeyValPairs, key, static p => p.k) is { } pair ? (true, pair.v) : (false, defaultVal);

    public void SetVector2(string key, Vector2 value) =>
        FindOrAdd(ref Vector2KeyValPairs, key, static p => p.k, static k => new Vector2KeyValPair { k = k }).v = value;

    /// <summary>A slot has data when it carries a version and at least one of its lists holds a pair.</summary>
    [JsonIgnore]
    public bool HasData =>
        !string.IsNullOrEmpty(Ver)
        && (
            IntKeyValPairs is { Count: > 0 }
            || BoolKeyValPairs is { Count: > 0 }
            || FloatKeyValPairs is { Count: > 0 }
            || StringKeyValPairs is { Count: > 0 }
            || Vector2KeyValPairs is { Count: > 0 }
        );

    public void ResetCachedValues()
    {
        boolCache.Clear();
        intCache.Clear();
    }

    /// <summary>
    /// The text carries the lists but not the private caches; DataManager.DuplicateSlot relies on
    /// this and FromJson to get an independent copy.
    /// </summary>
    public string ToJson() => JsonSerializer.Serialize(this, SaveJson.Default.GameData);

    /// <summary>A slot read from its text, with empty caches; throws on text that is not a slot.</summary>
    public static GameData? FromJson(string json) => JsonSerializer.Deserialize(json, SaveJson.Default.GameData);

    private static T? Find<T>(List<T?>? pairs, string key, Func<T, string?> keyOf)
        where T : class
    {
        if (pairs is null)
            return null;
        // Null pairs and pairs with a null key are skipped; of duplicate keys the first wins, for
        // reads and writes alike.
        foreach (var pair in pairs)
            if (pair is not null && keyOf(pair) is { } k && string.Equals(k, key, StringComparison.Ordinal))
                return pair;
        return null;
    }

    /// <summary>
    /// The list is passed by ref so that a null field receives the new list; the caller sets the
    /// value on the returned pair.
    /// </summary>
    private static T FindOrAdd<T>(ref List<T?>? pairs, string key, Func<T, string?> keyOf, Func<string, T> create)
        where T : class
    {
        pairs ??= [];
        if (Find(pairs, key, keyOf) is { } existing)
            return existing;
        var added = create(key);
        pairs.Add(added);
        return added;
    }
}
