/*
 * Checks a settings reader that takes a flat JSON object from a file or over HTTP and falls back
 * to the last good copy, then to the caller's defaults. Fetch makes a new reader for each call and
 * runs it through set-up, sign-in and fetching, so two calls in one test act as two starts of the
 * program that share a cache file. The tests then look at where the values came from, what the
 * typed getters return and what was logged.
 */
using System.Net;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Services.Remote;
using Varrowind.Engine.Tests.Storage;

namespace Varrowind.Engine.Tests.Services;

public sealed class FlatJsonRemoteConfigTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly GameLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The path is the same for each reader in a test, while the folder belongs to one test
    /// instance, so no values carry over between tests.
    /// </summary>
    private string Cache => folder.File("remote-settings.json");

    private async Task<(FlatJsonRemoteConfig Config, ConfigOrigin Origin)> Fetch(
        string? source,
        HttpClient? http = null
    )
    {
        var config = new FlatJsonRemoteConfig(source, Cache, log, http);
        // Starts at a number that no test expects, so a completion event that never comes shows up
        // as a wrong origin. The handler is attached before the fetch so as not to miss it.
        var origin = (ConfigOrigin)(-1);
        config.FetchCompleted += o => origin = o;
        await config.InitializeAsync();
        await config.SignInAnonymouslyAsync();
        await config.FetchConfigsAsync(new RemoteAttributes(), new RemoteAttributes());
        return (config, origin);
    }

    /// <summary>
    /// Writing again replaces the earlier file, which is how a source turns from good to bad within
    /// a test.
    /// </summary>
    private string Source(string json)
    {
        var path = folder.File("server.json");
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public async Task A_good_file_gives_its_values_by_type_and_is_kept_for_a_start_without_it()
    {
        var (config, origin) = await Fetch(
            Source("""{ "prop_a": true, "prop_n": 7, "prop_f": 0.05, "prop_whole_as_float": 3 }""")
        );

        Assert.Equal(ConfigOrigin.Remote, origin);
        Assert.True(config.GetBool("prop_a", false));
        Assert.Equal(7, config.GetInt("prop_n", 1));
        Assert.Equal(0.05f, config.GetFloat("prop_f", 1));
        Assert.Equal(3f, config.GetFloat("prop_whole_as_float", 1));
        Assert.Equal(9, config.GetInt("prop_missing", 9));

        // This second reader finds no source and can only know the 7 from the cache that the first
        // one left.
        var (offline, offlineOrigin) = await Fetch(folder.File("no-such-server.json"));
        Assert.Equal(ConfigOrigin.Cached, offlineOrigin);
        Assert.Equal(7, offline.GetInt("prop_n", 1));
        Assert.Contains(log.Recent, line => line.Contains("could not be read", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{ \"prop_n\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public async Task A_malformed_source_leaves_the_kept_values_or_the_defaults(string json)
    {
        // No good fetch has happened yet in this folder, so there is no cache to fall back on and
        // the caller's 5 is returned.
        var (fresh, none) = await Fetch(Source(json));
        Assert.Equal(ConfigOrigin.Default, none);
        Assert.Equal(5, fresh.GetInt("prop_n", 5));

        await Fetch(Source("""{ "prop_n": 7 }"""));
        // The bad text replaces the source but must not reach the cache, or the 7 would be lost.
        var (kept, origin) = await Fetch(Source(json));
        Assert.Equal(ConfigOrigin.Cached, origin);
        Assert.Equal(7, kept.GetInt("prop_n", 5));
    }

    [Fact]
    public async Task A_value_of_the_wrong_type_keeps_the_default_and_says_why()
    {
        // The file itself is good, and each value is judged when it is asked for. 2.5 is not cut
        // down to 2, and 1e300 is far beyond the largest float, about 3.4e38, so the default is
        // returned instead of infinity.
        var (config, _) = await Fetch(
            Source("""{ "prop_a": "yes", "prop_n": 2.5, "prop_f": "fast", "prop_huge": 1e300 }""")
        );

        Assert.False(config.GetBool("prop_a", false));
        Assert.Equal(4, config.GetInt("prop_n", 4));
        Assert.Equal(1.5f, config.GetFloat("prop_f", 1.5f));
        Assert.Equal(1.5f, config.GetFloat("prop_huge", 1.5f));
        Assert.Contains(
            log.Recent,
            line => line.Contains("prop_n is 2.5, not a whole number", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Both cases send the same good body. With status 500 it must be ignored, and as nothing is
    /// cached the default of 1 is returned.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, ConfigOrigin.Remote)]
    [InlineData(HttpStatusCode.InternalServerError, ConfigOrigin.Default)]
    public async Task An_address_is_fetched_over_http(HttpStatusCode status, ConfigOrigin expected)
    {
        using var http = new HttpClient(new Answer(status, """{ "prop_n": 11 }"""));
        var (config, origin) = await Fetch("https://settings.example/varrowind.json", http);

        Assert.Equal(expected, origin);
        Assert.Equal(expected == ConfigOrigin.Remote ? 11 : 1, config.GetInt("prop_n", 1));
    }

    [Fact]
    public async Task Only_http_and_https_addresses_are_fetched()
    {
        // The handler would answer with good values, so the default origin and the log line show
        // that the scheme was refused.
        using var http = new HttpClient(new Answer(HttpStatusCode.OK, """{ "prop_n": 11 }"""));
        var (_, origin) = await Fetch("ftp://settings.example/varrowind.json", http);

        Assert.Equal(ConfigOrigin.Default, origin);
        Assert.Contains(log.Recent, line => line.Contains("only http and https", StringComparison.Ordinal));
    }

    /// <summary>
    /// Answers in place of the network, with a new response for each request.
    /// </summary>
    private sealed class Answer(HttpStatusCode status, string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
    }
}
