/*
 * Checks the HUD's panels and counters: the level end with its figures and buttons, the pause
 * panel, item slots, stats, boss bar and store buttons. Each test builds a HudScreenGame, sets the
 * manager's state, and then calls the HUD or invokes a button's OnClick. The results are read from
 * label texts, from which objects are active and from the manager's totals. Order matters in
 * several tests, because GameStarted marks where the level time begins and ShowGameOver fills the
 * panel from the values held at that moment.
 */
using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Tests.UI.Hud;

public sealed class HudPanelTests
{
    /// <summary>
    /// At most three decimals are kept, so 12.3456 is rounded to 12.346. Trailing zeros go, and the
    /// point with them, as in 120. Below one second the leading zero is dropped too, but zero
    /// itself still prints as 0.
    /// </summary>
    [Theory]
    [InlineData(83.25f, "TIME: 83.25s")]
    [InlineData(120f, "TIME: 120s")]
    [InlineData(0.5f, "TIME: .5s")]
    [InlineData(12.3456f, "TIME: 12.346s")]
    [InlineData(0f, "TIME: 0s")]
    public void The_level_time_drops_trailing_zeros_and_a_bare_point(float seconds, string text) =>
        Assert.Equal(text, UIGameHUD.FormatElapsedTime(seconds));

    [Fact]
    public void The_level_end_counts_the_time_of_play_since_the_level_began_and_not_the_pause()
    {
        using var game = new HudScreenGame();
        // These seconds pass before the level begins and must not be counted.
        game.Seconds(3);
        game.Hud.GameStarted();
        game.Seconds(40);
        // While the scale is zero, the 20 seconds that follow add nothing. What counts is 40 +
        // 35.5 = 75.5, neither 95.5 with the pause nor 78.5 with the time before the start.
        Time.TimeScale = 0;
        game.Seconds(20);
        Time.TimeScale = 1;
        game.Seconds(35.5);
        game.Manager.GlimmetsCollectedInLevel = 7;
        game.Manager.CoinsCollectedInLevel = 20;
        game.Manager.BonusCoinsCollectedInLevel = 5;
        // The panel takes its figures when it opens, so the manager's counts have to be set before
        // this call.
        game.Hud.ShowGameOver(true);

        Assert.Equal("TIME: 75.5s", game.Hud.TimeElapsedText?.Text);
        Assert.Equal("COINS: 20 + 5", game.Hud.GameOverCoinCountText?.Text);
    }

    [Fact]
    public void The_level_end_counts_the_chests_of_this_run_and_not_the_best_on_record()
    {
        using var game = new HudScreenGame();
        var manager = game.Manager;
        manager.SetWorldLevelNumberAndName(2, 5);
        // The record says 3 of 3 chests and the run says 1 of 4. With all the figures different, a
        // panel that read the record would show it at once.
        manager.SetNumRegularChestsFound(2, 5, 3);
        manager.SetNumRegularChestsTotal(2, 5, 3);
        manager.SetNumTreasureChests(2, 5, 2);
        game.Hud.GameStarted();
        manager.CurLevelNumRegularChestsFound = 1;
        manager.CurLevelNumRegularChestsTotal = 4;
        manager.CurLevelNumTreasureChestsFound = 1;
        manager.MaxTreasureChestsInThisLevel = 3;
        game.Hud.ShowGameOver(true);

        Assert.Equal(
            ("CHESTS: 1/4", "SECRET CHESTS: 1/3"),
            (game.Hud.GameOverRegularChestCountText?.Text, game.Hud.GameOverTreasureChestCountText?.Text)
        );
    }

    /// <summary>
    /// Each row gives the finished level, the levels unlocked and whether a next one is offered.
    /// After 1-3 comes 1-4, and after 1-10 the count goes over to 2-1. The rows with nothing
    /// unlocked expect no offer.
    /// </summary>
    public static TheoryData<int, int, (int World, int Level)[], bool> NextLevels() =>
        new()
        {
            { 1, 3, [(1, 4)], true },
            { 1, 3, [], false },
            { 1, 10, [(2, 1)], true },
            { 4, 10, [], false },
        };

