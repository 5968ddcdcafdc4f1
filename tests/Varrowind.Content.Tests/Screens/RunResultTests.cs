/*
 * Checks what the player sees when an endless or survival run ends: the score lines, the buttons
 * offered, the coin ads and the way home by keys. The tests take their game from `EndlessRun`,
 * which brings a level to the playing state, switches it to endless mode and fills in the run's
 * counters. A test then ends the run by a direct call or by killing the hero, steps frames until
 * the popup shows, and reads the popup through its static `Me`. The game, its managers and the
 * popups are shared through such statics, so each test holds its game in a `using`.
 */
using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Results;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Screens;

public sealed class RunResultTests
{
    /// <summary>The first level played as a level of an endless run that has already been going for a while.</summary>
    private static RunningGame EndlessRun(int levels, int chests, int secrets, LaunchOptions? options = null)
    {
        // The game must reach its playing state before `GameManager.Me` is read, since the lines
        // below use it without a null check.
        var game = RunningGame.InLevel(options);
        game.UntilPlaying();
        var manager = GameManager.Me!;
        manager.GameMode.SetGameMode(GameMode.GameModes.EndlessMode);
        (manager.GameMode.EndlessModeLevelCount, manager.GameMode.EndlessModeChestCount) = (levels, chests);
        // These counters stand for what was gathered before the current level. The level being
        // played is not in `levels`: a run made with 2 shows 3 levels played once this one is
        // finished.
        manager.GameMode.EndlessModeTreasureChestCount = secrets;
        // Past the first level's protection, which would keep the hero alive.
        manager.UnlockLevel(1, 2);
        return game;
    }

    /// <summary>
    /// Turns a missing label into a text that matches no expected line, so the assertion fails with
    /// a readable difference instead of a null reference.
    /// </summary>
    private static string Text(Label? label) => label?.Text ?? "(no label)";

    [Fact]
    public void A_finished_endless_level_scores_the_whole_run_keeps_the_best_score_and_offers_the_next_level()
    {
        using var game = EndlessRun(levels: 2, chests: 4, secrets: 1);
        // Ends the level directly, without playing it to its exit. The level just finished joins
        // the 2 already counted, giving 3 x 500 = 1500. The 4 chests add 80 and the secret one
        // adds 50, which makes 1630.
        GameManager.Me!.LevelEndedEndlessMode();
        game.Frames();

        var popup = UIEndlessModeLevelEndPopup.Me!;
        Assert.True(popup.IsVisible);
        Assert.Equal("Levels Played: 3 (x500)", Text(popup.LevelCountText));
        Assert.Equal("1500", Text(popup.LevelPointText));
        Assert.Equal("Total Chests: 4 (x20)", Text(popup.ChestCountText));
        Assert.Equal("Total Secret Chests: 1 (x50)", Text(popup.SecretChestCountText));
        Assert.Equal("Total: 1630", Text(popup.TotalPointText));
        // The run's total has also become the stored best score, not just a figure on the popup.
        Assert.Equal(1630, GameManager.Me.EndlessModeHighScore);
        // A finished level lets the run go on, so Next Level stands and Restart is hidden. The
        // death test below expects the reverse.
        Assert.True(popup.ButtonNextLevel!.ActiveSelf);
        Assert.False(popup.ButtonRestart!.ActiveSelf);
        Assert.False(GameManager.Me.IsInGameplayMode);
    }

    [Fact]
    public void A_death_in_an_endless_run_ends_it_with_a_new_run_offered_and_no_next_level()
    {
        using var game = EndlessRun(levels: 0, chests: 0, secrets: 0);
        GameManager.Me!.EndlessModeHighScore = 500;
        GameManager.Me.Player!.healthBase!.Kill();
        // The result follows the death by some frames, so the test steps until it shows. The
        // pattern also copes with `Me` being null before the popup exists.
        game.Until(() => UIEndlessModeLevelEndPopup.Me is { IsVisible: true });

        var popup = UIEndlessModeLevelEndPopup.Me!;
        Assert.Equal("Total: 500", Text(popup.TotalPointText));
        Assert.True(popup.ButtonRestart!.ActiveSelf);
        Assert.False(popup.ButtonNextLevel!.ActiveSelf);
        // Without ads there is no revive to offer, and no coin ad: the coins stand centred under the Glimmets.
        Assert.False(UIReviveEndlessModePopup.Me!.IsVisible);
        Assert.False(popup.ButtonCoinDoublerOnGameOverPopup!.SceneObject.ActiveSelf);
        // Comparing the two alignments, instead of naming one, keeps the check valid if the layout
        // of both lines is changed together.
        Assert.Equal(popup.GlimmetCountText!.Align, popup.CoinCountText!.Align);
    }

