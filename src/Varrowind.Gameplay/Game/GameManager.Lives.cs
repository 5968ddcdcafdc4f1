using System.Globalization;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Game;

// Lives by difficulty, the respawn, and how a level ends in each mode: records, banking and unlocking.
public sealed partial class GameManager
{
    /// <summary>Lives left in this level.</summary>
    public int LivesPerLevel = 3;

    public int NumTimesDeadThisLevel;

    /// <summary>Deaths since the program started; never reset.</summary>
    public int NumTimesDeadThisSession;

    /// <summary>Slots below the current rules version give Easy lives that never run out.</summary>
    private bool HasEndlessEasyLives =>
        GameVersionCode < CurrentGameVersionCode && GameDifficulty == GameDifficultyOptions.Easy;

    public void ResetLivesPerLevel()
    {
        var current = GameVersionCode >= CurrentGameVersionCode;
        LivesPerLevel = GameDifficulty switch
        {
            GameDifficultyOptions.Casual => current ? 2 : 3,
            GameDifficultyOptions.Hard or GameDifficultyOptions.UltraHard => 1,
            _ => 3,
        };
        UpdatePlayerLivesCount();
    }

    /// <summary>The lives counter: a dash where lives do not count, the number otherwise.</summary>
    public void UpdatePlayerLivesCount()
    {
        if (UIGameHUD.Me?.PlayerLivesCountText is not { } text)
            return;
        text.Text = HasEndlessEasyLives || IsBossLevel() ? "-" : LivesPerLevel.ToString(CultureInfo.InvariantCulture);
    }

    public void DecrementLivesPerLevel()
    {
        LivesPerLevel--;
        NumTimesDeadThisLevel++;
        NumTimesDeadThisSession++;
        UpdatePlayerLivesCount();
    }

    public bool HasLivesRemaining() => HasEndlessEasyLives || LivesPerLevel > 0;

    public bool IsHardOrMoreDifficulty() =>
        GameDifficulty is GameDifficultyOptions.Hard or GameDifficultyOptions.UltraHard;

    public bool IsDifficulty(GameDifficultyOptions difficulty) => GameDifficulty == difficulty;

    public void ResetNumTimesDeadInLevel() => NumTimesDeadThisLevel = 0;

    public int GetNumTimesDeadThisLevel() => NumTimesDeadThisLevel;

    public int GetNumTimesDeadThisSession() => NumTimesDeadThisSession;

    /// <summary>
    /// Brings the hero back, at the last checkpoint when teleported, whole and invincible for a moment, and hands
    /// control back through the gameplay state.
    /// </summary>
    public void RespawnPlayer(bool teleport, float invincibleTime)
    {
        if (playerGO is not { } hero || Player is not { } player)
            return;
        if (teleport && LevelSpawnPoint is { } spawn && spawn.SceneObject.Exists())
            hero.Transform.Position = spawn.Position;
        hero.SetActive(true);
        if (player.healthBase is { } health)
        {
            health.ResetHealth();
            health.SetInvincible(invincibleTime);
        }
        player.ShowSprite(true);
        player.ShowRespawnVFX(invincibleTime);
        GameStateGameplayBase.Current?.OnPlayerRespawned();
        SetCameraBoundary();
        SetFollowCameraTarget(hero.Transform);
    }

    /// <summary>A story level is won: its records, the hero's takings, the next level opened, and the save.</summary>
    public void LevelEndedWon()
    {
        if (GameStatus == GamePlayStatus.Ended)
            return;
        SetFrameRate(false);
        GameStatus = GamePlayStatus.Ended;
        GameModeLevelEnded();
        RecordWonDifficulty();
        if (playerGO.Exists())
            SaveLevelEndGlimmetsAndCoins();
        RecordChests();
        UnlockNextLevelAndWorld();
        DataManager.Me?.Save(true);
        SendLevelEndedEvent();
        Platform.GameServicesManager.Me?.CheckLevelEndAchiements();
    }

    /// <summary>An endless level is over: the takings are banked and the run's result shows.</summary>
    public void LevelEndedEndlessMode()
    {
        if (BankRunLevel())
            GameStateGameplayEndlessAdventure.Me?.OnEndlessLevelEnded();
    }

    /// <summary>
    /// A survival run is over, as an endless level ends. The arena's spawner reports a won run to the survival state
    /// itself, so this is for a run that ends some other way.
    /// </summary>
    public void LevelEndedSurvivalMode()
    {
        if (BankRunLevel())
            GameStateGameplaySurvival.Me?.OnSurvivalLevelEnded();
    }

