/*
 * Feeds level texts to `LevelReader.Read` as strings, with a file name that serves only to be
 * named in errors, so no level is read from disk. The good texts show how map rows become cells
 * and how entries under `things` are found by their mark. The bad ones must throw a
 * `ContentException` whose line is a property of its own while the column stands at the start of
 * the problem text. Both count from one within the YAML text.
 */
using Varrowind.Content.Levels;
using Varrowind.Engine.Assets;

namespace Varrowind.Content.Tests.Levels;

public sealed class LevelReaderTests
{
    private const string File = "content/levels/Test.yaml";

    /// <summary>A small level: the map starts on line 3, its rows indented by two.</summary>
    private const string Small = """
        world: 2
        map: |
          #.......p#
          #.a..==..#
          #@..C..bE#
          ##########
        things:
          - mark: a
            kind: sign
            text: "Up climbs"
          - mark: b
            kind: checkpoint
            spawn: p
          - mark: p
            kind: point
            name: Back
        """;

    [Fact]
    public void A_map_reads_with_row_zero_at_the_bottom_and_its_things_by_mark()
    {
        var level = LevelReader.Read(File, "Test", Small);

        // Row 0 is the last map line, so the spawn in the row just above the floor is cell (1, 1),
        // and the `a` two lines above the floor is (2, 2).
        Assert.Equal((10, 4, 2), (level.Columns, level.Rows, level.World));
        Assert.True(level.IsSolid(0, 0) && level.IsSolid(9, 3) && !level.IsSolid(1, 1));
        Assert.Equal(new LevelCell(1, 1), Assert.Single(level.CellsOf(LevelLegend.Spawn)));
        Assert.Equal('a', level[2, 2]);
        Assert.Equal("Up climbs", level.ThingMarked('a')?["text"]);
        Assert.Equal((11, 5), (level.ThingMarked('b')?.Line, level.ThingMarked('b')?.Column));
    }

    [Fact]
    public void Short_rows_are_filled_with_air_and_the_world_follows_from_the_name()
    {
        var level = LevelReader.Read(File, "World.3.Level.2", "map: |\n  #@\n  ####\n");

        // The width is that of the longest row, here the four-wide floor. Cell (3, 1) lies past
        // the end of `#@` and so must read as air. With no `world` key, the 3 comes from
        // `World.3.Level.2`.
        Assert.Equal((4, 3), (level.Columns, level.World));
        Assert.Equal(LevelLegend.Air, level[3, 1]);
    }

    [Theory]
    // The line and column of the mistake, and a word of what it says.
    [InlineData("map: |\n  #@#\n  #Z#\n", 3, 4, "unknown map character 'Z'")]
    [InlineData(
        "map: |\n  #@b\nthings:\n  - mark: b\n    kind: checkpoint\n    spawn: q\n",
        6,
        12,
        "no entry has that mark"
    )]
    [InlineData("map: |\n  #@a\nthings:\n  - mark: a\n    kind: catapult\n", 5, 11, "unknown kind \"catapult\"")]
    [InlineData("map: |\n  #@a\nthings:\n  - mark: a\n    kind: sign\n", 4, 5, "a sign needs \"text\"")]
    [InlineData(
        "map: |\n  #@a\nthings:\n  - mark: a\n    kind: sign\n    text: x\n    size: 2\n",
        7,
        11,
        "no property \"size\""
    )]
    [InlineData("map: |\n  #@a\nthings:\n  - mark: '#'\n    kind: point\n", 4, 11, "a mark is one character")]
    [InlineData("map: |\n  #@.\nthings:\n  - mark: a\n    kind: point\n", 4, 5, "'a' is not on the map")]
    [InlineData("map: |\n  #@..\n  ##@#\n", 3, 5, "a second spawn point")]
    [InlineData("map: |\n  ####\n", 1, 6, "no spawn point")]
    [InlineData("world: 5\nmap: |\n  #@\n", 1, 8, "world is a number from 1 to 4")]
    [InlineData("map: \"#@\"\n", 1, 6, "write the map as a block")]
    [InlineData("size: 3\nmap: |\n  #@\n", 1, 1, "unknown key \"size\"")]
    [InlineData("things: []\n", 1, 1, "has no map")]
    public void A_mistake_is_reported_at_its_line_and_column(string text, int line, int column, string says)
    {
        var error = Assert.Throws<ContentException>(() => LevelReader.Read(File, "Test", text));

        Assert.Equal(File, error.File);
        Assert.Equal(line, error.Line);
        // The column counts the indentation too: in `  #Z#` the `Z` is the second map character
        // but stands at column 4.
        Assert.StartsWith($"column {column}: ", error.Problem);
        Assert.Contains(says, error.Problem);
    }

    [Fact]
    public void Malformed_yaml_is_reported_with_its_file_line_and_column()
    {
        var error = Assert.Throws<ContentException>(() => LevelReader.Read(File, "Test", "map: |\n  #@\n world: [1\n"));

        Assert.Equal(File, error.File);
        Assert.True(error.Line >= 3, error.Message);
        Assert.Matches("^column [0-9]+: ", error.Problem);
    }
}
