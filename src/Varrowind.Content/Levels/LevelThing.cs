namespace Varrowind.Content.Levels;

/// <summary>
/// One entry of a level's list: the map character that places it, what it is, and its properties as written, with
/// the place in the file where it stands.
/// </summary>
public sealed record LevelThing(
    char Mark,
    string Kind,
    IReadOnlyDictionary<string, string> Properties,
    int Line,
    int Column
)
{
    public string? this[string property] => Properties.GetValueOrDefault(property);
}
