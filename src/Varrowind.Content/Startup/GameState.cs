namespace Varrowind.Content.Startup;

/// <summary>What a script can ask of the running game: the screen and popup shown, the level, the hero and the visible texts.</summary>
public sealed record GameState(
    string? Screen,
    string? Popup,
    string? Level,
    string? Status,
    HeroState? Hero,
    IReadOnlyList<string> Texts,
    int Faults
);
