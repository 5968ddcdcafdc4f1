namespace Varrowind.Content.Startup;

/// <summary>The hero as a script sees it: where it stands, what it carries and what it is doing.</summary>
public sealed record HeroState(float X, float Y, int? Health, int? Coins, int? Glimmets, string State);
