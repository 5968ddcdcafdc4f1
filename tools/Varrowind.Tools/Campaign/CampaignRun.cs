using System.Diagnostics;
using System.Globalization;
using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Game;
using Varrowind.Tools.Pilot;
using Home = Varrowind.Gameplay.Game.Flow.GameStateHomeScreen;

namespace Varrowind.Tools.Campaign;

/// <summary>What a campaign is asked to do.</summary>
internal sealed record CampaignOptions
{
    /// <summary>The data folder, empty at the start; the saves of every start of the game stay in it.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The story level after which the story stops, or null for the whole story to the ending.</summary>
    public string? Through { get; init; }

    /// <summary>A folder for pictures along the way and where the campaign stopped, or null for none.</summary>
    public string? Shots { get; init; }

    public ulong Seed { get; init; } = 1;

    /// <summary>Levels that the endless run plays at most.</summary>
    public int EndlessLevels { get; init; } = 3;
}

/// <summary>
/// The game played as a player plays it, from an empty data folder and by input alone: the first-launch questions,
/// the intro, the story level by level with the pilot at the keys and shopping between the levels, the ending; then
/// the game quit and started again, where the screens must show all of it kept; then an endless run and a survival
/// run, each back to the menu. A line for each stage; the first thing that goes wrong stops it, saying where and why.
/// </summary>
internal sealed partial class CampaignRun(CampaignOptions options, string contentFolder, TextWriter output)
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double gameSeconds;

    /// <summary>Plays the campaign; true when every stage passed.</summary>
    public bool Play()
    {
        try
        {
            var kept = FirstStart();
            using (var game = Start("restart"))
            {
                Restart(game, kept);
                Endless(game);
                Finish(game);
            }
            using (var game = Start("survival", nameof(SettingsManager.EnableSurvivalMode)))
            {
                Survival(game);
                Finish(game);
            }
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"campaign: passed, {gameSeconds:0} s of game time in {clock.Elapsed.TotalSeconds:0.0} s"
                )
            );
            return true;
        }
        catch (CampaignStopped stop)
        {
            output.WriteLine($"campaign: STOPPED in {stop.Stage}: {stop.Message}");
            return false;
        }
    }

    /// <summary>A start of the game on the campaign's data folder, as the program makes one.</summary>
    internal CampaignGame Start(string stage, string? developerSwitch = null)
    {
        var game = new CampaignGame(
            new LaunchOptions
            {
                DataFolder = options.DataFolder,
                Width = Width,
                Height = Height,
                Seed = options.Seed,
                Switch = developerSwitch,
                Developer = developerSwitch is not null,
            },
            contentFolder,
            options.Shots
        )
        {
            Stage = stage,
        };
        return game;
    }

    private void Finish(CampaignGame game) => gameSeconds += game.Seconds;

    private void Line(string stage, string text)
    {
        output.WriteLine($"{stage, -10} {text}");
        output.Flush();
    }

    private PilotOptions Pilot(bool waves = false) =>
        new()
        {
            Seed = options.Seed,
            Shots = options.Shots,
            Waves = waves,
        };

    /// <summary>The main menu, shown and still: its Play can be pressed.</summary>
    private static void UntilMainMenu(CampaignGame game, double seconds, string what) =>
        game.Until(() => game.Screen == Home.MainMenuScreen && game.Shown("PLAY"), seconds, what);

    /// <summary>The coins that the main menu shows in its top-right corner.</summary>
    private static int MenuCoins(CampaignGame game) =>
        Number(game, game.Label(Home.MainMenuScreen, "CoinCountText"), "the main menu's coins");

    private static int Number(CampaignGame game, string? text, string what) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw game.Stop($"{what} read \"{text}\", not a number");

    /// <summary>A popup that comes over any screen now and then, closed as a player closes it.</summary>
    private static void DismissCards(CampaignGame game)
    {
        if (game.Shown("NOT NOW"))
            game.Click("NOT NOW");
    }

    /// <summary>Presses Next on a story screen once a second until it gives way, as a reader who reads fast.</summary>
    private static int Read(CampaignGame game, string screen, double seconds)
    {
        var presses = 0;
        for (var i = 0; i < seconds && game.Screen == screen; i++)
        {
            if (game.Shown("NEXT"))
            {
                game.Click("NEXT");
                presses++;
            }
            game.Wait(1);
        }
        if (game.Screen == screen)
            game.Stop($"the {screen} screen was still up after {seconds:0} s of Next");
        return presses;
    }

    private static void Hold(CampaignGame game, Key key, Func<bool> until, double seconds, string what)
    {
        game.Down(key);
        try
        {
            game.Until(until, seconds, what);
        }
        finally
        {
            game.Up(key);
            game.Step();
        }
    }
}
