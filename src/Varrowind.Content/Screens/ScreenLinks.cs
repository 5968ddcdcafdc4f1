namespace Varrowind.Content.Screens;

/// <summary>The web pages that the first-launch questions link to; a build leaves them empty until it has them.</summary>
public sealed record ScreenLinks(string PrivacyPolicy, string TermsOfService)
{
    public static readonly ScreenLinks None = new("", "");
}
