using System.Globalization;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Game;

/// <summary>
/// The mode being played, the revives offered in the level's current play and the counters of an endless run; owned
/// by the game manager and not saved.
/// </summary>
public sealed class GameMode
{
    public enum GameModes
    {
        Story = 0,
        EndlessMode = 1,
        Survival = 2,
    }

    /// <summary>Seconds that the greeting stays on the message line.</summary>
    private const float LevelStartTextSeconds = 4;

    private const int BossLevelNumber = 10;

    public GameModes CurrentGameMode = GameModes.Story;

    /// <summary>Revive offers made during the current play of the level.</summary>
    public int ReviveCount;

    /// <summary>Levels of the current endless run that ended, by exit or by death.</summary>
    public int EndlessModeLevelCount;

    public int EndlessModeChestCount;
    public int EndlessModeTreasureChestCount;

    /// <summary>A new endless run starts from zero; a new story play has made no revive offer.</summary>
    public void SetGameMode(GameModes gameMode)
    {
        CurrentGameMode = gameMode;
        if (gameMode == GameModes.EndlessMode)
            ResetEndlessModeVariables();
        else if (gameMode == GameModes.Story)
            ReviveCount = 0;
    }

    /// <summary>An endless level has ended: the run counts it and the chests found in it.</summary>
    public void LevelEnded(
        int curLevelNumRegularChestsFound,
        int curLevelNumTreasureChestsFound,
        int worldNumber,
        int levelNumber,
        int numGlimmets,
        int numCoins,
        string? currentLevelName
    )
    {
        if (CurrentGameMode != GameModes.EndlessMode)
            return;
        EndlessModeLevelCount++;
        EndlessModeChestCount += curLevelNumRegularChestsFound;
        EndlessModeTreasureChestCount += curLevelNumTreasureChestsFound;
    }

    public void ResetVariables() => ResetReviveCount();

    public void ResetReviveCount() => ReviveCount = 0;

    public void ResetEndlessModeVariables()
    {
        EndlessModeLevelCount = 0;
        EndlessModeChestCount = 0;
        EndlessModeTreasureChestCount = 0;
        ReviveCount = 0;
    }

    public void IncrementReviveCount() => ReviveCount++;

    public bool CanReviveStoryMode() => ReviveCount < (PlatformManager.Me?.StoryModeReviveMaxTimes ?? 10);

    public bool CanReviveEndlessAdventureMode() =>
        ReviveCount < (PlatformManager.Me?.EndlessAdventureReviveMaxTimes ?? 1);

    /// <summary>Greets the player on the message line when play begins.</summary>
    public void SetLevelStartText()
    {
        if (UIGameHUD.Me is { } hud && GameManager.Me is { } game)
            hud.ShowMessageText(LevelStartText(game), LevelStartTextSeconds);
    }

    /// <summary>The greeting by mode: the arena's name, the endless level's count, or the story level and its lives.</summary>
    public string LevelStartText(GameManager game)
    {
        switch (CurrentGameMode)
        {
            case GameModes.Survival:
                return "Endless Survival";
            case GameModes.EndlessMode:
                return string.Format(
                    CultureInfo.InvariantCulture,
                    "Endless Adventure: Level {0}",
                    EndlessModeLevelCount + 1
                );
        }
        if (game.CurrentLevelNumber == BossLevelNumber)
            return "";
        // A level outside the story, such as a gallery, has no number: its name stands for it.
        var text =
            game.CurrentLevelNumber > 0
                ? string.Format(CultureInfo.InvariantCulture, "Level {0}", game.CurrentLevelNumber)
                : game.CurrentLevelName ?? "";
        if (
            game.GameVersionCode < GameManager.CurrentGameVersionCode
            && game.GameDifficulty == GameManager.GameDifficultyOptions.Easy
        )
            return text + ": Infinite lives left";
        if (game.IsBossLevel())
            return text;
        var lives = game.LivesPerLevel;
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1} {2} left",
            text,
            lives,
            lives == 1 ? "life" : "lives"
        );
    }
}
