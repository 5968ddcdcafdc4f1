using System.Collections;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Game.Loading;

/// <summary>
/// Loads the game manager's template in the main scene and makes it once the age question is answered; the
/// manager's start-up takes over from there.
/// </summary>
public sealed class LoadGameManager : Component
{
    public const string GameManagerAddress = "GameManager";

    private Template? gameManagerGo;

    /// <summary>A start straight into a level asks no question, so there is no age to wait for.</summary>
    public bool SkipAgeQuestion;

    /// <summary>The game manager made from the template, once there is one.</summary>
    public SceneObject? Instantiated { get; private set; }

    protected override void Awake() => Time.TargetFrameRate = LoadMainScene.LoaderFrameRate;

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        var load = Runtime.Current.Assets.Load<Template>(GameManagerAddress);
        load.Completed += done => gameManagerGo = done.Result;
        ShowProgress(false);
        while (!SkipAgeQuestion && UIMobileAgePopup.Me is not { IsReady: true })
            yield return null;
        ShowProgress(true);
        while (!load.IsDone)
            yield return null;
        LoadingProgress.Me?.SetProgressText(LoadingPercent.Full);
        if (gameManagerGo is not null)
            Instantiated = Runtime.Current.Instantiate(gameManagerGo);
    }

    private static void ShowProgress(bool show)
    {
        LoadingScreen.Me?.ShowAnimationGo(show);
        LoadingProgress.Me?.Show(show);
    }
}