    [Theory]
    [MemberData(nameof(NextLevels))]
    public void The_level_end_offers_the_next_level_only_when_it_is_open_and_selects_it_else_home(
        int world,
        int level,
        (int World, int Level)[] unlocked,
        bool offered
    )
    {
        using var game = new HudScreenGame();
        // World and level are unlocked separately, so both are opened for each entry.
        foreach (var (w, l) in unlocked)
        {
            game.Manager.UnlockWorld(w);
            game.Manager.UnlockLevel(w, l);
        }
        game.Manager.SetWorldLevelNumberAndName(world, level);
        game.Hud.Initialize();
        game.Hud.ShowGameOver(true);

        var next = game.Hud.ButtonNextLevelOnGameOverPopup;
        Assert.Equal(offered, next?.ActiveSelf);
        // The preselected button has to be one that is visible: the next-level button when it is
        // offered, otherwise home.
        Assert.Same(offered ? next : game.Hud.ButtonHomeOnGameOverPopup, game.Hud.DefaultButton);
        game.Hud.ShowGameOver(false);
        Assert.False(game.Hud.GameOverPopup?.ActiveSelf);
    }

    [Fact]
    public void Each_finished_ad_on_the_level_end_adds_its_coins_to_the_panel_and_the_counter()
    {
        using var game = new HudScreenGame();
        game.Platform.shopWatchAdCoinsAmount = 50;
        game.Manager.CoinsCollectedInLevel = 20;
        // The player's total is noted as a baseline, so the test checks the gain and depends on no
        // particular starting amount.
        var before = game.Manager.NumCoins;
        game.Hud.Initialize();
        game.Hud.ShowGameOver(true);

        // The result is handed straight to the handler, as if an ad had just ended. Two finished
        // ads at 50 coins each make 100.
        game.Hud.OnCoinRewardAdResult(ShowResult.Finished);
        game.Hud.OnCoinRewardAdResult(ShowResult.Finished);

        Assert.Equal("COINS: 20 + 100", game.Hud.GameOverCoinCountText?.Text);
        // The counter shows the level's own 20 coins plus the 100 earned, while the total grows by
        // the 100 alone.
        Assert.Equal("120", game.Hud.CoinCountText?.Text);
        Assert.Equal(before + 100, game.Manager.NumCoins);
        Assert.Equal("Received 50 coins.", game.Bar.MessageText?.Text);

        // Opening the panel again starts the count of watched ads from zero, so rewards from an
        // earlier level end do not carry over into the next one.
        game.Hud.ShowGameOver(true);
        Assert.Equal(0, game.Hud.numTimesCoinAdWatchedFromGameOverPopup);
    }

    [Fact]
    public void Without_an_ad_the_coin_reward_gives_nothing_and_a_failed_one_says_so()
    {
        using var game = new HudScreenGame();
        var before = game.Manager.NumCoins;
        game.Hud.Initialize();
        game.Hud.ShowGameOver(true);
        // A phone can have ads, so the button is offered.
        Assert.True(game.Hud.ButtonCoinDoublerOnGameOverPopup?.ActiveSelf);
        // The label under the button shows the configured reward with a plus sign, so it is
        // compared with the platform's value and not with a fixed number.
        Assert.Equal(
            "+" + game.Platform.ShopWatchAdCoinsAmount,
            game.Child(UIGameHUD.CostName).GetComponent<Label>()?.Text
        );

        // No ad adapter at all: nothing is shown, and nothing paid.
        game.Hud.OnCoinDoublerClicked();
        Assert.Equal(before, game.Manager.NumCoins);

        // A failed ad differs from having no adapter only in the message. The coins must stay the
        // same in both cases.
        game.Hud.OnCoinRewardAdResult(Gameplay.Platform.ShowResult.Failed);
        Assert.Equal(before, game.Manager.NumCoins);
        Assert.Equal(UIGameHUD.NoAdsMessage, game.Bar.MessageText?.Text);
    }

