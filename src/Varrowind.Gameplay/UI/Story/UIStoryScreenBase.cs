using System.Collections;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Core.StateMachines;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.UI.Story;

/// <summary>
/// A cut-scene of the story: a story level loaded behind black, faded into, and a typewriter text over it, then
/// gone. The intro and the outro run the same four steps and differ in their level, their timing and where they
/// lead; every timed step runs on the game manager, so that it outlives the screen being hidden.
/// </summary>
public abstract class UIStoryScreenBase : UIScreenBase
{
    public enum States
    {
        Load = 0,
        FadeInFadeOut = 1,
        ShowIntro = 2,
        Exit = 3,
    }

    public const string LevelsPrefix = "Levels/";
    public const string StoryTextName = "StoryText";
    public const string NotLoadedError = "Couldn't load intro story level.";
    public const string TypeSound = "TextType";

    /// <summary>The story's text, a line at a time; an empty line is a blank line and a pause.</summary>
    public abstract IReadOnlyList<string> storyLines { get; }

    public StateMachine<States>? fsm { get; protected set; }

    /// <summary>The story level while it stands.</summary>
    public SceneObject? storyLevelGo { get; protected set; }

    public Label? storyTextbox { get; protected set; }

    /// <summary>Next was pressed: the current line finishes at once, or the current pause ends.</summary>
    public bool skipRequested { get; protected set; }

    protected bool isInitialized;

    protected static float FadeSeconds => ScreenFader.Me?.fadeSpeed ?? 0;

    public void NextButtonClicked() => skipRequested = true;

    /// <summary>The story has begun and not yet ended: a second start in the meantime is ignored.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Starts the sequence from its first step, behind the fader going to black, unless one runs.</summary>
    protected void Begin(float secondsToLoad)
    {
        if (IsRunning)
            return;
        IsRunning = true;
        fsm ??= StateMachine<States>.Initialize(this);
        ScreenFader.Me?.FadeIn();
        Run(After(secondsToLoad, () => fsm.ChangeState(States.Load)));
    }

    /// <summary>Where the story leads once it is over and its level gone.</summary>
    protected abstract void OnStoryOver();

    /// <summary>The last step: the music stops, the story level goes, and the game goes on.</summary>
    protected void Exit_Enter()
    {
        IsRunning = false;
        MusicManager.Me?.PlayGameplayMusic(false);
        DestroyStoryLevel();
        OnStoryOver();
    }

    /// <summary>Asks for the story level; the completion gets its template, or none when it does not exist.</summary>
    protected static void RequestLevel(string name, Action<Template?> loaded)
    {
        var address = LevelsPrefix + name;
        if (!Runtime.Current.Assets.Contains(address))
        {
            loaded(null);
            return;
        }
        Runtime.Current.Assets.Load<Template>(address).Completed += load => loaded(load.Result);
    }

    /// <summary>What both stories do while their level loads: the menu and its scene go, and the loading overlay shows.</summary>
    protected static void HideMenuForLoading(int backgroundWorld)
    {
        ScreenFader.Me?.FadeOut();
        MusicManager.Me?.PlayMenuMusic(false);
        World.Cameras.MainCamera.Me?.LoadBackground(backgroundWorld);
        UIManager.Me?.HideAll();
        if (GameManager.Me is { } game)
        {
            game.ShowLoadingScreen(true);
            game.ShowMainMenuScene(false);
        }
    }

    /// <summary>The level that failed to load ends the story.</summary>
    protected bool LevelMissing(Template? template)
    {
        if (template is not null)
            return false;
        Log.Error(NotLoadedError);
        fsm?.ChangeState(States.Exit);
        return true;
    }

    /// <summary>Looks the text box up once and empties it.</summary>
    protected void ClearText()
    {
        if (!isInitialized)
        {
            storyTextbox = GetChildGo(StoryTextName)?.GetComponent<Label>();
            isInitialized = true;
        }
        if (storyTextbox is not null)
            storyTextbox.Text = "";
    }

    /// <summary>
    /// Types one line, a character every <paramref name="secondsApart"/> with its tick, or the rest of it at once
    /// after Next; then clears the request and starts a new line. The whole line is laid out from its first
    /// character, its untyped rest written in clear ink, so that a centred line never shifts as it grows.
    /// </summary>
    protected IEnumerator TypeLine(string line, float secondsApart)
    {
        var before = storyTextbox?.Text ?? "";
        for (var typed = 1; typed <= line.Length; typed++)
        {
            SetText(before + line[..typed] + Untyped(line[typed..]));
            SoundManager.Me?.PlaySound(TypeSound, false);
            if (!skipRequested)
                yield return Wait.Seconds(secondsApart);
        }
        skipRequested = false;
        SetText(before + line + "\n");
    }

    /// <summary>The part of a line still to be typed: in its place, but not to be seen.</summary>
    public static string Untyped(string rest) => rest.Length == 0 ? "" : UntypedTag + rest + "</color>";

    private const string UntypedTag = "<color=#00000000>";

    /// <summary>Takes the story level down; whether there was one to take down.</summary>
    protected bool DestroyStoryLevel()
    {
        if (!storyLevelGo.Exists())
            return false;
        storyLevelGo.SetActive(false);
        SceneObject.Destroy(storyLevelGo);
        storyLevelGo = null;
        return true;
    }

    protected static Routine? Run(IEnumerator body) => GameManager.Me?.StartRoutine(body);

    protected static IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    private void SetText(string text)
    {
        if (storyTextbox is not null)
            storyTextbox.Text = text;
    }
}
