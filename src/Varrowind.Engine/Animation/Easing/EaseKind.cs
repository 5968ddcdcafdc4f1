namespace Varrowind.Engine.Animation.Easing;

/// <summary>The shape of an easing, whichever end it eases.</summary>
public enum EaseKind
{
    Linear,
    Sine,
    Cubic,
    Elastic,
}