    /// <summary>
    /// The two modes are mirror images: Story offers a restart and has no countdown, while Survival
    /// has the countdown and no restart.
    /// </summary>
    [Theory]
    [InlineData(GameMode.GameModes.Story, true, false)]
    [InlineData(GameMode.GameModes.Survival, false, true)]
    public void The_mode_decides_the_restart_button_and_the_countdown(
        GameMode.GameModes mode,
        bool restart,
        bool countdown
    )
    {
        using var game = new HudScreenGame();
        game.Manager.GameMode.CurrentGameMode = mode;
        game.Hud.Initialize();
        game.Hud.ShowGamePausePopup(true);

        Assert.Equal(restart, game.Hud.ButtonRestartOnGamePausePopup?.ActiveSelf);
        Assert.Equal(countdown, game.Hud.timeGo?.ActiveSelf);
    }

    [Fact]
    public void Opening_one_panel_closes_the_others_and_the_pause_panel_selects_resume()
    {
        using var game = new HudScreenGame();
        game.Hud.Initialize();
        // The order here is the order of the flags that Open returns: pause, level end, customise.
        // A missing panel counts as closed, so it fails where an open one is expected.
        SceneObject?[] panels = [game.Hud.GamePausePopup, game.Hud.GameOverPopup, game.Hud.CustomizeControlLayoutPopup];
        bool[] Open() => [.. panels.Select(static panel => panel?.ActiveSelf ?? false)];

        game.Hud.ShowGameOver(true);
        game.Hud.ShowGamePausePopup(true);
        Assert.Equal([true, false, false], Open());
        Assert.Same(game.Hud.ButtonResumeOnGamePausePopup, game.Hud.DefaultButton);
        Assert.True(game.Hud.IsGamePausePopupVisible);

        // Each step opens a panel while another is still up and closes nothing itself, so the
        // single true flag shows that opening one closes the rest.
        game.Hud.ShowCustomizeControlLayoutPopup(true);
        Assert.Equal([false, false, true], Open());
        game.Hud.ShowGameOver(true);
        Assert.Equal([false, true, false], Open());
        // The level end also takes the touch controls and the pause button away, unlike the pause
        // panel, which leaves the controls active.
        Assert.False(game.Hud.ControlButtons?.ActiveSelf);
        Assert.False(game.Hud.PauseButton?.ActiveSelf);
    }

    [Fact]
    public void The_buttons_forward_their_clicks_to_the_gameplay_state()
    {
        using var game = new HudScreenGame();
        game.Hud.Initialize();
        game.Hud.ShowHUDButtons(true);
        Assert.True(game.Hud.PauseButton?.ActiveSelf);
        game.Manager.IsInGameplayMode = true;

        // Invoking OnClick runs the attached handler without a pointer. Time scale and panel are
        // compared together, because pausing must stop the clock as well as open the panel, and
        // resuming must undo both.
        game.Hud.PauseButton?.GetComponent<Button>()?.OnClick.Invoke();
        Assert.Equal((0f, true), (game.Runtime.Time.TimeScale, game.Hud.IsGamePausePopupVisible));
        game.Hud.ButtonResumeOnGamePausePopup?.GetComponent<Button>()?.OnClick.Invoke();
        Assert.Equal((1f, false), (game.Runtime.Time.TimeScale, game.Hud.IsGamePausePopupVisible));
    }

    [Fact]
    public void Cancel_resumes_from_the_pause_panel_but_not_while_the_list_of_controls_is_over_it()
    {
        using var game = new HudScreenGame();
        // Builds the canvas with a child that carries the name of the list of controls. The
        // instance is kept so that the test can switch this child on later.
        var manager = game.Runtime.Instantiate(
            new(
                "Manager",
                () =>
                    new SceneObject("UICanvas")
                        .With(new UIManager())
                        .WithChildren(new SceneObject(UIGameHUD.StandaloneControlsPopupName).With(new PlainPopup()))
            )
        );
        game.Hud.Initialize();
        game.Hud.ShowGamePausePopup(true);
        // The UI input map is enabled so that Escape can arrive as a cancel.
        InputManager.Me?.EnableDisableMaps(isUI: true);
        // Press and release each get a frame. The key is up again afterwards, so a second call
        // counts as a new press.
        void Cancel()
        {
            game.Runtime.Input.KeyDown(Key.Escape);
            game.Frames();
            game.Runtime.Input.KeyUp(Key.Escape);
            game.Frames();
        }

        Cancel();
        Assert.False(game.Hud.IsGamePausePopupVisible);

        game.Hud.ShowGamePausePopup(true);
        // The only difference from the first press is that the list is now open over the pause
        // panel. The same key must then leave the panel up.
        manager.Transform.GetChild(0).SceneObject.SetActive(true);
        Cancel();
        Assert.True(game.Hud.IsGamePausePopupVisible);
    }

