using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Menus;

/// <summary>
/// The choice of mode once the first level is won: the story, an endless adventure through random levels, or the
/// survival arena while the developers allow it. The endless high score stands beside it; Play goes on.
/// </summary>
public sealed class UIChooseGameMode : UIScreenBase
{
    public const string TabName = "Tab";
    public const string StoryModeName = "StoryMode";
    public const string EndlessModeName = "EndlessMode";
    public const string SurvivalModeName = "SurvivalMode";
    public const string EndlessModeAchievementsButtonName = "EndlessModeAchievementsButton";
    public const string HighScoreFormat = "High Score: {0}";

    private Toggle? storyMode;
    private Toggle? endlessMode;
    private Toggle? survivalMode;
    private Toggle? lastSelectedButton;

    public static UIChooseGameMode? Me => Runtime.Current.Singletons.Get<UIChooseGameMode>();

    public Label? EndlessModeHighScoreText { get; set; }

    public override bool CurrentScreenHasBackButton => true;

    /// <summary>The toggle last switched on, where the first back press returns the selection.</summary>
    public Toggle? LastSelectedButton => lastSelectedButton;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public override void Initialize()
    {
        lastSelectedButton = null;
        var tab = GetChildGo(TabName);
        storyMode = Listen(tab, StoryModeName, OnStoryModeChanged);
        endlessMode = Listen(tab, EndlessModeName, OnEndlessModeChanged);
        survivalMode = Listen(tab, SurvivalModeName, OnSurvivalModeChanged);
        var mobile = Utils.IsMobileDevice;
        var platform = PlatformManager.Me;
        if (endlessMode is not null)
            Utils
                .FindGameObjectSingleDepth(endlessMode.SceneObject, EndlessModeAchievementsButtonName)
                ?.SetActive(mobile || platform is { IsStandaloneOSXVersion: true } or { IsTvOSVersion: true });
        if (EndlessModeHighScoreText is not null)
            EndlessModeHighScoreText.Text = string.Format(
                CultureInfo.InvariantCulture,
                HighScoreFormat,
                GameManager.Me?.EndlessModeHighScore ?? 0
            );
        // The toggles keep their state between visits. An endless toggle on already starts a new run, from zero, as
        // one switched on by a click does: the last run's levels and chests are not this one's.
        if (storyMode is { IsOn: true })
            lastSelectedButton = storyMode;
        else if (endlessMode is { IsOn: true })
        {
            lastSelectedButton = endlessMode;
            ApplyEndlessMode();
        }
        else if (survivalMode is { IsOn: true })
        {
            lastSelectedButton = survivalMode;
            ApplySurvivalMode();
        }
        survivalMode?.SceneObject.SetActive(SettingsManager.Me is { EnableSurvivalMode: true });
        if (lastSelectedButton is not null)
            Utils.SetUISelectedGameObject(lastSelectedButton.SceneObject);
    }

    public override void HandleBackButton()
    {
        if (!ReturnSelectionFromDefaultTo(lastSelectedButton?.SceneObject))
            base.HandleBackButton();
    }

    public void OnPlayClicked() => GameStateHomeScreen.Me?.OnChooseGameModePlayClicked();

    public void OnEndlessModeAchievementsButtonClicked() => GameServicesManager.Me?.ShowEndlessModeLeaderboard();

    private void OnStoryModeChanged(bool on)
    {
        if (!on)
            return;
        GameManager.Me?.GameMode.SetGameMode(GameMode.GameModes.Story);
        Chosen(storyMode);
    }

    private void OnEndlessModeChanged(bool on)
    {
        if (!on)
            return;
        ApplyEndlessMode();
        Chosen(endlessMode);
    }

    private void OnSurvivalModeChanged(bool on)
    {
        if (!on)
            return;
        ApplySurvivalMode();
        Chosen(survivalMode);
    }

    /// <summary>A new endless run, from zero, on Hard, with its first level drawn.</summary>
    private static void ApplyEndlessMode()
    {
        if (GameManager.Me is not { } game)
            return;
        game.GameMode.SetGameMode(GameMode.GameModes.EndlessMode);
        game.GameDifficulty = GameManager.GameDifficultyOptions.Hard;
        Utils.SetNextRandomLevelForEndlessMode(0);
    }

    private static void ApplySurvivalMode()
    {
        if (GameManager.Me is not { } game)
            return;
        game.GameMode.SetGameMode(GameMode.GameModes.Survival);
        game.GameDifficulty = GameManager.GameDifficultyOptions.Hard;
        Utils.SetNextLevelForSurvivalMode();
    }

    private void Chosen(Toggle? toggle)
    {
        UIManager.Me?.PlayButtonClickSound();
        SelectDefaultButton();
        lastSelectedButton = toggle;
    }

    private static Toggle? Listen(SceneObject? tab, string name, Action<bool> listener)
    {
        if (Utils.FindGameObject(tab, name)?.GetComponent<Toggle>() is not { } toggle)
            return null;
        toggle.OnValueChanged.RemoveAllListeners();
        toggle.OnValueChanged.AddListener(listener);
        return toggle;
    }
}
