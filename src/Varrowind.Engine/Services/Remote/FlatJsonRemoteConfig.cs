using System.Globalization;
using System.Text.Json;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Storage;

namespace Varrowind.Engine.Services.Remote;

/// <summary>
/// The remote configuration as one flat JSON object of keys and plain values, read from a file or fetched from an
/// http or https address on a worker. A good fetch is kept beside the save, so that a start without the source
/// still has the values of the last one. A source that is missing, unreachable, slow, malformed or holds a value of
/// the wrong type costs nothing but its values: the log says why, and the caller's fallbacks stand.
/// </summary>
public sealed class FlatJsonRemoteConfig : IRemoteConfigService
{
    /// <summary>How long a fetch from an address may take before the cache is used instead.</summary>
    public static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(10);

    private readonly string? source;
    private readonly string? cacheFile;
    private readonly GameLog log;
    private readonly HttpClient? http;
    private volatile IReadOnlyDictionary<string, JsonElement> values = new Dictionary<string, JsonElement>();

    /// <param name="source">A file path or an http(s) address; none means that there is no remote source.</param>
    /// <param name="cacheFile">Where a good fetch is kept; none keeps nothing.</param>
    public FlatJsonRemoteConfig(string? source, string? cacheFile, GameLog log, HttpClient? http = null)
    {
        this.source = string.IsNullOrWhiteSpace(source) ? null : source;
        this.cacheFile = string.IsNullOrWhiteSpace(cacheFile) ? null : cacheFile;
        this.log = log;
        this.http = http;
    }

    public bool IsInitialized { get; private set; }

    public bool IsSignedIn { get; private set; }

    public event Action<ConfigOrigin>? FetchCompleted;

    public Task InitializeAsync()
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }

    public Task SignInAnonymouslyAsync()
    {
        IsSignedIn = true;
        return Task.CompletedTask;
    }

    /// <summary>Fetches on a worker; the completion is raised there too, after the values are in place.</summary>
    public Task FetchConfigsAsync(RemoteAttributes user, RemoteAttributes app) =>
        Task.Run(async () =>
        {
            var origin = ConfigOrigin.Default;
            if (await Fresh() is { } fresh)
            {
                values = fresh.Values;
                Keep(fresh.Text);
                origin = ConfigOrigin.Remote;
            }
            else if (Cached() is { } cached)
            {
                values = cached;
                origin = ConfigOrigin.Cached;
            }
            FetchCompleted?.Invoke(origin);
        });

    public bool GetBool(string key, bool fallback) =>
        Read(
            key,
            fallback,
            "true or false",
            static (JsonElement e, out bool v) =>
            {
                v = e.ValueKind == JsonValueKind.True;
                return e.ValueKind is JsonValueKind.True or JsonValueKind.False;
            }
        );

    public int GetInt(string key, int fallback) =>
        Read(
            key,
            fallback,
            "whole number",
            static (JsonElement e, out int v) =>
            {
                v = 0;
                return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out v);
            }
        );

    public float GetFloat(string key, float fallback) =>
        Read(
            key,
            fallback,
            "number",
            static (JsonElement e, out float v) =>
            {
                v = 0;
                if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var number) || !double.IsFinite(number))
                    return false;
                v = (float)number;
                return float.IsFinite(v);
            }
        );

    private delegate bool Reader<T>(JsonElement element, out T value);

    private T Read<T>(string key, T fallback, string kind, Reader<T> reader)
    {
        if (!values.TryGetValue(key, out var element))
            return fallback;
        if (reader(element, out var value))
            return value;
        log.Warning(
            string.Format(
                CultureInfo.InvariantCulture,
                "Remote setting {0} is {1}, not a {2}: its default stays",
                key,
                element.GetRawText(),
                kind
            )
        );
        return fallback;
    }

    private async Task<(string Text, IReadOnlyDictionary<string, JsonElement> Values)?> Fresh()
    {
        if (source is null)
            return null;
        try
        {
            var text = await Download(source);
            if (Parse(text) is { } parsed)
                return (text, parsed);
            log.Warning(
                "Remote settings from " + source + " are not one JSON object: the kept ones or the defaults stay"
            );
        }
        catch (Exception e)
            when (e
                    is IOException
                        or HttpRequestException
                        or TaskCanceledException
                        or UnauthorizedAccessException
                        or NotSupportedException
                        or ArgumentException
            )
        {
            log.Warning("Remote settings could not be read from " + source + ": " + e.Message);
        }
        return null;
    }

    private async Task<string> Download(string from)
    {
        if (!Uri.TryCreate(from, UriKind.Absolute, out var uri) || uri.IsFile)
            return await File.ReadAllTextAsync(from);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            throw new NotSupportedException("only http and https addresses are fetched, not " + uri.Scheme);
        var client = http ?? SharedClient.Value;
        using var timeout = new CancellationTokenSource(FetchTimeout);
        return await client.GetStringAsync(uri, timeout.Token);
    }

    private IReadOnlyDictionary<string, JsonElement>? Cached()
    {
        if (cacheFile is null || !File.Exists(cacheFile))
            return null;
        try
        {
            if (Parse(File.ReadAllText(cacheFile)) is { } cached)
                return cached;
            log.Warning("The kept remote settings are damaged: the defaults stay");
        }
        catch (IOException e)
        {
            log.Warning("The kept remote settings could not be read: " + e.Message);
        }
        return null;
    }

    private void Keep(string text)
    {
        if (cacheFile is null)
            return;
        try
        {
            AtomicFile.WriteAllText(cacheFile, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The remote settings could not be kept for a start without them: " + e.Message);
        }
    }

    /// <summary>The document's keys and values, when it is one object; a value of the wrong type shows when it is read.</summary>
    private static Dictionary<string, JsonElement>? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var parsed = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
                parsed[property.Name] = property.Value.Clone();
            return parsed;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static readonly Lazy<HttpClient> SharedClient = new(() => new HttpClient());
}
