using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Game.Flow;

// The display's buttons: pause, its panel, and the level's end panel.
public abstract partial class GameStateGameplayBase
{
    public const string OptionsScreen = "Options";
    public const string ShopScreen = "Shop";
    public const string DifficultyScreen = "DifficultySelection";

    /// <summary>
    /// Pauses play. A press while play is not the player's, or while a level loads or the way home runs, is let
    /// be: those wait on game time, which a pause would stop for good.
    /// </summary>
    public virtual void OnGameHUDPauseClicked()
    {
        if (isLoading || isLeaving || GameManager.Me is not { IsInGameplayMode: true })
            return;
        MusicManager.Me?.PlayGameplayMusic(false);
        UIManager.Me?.SwitchScreen(GameHudScreen);
        if (UIGameHUD.Me is { } hud)
        {
            hud.ShowGamePausePopup(true);
            hud.ShowStats(true);
        }
        InputManager.Me?.EnableDisableMaps(true);
        GameManager.Me?.Pause();
    }

    /// <summary>The options over the paused game; back returns to the display.</summary>
    public virtual void OnGameHUDPausePopupOptionsClicked()
    {
        UIManager.Me?.SwitchScreen(OptionsScreen);
        UIManager.Me?.PushScreen(GameHudScreen);
    }

    public virtual void OnGameHUDPausePopupResumeClicked()
    {
        UnPause();
        MusicManager.Me?.PlayGameplayMusic(true);
        Resume();
    }

    public virtual void OnGameHUDPausePopupHomeClicked()
    {
        UnPause();
        ReturnToMainMenu();
    }

    public virtual void OnGameHUDPausePopupRestartClicked()
    {
        UnPause();
        StartGameplay();
    }

    /// <summary>The photo mode over the paused game.</summary>
    public virtual void OnGameHUDPausePopupCameraClicked()
    {
        UIManager.Me?.SwitchScreen(GameHudScreen);
        UIGameHUD.Me?.TakeCameraScreenshot();
        InputManager.Me?.EnableDisableMaps(true);
        GameManager.Me?.Pause();
    }

    public virtual void OnGameHUDCameraExitClicked()
    {
        UnPause();
        Resume();
    }

    public virtual void On_GameHUD_LevelEnd_NextLevel_Clicked() => ShowShopAfterGameplay();

    public virtual void On_GameHUD_LevelEnd_Home_Clicked() => ReturnToMainMenu();

    public virtual void On_GameHUD_LevelEnd_Restart_Clicked() => StartGameplay();

    /// <summary>The shop's play: the difficulty question after the tutorial, the next level otherwise.</summary>
    public void OnShopPlayClicked()
    {
        if (GameManager.Me is { CurrentWorldNumber: 1, CurrentLevelNumber: 1 })
        {
            UIManager.Me?.SwitchScreen(DifficultyScreen);
            return;
        }
        SelectNextLevelAndLoad();
    }

    public void OnDifficultyScreenPlayClicked() => SelectNextLevelAndLoad();

    public void OnFinalStoryOver() => ReturnToMainMenu();

    private static void ShowShopAfterGameplay()
    {
        UIManager.Me?.SwitchScreen(ShopScreen);
        UI.Shop.UIShop.Me?.SelectPlayButton();
        if (Platform.PlatformManager.Me is not { } platform)
            return;
        if (platform.ShouldUseRatingDialog && IsRatingLevel(GameManager.Me?.CurrentLevelNumber ?? 0, platform))
            platform.ShowRatingPopup();
        if (platform.ShouldShowCustomRatingPopupAfterMinLevel)
            platform.ShowBelthornRatingRequestPopup();
    }

    /// <summary>The store's review follows every level whose number is a multiple of the setting; 0 matches none.</summary>
    public static bool IsRatingLevel(int levelNumber, Platform.PlatformManager platform) =>
        platform.RatingPopupMinLevel > 0 && levelNumber > 0 && levelNumber % platform.RatingPopupMinLevel == 0;

    /// <summary>The level after this one when it is open, this one again otherwise; then the load.</summary>
    private void SelectNextLevelAndLoad()
    {
        if (GameManager.Me is { } game)
        {
            var (level, world, isUnlocked, isPastLastWorld, _) = game.GetNextLevelOfCurrentLevelAndWorld(
                game.CurrentLevelNumber,
                game.CurrentWorldNumber
            );
            if (isUnlocked && !isPastLastWorld)
                game.SetWorldLevelNumberAndName(world, level);
            if (AfterLevelAdsApply())
                Platform.PlatformManager.Me?.QueueAd(GameEndNextLevelAd);
            MusicManager.Me?.SetRandomGameplayMusic();
        }
        StartGameplay();
    }
}
