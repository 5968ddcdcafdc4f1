using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Core.Pets;

public sealed partial class PetFollowPlayer
{
    /// <summary>Game seconds between two contact hits, drawn afresh at each.</summary>
    private const float ShortestContactInterval = 0.18f;

    private const float LongestContactInterval = 0.22f;

    private const string HurtSound = "SwordHit";
    private const string ShotSound = "CastSpell";
    private const string DeathVfx = "Particles/Death_Enemy";
    private static readonly System.Numerics.Vector3 DeathVfxOffset = new(0, 8, 0);

    /// <summary>
    /// Bites what it touches, at most once per short interval; the interval restarts at every contact that passes
    /// the time test, whatever was touched.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (Time.Now < nextCollisionDetectionTime)
            return;
        nextCollisionDetectionTime = Time.Now + Rng.Range(ShortestContactInterval, LongestContactInterval);
        if (other.SceneObject.Layer == GameLayers.Enemy && other.SceneObject.GetComponent<HealthBase>() is { } health)
            health.TakeDamage(DamageAmount);
    }
}
