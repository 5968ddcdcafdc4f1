using System.Globalization;

namespace Varrowind.Gameplay.Platform;

/// <summary>
/// The pages that the menus and the shop open, from the build's settings; a build leaves an address empty until it
/// has it, and an empty one opens nothing. This game's own store page is the store's address with the application
/// identifier put in for its "{0}".
/// </summary>
public sealed record PageLinks
{
    public static readonly PageLinks None = new();

    public string ApplicationId { get; init; } = "";

    /// <summary>The store's page of an application, with "{0}" where the identifier goes.</summary>
    public string StorePage { get; init; } = "";

    public string SequelPage { get; init; } = "";

    public string FreeSequelPage { get; init; } = "";

    public string OtherGamePage { get; init; } = "";

    public string ConsoleStorePage { get; init; } = "";

    public string TwitterPage { get; init; } = "";

    /// <summary>The video channel, with the address's question whether to subscribe.</summary>
    public string YoutubePage { get; init; } = "";

    public string InstagramPage { get; init; } = "";

    public string DiscordInvite { get; init; } = "";

    public string SecondDiscordInvite { get; init; } = "";

    /// <summary>This game's store page; empty while either half is missing.</summary>
    public string RatingPage =>
        StorePage.Contains("{0}", StringComparison.Ordinal) && ApplicationId.Length > 0
            ? StorePage.Replace("{0}", Uri.EscapeDataString(ApplicationId), StringComparison.Ordinal)
            : "";
}
