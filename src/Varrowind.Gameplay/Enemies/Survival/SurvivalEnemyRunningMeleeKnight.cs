using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.StateMachines;

namespace Varrowind.Gameplay.Enemies.Survival;

/// <summary>
/// The arena's swordsman: it closes in, winds up and strikes, and when its template lets it, charges a hero whom no
/// other enemy blocks once its temper runs out, or leaps over a crowding enemy to the hero's far side.
/// </summary>
[Asks(Animations = [AttackPrepareAnim, AttackAnim, RunAnim, WalkAnim, WalkBackwardAnim, JumpAnim])]
public sealed class SurvivalEnemyRunningMeleeKnight : SurvivalEnemySimpleEntityBase
{
    /// <summary>Charges the hero when its temper runs out and nobody stands in the way.</summary>
    public bool CanAggroRun;

    /// <summary>Leaps over an enemy crowding in front to the far side of the hero.</summary>
    public bool CanJumpToOppositeSide;

    public override StackFSMState Idle() => new(IdleEnter, IdleUpdate);

    private void IdleUpdate() => UpdateIdle(AttackPrepare, ChargeOrLeap);

    private void ChargeOrLeap()
    {
        if (CanAggroRun && AggroTimer < 0 && !IsCrowded)
            Brain?.PushState(RunToPlayer());
        else if (CanJumpToOppositeSide && IsCrowded)
            Brain?.PushState(JumpToOppositeSide());
    }
}
