using System.Collections;
using System.Numerics;
using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.UI.Floating;

/// <summary>A bar over a character that shows itself for a few seconds after each hit.</summary>
public sealed class HealthBar : Component
{
    /// <summary>Real seconds that a hit keeps the bar up before it starts hiding.</summary>
    public const float ShowSeconds = 4;

    /// <summary>Real seconds between "Hide" and the bar's switching off.</summary>
    public const float HideSeconds = 2;

    public const string FillImageName = "FillImage";

    private Routine? hideRoutine;

    /// <summary>Hide the bar when it is initialised: the "Show" animation brings it back.</summary>
    public bool HideAtStart { get; set; } = true;

    /// <summary>The bar's own animator, found on it or below it when unset.</summary>
    public StateAnimator? animator { get; set; }

    /// <summary>The descendant "FillImage"; its fill amount is the health fraction.</summary>
    public Image? fillImage { get; set; }

    public void Initialize()
    {
        fillImage ??= Utils.FindGameObject(SceneObject, FillImageName)?.GetComponent<Image>();
        animator ??= GetComponentInChildren<StateAnimator>(includeInactive: true);
        if (fillImage is not null)
            fillImage.FillAmount = 1;
        if (!HideAtStart)
            return;
        SceneObject.SetActive(false);
        if (GetComponentInChildren<CanvasGroup>(includeInactive: true) is { } group)
            group.Alpha = 0;
    }

    /// <summary>The fill follows the health; a hit that leaves some shows the bar for a while.</summary>
    public void SetHealthAndShow(float health, float maxHealth)
    {
        if (maxHealth == 0)
            return;
        SceneObject.SetActive(true);
        if (fillImage is not null)
            fillImage.FillAmount = Math.Clamp(health / maxHealth, 0, 1);
        // A killing blow only empties the bar; the hide under way, if any, runs on.
        if (health <= 0)
            return;
        animator?.Play(StateAnimator.ShowState);
        StopRoutine(hideRoutine);
        hideRoutine = StartRoutine(HideAfter(ShowSeconds));
    }

    /// <summary>The fill alone; the bar is neither shown nor hidden.</summary>
    public void UpdateHealth(float health, float maxHealth)
    {
        if (maxHealth != 0 && fillImage is not null)
            fillImage.FillAmount = Math.Clamp(health / maxHealth, 0, 1);
    }

    public void SetPosition(Vector3 position) => Transform.Position = position;

    protected override void Awake() => Initialize();

    private IEnumerator HideAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        animator?.Play(StateAnimator.HideState);
        yield return Wait.RealSeconds(HideSeconds);
        SceneObject.SetActive(false);
    }
}
