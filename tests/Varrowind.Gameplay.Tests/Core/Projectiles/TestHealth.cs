/*
 * Stands in for a character's health in the projectile tests by keeping each accepted hit,
 * knockback and death for later assertions. It holds no hit points, so damage alone never leads to
 * a death here.
 */
using System.Numerics;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Tests.Core.Projectiles;

/// <summary>A health that records what reaches it and, like the real pipeline, takes one hit a frame.</summary>
internal sealed class TestHealth : HealthBase
{
    /// <summary>
    /// While false, hits are refused and leave no record.
    /// </summary>
    public bool AcceptsHits = true;

    public List<(int Amount, bool Critical)> Taken { get; } = [];

    public List<Vector3> KnockedBackFrom { get; } = [];

    public int Deaths { get; private set; }

    /// <summary>
    /// Starts below any frame number, so a hit in frame 0 is not taken for a repeat.
    /// </summary>
    private long lastHitFrame = -1;

    public override bool CanTakeDamageFrom(Entity? attacker, bool isAttackerPlayer) => true;

    public override bool TakeDamage(int amount, bool isCriticalHit)
    {
        // False tells the caller that the hit did not land; a second hit in the same frame is
        // dropped whatever its amount.
        if (!AcceptsHits || lastHitFrame == Time.FrameCount)
            return false;
        lastHitFrame = Time.FrameCount;
        Taken.Add((amount, isCriticalHit));
        return true;
    }

    public override void Knockback(Vector3 attackerPosition) => KnockedBackFrom.Add(attackerPosition);

    public override void ResetHealth() { }

    public override void Die() => Deaths++;
}
