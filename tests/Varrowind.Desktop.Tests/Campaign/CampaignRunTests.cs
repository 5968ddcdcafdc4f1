/*
 * Plays the automatic campaign against real data folders and judges it by its result and its
 * printed lines. The Campaign helper runs a whole campaign and returns both; the shop test instead
 * calls the stages of CampaignRun itself, so it can stop after the shop and start again. Each test
 * has a temporary folder of its own, and what is saved there is the only thing carried from one
 * start to the next.
 */
using Varrowind.Tools.Campaign;

namespace Varrowind.Desktop.Tests.Campaign;

public sealed class CampaignRunTests
{
    /// <summary>
    /// Collects the output in memory and splits it into lines, dropping empty ones, so a test can
    /// count and search them.
    /// </summary>
    private static (bool Passed, string[] Lines) Campaign(CampaignOptions options)
    {
        using var output = new StringWriter();
        var passed = new CampaignRun(options, GameProgram.ContentFolder, output).Play();
        return (passed, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_campaign_through_the_second_level_finds_it_kept_after_a_restart_and_plays_endless_and_survival()
    {
        using var folder = new TemporaryFolder();

        var (passed, lines) = Campaign(new CampaignOptions { DataFolder = folder.Path, Through = "World.1.Level.2" });

        Assert.True(passed, string.Join('\n', lines));
        // Each stage in turn, the story's levels on the pilot's own lines.
        string[] stages =
        [
            "questions  privacy accepted, age 30 given; the main menu shows 0 coins",
            "intro      watched",
            "World.1.Level.1  win  won",
            "shop ",
            "difficulty Casual chosen",
            "World.1.Level.2  win  won",
            "through    World.1.Level.2 won",
            "quit ",
            "restart    ",
            "endless    ",
            "survival   ",
            "campaign: passed",
        ];
        // Each search starts from the line found for the stage before, so the stages must appear
        // in this order while other lines may lie between them. A stage not found gives -1, which
        // fails the test before it is used as a starting point.
        var at = 0;
        foreach (var stage in stages)
        {
            at = Array.FindIndex(lines, at, l => l.StartsWith(stage, StringComparison.Ordinal));
            Assert.True(at >= 0, $"no line \"{stage}\" in its place:\n{string.Join('\n', lines)}");
        }
        // After winning the second level the save stands at the third, so that is what the file
        // must read once the game is started again.
        Assert.Contains(
            "save file 1 reads \"World 1, Lvl 3\"",
            lines.Single(l => l.StartsWith("restart", StringComparison.Ordinal)),
            StringComparison.Ordinal
        );
        Assert.True(File.Exists(folder.File("data.json")));
    }

    [Fact]
    public void A_data_folder_that_holds_anything_stops_it_before_the_game_starts()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File("data.json"), "{}");

        var (passed, lines) = Campaign(new CampaignOptions { DataFolder = folder.Path });

        Assert.False(passed);
        // The stop message has to be the only line printed, which shows that no stage ran before
        // it.
        Assert.Equal($"campaign: STOPPED in start: the data folder {folder.Path} is not empty", Assert.Single(lines));
    }

    [Fact]
    public void The_shop_buys_and_equips_what_the_pilot_would_choose_and_the_next_start_shows_it_owned()
    {
        using var folder = new TemporaryFolder();
        // A save with coins to spend and nothing bought.
        File.WriteAllText(
            folder.File("data.json"),
            """{"ContainerVer":"1","DeletedSlots":[],"MusicOn":true,"SfxOn":true,"UseJoystick":false,"ControlsOpacity":0.5,"LowGraphicsMode":false,"Language":null,"AdWatchCount":0,"AdWatchPeriodStartTimestamp":0,"CurrentSlot":0,"Slots":[{"Ver":"1","BoolKeyValPairs":null,"IntKeyValPairs":[{"k":"Player.Coins","v":400}],"FloatKeyValPairs":null,"StringKeyValPairs":null,"Vector2KeyValPairs":null}]}"""
        );
        using var output = new StringWriter();
        var run = new CampaignRun(new CampaignOptions { DataFolder = folder.Path }, GameProgram.ContentFolder, output);
        // Shop adds each purchase to this list, which is later compared with what the restarted
        // game says is owned.
        var bought = new List<Bought>();
        // The block ends the first game before the second opens the same folder, so the second has
        // only the saved data to go by.
        using (var game = run.Start("shop"))
        {
            run.Questions(game);
            game.Click("SHOP");
            run.Shop(game, bought);
        }

        Assert.NotEmpty(bought);
        Assert.Contains(bought, b => b.Kind == "Weapon");
        // The shop's line is the second one, after the line printed for the questions.
        Assert.Matches(@"^shop +.*bought for \d+.*; \d+ coins left$", output.ToString().Split('\n')[1]);
        using (var again = run.Start("restart"))
        {
            again.Until(() => again.Started, 60, "the game's start");
            again.Click("SHOP", 60);
            again.Until(() => again.Screen == "Shop", 10, "the shop");
            again.Click("BACK");
            // The count comes from the list filled in the first game, so an item lost in saving
            // would change the text.
            Assert.StartsWith(
                $"the shop owns {bought.Count} items bought",
                CampaignRun.Items(again, new Kept(0, [], bought)),
                StringComparison.Ordinal
            );
        }
    }
}
