using System.Globalization;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Results;

/// <summary>
/// The result of an endless or survival run, shown when one of its levels ends, won or lost: it scores the whole run,
/// keeps the best score, offers coins for a rewarded ad, and leads on to the next level, a new run or home. The two
/// runs differ only in where their buttons lead, and in survival offering no next level.
/// </summary>
public abstract class UIRunResultPopup : UIScreenBase
{
    public const int PointsPerLevel = 500;
    public const int PointsPerChest = 20;
    public const int PointsPerSecretChest = 50;

    public const string CoinCountTextName = "GameOverCoinCountText";
    public const string CoinDoublerName = "CoinDoubler";
    public const string CostName = "Cost";

    public Label? LevelCountText { get; set; }
    public Label? LevelPointText { get; set; }
    public Label? ChestCountText { get; set; }
    public Label? ChestPointText { get; set; }
    public Label? SecretChestCountText { get; set; }
    public Label? SecretChestPointText { get; set; }
    public Label? TotalPointText { get; set; }
    public Label? GlimmetCountText { get; set; }

    /// <summary>The level's coins, with its bonus; its object holds the coin-ad button.</summary>
    public Label? CoinCountText { get; set; }

    public SceneObject? ButtonNextLevel { get; set; }
    public SceneObject? ButtonRestart { get; set; }

    /// <summary>Coin ads watched since the popup was last filled.</summary>
    public int numTimesCoinAdWatchedFromGameOverPopup { get; private set; }

    /// <summary>The coin-ad button, looked up again at each fill.</summary>
    public Button? ButtonCoinDoublerOnGameOverPopup { get; private set; }

    /// <summary>The hero died: the run can start again, but there is no next level.</summary>
    public void InitializePlayerDied() => Fill(next: false, restart: true);

    /// <summary>The level was finished.</summary>
    public abstract void InitializeLevelEnded();

    public void OnNextLevelClicked()
    {
        ClosePopup();
        GoToNextLevel();
    }

    public abstract void OnRestartClicked();

    public void OnHomeClicked()
    {
        ClosePopup();
        GoHome();
    }

    /// <summary>
    /// The cancel action leads home: a first press takes the selection to Home, and a press on Home goes there, so
    /// that a stray press does not end a run that could go on.
    /// </summary>
    public override bool IsCloseablePopup => SceneObject.ActiveSelf;

    public override void ClosePopupWithUICancel()
    {
        if (SecondaryDefaultButton is not { ActiveInHierarchy: true } home)
            return;
        if (EventSystem.Current?.Selected == home)
            OnHomeClicked();
        else
            Utils.SetUISelectedGameObject(home);
    }

    public void ClosePopup()
    {
        SceneObject.SetActive(false);
        UIManager.Me?.PopupClosed();
    }

    /// <summary>Draws the run's next level, weighted by the levels played so far, and starts it.</summary>
    public void GoToNextLevel()
    {
        Utils.SetNextRandomLevelForEndlessMode(GameManager.Me?.GameMode.EndlessModeLevelCount ?? 0);
        StartNextLevel();
    }

    /// <summary>Scores the run so far and writes every line; a new best score is kept and saved.</summary>
    public void PopulateCounts()
    {
        numTimesCoinAdWatchedFromGameOverPopup = 0;
        if (GameManager.Me is not { } game)
            return;
        var mode = game.GameMode;
        var (levels, chests, secrets) = (
            mode.EndlessModeLevelCount,
            mode.EndlessModeChestCount,
            mode.EndlessModeTreasureChestCount
        );
        SetText(LevelCountText, "Levels Played: {0} (x500)", levels);
        SetText(ChestCountText, "Total Chests: {0} (x20)", chests);
        SetText(SecretChestCountText, "Total Secret Chests: {0} (x50)", secrets);
        SetText(LevelPointText, "{0}", levels * PointsPerLevel);
        SetText(ChestPointText, "{0}", chests * PointsPerChest);
        SetText(SecretChestPointText, "{0}", secrets * PointsPerSecretChest);
        var total = Score(levels, chests, secrets);
        SetText(TotalPointText, "Total: {0}", total);
        SetText(GlimmetCountText, "GLIMMETS: {0}", game.GlimmetsCollectedInLevel);
        if (CoinCountText is not null)
            CoinCountText.Text = CoinAdReward.CoinsText(game.CoinsCollectedInLevel, game.BonusCoinsCollectedInLevel);
        GameServicesManager.Me?.ReportEndlessModeLeaderboardScore(total);
        if (total > game.EndlessModeHighScore)
        {
            game.EndlessModeHighScore = total;
            DataManager.Me?.Save(true);
        }
    }

    /// <summary>The run's score: 500 a level, 20 a chest and 50 a secret chest.</summary>
    public static int Score(int levels, int chests, int secrets) =>
        unchecked(levels * PointsPerLevel + chests * PointsPerChest + secrets * PointsPerSecretChest);

    /// <summary>Finds the coin-ad button again, binds it, prices it and shows it only where ads can be had.</summary>
    public void InitializeUI()
    {
        var coinLine = Utils.FindGameObject(SceneObject, CoinCountTextName);
        var doubler = Utils.FindGameObjectSingleDepth(coinLine, CoinDoublerName);
        ButtonCoinDoublerOnGameOverPopup = doubler?.GetComponent<Button>();
        if (ButtonCoinDoublerOnGameOverPopup is not { } button)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(CoinDoublerButtonHandler);
        if (Utils.FindGameObject(doubler, CostName)?.GetComponent<Label>() is { } cost)
            cost.Text = "+" + CoinAdReward.Coins.ToString(CultureInfo.InvariantCulture);
        doubler!.SetActive(PlatformManager.IsAdsAvailable);
        // The coins stand left of the ad's button, and without it centred under the Glimmets.
        if (CoinCountText is not null)
            CoinCountText.Align = PlatformManager.IsAdsAvailable ? TextAlign.Left : TextAlign.Center;
    }

    public void CoinDoublerButtonHandler() => PlatformManager.Me?.ShowRewardedAd("GameOverCoins", AdWatchedForCoins);

    /// <summary>A finished coin ad pays the reward; the button stays for another.</summary>
    public void AdWatchedForCoins(ShowResult result)
    {
        if (CoinAdReward.Pay(result) is not { } reward)
            return;
        numTimesCoinAdWatchedFromGameOverPopup++;
        if (GameManager.Me is { } game && CoinCountText is not null)
            CoinCountText.Text = CoinAdReward.CoinsText(
                game.CoinsCollectedInLevel,
                game.BonusCoinsCollectedInLevel + numTimesCoinAdWatchedFromGameOverPopup * reward
            );
    }

    /// <summary>Shows the buttons that this end offers, selects the first of them and writes the score.</summary>
    protected void Fill(bool next, bool restart)
    {
        InitializeUI();
        ButtonNextLevel?.SetActive(next);
        ButtonRestart?.SetActive(restart);
        DefaultButton =
            next ? ButtonNextLevel
            : restart ? ButtonRestart
            : SecondaryDefaultButton;
        SelectDefaultButton();
        PopulateCounts();
    }

    protected abstract void GoHome();

    protected abstract void StartNextLevel();

    private static void SetText(Label? label, string format, int value)
    {
        if (label is not null)
            label.Text = string.Format(CultureInfo.InvariantCulture, format, value);
    }
}
