using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Hud;

// The level-end panel: the level's statistics, the next-level, home and restart buttons and the coin reward.
public sealed partial class UIGameHUD
{
    public const string GameOverName = "GameOver";
    public const string SkarnholdButtonName = "SkarnholdButton";
    public const string CoinDoublerName = "CoinDoubler";
    public const string CostName = "Cost";
    public const string NextLevelName = "NextLevel";
    public const string RateGameName = "RateGame";
    public const string WeaponUnlockedTextName = "WeaponUnlockedText";
    public const string HomeMenuRedCircleName = "HomeMenuRedCircle";
    public const string TimeElapsedTextName = "TimeElapsedText";
    public const string GameOverGlimmetCountTextName = "GameOverGlimmetCountText";
    public const string GameOverCoinCountTextName = "GameOverCoinCountText";
    public const string GameOverRegularChestCountTextName = "GameOverRegularChestCountText";
    public const string GameOverTreasureChestCountTextName = "GameOverTreasureChestCountText";

    public const string NoAdsMessage = "No Ads Available.";

    public SceneObject? GameOverPopup { get; private set; }

    /// <summary>The sequel's store page.</summary>
    public SceneObject? GameOverSkarnholdButton { get; private set; }

    /// <summary>Watch a rewarded ad for coins.</summary>
    public SceneObject? ButtonCoinDoublerOnGameOverPopup { get; private set; }

    public SceneObject? ButtonHomeOnGameOverPopup { get; private set; }

    public SceneObject? ButtonNextLevelOnGameOverPopup { get; private set; }

    /// <summary>The store's rating page, on a mobile device; a panel may leave it out.</summary>
    public SceneObject? ButtonRateGameOnGameOverPopup { get; private set; }

    public Label? TimeElapsedText { get; private set; }

    public Label? GameOverGlimmetCountText { get; private set; }

    public Label? GameOverCoinCountText { get; private set; }

    public Label? GameOverRegularChestCountText { get; private set; }

    public Label? GameOverTreasureChestCountText { get; private set; }

    /// <summary>Markers kept hidden: the level end never announces a weapon or ability.</summary>
    public SceneObject? NewWeaponAbilityAvailable { get; private set; }

    public SceneObject? HomeMenuRedCircle { get; private set; }

    /// <summary>Rewarded ads watched from the level-end panel since it last opened.</summary>
    public int numTimesCoinAdWatchedFromGameOverPopup { get; private set; }

    private static bool IsAdsAvailable => PlatformManager.IsAdsAvailable;

    private const string CoinAdPlacement = "LevelEndCoins";

    /// <summary>Opens or closes the level-end panel alone, filled from the level's counters.</summary>
    public void ShowGameOver(bool show)
    {
        HideAll();
        GameOverPopup?.SetActive(show);
        SetAnimatorShow(GameOverPopup, show);
        if (show)
        {
            numTimesCoinAdWatchedFromGameOverPopup = 0;
            FillLevelEndTexts();
            ButtonCoinDoublerOnGameOverPopup?.SetActive(IsAdsAvailable);
        }
        ButtonNextLevelOnGameOverPopup?.SetActive(HasUnlockedNextLevel());
        if (show)
        {
            var selected = LevelEndDefaultButton();
            Utils.SetUISelectedGameObject(selected);
            DefaultButton = selected;
        }
    }

    /// <summary>
    /// The time since the level began, to at most three decimals: 83.25 s reads "83.25", 0.5 s ".5". A time that
    /// rounds to nothing reads "0" rather than leaving no digit at all.
    /// </summary>
    public static string FormatElapsedTime(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, seconds < 0.0005f ? "TIME: 0s" : "TIME: {0:#.###}s", seconds);

    /// <summary>The coin reward: a rewarded ad, whose result pays or says that there was none.</summary>
    public void OnCoinDoublerClicked() => PlatformManager.Me?.ShowRewardedAd(CoinAdPlacement, OnCoinRewardAdResult);

    /// <summary>The rewarded ad's result: a finished ad pays the reward, and the button stays for another.</summary>
    public void OnCoinRewardAdResult(ShowResult result)
    {
        if (CoinAdReward.Pay(result) is not { } reward)
            return;
        numTimesCoinAdWatchedFromGameOverPopup++;
        var collected = GameManager.Me?.CoinsCollectedInLevel ?? 0;
        var bonus = (GameManager.Me?.BonusCoinsCollectedInLevel ?? 0) + numTimesCoinAdWatchedFromGameOverPopup * reward;
        if (GameOverCoinCountText is not null)
            GameOverCoinCountText.Text = CoinAdReward.CoinsText(collected, bonus);
        if (CoinCountText is not null)
            CoinCountText.Text = (collected + bonus).ToString(CultureInfo.InvariantCulture);
    }

    public void OnLevelEndNextLevelClicked() => GameStateGameplayBase.Current?.On_GameHUD_LevelEnd_NextLevel_Clicked();

    public void OnLevelEndHomeClicked() => GameStateGameplayBase.Current?.On_GameHUD_LevelEnd_Home_Clicked();

    /// <summary>
    /// The cancel action on the level's end leads home: a first press takes the selection to Home, and a press on
    /// Home goes there. A popup over the panel keeps the press to itself.
    /// </summary>
    public void OnLevelEndCancel()
    {
        if (
            GameOverPopup is not { ActiveInHierarchy: true }
            || ButtonHomeOnGameOverPopup is not { ActiveInHierarchy: true } home
        )
            return;
        if (UIManager.Me?.CurrentPopupGo is { ActiveInHierarchy: true })
            return;
        if (EventSystem.Current?.Selected == home)
            OnLevelEndHomeClicked();
        else
            Utils.SetUISelectedGameObject(home);
    }

