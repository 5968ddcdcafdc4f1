using System.Globalization;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.UI.Menus;
using Varrowind.Tools.Pilot;
using Home = Varrowind.Gameplay.Game.Flow.GameStateHomeScreen;

namespace Varrowind.Tools.Campaign;

// The other modes from the choice of mode: an endless run of a few random levels, and a survival run in the arena,
// each played by the pilot and left by the result's Home, or the pause's where the pilot cannot go on.
internal sealed partial class CampaignRun
{
    private const string EndlessResult = "EndlessModeLevelEndPopup";
    private const string SurvivalResult = "SurvivalModeLevelEndPopup";

    private void Endless(CampaignGame game)
    {
        game.Stage = "endless";
        ChooseMode(game, UIChooseGameMode.EndlessModeName);
        var won = 0;
        for (var round = 1; ; round++)
        {
            var result = PlayRound(game, "endless");
            if (!result.Passed)
            {
                Leave(game, EndlessResult, $"the run ended in its level {round}");
                break;
            }
            won++;
            game.Until(() => game.Popup == EndlessResult && !game.Fading, 30, "the endless run's result");
            if (round >= options.EndlessLevels)
            {
                Leave(game, EndlessResult, "the run was left");
                break;
            }
            game.Click("NEXT LEVEL");
        }
        Line(
            "endless",
            string.Create(
                CultureInfo.InvariantCulture,
                $"{won} levels won; back on the main menu, which shows {MenuCoins(game)} coins"
            )
        );
    }

    private void Survival(CampaignGame game)
    {
        game.Stage = "survival";
        game.Until(() => game.Started || game.Shown("Accept"), 60, "the game's start");
        UntilMainMenu(game, 60, "the main menu");
        ChooseMode(game, UIChooseGameMode.SurvivalModeName);
        var result = PlayRound(game, "survival", waves: true);
        Leave(game, SurvivalResult, result.Passed ? "every wave beaten" : "the run ended");
        Line("survival", $"{(result.Passed ? "won" : "lost")}; back on the main menu");
    }

    /// <summary>From the main menu through the choice of mode to a level of that mode in play.</summary>
    private static void ChooseMode(CampaignGame game, string mode)
    {
        UntilMainMenu(game, 30, "the main menu");
        game.Click("PLAY");
        game.Until(() => game.Screen == Home.ChooseGameModeScreen && !game.Fading, 10, "the choice of mode");
        game.Click(mode);
        game.Click("PLAY");
    }

    /// <summary>A level of the run, once it is in play, by the pilot; its line goes out under the stage.</summary>
    private PilotResult PlayRound(CampaignGame game, string stage, bool waves = false)
    {
        game.Until(() => game.State() is { Status: "Started", Hero: not null }, 60, "a level of the run in play");
        var result = PilotRun.PlayCurrent(game.Game, Pilot(waves), contentFolder);
        Line(stage, result.Line().Replace("\n", "\n" + new string(' ', 11), StringComparison.Ordinal));
        return result;
    }

    /// <summary>
    /// Home from the run's result; where the pilot gave up with the hero standing, from the pause first.
    /// </summary>
    private static void Leave(CampaignGame game, string resultPopup, string why)
    {
        game.Until(
            () => game.Popup == resultPopup || game.State() is { Status: "Started", Hero.Health: > 0 },
            30,
            $"the result after {why}"
        );
        if (game.Popup != resultPopup)
        {
            game.Tap(Key.Escape);
            game.Until(() => game.Shown("RESUME"), 10, "the pause");
        }
        game.Click("HOME");
        UntilMainMenu(game, 30, $"the main menu after {why}");
    }
}
