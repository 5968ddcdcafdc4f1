using Varrowind.Engine;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.Game.Loading;

/// <summary>
/// The loading percentage over every later load. It never falls, and it creeps forward by itself until a text
/// takes its place; it outlives scene loads.
/// </summary>
public sealed class LoadingProgress : Component
{
    /// <summary>The creep's steps, from this whole number up to one below the next.</summary>
    public const int StepLow = 1;
    public const int StepHighExclusive = 5;

    /// <summary>Game seconds between two steps of the creep.</summary>
    public const float StepMinSeconds = 0.5f;
    public const float StepMaxSeconds = 2;

    private float nextProgressAutoUpdate;

    public static LoadingProgress? Me => Runtime.Current.Singletons.Get<LoadingProgress>();

    public Label? progressText { get; set; }

    /// <summary>The highest percentage shown.</summary>
    public int lastProgress { get; private set; }

    public bool canAutoUpdateProgress { get; private set; } = true;

    public void Show(bool show) => SceneObject.SetActive(show);

    /// <summary>Shows a higher percentage, at most 100; a lower one is ignored.</summary>
    public void SetProgressText(int progress)
    {
        if (progress <= lastProgress)
            return;
        lastProgress = Math.Min(progress, LoadingPercent.Full);
        if (progressText is not null)
            progressText.Text = LoadingPercent.Text(lastProgress);
    }

    /// <summary>Shows a text as it stands and stops the creep.</summary>
    public void SetProgressText(string text)
    {
        if (progressText is not null)
            progressText.Text = text;
        canAutoUpdateProgress = false;
    }

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        SceneObject.Persistent = true;
        canAutoUpdateProgress = true;
    }

    protected override void Start()
    {
        lastProgress = 0;
        SetProgressText(Rng.Range(LoadingPercent.StartLow, LoadingPercent.StartHighExclusive));
    }

    protected override void Update()
    {
        if (!canAutoUpdateProgress || Time.Now <= nextProgressAutoUpdate)
            return;
        SetProgressText(lastProgress + Rng.Range(StepLow, StepHighExclusive));
        if (lastProgress < LoadingPercent.Full)
            nextProgressAutoUpdate = Time.Now + Rng.Range(StepMinSeconds, StepMaxSeconds);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
