using System.Numerics;
using Varrowind.Engine.Animation.Easing;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Engine.Animation.Panels;

/// <summary>
/// Moves its object between a hidden and a shown pose over a time, by an easing, in the animation pass.
/// On real time when asked, so that a pause panel still opens while the game is stopped.
/// </summary>
public abstract class PanelAnimator : Component
{
    private Vector3 restPosition;
    private Vector3 restScale = Vector3.One;
    private bool woken;

    public PanelPose Hidden { get; set; } = new(Vector2.Zero, new Vector2(0.8f, 0.8f), 0);

    public PanelPose Shown { get; set; } = PanelPose.AtRest;

    /// <summary>Seconds from one pose to the other.</summary>
    public float Duration { get; set; } = 0.25f;

    public EaseKind Easing { get; set; } = EaseKind.Cubic;

    public bool UseRealTime { get; set; }

    /// <summary>From 0, hidden, to 1, shown, before easing.</summary>
    public float Progress { get; protected set; }

    /// <summary>The progress it moves toward.</summary>
    public float Target { get; protected set; }

    public bool IsMoving => Progress != Target;

    /// <summary>The opacity of the pose it stands in, also handed to an <see cref="IFadeable"/> on the object.</summary>
    public float Alpha { get; private set; }

    protected internal override void Awake()
    {
        restPosition = Transform.LocalPosition;
        restScale = Transform.LocalScale;
        woken = true;
        Apply();
    }

    protected internal override void Animate()
    {
        if (!IsMoving)
            return;
        var seconds = UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var step = Duration > 0 ? seconds / Duration : 1;
        Progress = Progress < Target ? MathF.Min(Target, Progress + step) : MathF.Max(Target, Progress - step);
        Apply();
    }

    /// <summary>The pose that progress 0 stands for at the moment.</summary>
    protected virtual PanelPose HiddenNow => Hidden;

    /// <summary>Places the object at the current progress, once it has woken and knows its rest.</summary>
    protected void Apply()
    {
        if (!woken)
            return;
        var pose = PanelPose.Lerp(HiddenNow, Shown, Ease.InOut(Easing, Progress));
        Transform.LocalPosition = restPosition + new Vector3(pose.Offset, 0);
        Transform.LocalScale = restScale * new Vector3(pose.Scale, 1);
        Alpha = pose.Alpha;
        if (GetComponent<IFadeable>() is { } fadeable)
            fadeable.Alpha = pose.Alpha;
    }
}
