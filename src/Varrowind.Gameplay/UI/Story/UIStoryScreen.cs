using System.Collections;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Routines;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.UI.Story;

/// <summary>
/// The intro at the first Play of a fresh save: a dream of the final boss behind a typewriter text, after which the
/// first level starts. Next finishes a line or cuts a pause short; Skip abandons the whole story.
/// </summary>
public sealed class UIStoryScreen : UIStoryScreenBase
{
    public const string StoryScreenName = "Story";
    public const string IntroLevelName = "Story.Intro.World.4.Boss";
    public const int IntroWorld = 4;

    public const float FirstLineDelay = 0.4f;
    public const float SecondsPerCharacter = 0.06f;

    /// <summary>The pause after a line: rounds of a short wait, each of which Next can cut short.</summary>
    public const int LinePauseRounds = 12;
    public const float LinePauseRoundSeconds = 0.05f;

    /// <summary>The wait after the last line, at most 6 s.</summary>
    public const int EndPauseRounds = 24;
    public const float EndPauseRoundSeconds = 0.25f;

    private static readonly string[] IntroLines =
    [
        "That was an unusual dream...",
        "I saw myself standing before the evil Wizard King.",
        "Belthorn, the friendly wizard, was helping me.",
        "",
        "The Wizard King has occupied our land for far too long.",
        "Many heroes have tried and failed to defeat him.",
        "",
        "And now...",
        "",
        "It is my turn to try bring peace to the kingdom.",
        "May an angel guide my way.",
        "",
    ];

    public static UIStoryScreen? Me => Runtime.Current.Singletons.Get<UIStoryScreen>();

    public override IReadOnlyList<string> storyLines => IntroLines;

    public int storyLineIndex { get; private set; }

    /// <summary>Skip was pressed: the story is abandoned.</summary>
    public bool skipStoryRequested { get; private set; }

    private Routine? writeStoryCoroutine;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    /// <summary>Starts the intro from the beginning.</summary>
    public void InitializeStory()
    {
        if (IsRunning)
            return;
        skipRequested = false;
        skipStoryRequested = false;
        Begin(FadeSeconds);
    }

    public void SkipStoryButtonClicked() => Skip();

    /// <summary>While the story is up, the cancel action skips it, as its Skip button does.</summary>
    public override bool CurrentScreenHasBackButton => IsRunning && !skipStoryRequested;

    public override void HandleBackButton() => Skip();

    public void Skip()
    {
        skipStoryRequested = true;
        writeStoryCoroutine?.Stop();
        writeStoryCoroutine = null;
        fsm?.ChangeState(States.Exit);
    }

    public void StartStory()
    {
        storyLineIndex = 0;
        ClearText();
        if (!skipStoryRequested)
            writeStoryCoroutine = Run(WriteStory());
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private void Load_Enter()
    {
        RequestLevel(IntroLevelName, OnLevelLoaded);
        HideMenuForLoading(IntroWorld);
    }

    private void OnLevelLoaded(Template? template)
    {
        if (LevelMissing(template))
            return;
        storyLevelGo = Runtime.Current.Instantiate(template!);
        storyLevelGo.SetActive(true);
        Run(After(FadeSeconds, () => fsm?.ChangeState(States.FadeInFadeOut)));
    }

    private void FadeInFadeOut_Enter()
    {
        ScreenFader.Me?.FadeIn();
        Run(After(FadeSeconds, () => fsm?.ChangeState(States.ShowIntro)));
    }

    private void ShowIntro_Enter()
    {
        ScreenFader.Me?.FadeOut();
        UIManager.Me?.SwitchScreen(StoryScreenName);
        StartStory();
        MusicManager.Me?.PlayGameplayMusic(true);
        GameManager.Me?.ShowLoadingScreen(false);
        GameManager.Me?.SetCameraForIntroStory();
    }

    /// <summary>
    /// The first level starts. Decided here: a story whose level never loaded goes on to the first level all the
    /// same, rather than leaving the player before the loading overlay.
    /// </summary>
    protected override void OnStoryOver()
    {
        writeStoryCoroutine = null;
        GameStateHomeScreen.Me?.OnIntroStoryOver();
    }

    private IEnumerator WriteStory()
    {
        yield return Wait.Seconds(FirstLineDelay);
        for (storyLineIndex = 0; storyLineIndex < storyLines.Count; storyLineIndex++)
        {
            yield return TypeLine(storyLines[storyLineIndex], SecondsPerCharacter);
            for (var round = 0; round < LinePauseRounds; round++)
            {
                if (skipRequested)
                    break;
                yield return Wait.Seconds(LinePauseRoundSeconds);
            }
            skipRequested = false;
        }
        for (var round = 0; round < EndPauseRounds && !skipRequested; round++)
            yield return Wait.Seconds(EndPauseRoundSeconds);
        skipRequested = false;
        writeStoryCoroutine = null;
        fsm?.ChangeState(States.Exit);
    }
}
