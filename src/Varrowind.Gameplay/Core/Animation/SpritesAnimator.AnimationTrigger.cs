namespace Varrowind.Gameplay.Core.Animation;

public sealed partial class SpritesAnimator
{
    /// <summary>A name given to one frame of an animation.</summary>
    public readonly record struct AnimationTrigger(int frame, string name);
}