    [Fact]
    public void A_new_level_starts_with_every_item_slot_hidden_and_free_again()
    {
        using var game = new HudScreenGame();
        game.Hud.Initialize();
        var key = new Engine.Graphics.Sprite("key", 8, 8, default, () => new Engine.Graphics.Bitmap(8, 8));
        game.Hud.ShowHidePickedItem(true, "Key.A", key);
        game.Hud.ShowHidePickedItem(true, "Key.B", key);
        // Hiding goes by the item's name and needs no sprite. Key.A held the first slot, so the
        // flags read false, true.
        game.Hud.ShowHidePickedItem(false, "Key.A", null);
        Assert.Equal([false, true], game.Hud.PickableItems.Select(static slot => slot.SceneObject.ActiveSelf));

        game.Hud.Initialize();
        Assert.All(game.Hud.PickableItems, static slot => Assert.False(slot.SceneObject.ActiveSelf));
        // Key.B was in the second slot before. That it now appears in the first shows that
        // Initialize freed the slots and did not just hide them.
        game.Hud.ShowHidePickedItem(true, "Key.B", key);
        Assert.True(game.Hud.PickableItems[0].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The stats show only when they are asked for and the setting does not hide them. The last row
    /// has both set, and the setting wins.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_stats_follow_the_state_unless_the_developer_hid_them(bool show, bool hidden, bool shown)
    {
        using var game = new HudScreenGame();
        new SceneObject("Settings").With(new SettingsManager(), out var settings);
        game.Frames();
        settings.HideHUD = hidden;
        game.Hud.ShowStats(show);
        Assert.Equal(shown, game.Hud.StatsContainer?.ActiveSelf);
    }

    [Fact]
    public void The_boss_bar_shows_when_asked_and_goes_with_the_level()
    {
        using var game = new HudScreenGame();
        game.Hud.Initialize();
        // The object is kept in a variable, so every later check looks at the same bar, including
        // those after the level has been unloaded.
        var bar = game.Hud.BossHealth?.SceneObject;
        Assert.False(bar?.ActiveSelf);

        game.Hud.ShowBossHealthBar(true);
        Assert.True(bar?.ActiveSelf);
        game.Hud.UnloadLevel();
        Assert.False(bar?.ActiveSelf);

        // The game manager's unload of a level takes the bar away too.
        game.Hud.ShowBossHealthBar(true);
        game.Manager.Unload();
        Assert.False(bar?.ActiveSelf);
    }

    [Fact]
    public void The_level_end_panels_rate_and_sequel_buttons_open_their_store_pages()
    {
        using var game = new HudScreenGame();
        // The manager is placed in the scene with its page links. The id takes the place of {0} in
        // the store link, while the sequel link is opened as it stands.
        new SceneObject("Pages").With(
            new PlatformManager
            {
                Pages = new PageLinks
                {
                    ApplicationId = "game",
                    StorePage = "market://details?id={0}",
                    SequelPage = "https://example.com/sequel",
                },
            }
        );

        game.Hud.OnRateButtonClicked();
        game.Hud.OnVarrowind3ButtonClicked();

        // The headless shell lists the addresses it was asked to open. The comparison covers their
        // order too, so each button must open its own page, once.
        Assert.Equal(
            ["market://details?id=game", "https://example.com/sequel"],
            ((Engine.Services.HeadlessShell)game.Runtime.Shell).OpenedUrls
        );
    }

    /// <summary>
    /// Adds nothing to the screen base class. It only gives the child in the cancel test a screen
    /// component, so that it can stand for the list of controls.
    /// </summary>
    private sealed class PlainPopup : UIScreenBase;
}
