namespace Varrowind.Engine.Animation.Easing;

/// <summary>Which end of the way an easing is gentle at: the start, the end or both.</summary>
public enum EaseMode
{
    In,
    Out,
    InOut,
}
