using System.Collections;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.UI.Story;

/// <summary>
/// The ending, 8 s after the final boss falls: a closing scene with its own music, a scrim that darkens behind an
/// epilogue typed slowly, and then the main menu. Next finishes a line or cuts the last wait short; there is no
/// skipping the whole of it.
/// </summary>
public sealed class UIFinalOutroStoryScreen : UIStoryScreenBase
{
    public const string OutroScreenName = "FinalOutroStory";
    public const string OutroLevelName = "Story.Final.Outro.World.1";
    public const string ScrimName = "Scrim";
    public const string NextButtonName = "Next";
    public const int OutroWorld = 1;

    public const float SecondsBeforeLoad = 1;
    public const float SecondsBeforeFade = 2;
    public const float SecondsOfBlack = 1;
    public const float SceneAloneSeconds = 5;
    public const float ScrimFadeSeconds = 1;
    public const float SecondsPerCharacter = 0.08f;
    public const float LinePauseSeconds = 1.6f;

    /// <summary>The wait after the last line, at most 15 s.</summary>
    public const int EndPauseRounds = 15;
    public const float EndPauseRoundSeconds = 1;

    public const float MusicFadeInSeconds = 1;
    public const float MusicFadeOutSeconds = 2;
    public const float SecondsAfterMusic = 4;

    private static readonly string[] OutroLines =
    [
        "It's a brand new day in the kingdom!",
        "The Wizard King is no more.",
        "I thank the invisible angel, who guided my every step!",
        "Here's to a new beginning!",
        "---",
    ];

    public static UIFinalOutroStoryScreen? Me => Runtime.Current.Singletons.Get<UIFinalOutroStoryScreen>();

    public override IReadOnlyList<string> storyLines => OutroLines;

    public Image? scrimImage { get; private set; }

    /// <summary>The outro level's own music, on its root.</summary>
    public AudioSource? finalMusicAudioSource { get; private set; }

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    /// <summary>The ending cannot be abandoned: the cancel action presses Next, which is the most it can do.</summary>
    public override bool CurrentScreenHasBackButton => IsRunning;

    public override void HandleBackButton() => NextButtonClicked();

    /// <summary>Starts the ending; a Next left over from an earlier run is spent on its first line.</summary>
    public void InitializeStory() => Begin(SecondsBeforeLoad);

    public void StartStory()
    {
        if (!isInitialized)
        {
            scrimImage = GetChildGo(ScrimName)?.GetComponent<Image>();
            if (GetChildGo(NextButtonName)?.GetComponent<Button>() is { } next)
            {
                next.OnClick.RemoveAllListeners();
                next.OnClick.AddListener(NextButtonClicked);
            }
        }
        ClearText();
        Run(WriteStory());
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private void Load_Enter()
    {
        RequestLevel(OutroLevelName, OnLevelLoaded);
        if (GameManager.Me is { } game)
        {
            game.Unload();
            game.ResetNumTimesDeadInLevel();
        }
        InputManager.Me?.EnableDisableMaps(true);
        MusicManager.Me?.PlayGameplayMusic(false);
        HideMenuForLoading(OutroWorld);
    }

    private void OnLevelLoaded(Template? template)
    {
        if (LevelMissing(template))
            return;
        storyLevelGo = Runtime.Current.Instantiate(template!);
        storyLevelGo.SetActive(false);
        finalMusicAudioSource = storyLevelGo.GetComponent<AudioSource>();
        Run(After(SecondsBeforeFade, () => fsm?.ChangeState(States.FadeInFadeOut)));
    }

    private void FadeInFadeOut_Enter()
    {
        ScreenFader.Me?.FadeIn();
        Run(After(SecondsOfBlack, () => fsm?.ChangeState(States.ShowIntro)));
    }

    private void ShowIntro_Enter()
    {
        storyLevelGo?.SetActive(true);
        ScreenFader.Me?.FadeOut();
        UIManager.Me?.SwitchScreen(OutroScreenName);
        StartStory();
        GameManager.Me?.ShowLoadingScreen(false);
        GameManager.Me?.SetCameraForOutroStory();
    }

    /// <summary>
    /// The main menu returns. Decided here: an ending whose level never loaded returns to the menu all the same,
    /// rather than leaving the player before the loading overlay.
    /// </summary>
    protected override void OnStoryOver() => GameStateGameplayBase.Current?.OnFinalStoryOver();

    private IEnumerator WriteStory()
    {
        var target = scrimImage?.Color ?? new Color(0, 0, 0, 1);
        scrimImage?.Color = target.WithAlpha(0);
        if (finalMusicAudioSource is { } music)
            Run(FadeMusicIn(music, MusicFadeInSeconds));
        yield return Wait.Seconds(SceneAloneSeconds);
        if (scrimImage is { } scrim)
            Run(FadeScrim(scrim, target, ScrimFadeSeconds));
        yield return Wait.Seconds(ScrimFadeSeconds);
        foreach (var line in storyLines)
        {
            yield return TypeLine(line, SecondsPerCharacter);
            yield return Wait.Seconds(LinePauseSeconds);
        }
        for (var round = 0; round < EndPauseRounds && !skipRequested; round++)
            yield return Wait.Seconds(EndPauseRoundSeconds);
        skipRequested = false;
        if (finalMusicAudioSource is { } playing)
            Run(FadeMusicOut(playing, MusicFadeOutSeconds));
        yield return Wait.Seconds(SecondsAfterMusic);
        fsm?.ChangeState(States.Exit);
    }

    /// <summary>From silence, climbing to about a fifth over the fade, then full at its end.</summary>
    private static IEnumerator FadeMusicIn(AudioSource music, float seconds)
    {
        music.Volume = 0;
        music.Stop();
        music.Time = 0;
        music.Play();
        for (var elapsed = 0f; elapsed < seconds; )
        {
            var step = Time.UnscaledDeltaTime;
            elapsed += step;
            music.Volume += 0.2f * step / seconds;
            yield return null;
        }
        music.Volume = 0.99f;
    }

    private static IEnumerator FadeMusicOut(AudioSource music, float seconds)
    {
        var start = music.Volume;
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.UnscaledDeltaTime)
        {
            music.Volume -= start * Time.UnscaledDeltaTime / seconds;
            yield return null;
        }
        music.Stop();
        music.Volume = start;
    }

    private static IEnumerator FadeScrim(Image scrim, Color target, float seconds)
    {
        var start = scrim.Color;
        for (var t = 0f; t < 1; t += Time.UnscaledDeltaTime / seconds)
        {
            scrim.Color = Color.Lerp(start, target, Math.Clamp(t, 0, 1));
            yield return null;
        }
        scrim.Color = target;
    }
}
