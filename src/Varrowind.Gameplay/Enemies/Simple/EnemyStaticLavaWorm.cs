using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Enemies.Simple;

/// <summary>
/// A worm that lurks in lava and spits at the hero: it turns toward its target five times a second and, once per
/// cooldown, rises to spit if it sees him. The shot itself comes from its attack clip's event.
/// </summary>
[Asks(Animations = [AttackAnim])]
public sealed class EnemyStaticLavaWorm : SimpleEntity
{
    public const string AttackAnim = "Attack";

    /// <summary>Game seconds between two turns toward the target.</summary>
    public const float TurnInterval = 0.2f;

    /// <summary>The game time of the next turn.</summary>
    public float updateTime;

    /// <summary>The game time of the next look for a shot.</summary>
    public float attackTime;

    protected override void Start() => View?.PlayAnim(SimpleEntityView.IdleAnim);

    /// <summary>It looks for a shot once per cooldown, not every frame, so a hero who comes into sight waits for it.</summary>
    protected override void Update()
    {
        base.Update();
        var now = Time.Now;
        if (now > updateTime)
        {
            updateTime = now + TurnInterval;
            if (Combat?.Target is { } target)
                Movement?.SetFacingTargetPosition(target);
        }
        if (now <= attackTime || Combat is not { } combat)
            return;
        if (combat.IsTargetInVisionRange)
            View?.PlayAnim(AttackAnim);
        attackTime = now + combat.RangedAttackCooldownTime;
    }
}
