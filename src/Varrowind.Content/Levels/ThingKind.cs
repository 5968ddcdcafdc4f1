using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Levels;

/// <summary>
/// A kind of level piece: the properties that its list entry must have, those it may have, and those among them that
/// name another entry by its mark; how the builder makes it, and where it puts it.
/// </summary>
public sealed record ThingKind(string Name, string[] Required, string[] Optional, string[] Links)
{
    /// <summary>A map character that places this kind with no entry in the list, and so with no properties.</summary>
    public char? Symbol { get; init; }

    /// <summary>The piece stands in one place only: its mark may not be on the map twice.</summary>
    public bool Single { get; init; }

    /// <summary>A row of the same mark side by side is one piece, as wide as the row, built at its left cell.</summary>
    public bool Runs { get; init; }

    /// <summary>Its cells are painted as ground by the terrain painter, as a cover that hides what lies behind it.</summary>
    public bool PaintedAsGround { get; init; }

    /// <summary>The group under the level's root that the piece is put in.</summary>
    public string Group { get; init; } = LevelBuilder.PropsGroup;

    /// <summary>
    /// Makes the piece at one of its places, or nothing where another place of the same piece already made it; the
    /// builder makes the kinds that have none itself.
    /// </summary>
    public Func<PieceSite, SceneObject?>? Build { get; init; }

    /// <summary>
    /// The common enemy that an entry of this kind places, by its template's address, which wears the look of the
    /// level's world; null for the other kinds.
    /// </summary>
    public Func<LevelThing, string?>? Enemy { get; init; }

    /// <summary>Joins a built piece to those that its links name, once every piece of the level is built.</summary>
    public Action<PieceSite, SceneObject>? Wire { get; init; }

    /// <summary>What is wrong with an entry of this kind in its level, beyond its properties and links.</summary>
    public Func<LevelMap, LevelThing, IEnumerable<string>>? Check { get; init; }

    public bool Allows(string property) => Required.Contains(property) || Optional.Contains(property);

    /// <summary>A check that the property, where an entry gives it, is one of the choices.</summary>
    public static IEnumerable<string> Choice(LevelThing thing, string property, params string[] choices)
    {
        if (thing[property] is { } value && !choices.Contains(value))
            yield return $"{property} is {string.Join(" or ", choices)}, not \"{value}\"";
    }

    /// <summary>Every kind that a level may hold, by name.</summary>
    public static readonly IReadOnlyDictionary<string, ThingKind> All = LevelPieces.Kinds.ToDictionary(
        kind => kind.Name,
        StringComparer.Ordinal
    );

    /// <summary>The kinds that a map character of their own places.</summary>
    public static readonly IReadOnlyDictionary<char, ThingKind> BySymbol = LevelPieces
        .Kinds.Where(kind => kind.Symbol is not null)
        .ToDictionary(kind => kind.Symbol!.Value);
}
