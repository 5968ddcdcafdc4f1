using System.Collections;
using Varrowind.Engine;
using Varrowind.Engine.Routines;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.Game.Flow;

/// <summary>The state of the menus: the main menu once the game has started, and the way from it into play.</summary>
public sealed class GameStateHomeScreen : GameStateBase
{
    public const string MainMenuScreen = "MainMenu";
    public const string ChooseGameModeScreen = "ChooseGameMode";
    public const string WorldSelectionScreen = "WorldSelection";
    public const string LevelSelectionScreen = "LevelSelection";
    public const string DifficultySelectionScreen = "DifficultySelection";
    public const string ShopScreen = "Shop";
    public const string OptionsScreen = "Options";

    private bool firstLoadSceneShown;

    /// <summary>A level to start in, past the menus, once the game has started; none for the main menu.</summary>
    public string? StartLevel;

    public static GameStateHomeScreen? Me => Runtime.Current.Singletons.Get<GameStateHomeScreen>();

    /// <summary>A level of some mode is being loaded.</summary>
    public static bool IsLoading =>
        GameStateGameplayStory.Me is { isLoading: true }
        || GameStateGameplayEndlessAdventure.Me is { isLoading: true }
        || GameStateGameplaySurvival.Me is { isLoading: true };

    /// <summary>Seconds of one fade of the screen.</summary>
    private static float FadeTime => ScreenFader.Me?.FadeSeconds ?? 0;

    /// <summary>Play is over or not begun: the level goes, and the main menu shows over its scene with its music.</summary>
    public void ShowMainStateMenu()
    {
        if (GameManager.Me is { } game)
        {
            game.Unload();
            game.ShowLoadingScreen(false);
            game.LeaveGamePlayAndGoToMainMenu();
            game.ShowMainMenuScene(true);
        }
        UIManager.Me?.SwitchScreen(MainMenuScreen);
        InputManager.Me?.EnableDisableMaps(true);
        MusicManager.Me?.PlayMenuMusic(true);
    }

    /// <summary>The menu's scene behind the loading, before the menu itself can show.</summary>
    public void ShowStartMenuSceneFirstLoad()
    {
        if (GameManager.Me is not { } game)
            return;
        game.ShowLoadingScreen(false);
        game.LeaveGamePlayAndGoToMainMenu();
        game.ShowMainMenuScene(true);
    }

    /// <summary>
    /// Once the first level is won, the choice of mode; before, the intro story and then the first level (at once
    /// on the browser build).
    /// </summary>
    public void OnMainMenuPlayClicked()
    {
        if (IsWorld1Level2Unlocked())
            UIManager.Me?.SwitchScreen(ChooseGameModeScreen);
        else if (Platform.PlatformManager.Me is { IsWebGLVersion: true })
            OnIntroStoryOver();
        else
            StartIntroStory();
    }

    /// <summary>
    /// The story goes on through the worlds; an endless or survival run starts at once, its level drawn. With the
    /// developer's overworld switched on, the world map opens instead.
    /// </summary>
    public void OnChooseGameModePlayClicked()
    {
        if (GameManager.Me is null)
            return;
        if (SettingsManager.Me is { EnableOverWorld: true })
            GameStateMapScreen.Me?.ShowMap();
        else if (GameManager.IsGameModeStory)
            UIManager.Me?.SwitchScreen(WorldSelectionScreen);
        else
            StartGame();
    }

    public void OnMainMenuShopClicked() => UIManager.Me?.SwitchScreen(ShopScreen);

    public void OnMainMenuOptionsClicked() => UIManager.Me?.SwitchScreen(OptionsScreen);

    /// <summary>The display over the menu's scene with its control-layout editor open; Done comes back here.</summary>
    public void OnOptionsMenuCustomizeControlsClicked()
    {
        UIManager.Me?.SwitchScreen(UIManager.GameHudScreen);
        if (UIGameHUD.Me is not { } hud)
            return;
        hud.Initialize();
        hud.ShowStats(false);
        hud.ShowCustomizeControlLayoutPopup(true);
    }

