using Varrowind.Engine;
using Varrowind.Engine.Services;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>Opens a page of the game in the system's browser or store; an empty or unsafe address opens nothing.</summary>
public static class PageLink
{
    public static bool IsWebAddress(string? url) => PageAddress.IsWebPage(url);

    public static bool IsOpenable(string? url) => PageAddress.IsOpenable(url);

    public static void Open(string? url)
    {
        if (IsOpenable(url))
            Runtime.Current.Shell.OpenUrl(url!);
    }
}
