using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.StateMachines;

namespace Varrowind.Gameplay.Enemies.Survival;

/// <summary>The arena's hulk: it winds up as a swordsman does, then throws instead of striking.</summary>
[Asks(Animations = [AttackPrepareAnim, ThrowAnim, RunAnim, WalkAnim, WalkBackwardAnim, JumpAnim])]
public sealed class SurvivalRangedRogueBigKnight : SurvivalEnemySimpleEntityBase
{
    public const string ThrowAnim = "AttackThrow";

    public override StackFSMState Idle() => new(IdleEnter, IdleUpdate);

    /// <summary>The throw itself, which the wind-up leads to.</summary>
    public override StackFSMState AttackPlayer() => new(ThrowEnter, PopOnTimer);

    private void IdleUpdate() => UpdateIdle(AttackPrepare);

    private void ThrowEnter()
    {
        StandAndTime(0.6f, ThrowAnim);
        Combat?.SetRangedAttackCooldown();
    }
}
