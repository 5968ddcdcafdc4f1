using System.Numerics;
using Varrowind.Engine.Randomness;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.StateMachines;

namespace Varrowind.Gameplay.Enemies.Survival;

/// <summary>
/// The arena's sorcerer: it flies straight at the hero's height and shoots. It never jumps between floors: a flyer
/// has no floor to leave, and a leap's arc, with no gravity to end it, would carry it away for good.
/// </summary>
[Asks(Animations = [AttackAnim])]
public sealed class SurvivalRangedFlyingWizard : SurvivalEnemySimpleEntityBase
{
    /// <summary>Below this length a way to the hero counts as none.</summary>
    private const float LeastLength = 0.00001f;

    public override StackFSMState Idle() => new(IdleEnter, IdleUpdate);

    public override StackFSMState AttackPlayer() => new(AttackPlayerEnter, PopOnTimer);

    public override StackFSMState ChasePlayer() => new(PlayIdle, ChasePlayerUpdate);

    public override StackFSMState WalkToPlayer() => new(WalkToPlayerEnter, WalkToPlayerUpdate);

    public override StackFSMState WalkBackFromEnemy(Vector3 dir) => new(PlayIdle, () => WalkBackFromEnemyUpdate(dir));

    private void IdleUpdate() => UpdateIdle(AttackPlayer, jumpsBetweenFloors: false);

    private void PlayIdle() => View?.PlayAnim(IdleAnim);

    private void AttackPlayerEnter()
    {
        StandAndTime(0.6f, AttackAnim);
        Combat?.SetRangedAttackCooldown();
        AggroTimer = DrawAggroTime();
        FaceHero();
        CombatManager.Me?.EnemyAttacked();
    }

    private void ChasePlayerUpdate()
    {
        if (ToHero() is not { } dir || Movement is not { } movement)
            return;
        movement.SetSpeed(Along(dir.X, dir.Y, dir.Z, ChaseSpeedFactor * randomSpeed));
        movement.SetFacingMovement();
        if (MathF.Abs(dir.X) < CHASE_STOP_RADIUS)
            Brain?.PopState();
    }

    private void WalkToPlayerEnter()
    {
        Brain?.SetTimer(Rng.Range(0.8f, 1.4f));
        PlayIdle();
        wasWalkingForward = !wasWalkingForward;
    }

    private void WalkToPlayerUpdate()
    {
        if (ToHero() is not { } dir || Movement is not { } movement)
            return;
        var across = wasWalkingForward ? dir.X : -dir.X;
        movement.SetSpeed(Along(across, dir.Y, dir.Z, randomSpeed));
        FaceHero();
        PopWalkOnTimerOrReach();
    }

    private void WalkBackFromEnemyUpdate(Vector3 dir)
    {
        if (Hero is null || !IsCrowded || closestEnemy is not { } crowd || Movement is not { } movement)
        {
            Brain?.PopState();
            return;
        }
        var length = dir.Length();
        movement.SetSpeed(length < LeastLength ? Vector2.Zero : -new Vector2(dir.X, dir.Y) / length * randomSpeed);
        movement.SetFacingTargetPosition(crowd.Position);
        Brain?.UpdateTimerAndPopState();
    }

    /// <summary>The velocity of that speed along (x, y), scaled by the whole way's length, depth and all.</summary>
    private static Vector2 Along(float x, float y, float z, float speed)
    {
        var length = new Vector3(x, y, z).Length();
        return length < LeastLength ? Vector2.Zero : new Vector2(x, y) / length * speed;
    }
}