    [Fact]
    public void The_survival_result_never_offers_a_next_level_and_keys_reach_home()
    {
        using var game = EndlessRun(levels: 0, chests: 0, secrets: 0);
        // The helper starts an endless run, so the mode is switched before the survival state is
        // told that its level has ended.
        GameManager.Me!.GameMode.SetGameMode(GameMode.GameModes.Survival);
        Gameplay.Game.Flow.GameStateGameplaySurvival.Me!.OnSurvivalLevelEnded();
        game.Frames(2);

        var popup = UISurvivalModeLevelEndPopup.Me!;
        Assert.True(popup.IsVisible);
        Assert.False(popup.ButtonNextLevel!.ActiveSelf);
        Assert.False(popup.ButtonRestart!.ActiveSelf);
        // With neither Next Level nor Restart active, the selection must land on Home; otherwise a
        // player with keys or a pad would have nothing to press.
        Assert.Equal("ButtonHome", EventSystem.Current?.Selected?.Name);
    }

    [Fact]
    public void Two_coin_ads_add_their_reward_to_the_level_bonus_on_the_coin_line()
    {
        using var game = EndlessRun(levels: 0, chests: 0, secrets: 0, new LaunchOptions { Device = DeviceKind.Phone });
        var manager = GameManager.Me!;
        manager.LevelEndedEndlessMode();
        (manager.CoinsCollectedInLevel, manager.BonusCoinsCollectedInLevel) = (12, 50);
        // Read before the ads, so the checks below measure just what the ads pay and do not depend
        // on how many coins the save held.
        var coins = manager.NumCoins;
        var popup = UIEndlessModeLevelEndPopup.Me!;
        popup.InitializeLevelEnded();
        // A phone can have ads: the coin ad is offered, priced with its reward.
        Assert.True(popup.ButtonCoinDoublerOnGameOverPopup?.SceneObject.ActiveInHierarchy);
        popup.AdWatchedForCoins(ShowResult.Finished);
        popup.AdWatchedForCoins(ShowResult.Finished);

        // Two finished ads bring 400 coins, 200 apiece. They join the bonus part of the line, 50 +
        // 400 = 450, while the 12 collected coins stay as they were.
        Assert.Equal("COINS: 12 + 450", Text(popup.CoinCountText));
        Assert.Equal(coins + 400, manager.NumCoins);
        // An ad that did not finish pays nothing: the balance stays at the same 400 above the
        // start.
        popup.AdWatchedForCoins(ShowResult.Failed);
        Assert.Equal(coins + 400, manager.NumCoins);
    }

    public static TheoryData<string, int, int> PopupsOnEveryShape() =>
        PanelShape.OnEveryShape("EndlessModeLevelEndPopup", "SurvivalModeLevelEndPopup", "ReviveEndlessModePopup");

    [Theory]
    [MemberData(nameof(PopupsOnEveryShape))]
    public void Each_popup_with_its_widest_lines_and_every_button_fits_every_shape(string name, int width, int height)
    {
        // Large counts make long score lines, and the phone device makes room for the ad controls,
        // so the popup is measured under a heavy load.
        using var game = EndlessRun(
            99,
            9999,
            99,
            new LaunchOptions
            {
                Width = width,
                Height = height,
                Device = DeviceKind.Phone,
            }
        );
        UIManager.Me!.ShowPopup(name, hideAll: true);
        var shown = UIManager.Me.CurrentPopupGo!;
        // A popup without this component skips the block and is measured as it opened.
        if (shown.GetComponent<UIRunResultPopup>() is { } result)
        {
            result.InitializePlayerDied();
            // After a death Next Level would be hidden. It is turned on by hand, as are a long
            // coin line and the coin ad button, so the fit is checked with more on the popup than
            // a normal result shows.
            result.ButtonNextLevel!.SetActive(true);
            result.CoinCountText!.Text = Gameplay.UI.CoinAdReward.CoinsText(8888, 8888);
            Gameplay.Core.Utils.FindGameObject(shown, UIRunResultPopup.CoinDoublerName)!.SetActive(true);
        }
        game.Frames(2);

        // The canvas sits on the popup's parent, and its rectangle is the area the popup has to
        // stay inside.
        var canvas = shown.Transform.Parent!.SceneObject.GetComponent<Canvas>()!;
        PanelShape.AssertFits(shown, canvas.Rect);
    }

