using System.Numerics;
using Varrowind.Engine.Animation.Curves;
using Varrowind.Engine.Animation.Easing;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// A pop: the element jumps to a larger scale and eases back to its own size, on game time, so that it holds
/// still while the game is paused.
/// </summary>
public sealed class UIElementAnimator : Component
{
    private RectTransform? rectTransform;
    private Vector3 startScale;
    private Vector3 targetScale;

    /// <summary>Game seconds since the start of the running pop; 0 while idle.</summary>
    private float scaleAnimateStartTime;

    /// <summary>Game seconds from the pop scale back to the element's size.</summary>
    public float ScaleAnimateTime { get; set; } = 0.3f;

    public EaseKind EasingType { get; set; } = EaseKind.Cubic;

    public bool UseAnimationCurve { get; set; }

    public Curve? AnimationCurve { get; set; }

    public bool AnimateOnEnable { get; set; }

    /// <summary>The scale the element pops to.</summary>
    public Vector3 Scale { get; set; } = new(1.2f, 1.2f, 1);

    public bool IsAnimating => scaleAnimateStartTime > 0;

    public void StartScaleAnimation(Vector3 scale)
    {
        if (rectTransform is null)
            return;
        Transform.LocalScale = scale;
        targetScale = scale;
        scaleAnimateStartTime = Time.Now;
    }

    protected override void OnEnable()
    {
        rectTransform ??= GetComponent<RectTransform>();
        startScale = Transform.LocalScale;
        scaleAnimateStartTime = 0;
        if (AnimateOnEnable)
            StartScaleAnimation(Scale);
    }

    protected override void Update()
    {
        if (scaleAnimateStartTime <= 0)
            return;
        var p = (Time.Now - scaleAnimateStartTime) / ScaleAnimateTime;
        var k =
            UseAnimationCurve && AnimationCurve is not null
                ? AnimationCurve.Evaluate(p)
                : Ease.InOut(EasingType, Math.Clamp(p, 0, 1));
        Transform.LocalScale = targetScale + (Vector3.One - targetScale) * k;
        if (p >= 1)
            scaleAnimateStartTime = 0;
    }

    protected override void OnDisable()
    {
        if (startScale != Vector3.Zero)
            Transform.LocalScale = startScale;
    }
}
