using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>Sits on a character's animation child and turns the clips' events into calls on the object above.</summary>
public sealed class AnimatorEvents : Component
{
    private AnimationPlayHelper? animationPlayHelper;

    /// <summary>The event at the end of an attack or hurt clip.</summary>
    public void EntityBackToNormalState() => animationPlayHelper?.GoToNormalState();

    protected override void Awake() => animationPlayHelper = GetComponentInParent<AnimationPlayHelper>();
}
