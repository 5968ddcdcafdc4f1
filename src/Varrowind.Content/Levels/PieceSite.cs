using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Levels;

/// <summary>
/// Where a piece of a level is made: its level, its entry of the list, its left cell and its width in tiles, and the
/// pieces made so far, by mark, for the links between them.
/// </summary>
public sealed class PieceSite(
    LevelMap level,
    LevelThing thing,
    LevelCell cell,
    int width,
    IReadOnlyDictionary<char, List<SceneObject>> built
)
{
    public LevelMap Level { get; } = level;

    /// <summary>The entry that places the piece; for a piece placed by its own character, one with no properties.</summary>
    public LevelThing Thing { get; } = thing;

    public LevelCell Cell { get; } = cell;

    /// <summary>Tiles side by side that the piece covers; 1 unless its kind runs.</summary>
    public int Width { get; } = width;

    public string? this[string property] => Thing[property];

    /// <summary>The bottom centre of the piece's tiles, in world units.</summary>
    public Vector2 Foot => LevelProps.Foot(Cell) + new Vector2((Width - 1) * LevelProps.Tile / 2f, 0);

    /// <summary>The pieces that a link property names; none when the entry leaves it out.</summary>
    public IReadOnlyList<SceneObject> Linked(string property) =>
        this[property] is [var mark] && built.TryGetValue(mark, out var pieces) ? pieces : [];

    /// <summary>A number property, or the default when it is left out.</summary>
    /// <exception cref="Engine.Assets.ContentException">The property is not a number.</exception>
    public float Number(string property, float otherwise)
    {
        if (this[property] is not { } text)
            return otherwise;
        if (
            float.TryParse(
                text,
                System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture,
                out var value
            )
        )
            return value;
        throw new Engine.Assets.ContentException(
            Level.File,
            Thing.Line,
            $"column {Thing.Column}: {property} of a {Thing.Kind} is a number, not \"{text}\""
        );
    }
}
