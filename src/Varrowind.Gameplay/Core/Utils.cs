namespace Varrowind.Gameplay.Core;

/// <summary>Static helpers shared by the game's components.</summary>
public static partial class Utils
{
    /// <summary>How far a blocked coordinate is backed off against the motion, in units.</summary>
    private const float SafetyMargin = 0.01f;

    /// <summary>Backs a blocked coordinate off against the motion, so that the mover never ends touching.</summary>
    public static float OffsetCollidedPosForSafety(float speed, float position) =>
        speed >= 0 ? position - SafetyMargin : position + SafetyMargin;
}
