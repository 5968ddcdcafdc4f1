namespace Varrowind.Content.Levels;

/// <summary>
/// A kind of list entry: the properties it must have, those it may have, and those among them that name another
/// entry by its mark.
/// </summary>
public sealed record ThingKind(string Name, string[] Required, string[] Optional, string[] Links)
{
    public bool Allows(string property) => Required.Contains(property) || Optional.Contains(property);

    /// <summary>Every kind that a level's list may hold.</summary>
    public static readonly IReadOnlyDictionary<string, ThingKind> All = new Dictionary<string, ThingKind>(
        StringComparer.Ordinal
    )
    {
        // A sign post with its words; "\n" in the text starts a new line. On a phone or tablet the touch words
        // show instead, where the sign names a control.
        ["sign"] = new("sign", ["text"], ["touch"], []),
        // A checkpoint whose hero comes back at another place than its own.
        ["checkpoint"] = new("checkpoint", [], ["spawn"], ["spawn"]),
        // A named place that other entries point at.
        ["point"] = new("point", [], ["name"], []),
    };
}
