/*
 * Holds two routines that ToggleInteractable starts through Restart: the bubble when the needed
 * item is not held, the arrow when the state changes and a target exists. Restart stops the
 * earlier run first, perhaps halfway through a fade, so each routine sets its alpha to 0 before
 * showing its object. Both leave the timing of the alpha to Fade and wait for it to end. OnDisable
 * hides both objects too.
 */
using System.Collections;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.World.Devices;

// The bubble that asks for the missing item, and the arrow that points from the switch to what it worked.
public sealed partial class Interactable
{
    private const float BubbleFadeSeconds = 0.5f;
    private const float BubbleHoldSeconds = 3;
    private const float ArrowFadeInSeconds = 0.5f;
    private const float ArrowHoldSeconds = 3;
    private const float ArrowFadeOutSeconds = 1;

    /// <summary>A target nearer than this, in units, needs no arrow: two tiles.</summary>
    private static float ArrowMinDistance => 2 * C.TILE_SIZE.X;

    private IEnumerator ShowItemBubble()
    {
        if (itemUI?.GetComponent<CanvasGroup>() is not { } group)
            yield break;
        group.Alpha = 0;
        itemUI.SetActive(true);
        yield return Fade(BubbleFadeSeconds, alpha => group.Alpha = alpha, rising: true);
        yield return Wait.Seconds(BubbleHoldSeconds);
        yield return Fade(BubbleFadeSeconds, alpha => group.Alpha = alpha, rising: false);
        itemUI.SetActive(false);
    }

    private IEnumerator ShowTargetArrow()
    {
        // Awake leaves the arrow's object inactive, so the search must include inactive children.
        var arrow = targetArrowGo?.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (targetArrowGo is null || arrow is null || !Target.Exists())
            yield break;
        var from = Transform.Position;
        var to = Target.Transform.Position - from;
        if (to.Length() < ArrowMinDistance)
            yield break;
        // Atan2 gives radians, turned here into degrees: a target equally far right and up gives
        // 45, one straight to the left 180.
        targetArrowGo.Transform.Rotation = MathF.Atan2(to.Y, to.X) * (180 / MathF.PI);
        targetArrowGo.Transform.LocalScale = Transform.LocalScale;
        void SetAlpha(float alpha) => arrow.Tint = arrow.Tint with { A = alpha };
        SetAlpha(0);
        targetArrowGo.SetActive(true);
        yield return Fade(ArrowFadeInSeconds, SetAlpha, rising: true);
        yield return Wait.Seconds(ArrowHoldSeconds);
        yield return Fade(ArrowFadeOutSeconds, SetAlpha, rising: false);
        targetArrowGo.SetActive(false);
    }

    /// <summary>An alpha moved linearly from 0 to 1, or back, over that many game seconds.</summary>
    private static IEnumerator Fade(float seconds, Action<float> setAlpha, bool rising)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            var share = Math.Clamp(elapsed / seconds, 0, 1);
            setAlpha(rising ? share : 1 - share);
            yield return null;
        }
        // The loop can end short of the full share: over 0.5 s in steps of 0.2 s the last one is
        // 0.8. This sets the exact end value, and alone does the work when seconds is 0.
        setAlpha(rising ? 1 : 0);
    }
}
