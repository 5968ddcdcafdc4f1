using Varrowind.Engine;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>Opens a web page of the game in the system browser; an empty or non-web address opens nothing.</summary>
public static class PageLink
{
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static void Open(string? url)
    {
        if (IsWebAddress(url))
            Runtime.Current.Shell.OpenUrl(url!);
    }
}