    /// <summary>The world's levels; with the menu skipped, the developer's level is the one that will load.</summary>
    public void OnWorldSelected()
    {
        UIManager.Me?.SwitchScreen(LevelSelectionScreen);
        if (SettingsManager.Me is { ShouldSkipMenu: true } settings && !string.IsNullOrEmpty(settings.DebugLevelToLoad))
            GameManager.Me?.SetLevelName(settings.DebugLevelToLoad);
    }

    public void OnLevelSelected() => UIManager.Me?.SwitchScreen(DifficultySelectionScreen);

    public void OnDifficultyScreenPlayClicked() => StartGame();

    /// <summary>The hero choice's play: the intro story.</summary>
    public void OnChooseHalvricMirethePlayClicked() => StartIntroStory();

    /// <summary>The intro story, once; a second press while it runs starts nothing more.</summary>
    private static void StartIntroStory()
    {
        if (UI.Story.UIStoryScreen.Me is { } story)
            story.InitializeStory();
        else
            Me?.OnIntroStoryOver();
    }

    /// <summary>The story begins at its first level.</summary>
    public void OnIntroStoryOver()
    {
        GameManager.Me?.SetWorldLevelNumberAndName(1, 1);
        StartGame();
    }

    /// <summary>Play in the chosen mode through its gameplay state; a second press while a level loads does nothing.</summary>
    public void StartGame()
    {
        if (IsLoading)
            return;
        UIManager.Me?.ClearLastScreens();
        if (Platform.PlatformManager.Me is { } platform)
        {
            if (platform.NumLevelsStarted <= 0)
            {
                if (Core.Utils.IsFirstTutorial)
                    platform.SetAdThrottleTimeFirstLaunchTutorial();
                else
                    platform.SetAdThrottleTimeFirstLevelOfTheDay();
            }
            platform.NumLevelsStarted++;
        }
        GameStateGameplayBase.Current?.StartGameplay();
    }

    /// <summary>A hard survival run in the arena.</summary>
    public void DebugSurvivalMode()
    {
        if (GameManager.Me is not { } game)
            return;
        game.GameMode.SetGameMode(GameMode.GameModes.Survival);
        game.GameDifficulty = GameManager.GameDifficultyOptions.Hard;
        Core.Utils.SetNextLevelForSurvivalMode();
    }

    /// <summary>
    /// Story play in the named level: a story level's name gives its world and number. The survival arena's name
    /// starts a survival run there instead.
    /// </summary>
    private void StartIn(GameManager game, string level)
    {
        var parts = level.Split('.');
        if (level == Core.Utils.SurvivalArenaLevelName)
            DebugSurvivalMode();
        else if (
            parts is ["World", var world, "Level", var number]
            && int.TryParse(world, System.Globalization.CultureInfo.InvariantCulture, out var w)
            && int.TryParse(number, System.Globalization.CultureInfo.InvariantCulture, out var n)
        )
            game.SetWorldLevelNumberAndName(w, n);
        else
        {
            // A level outside the story, such as a gallery, is no story level: not the tutorial with its
            // protection, and not the first level whose quest and chests it would otherwise count as its own.
            game.SetLevelName(level);
            game.CurrentLevelNumber = 0;
        }
        StartGame();
    }

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void Start() => StartRoutine(FirstFrame());

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private IEnumerator FirstFrame()
    {
        var startedAtFirstTest = GameManager.Me is { HasStarted: true };
        while (GameManager.Me is not { HasStarted: true })
        {
            if (!firstLoadSceneShown)
            {
                firstLoadSceneShown = true;
                if (ScreenFader.Me is { } fader)
                {
                    fader.FadeIn();
                    yield return Wait.RealSeconds(FadeTime);
                    ShowStartMenuSceneFirstLoad();
                    fader.FadeOut();
                    yield return Wait.RealSeconds(FadeTime);
                }
                else
                    ShowStartMenuSceneFirstLoad();
            }
            yield return null;
        }
        if (!string.IsNullOrWhiteSpace(StartLevel) && GameManager.Me is { } game)
        {
            StartIn(game, StartLevel);
            yield break;
        }
        if (startedAtFirstTest && ScreenFader.Me is { } afterStart)
        {
            afterStart.FadeIn();
            yield return Wait.RealSeconds(FadeTime);
            ShowMainStateMenu();
            afterStart.FadeOut();
            yield return Wait.RealSeconds(FadeTime);
        }
        else
            ShowMainStateMenu();
    }
}
