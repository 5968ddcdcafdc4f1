using System.Collections;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Routines;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Gameplay.Game.Flow;

// The start of a level's play through the fader and the loading screen, and the way back to the menu.
public abstract partial class GameStateGameplayBase
{
    /// <summary>Seconds between the tests of whether the hero and the world's background are there.</summary>
    private const float LoadPollSeconds = 0.2f;

    /// <summary>Loads the level to play and hands it to the player; refused while a load is under way.</summary>
    public void StartGameplay()
    {
        if (isLoading)
        {
            Log.Error("Game is already loading... quitting.");
            return;
        }
        StartRoutine(PlayStart());
    }

    /// <summary>The level could not be made: back to the menu.</summary>
    public void OnLevelLoadFailed()
    {
        isLoading = false;
        GameStateHomeScreen.Me?.ShowMainStateMenu();
    }

    /// <summary>What a mode does before the level loads.</summary>
    protected virtual void PreLoadLevel() { }

    protected void ReturnToMainMenu() => StartRoutine(ReturnToMainMenuRoutine());

    private IEnumerator PlayStart()
    {
        isLoading = true;
        isLeaving = false;
        StopBossLevelEnd();
        RunTime();
        FadeIn();
        yield return Wait.Seconds(TIME_FADE_IN_OUT);
        PreLoadLevel();
        if (GameManager.Me is not { } game)
        {
            isLoading = false;
            yield break;
        }
        game.IsInGameplayMode = false;
        game.Unload();
        UIManager.Me?.HideAll();
        game.ShowLoadingScreen(true);
        game.ResetLivesPerLevel();
        MainCamera.Me?.LoadBackground(game.CurrentWorldNumber);
        game.ShowMainMenuScene(false);
        game.LoadLevel();
        MusicManager.Me?.PlayMenuMusic(false);
        FadeOut();
        // A failed load sets the flag back and has gone to the menu: the poll ends with it.
        while (isLoading && !(game.IsPlayerLoaded && (MainCamera.Me?.IsBackgroundLoaded ?? true)))
            yield return Wait.Seconds(LoadPollSeconds);
        if (!isLoading)
            yield break;
        FadeIn();
        yield return Wait.Seconds(TIME_FADE_IN_OUT);
        SettleHeap();
        game.GameMode.ResetVariables();
        InputManager.Me?.EnableDisableMaps(false);
        UIManager.Me?.SwitchScreen(GameHudScreen);
        UIGameHUD.Me?.GameStarted();
        if (PlatformManager.IsAdsAvailable && PlatformManager.Me is { ShowAdsBeforeLevel: true } ads)
            ads.QueueAd(GameStartAd);
        game.GameStarted();
        game.ShowLoadingScreen(false);
        MusicManager.Me?.PlayGameplayMusic(true);
        EnterPlay();
        isLoading = false;
    }

    /// <summary>
    /// While the screen is black over a built level, the load's garbage is collected and the heap compacted, and the
    /// room is given back: the collector would otherwise keep as much again as the load allocated for good, since
    /// play allocates nothing, and no collection of the load's waste falls inside the level.
    /// </summary>
    private static void SettleHeap() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private IEnumerator ReturnToMainMenuRoutine()
    {
        isLeaving = true;
        StopBossLevelEnd();
        RunTime();
        FadeIn();
        yield return Wait.Seconds(TIME_FADE_IN_OUT);
        var game = GameManager.Me;
        game?.Unload();
        UIManager.Me?.HideAll();
        MusicManager.Me?.PlayGameplayMusic(false);
        game?.ShowLoadingScreen(true);
        InputManager.Me?.EnableDisableMaps(true);
        FadeOut();
        yield return Wait.Seconds(TIME_FADE_IN_OUT);
        FadeIn();
        yield return Wait.Seconds(TIME_FADE_IN_OUT);
        GameStateHomeScreen.Me?.ShowMainStateMenu();
        isLeaving = false;
        FadeOut();
        if (AfterLevelAdsApply())
            PlatformManager.Me?.ShowAd(GameEndAd);
    }

    /// <summary>
    /// A load and the way home wait on game time, and a run's result can come up over a paused game (the pause key
    /// pressed while the hero falls): time runs again before either begins, or the wait would never end.
    /// </summary>
    private static void RunTime() => GameManager.UnPause();

    /// <summary>
    /// The ads that follow a finished level are switched on: not after the final boss, and after the tutorial only
    /// with their own switch.
    /// </summary>
    protected static bool AfterLevelAdsApply() =>
        PlatformManager.IsAdsAvailable
        && PlatformManager.Me is { ShowAdsAfterCompletingLevel: true } ads
        && !Core.Utils.IsFinalBossLevel
        && (!Core.Utils.IsTutorialLevel || ads.ShowAdsAfterFirstLevel);
}
