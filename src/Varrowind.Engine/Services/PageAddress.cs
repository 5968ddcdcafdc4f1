namespace Varrowind.Engine.Services;

/// <summary>
/// The addresses that the game may hand to the system to open: web pages over http or https, and pages of an
/// application store. Anything else, a file, a program, a script, an address with spaces or control characters in
/// it, is refused, so that no setting can make the game run something.
/// </summary>
public static class PageAddress
{
    /// <summary>The store schemes that open an application's page in the device's store.</summary>
    public static readonly IReadOnlySet<string> StoreSchemes = new HashSet<string>(StringComparer.Ordinal)
    {
        "market",
        "itms-apps",
    };

    public static bool IsWebPage(string? url) =>
        Parse(url) is { } uri && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static bool IsOpenable(string? url) =>
        Parse(url) is { } uri
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || StoreSchemes.Contains(uri.Scheme));

    private static Uri? Parse(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
            return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return null;
        // A web address needs a host; a store address needs something after its scheme.
        if (uri.Scheme is "http" or "https" && string.IsNullOrEmpty(uri.Host))
            return null;
        return uri.OriginalString.Length > uri.Scheme.Length + 1 ? uri : null;
    }
}
