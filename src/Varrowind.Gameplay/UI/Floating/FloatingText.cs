using System.Collections;
using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.UI.Floating;

/// <summary>
/// A pooled text in the world that plays its "Show" animation, stays for that animation's length, plays "Hide" and
/// hands itself back to the pool, all on real time so that it also runs out while the game is paused.
/// </summary>
public abstract class FloatingText : Component
{
    /// <summary>Real seconds between "Hide" and the text's return: room for the hide animation to finish.</summary>
    public const float HideSeconds = 2;

    /// <summary>Real seconds that a text stays before hiding, until its animation tells otherwise.</summary>
    public const float DefaultAnimLength = 1;

    private Routine? returnRoutine;
    private WholeUnitSnap? snap;

    /// <summary>Whether the stay has been taken from the animation yet.</summary>
    private bool animLengthSet;

    /// <summary>Found among the object's children when unset; its "Show" carries the float-up.</summary>
    public StateAnimator? animator { get; set; }

    /// <summary>Found among the object's children when unset.</summary>
    public WorldTextRenderer? text { get; set; }

    /// <summary>How long the text stays before it starts hiding, in real seconds.</summary>
    public float animLength { get; private set; } = DefaultAnimLength;

    protected override void OnEnable() => FindWidgets();

    /// <summary>Looks up what is unset; a text set before it was first switched on finds its widgets here.</summary>
    protected void FindWidgets()
    {
        text ??= GetComponentInChildren<WorldTextRenderer>(includeInactive: true);
        animator ??= GetComponentInChildren<StateAnimator>(includeInactive: true);
        snap ??= GetComponentInChildren<WholeUnitSnap>(includeInactive: true);
        if (!animLengthSet && animator is not null)
        {
            animLength = animator.Duration;
            animLengthSet = true;
        }
    }

    /// <summary>Shows the text from the start of its animation and restarts its time.</summary>
    public void ShowText()
    {
        SceneObject.SetActive(true);
        animator?.Play(StateAnimator.ShowState);
        // A copy made this frame has had no after-frame pass yet to put it on whole units.
        snap?.Snap();
        StopRoutine(returnRoutine);
        returnRoutine = StartRoutine(ReturnAfter(animLength));
    }

    private IEnumerator ReturnAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        animator?.Play(StateAnimator.HideState);
        yield return Wait.RealSeconds(HideSeconds);
        SceneObject.SetActive(false);
        // Without a pool the text is only switched off.
        if (ObjectPoolManager.Me is { } pool && GetComponent<PrefabInfo>() is { } info)
            pool.ReturnGameObject(info.PrefabName, SceneObject);
    }
}