    [Fact]
    public void Home_is_reached_and_pressed_by_keys_alone()
    {
        using var game = EndlessRun(levels: 0, chests: 0, secrets: 0);
        GameManager.Me!.Player!.healthBase!.Kill();
        game.Until(() => UIEndlessModeLevelEndPopup.Me is { IsVisible: true });
        game.Frames(2);
        Assert.Equal("ButtonRestart", EventSystem.Current?.Selected?.Name);

        // Left moves the selection from Restart to Home and Return presses it. A frame passes
        // after the key goes down and another after it comes up, so the two keys arrive as
        // separate presses.
        foreach (var key in (Key[])[Key.Left, Key.Return])
        {
            game.Runtime.Input.KeyDown(key);
            game.Frames();
            game.Runtime.Input.KeyUp(key);
            game.Frames();
        }
        game.Until(() => GameManager.Me.GameStatus == GameManager.GamePlayStatus.NotInGamePlay);
        Assert.False(UIEndlessModeLevelEndPopup.Me!.IsVisible);
    }

    [Fact]
    public void A_run_ended_over_a_paused_game_starts_its_new_run_in_running_time()
    {
        using var game = EndlessRun(levels: 0, chests: 0, secrets: 0);
        // The pad has to be connected before its Start button can be sent further down.
        game.Runtime.Input.PadAdded(0);
        var hero = GameManager.Me!.Player!;
        hero.healthBase!.Kill();
        // Both waits are needed. Straight after the kill the hero may not have entered `Respawn`
        // yet, and the second wait alone would then end at once, before the fall is over.
        game.Until(() => hero.State == Gameplay.Core.Hero.Player.States.Respawn);
        game.Until(() => hero.State != Gameplay.Core.Hero.Player.States.Respawn);
        // The pause button in the frame between the hero's fall and the run's result: it comes up over a paused game.
        game.Runtime.Input.PadButtonDown(0, PadButton.Start);
        game.Frames();
        game.Runtime.Input.PadButtonUp(0, PadButton.Start);
        game.Until(() => UIEndlessModeLevelEndPopup.Me is { IsVisible: true });
        Assert.Equal(0, Engine.Timing.Time.TimeScale);

        UIEndlessModeLevelEndPopup.Me!.OnRestartClicked();
        // Restarting has to undo the pause as well as begin the run; with the time scale left at 0
        // the new level would stand still.
        game.Until(() => GameManager.Me.IsInGameplayMode);
        Assert.Equal(1, Engine.Timing.Time.TimeScale);
    }

    [Fact]
    public void Cancel_declines_the_revive_and_then_leads_home_in_two_presses()
    {
        // A phone can have ads, so the revive offer comes up before the result and is the first
        // thing Cancel has to close.
        using var game = EndlessRun(0, 0, 0, new LaunchOptions { Device = DeviceKind.Phone });
        GameManager.Me!.Player!.healthBase!.Kill();
        game.Until(() => UIReviveEndlessModePopup.Me is { IsVisible: true });
        void Cancel()
        {
            game.Runtime.Input.KeyDown(Key.Escape);
            game.Frames();
            game.Runtime.Input.KeyUp(Key.Escape);
            // The 30 frames give the popup time to react and settle before the next press or
            // check.
            game.Frames(30);
        }

        Cancel();
        Assert.False(UIReviveEndlessModePopup.Me!.IsVisible);
        game.Until(() => UIEndlessModeLevelEndPopup.Me is { IsVisible: true });
        Assert.Equal("ButtonRestart", EventSystem.Current?.Selected?.Name);
        // The first press only takes the selection home; the run's end is not given up by one stray press.
        Cancel();
        Assert.True(UIEndlessModeLevelEndPopup.Me!.IsVisible);
        Assert.Equal("ButtonHome", EventSystem.Current?.Selected?.Name);
        Cancel();
        game.Until(() => GameManager.Me.GameStatus == GameManager.GamePlayStatus.NotInGamePlay);
        Assert.False(UIEndlessModeLevelEndPopup.Me.IsVisible);
    }
}