    /// <summary>Ends a level of a run: the run counts it, the takings are banked and saved; false when it had ended.</summary>
    private bool BankRunLevel()
    {
        if (GameStatus == GamePlayStatus.Ended)
            return false;
        GameStatus = GamePlayStatus.Ended;
        if (playerGO.Exists())
        {
            GameModeLevelEnded();
            SaveLevelEndGlimmetsAndCoins();
        }
        DataManager.Me?.Save(true);
        return true;
    }

    public void GameModeLevelEnded() =>
        GameMode.LevelEnded(
            CurLevelNumRegularChestsFound,
            CurLevelNumTreasureChestsFound,
            CurrentWorldNumber,
            CurrentLevelNumber,
            NumGlimmets,
            NumCoins,
            CurrentLevelName
        );

    /// <summary>Banks what the hero carries, with the skin's coin bonus, and makes a secret item found here owned.</summary>
    public void SaveLevelEndGlimmetsAndCoins()
    {
        if (Player is not { } hero)
            return;
        if (
            !string.IsNullOrWhiteSpace(hero.SpecialItemUnlockedInLevel)
            && !IsItemBought(hero.SpecialItemUnlockedInLevel)
        )
            BuyItem(hero.SpecialItemUnlockedInLevel, true);
        NumGlimmets = hero.NumGlimmets;
        var bonus = (int)(CoinsCollectedInLevel * hero.CoinMultiplier);
        NumCoins = hero.NumCoins;
        if (bonus >= 1 && bonus < CoinsCollectedInLevel)
        {
            BonusCoinsCollectedInLevel = bonus;
            NumCoins += bonus;
            ShowGlobalMessage(
                null,
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Coins: {0}, Coins new: {1}, Mult: {2}",
                    CoinsCollectedInLevel,
                    bonus,
                    hero.CoinMultiplier
                )
            );
        }
    }

    /// <summary>The level after one: the next of the world, or the first of the next world after the tenth.</summary>
    public (
        int level,
        int world,
        bool isUnlocked,
        bool isPastLastWorld,
        bool opensNewWorld
    ) GetNextLevelOfCurrentLevelAndWorld(int currentLevel, int currentWorld)
    {
        var level = currentLevel + 1;
        var world = currentWorld;
        var opensNewWorld = false;
        if (level > MAX_LEVELS_PER_WORLD)
        {
            level = 1;
            world++;
            opensNewWorld = true;
        }
        if (world > MAX_WORLDS)
            return (level, world, false, true, false);
        return (level, world, IsWorldUnlocked(world) && IsLevelUnlocked(world, level), false, opensNewWorld);
    }

    /// <summary>Opens the level after the current one, and its world first when it begins one; on every win.</summary>
    public (int nextLevel, int nextWorld, int currentLevel, int currentWorld) UnlockNextLevelAndWorld()
    {
        var (level, world, _, isPastLastWorld, opensNewWorld) = GetNextLevelOfCurrentLevelAndWorld(
            CurrentLevelNumber,
            CurrentWorldNumber
        );
        if (!isPastLastWorld)
        {
            if (opensNewWorld)
                UnlockWorld(world);
            UnlockLevel(world, level);
        }
        return (level, world, CurrentLevelNumber, CurrentWorldNumber);
    }

    public void SendLevelEndedEvent()
    {
        if (!IsBossLevel())
            GameStateGameplayBase.Current?.OnLevelEnded();
    }

    public void SendBossLevelEndedEvent()
    {
        if (IsBossLevel())
            GameStateGameplayBase.Current?.OnBossLevelEnded();
    }

    /// <summary>The best difficulty the level was won on, ranked Easy, Casual, Hard, Ultra Hard.</summary>
    private void RecordWonDifficulty()
    {
        var (world, level) = (CurrentWorldNumber, CurrentLevelNumber);
        if (!HasLevelWonDifficultySet(world, level))
        {
            SetLevelWonDifficulty(world, level);
            return;
        }
        var replace = GetLevelWonDifficulty(world, level) switch
        {
            GameDifficultyOptions.UltraHard => false,
            GameDifficultyOptions.Hard => GameDifficulty == GameDifficultyOptions.UltraHard,
            GameDifficultyOptions.Casual => IsHardOrMoreDifficulty(),
            _ => true,
        };
        if (replace)
            SetLevelWonDifficulty(world, level);
    }

    private void RecordChests()
    {
        var (world, level) = (CurrentWorldNumber, CurrentLevelNumber);
        if (CurLevelNumTreasureChestsFound > GetNumTreasureChests(world, level))
            SetNumTreasureChests(world, level, CurLevelNumTreasureChestsFound);
        if (CurLevelNumRegularChestsTotal != GetNumRegularChestsTotal(world, level))
            SetNumRegularChestsTotal(world, level, CurLevelNumRegularChestsTotal);
        if (CurLevelNumRegularChestsFound > GetNumRegularChestsFound(world, level))
            SetNumRegularChestsFound(world, level, CurLevelNumRegularChestsFound);
    }
}
