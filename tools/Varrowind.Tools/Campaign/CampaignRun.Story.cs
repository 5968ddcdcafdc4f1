using System.Globalization;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Story;
using Varrowind.Tools.Pilot;
using Home = Varrowind.Gameplay.Game.Flow.GameStateHomeScreen;

namespace Varrowind.Tools.Campaign;

/// <summary>What the first start left for the next to find: the coins, the levels won and the items bought.</summary>
internal sealed record Kept(int Coins, IReadOnlyList<(int World, int Level)> Won, IReadOnlyList<Bought> Items)
{
    /// <summary>The level after the last one won, which that win opened.</summary>
    public (int World, int Level) Open => Won.Count == 0 ? (1, 1) : Next(Won[^1]);

    public static (int World, int Level) Next((int World, int Level) level) =>
        level.Level >= GameManager.MAX_LEVELS_PER_WORLD ? (level.World + 1, 1) : (level.World, level.Level + 1);
}

/// <summary>An item bought in the shop, of its kind, and whether it was the one worn or wielded at the end.</summary>
internal sealed record Bought(string Kind, string ItemId, bool Equipped);

// The first start: the questions, the intro, the story with the shop between its levels, and the ending.
internal sealed partial class CampaignRun
{
    private const int AdultAge = 30;

    private Kept FirstStart()
    {
        if (Directory.Exists(options.DataFolder) && Directory.EnumerateFileSystemEntries(options.DataFolder).Any())
            throw new CampaignStopped("start", $"the data folder {options.DataFolder} is not empty");
        using var game = Start("questions");
        Questions(game);
        game.Stage = "intro";
        game.Click("PLAY");
        game.Until(() => game.Screen == UIStoryScreen.StoryScreenName, 30, "the intro story");
        var started = game.Seconds;
        var presses = Read(game, UIStoryScreen.StoryScreenName, 300);
        Line(
            "intro",
            string.Create(
                CultureInfo.InvariantCulture,
                $"watched in {game.Seconds - started:0} s with {presses} presses of Next"
            )
        );
        var kept = Story(game);
        game.Stage = "quit";
        Finish(game);
        Line("quit", "the game quit from the main menu");
        return kept;
    }

    /// <summary>The privacy notice accepted, and the age question answered with a grown-up's age.</summary>
    internal void Questions(CampaignGame game)
    {
        game.Click("Accept", 60);
        game.Until(() => game.Shown("AgeSlider"), 30, "the age question");
        Hold(
            game,
            Key.Right,
            () => int.TryParse(game.Label("AgeText"), CultureInfo.InvariantCulture, out var age) && age >= AdultAge,
            10,
            "an age of 30 on the slider"
        );
        var age = game.Label("AgeText");
        game.Click("OK");
        game.Stage = "menu";
        UntilMainMenu(game, 60, "the main menu");
        Line("questions", $"privacy accepted, age {age} given; the main menu shows {MenuCoins(game)} coins");
    }

    /// <summary>The story, level by level as the menus lead, to the ending or the level it is asked to stop after.</summary>
    private Kept Story(CampaignGame game)
    {
        var won = new List<(int World, int Level)>();
        var bought = new List<Bought>();
        var expected = (World: 1, Level: 1);
        while (true)
        {
            var name = GameManager.GetLevelName(expected.World, expected.Level);
            game.Stage = name;
            game.Until(
                () =>
                    game.State() is { Status: "Started", Hero: not null } state && state.Level == name
                    || game.Screen == Home.MainMenuScreen,
                60,
                $"{name} in play"
            );
            if (game.Screen == Home.MainMenuScreen)
                game.Stop($"the menus led back to the main menu instead of into {name}");
            var result = PilotRun.PlayCurrent(game.Game, Pilot(), contentFolder);
            output.WriteLine(result.Line());
            if (!result.Passed)
                throw new CampaignStopped(
                    name,
                    "the pilot cannot win this level yet; --through stops the story before it"
                );
            won.Add(expected);
            var through = options.Through == name;
            if (expected == (GameManager.MAX_WORLDS, GameManager.MAX_LEVELS_PER_WORLD))
            {
                Ending(game);
                break;
            }
            game.Until(() => game.Shown("LEVEL COMPLETE"), 30, "the level's end");
            if (through)
            {
                game.Stage = "through";
                game.Click("HOME");
                UntilMainMenu(game, 30, "the main menu");
                Line("through", $"{name} won; home to the main menu, which shows {MenuCoins(game)} coins");
                break;
            }
            game.Click("NEXT LEVEL");
            game.Stage = "shop";
            // The rating card may come over the shop first: the shop closes it before anything else.
            game.Until(
                () => game.Screen == Home.ShopScreen && (game.Shown("PLAY") || game.Shown("NOT NOW")),
                30,
                "the shop after the level"
            );
            Shop(game, bought);
            game.Click("PLAY");
            if (expected == (1, 1))
            {
                game.Stage = "difficulty";
                game.Until(() => game.Screen == Home.DifficultySelectionScreen, 30, "the choice of difficulty");
                game.Click("CASUAL");
                game.Click("PLAY");
                Line("difficulty", "Casual chosen for the story");
            }
            expected = Kept.Next(expected);
        }
        using var scope = game.Game.Runtime.Enter();
        var equipped = GameManager.Me is { } manager
            ? bought.Select(b => b with { Equipped = manager.IsItemEquipped(b.Kind, b.ItemId) }).ToList()
            : bought;
        return new Kept(MenuCoins(game), won, equipped);
    }

    /// <summary>After the last boss: the closing story, read to its end, and the main menu.</summary>
    private void Ending(CampaignGame game)
    {
        game.Stage = "ending";
        game.Until(() => game.Screen == UIFinalOutroStoryScreen.OutroScreenName, 60, "the ending after the last boss");
        var started = game.Seconds;
        var presses = Read(game, UIFinalOutroStoryScreen.OutroScreenName, 300);
        UntilMainMenu(game, 60, "the main menu after the ending");
        Line(
            "ending",
            string.Create(
                CultureInfo.InvariantCulture,
                $"watched in {game.Seconds - started:0} s with {presses} presses of Next; the main menu shows {MenuCoins(game)} coins"
            )
        );
    }
}
