using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// The full-screen black fade of every transition. It keeps running while the game is paused or slowed, and its
/// object outlives scene loads.
/// </summary>
public sealed class ScreenFader : Component
{
    /// <summary>The share of the fade after which it snaps to its end.</summary>
    public const float SnapProgress = 0.98f;

    /// <summary>Below this squared length the fade's colour counts as fully clear.</summary>
    private const float ClearSquaredLength = 1e-10f;

    private float t = 1;

    public static ScreenFader? Me => Runtime.Current.Singletons.Get<ScreenFader>();

    /// <summary>The picture over the whole screen, black with the fade's alpha.</summary>
    public Image? FadeImage { get; set; }

    /// <summary>Seconds that a whole fade would take; it snaps to its end a little earlier.</summary>
    public float fadeSpeed { get; set; } = 1.5f;

    /// <summary>True while fading to black, false while fading to clear.</summary>
    public bool modeFadeIn { get; private set; }

    /// <summary>Seconds that a fade lasts.</summary>
    public float FadeSeconds => SnapProgress * fadeSpeed;

    /// <summary>To opaque black, from clear whatever is shown now.</summary>
    public void FadeIn() => Begin(fadeIn: true);

    /// <summary>To clear, from opaque black whatever is shown now.</summary>
    public void FadeOut() => Begin(fadeIn: false);

    /// <summary>A fade to clear, only when something of the fade is shown or a fade to black is under way.</summary>
    public void FadeOutIfFaderVisible()
    {
        if (IsVisible() || modeFadeIn)
            FadeOut();
    }

    public bool IsVisible() => FadeImage is not null && !IsClear(FadeImage.Color);

    public void EnsureVisible() => SetAlpha(1);

    public void EnsureInvisible()
    {
        if (FadeImage is not null)
            FadeImage.Color = Color.Clear;
    }

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        SceneObject.Persistent = true;
        EnsureInvisible();
        t = 1;
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    protected override void Update()
    {
        if (t >= 1)
            return;
        var seconds = Time.TimeScale < 1 ? Time.UnscaledDeltaTime : Time.DeltaTime;
        t += seconds / fadeSpeed;
        SetAlpha(From + (To - From) * Math.Clamp(t, 0, 1));
        if (t > SnapProgress)
            t = 1;
        if (t >= 1)
            SetAlpha(To);
    }

    private float From => modeFadeIn ? 0 : 1;

    private float To => modeFadeIn ? 1 : 0;

    private void Begin(bool fadeIn)
    {
        modeFadeIn = fadeIn;
        t = 0;
        SetAlpha(From);
    }

    private void SetAlpha(float alpha)
    {
        if (FadeImage is not null)
            FadeImage.Color = Color.Black.WithAlpha(alpha);
    }

    private static bool IsClear(Color color) =>
        color.R * color.R + color.G * color.G + color.B * color.B + color.A * color.A < ClearSquaredLength;
}
