using System.Collections;
using System.Numerics;
using Varrowind.Engine.Animation.Easing;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>An elastic pop-in on real time: from 1.4 times the size, overshooting and settling at the size.</summary>
public sealed class UITransformScaleAnimateCoroutine : Component
{
    public const float PopScale = 1.4f;

    /// <summary>Real seconds of the pop.</summary>
    public const float PopSeconds = 0.8f;

    private Routine? routine;

    public bool AnimateOnEnable { get; set; } = true;

    public void AnimateScale()
    {
        routine?.Stop();
        routine = StartRoutine(Pop());
    }

    protected override void OnEnable()
    {
        if (AnimateOnEnable)
            AnimateScale();
    }

    private IEnumerator Pop()
    {
        // The depth scale is left as it is: the widgets are flat, and a zero depth would flatten their transforms.
        var depth = Transform.LocalScale.Z;
        Transform.LocalScale = new Vector3(PopScale, PopScale, depth);
        var elapsed = 0f;
        while (elapsed < PopSeconds)
        {
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
            var v = PopScale + (1 - PopScale) * Ease.Out(EaseKind.Elastic, elapsed / PopSeconds);
            Transform.LocalScale = new Vector3(v, v, depth);
        }
    }
}
