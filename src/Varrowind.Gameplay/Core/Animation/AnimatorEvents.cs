using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>Sits on a character's animation child and turns the clips' events into calls on the object above.</summary>
public sealed class AnimatorEvents : Component
{
    private Entity? entity;
    private AnimationPlayHelper? animationPlayHelper;

    /// <summary>A clip's sound cue; an empty key stays silent.</summary>
    public void PlaySound(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            GameManager.PlaySound(key);
    }

    /// <summary>The event at the end of an attack or hurt clip: the character goes back when there is one.</summary>
    public void EntityBackToNormalState()
    {
        if (entity is not null)
            entity.GoToNormalState();
        else
            animationPlayHelper?.GoToNormalState();
    }

    public void PerformEnemyMeleeAttack() => entity?.PerformEnemyMeleeAttack();

    protected override void Awake()
    {
        entity = GetComponentInParent<Entity>();
        animationPlayHelper = GetComponentInParent<AnimationPlayHelper>();
    }
}
