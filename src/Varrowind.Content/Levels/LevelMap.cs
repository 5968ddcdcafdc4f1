namespace Varrowind.Content.Levels;

/// <summary>
/// A level as read from its file: the tile map, one character a tile, and the list of what needs properties or
/// links. Column 0 is at the left and row 0 at the bottom, so that a cell's position is its place in the world.
/// </summary>
public sealed class LevelMap(string name, string file, int world, char[,] cells, IReadOnlyList<LevelThing> things)
{
    /// <summary>The asset name, "World.1.Level.1".</summary>
    public string Name { get; } = name;

    /// <summary>The file it was read from, as errors name it.</summary>
    public string File { get; } = file;

    /// <summary>The world whose look it has, 1 to 4.</summary>
    public int World { get; } = world;

    public int Columns => cells.GetLength(0);

    public int Rows => cells.GetLength(1);

    public IReadOnlyList<LevelThing> Things { get; } = things;

    /// <summary>The piece of music that the level plays on its root, such as a story scene's own; none for most.</summary>
    public string? Music { get; init; }

    /// <summary>Where the file names the music.</summary>
    public (int Line, int Column) MusicAt { get; init; }

    public char this[int x, int y] => x >= 0 && y >= 0 && x < Columns && y < Rows ? cells[x, y] : LevelLegend.Air;

    public bool IsSolid(int x, int y) => this[x, y] == LevelLegend.Ground;

    /// <summary>Every cell holding the character, left to right, bottom to top.</summary>
    public IEnumerable<LevelCell> CellsOf(char c)
    {
        for (var x = 0; x < Columns; x++)
        for (var y = 0; y < Rows; y++)
            if (cells[x, y] == c)
                yield return new LevelCell(x, y);
    }

    /// <summary>The same level in the look of another world.</summary>
    public LevelMap InWorld(int world) => new(Name, File, world, cells, Things) { Music = Music, MusicAt = MusicAt };

    public LevelThing? ThingMarked(char mark) => Things.FirstOrDefault(t => t.Mark == mark);
}
