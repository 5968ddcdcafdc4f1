using System.Collections;
using Varrowind.Engine.Routines;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.Game.Flow;

/// <summary>
/// Runs one level of play, from the fade that leaves the previous screen to the level's end; what follows a death
/// and a finished level differs by mode, in the three subclasses.
/// </summary>
public abstract partial class GameStateGameplayBase : GameStateBase
{
    /// <summary>Seconds of every wait between fades.</summary>
    public const float TIME_FADE_IN_OUT = 0.2f;

    /// <summary>Seconds from the boss's fall to the level's end.</summary>
    public const float TIME_BOSS_LEVEL_END = 8.0f;

    public const string GameHudScreen = "GameHUD";
    protected const string LevelWonSound = "LevelWon";

    /// <summary>The tags of the interstitials that play asks for.</summary>
    protected const string GameStartAd = "GameStart";
    protected const string GameEndNextLevelAd = "GameEndNextLevel";
    protected const string GameEndAd = "GameEnd";
    protected const string PlayerDeathAd = "PlayerDeath";
    protected const string PlayerDeathWithLivesRemainingAd = "PlayerDeathWithLivesRemaining";

    /// <summary>A start of play is under way.</summary>
    public bool isLoading;

    /// <summary>The way back to the menu is under way.</summary>
    private bool isLeaving;

    private Routine? bossLevelEndCoroutine;

    /// <summary>The gameplay state of the current mode: endless, survival, or the story.</summary>
    public static GameStateGameplayBase? Current =>
        GameManager.IsGameModeEndless ? GameStateGameplayEndlessAdventure.Me
        : GameManager.IsGameModeSurvival ? GameStateGameplaySurvival.Me
        : GameStateGameplayStory.Me;

    /// <summary>The level's end panel: play stops and the panel shows.</summary>
    public void OnLevelEnded()
    {
        if (GameManager.Me is { } game)
        {
            game.IsInGameplayMode = false;
            game.ResetNumTimesDeadInLevel();
        }
        UIGameHUD.Me?.ShowGameOver(true);
        InputManager.Me?.EnableDisableMaps(true);
        MusicManager.Me?.PlayGameplayMusic(false);
        GameManager.Me?.PlaySound(LevelWonSound, true);
    }

    /// <summary>The boss has fallen: the level ends a few seconds later.</summary>
    public void OnBossLevelEnded()
    {
        StopBossLevelEnd();
        bossLevelEndCoroutine = StartRoutine(BossLevelEnd());
    }

    protected void StopBossLevelEnd()
    {
        StopRoutine(bossLevelEndCoroutine);
        bossLevelEndCoroutine = null;
    }

    /// <summary>The time scale back, the pause and camera panels away, and the keys back to play.</summary>
    protected static void UnPause()
    {
        GameManager.UnPause();
        if (UIGameHUD.Me is { } hud)
        {
            hud.ShowGamePausePopup(false);
            hud.ShowCameraPopup(false);
        }
        InputManager.Me?.EnableDisableMaps(false);
    }

    /// <summary>The player has the hero again, with the display's buttons and counters.</summary>
    protected static void Resume()
    {
        if (GameManager.Me is { } game)
            game.IsInGameplayMode = true;
        if (UIGameHUD.Me is { } hud)
        {
            hud.ShowControlButtons(true);
            hud.ShowHUDButtons(true);
            hud.ShowStats(true);
        }
    }

    /// <summary>The hero is the player's: the display's buttons, the greeting.</summary>
    protected static void EnterPlay()
    {
        if (GameManager.Me is { } game)
            game.IsInGameplayMode = true;
        if (UIGameHUD.Me is { } hud)
        {
            hud.ShowControlButtons(true);
            hud.ShowHUDButtons(true);
            hud.ShowQueuedChooseControlLayoutPopup();
        }
        ScreenFader.Me?.FadeOutIfFaderVisible();
        GameManager.Me?.GameMode.SetLevelStartText();
        if (PlatformManager.IsAdsAvailable && PlatformManager.Me is { IsAdQueued: true } ads)
            ads.ShowQueuedAd();
    }

    private IEnumerator BossLevelEnd()
    {
        yield return Wait.Seconds(TIME_BOSS_LEVEL_END);
        GameManager.Me?.LevelEndedWon();
        if (Core.Utils.IsFinalBossLevel)
        {
            if (GameManager.Me is { } game)
                game.IsInGameplayMode = false;
            UI.Story.UIFinalOutroStoryScreen.Me?.InitializeStory();
        }
        else
            OnLevelEnded();
    }
}