    public void OnLevelEndRestartClicked() => GameStateGameplayBase.Current?.On_GameHUD_LevelEnd_Restart_Clicked();

    /// <summary>The rate button: the game's page in the store.</summary>
    public void OnRateButtonClicked() => PlatformManager.Me?.OpenRatingPageDirectly();

    /// <summary>The sequel's button: its store page.</summary>
    public void OnVarrowind3ButtonClicked() => PlatformManager.Me?.OpenVarrowind3Page();

    /// <summary>
    /// Whether the level after the current one exists and is open: the next in its world, or after the world's
    /// last level the first of the next world.
    /// </summary>
    public static bool HasUnlockedNextLevel()
    {
        if (GameManager.Me is not { } game)
            return false;
        var (world, level) = (game.CurrentWorldNumber, game.CurrentLevelNumber + 1);
        if (level > GameManager.MAX_LEVELS_PER_WORLD)
            (world, level) = (world + 1, 1);
        return world <= GameManager.MAX_WORLDS && game.IsWorldUnlocked(world) && game.IsLevelUnlocked(world, level);
    }

    private SceneObject? LevelEndDefaultButton() =>
        ButtonNextLevelOnGameOverPopup is { ActiveSelf: true } next ? next : ButtonHomeOnGameOverPopup;

    /// <summary>The level's own counts, so that a replay finding fewer chests than the record says so.</summary>
    private void FillLevelEndTexts()
    {
        if (GameManager.Me is not { } game)
            return;
        TimeElapsedText?.Text = FormatElapsedTime(Time.Now - startTime);
        GameOverGlimmetCountText?.Text = string.Format(
            CultureInfo.InvariantCulture,
            "GLIMMETS: {0}",
            game.GlimmetsCollectedInLevel
        );
        GameOverCoinCountText?.Text = CoinAdReward.CoinsText(
            game.CoinsCollectedInLevel,
            game.BonusCoinsCollectedInLevel
        );
        GameOverRegularChestCountText?.Text = string.Format(
            CultureInfo.InvariantCulture,
            "CHESTS: {0}/{1}",
            game.CurLevelNumRegularChestsFound,
            game.CurLevelNumRegularChestsTotal
        );
        GameOverTreasureChestCountText?.Text = string.Format(
            CultureInfo.InvariantCulture,
            "SECRET CHESTS: {0}/{1}",
            game.CurLevelNumTreasureChestsFound,
            game.MaxTreasureChestsInThisLevel
        );
    }

    private Label? LevelEndLabel(string name) => Utils.FindGameObject(GameOverPopup, name)?.GetComponent<Label>();

    private void FindLevelEndPanel()
    {
        GameOverPopup = Utils.FindGameObjectSingleDepth(SceneObject, GameOverName);
        GameOverSkarnholdButton = Utils.FindGameObjectSingleDepth(GameOverPopup, SkarnholdButtonName);
        ButtonCoinDoublerOnGameOverPopup = Utils.FindGameObjectSingleDepth(GameOverPopup, CoinDoublerName);
        ButtonHomeOnGameOverPopup = Utils.FindGameObject(GameOverPopup, HomeName);
        ButtonNextLevelOnGameOverPopup = Utils.FindGameObject(GameOverPopup, NextLevelName);
        ButtonRateGameOnGameOverPopup = Utils.FindGameObject(GameOverPopup, RateGameName);
        TimeElapsedText = LevelEndLabel(TimeElapsedTextName);
        GameOverGlimmetCountText = LevelEndLabel(GameOverGlimmetCountTextName);
        GameOverCoinCountText = LevelEndLabel(GameOverCoinCountTextName);
        GameOverRegularChestCountText = LevelEndLabel(GameOverRegularChestCountTextName);
        GameOverTreasureChestCountText = LevelEndLabel(GameOverTreasureChestCountTextName);
        NewWeaponAbilityAvailable = Utils.FindGameObjectSingleDepth(GameOverPopup, WeaponUnlockedTextName);
        HomeMenuRedCircle = Utils.FindGameObject(GameOverPopup, HomeMenuRedCircleName);
    }

    private void WireLevelEndPanel()
    {
        GameOverSkarnholdButton?.SetActive(
            PlatformManager.Me is { ShowVarrowind3Button: true }
                && SettingsManager.Me is not { HideLevelEndButtons: true }
        );
        Bind(ButtonNextLevelOnGameOverPopup, OnLevelEndNextLevelClicked);
        Bind(ButtonHomeOnGameOverPopup, OnLevelEndHomeClicked);
        Bind(Utils.FindGameObject(GameOverPopup, RestartName), OnLevelEndRestartClicked);
        Bind(ButtonCoinDoublerOnGameOverPopup, OnCoinDoublerClicked);
        Bind(ButtonRateGameOnGameOverPopup, OnRateButtonClicked);
        Bind(GameOverSkarnholdButton, OnVarrowind3ButtonClicked);
        if (Utils.FindGameObject(ButtonCoinDoublerOnGameOverPopup, CostName)?.GetComponent<Label>() is { } cost)
            cost.Text = "+" + CoinAdReward.Coins.ToString(CultureInfo.InvariantCulture);
        ButtonCoinDoublerOnGameOverPopup?.SetActive(IsAdsAvailable);
        ButtonRateGameOnGameOverPopup?.SetActive(PlatformManager.Me is { ShouldShowRateButton: true });
        NewWeaponAbilityAvailable?.SetActive(false);
        HomeMenuRedCircle?.SetActive(false);
    }
}
