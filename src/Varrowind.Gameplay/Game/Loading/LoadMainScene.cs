using System.Collections;
using Varrowind.Engine;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Game.Loading;

/// <summary>
/// The loader scene's one job: load the main scene in the background behind a percentage that never falls, and let
/// it in once the privacy notice has been answered.
/// </summary>
public sealed class LoadMainScene : Component
{
    public const string MainSceneName = "Main";

    /// <summary>Frames a second while loading: the loader asks little of the device.</summary>
    public const int LoaderFrameRate = 30;

    /// <summary>The progress at which a held-back scene has loaded and waits to be let in.</summary>
    public const float LoadedProgress = 0.9f;

    /// <summary>Game seconds before the first look at the load, and between two later looks.</summary>
    public const float FirstPollSeconds = 0.3f;
    public const float PollSeconds = 0.2f;

    private int lastProgress;

    /// <summary>The scene to load; the main scene unless told otherwise.</summary>
    public string SceneName { get; set; } = MainSceneName;

    public UISpecialPopupGDPRNotice? privacyPopup { get; set; }

    public Label? progressText { get; set; }

    public int LastProgress => lastProgress;

    /// <summary>Shows a higher percentage; a lower one is ignored.</summary>
    public void SetProgressText(int progress)
    {
        if (progress <= lastProgress)
            return;
        if (progressText is not null)
            progressText.Text = LoadingPercent.Text(progress);
        lastProgress = progress;
    }

    private void ShowProgressText(bool show)
    {
        if (progressText is { HasOwner: true })
            progressText.SceneObject.SetActive(show);
    }

    protected override void Awake() => Time.TargetFrameRate = LoaderFrameRate;

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        lastProgress = 0;
        SetProgressText(Rng.Range(LoadingPercent.StartLow, LoadingPercent.StartHighExclusive));
        yield return null;
        var load = Runtime.Current.LoadSceneAsync(SceneName);
        load.AllowActivation = false;
        if (privacyPopup.Exists())
        {
            privacyPopup.ShowPopup(privacyPopup.ShouldShowPopup);
            // The percentage keeps out of the notice's way until it is answered.
            ShowProgressText(privacyPopup.ReadyToLoadMainScene);
            while (!privacyPopup.ReadyToLoadMainScene)
                yield return null;
            ShowProgressText(true);
        }
        SetProgressText(LoadingPercent.Of(load.Progress));
        yield return Wait.Seconds(FirstPollSeconds);
        while (!load.IsDone)
        {
            SetProgressText(LoadingPercent.Of(load.Progress));
            if (load.Progress >= LoadedProgress)
            {
                SetProgressText(LoadingPercent.Full);
                load.AllowActivation = true;
            }
            yield return Wait.Seconds(PollSeconds);
        }
    }
}
