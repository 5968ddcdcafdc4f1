/*
 * Checks the story rules that LevelContract.StoryProblems applies to a level's map according to
 * the level's name. Each case starts from Keeping, a map that breaks no rule for an ordinary story
 * level, and changes a few characters of it so that the problems reported can be traced to that
 * change. Replacements in the map keep their length, so the other columns stay where they were.
 */
using Varrowind.Content.Levels;

namespace Varrowind.Content.Tests.Levels;

public sealed class LevelContractTests
{
    // A level that keeps every rule of the story: two checkpoints, an exit, two treasure chests, a chest.
    private const string Keeping = """
        map: |
          #................#
          #@.C..T..$..T.C.E#
          ##################
        things:
          - mark: T
            kind: treasure
        """;

    /// <summary>
    /// Its lines keep a two-space indent, so they can be appended to Keeping's list of things.
    /// </summary>
    private const string Quest = """
          - mark: b
            kind: belthorn
            item: q
          - mark: q
            kind: questitem
        """;

    private static List<string> Problems(string name, string text) =>
        [.. LevelContract.StoryProblems(LevelReader.Read("content/levels/" + name + ".yaml", name, text))];

    /// <summary>
    /// Columns are the level's name, the map text to find, its replacement and a part of the
    /// expected problem, empty for none. The same cut checkpoint is a problem in World.2.Level.4
    /// but not in World.2.Level.10, and the missing chest is none in Gallery.Loot.
    /// </summary>
    [Theory]
    [InlineData("World.2.Level.4", "", "")]
    [InlineData("World.2.Level.4", "T..$", "T...", "regular chests")]
    [InlineData("World.2.Level.4", "..T.C", "....C", "2 treasure chests, not 1")]
    [InlineData("World.2.Level.4", "C.E#", "C..#", "no exit")]
    [InlineData("World.2.Level.4", "#@.C", "#@..", "2 checkpoints, not 1")]
    [InlineData("World.2.Level.10", "#@.C", "#@..", "")]
    [InlineData("Gallery.Loot", "T..$", "....", "")]
    public void A_story_level_keeps_the_rules_that_the_game_counts_on(
        string name,
        string find,
        string replace,
        string expected = ""
    )
    {
        // The first case changes nothing, and Replace throws on an empty search string, so it is
        // passed by.
        var problems = Problems(name, find == "" ? Keeping : Keeping.Replace(find, replace));

        if (expected == "")
            Assert.Empty(problems);
        else
            Assert.Contains(expected, Assert.Single(problems));
    }

    [Theory]
    [InlineData("World.1.Level.2", true, "")]
    [InlineData("World.1.Level.3", false, "")]
    [InlineData("World.1.Level.3", true, "holds no quest")]
    [InlineData("World.4.Level.9", false, "holds one of the wizard's quests, and 0")]
    public void The_wizards_quest_stands_exactly_in_the_levels_that_expect_it(
        string name,
        bool withQuest,
        string expected
    )
    {
        // The marks b and q take the two empty cells after the first checkpoint, and both need
        // their entries from Quest.
        var text = withQuest ? Keeping.Replace("#@.C..", "#@.Cbq").TrimEnd() + "\n" + Quest : Keeping;

        var problems = Problems(name, text);

        if (expected == "")
            Assert.Empty(problems);
        else
            Assert.Contains(expected, Assert.Single(problems));
    }

    [Fact]
    public void A_piece_two_tiles_high_may_not_stand_with_ground_right_above_it()
    {
        // Puts ground in the row above at indexes 3 and 10, over the first checkpoint and over the
        // new knight k; the messages count columns from one, hence 4 and 11.
        var text = Keeping.Replace("#................#", "#..#......#......#").Replace(".$..", ".$k.");
        text += "\n  - mark: k\n    kind: knight\n";

        var problems = Problems("World.2.Level.4", text);

        Assert.Equal(2, problems.Count);
        Assert.Contains("a checkpoint at column 4", problems[0]);
        Assert.Contains("'k' (knight) at column 11", problems[1]);
    }
}
