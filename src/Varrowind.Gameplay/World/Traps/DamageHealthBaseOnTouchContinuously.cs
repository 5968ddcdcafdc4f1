using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.World.Traps;

/// <summary>
/// A hazard that hurts the hero on every frame he touches it, as often as his invincibility lets it, and kills an
/// enemy outright.
/// </summary>
public sealed class DamageHealthBaseOnTouchContinuously : Component
{
    public int DamageToPlayer = 1;

    // Only the hero and the enemies need to meet it.
    protected override void Awake() => SceneObject.Layer = GameLayers.OnlyDefaultAndEnemy;

    protected override void OnTriggerEnter(Collider other) => Hurt(other);

    protected override void OnTriggerStay(Collider other) => Hurt(other);

    private void Hurt(Collider other)
    {
        var isPlayer = Utils.IsPlayer(other);
        if ((isPlayer || Utils.IsEnemy(other)) && other.GetComponent<HealthBase>() is { } health)
            health.TakeDamage(isPlayer ? DamageToPlayer : health.maxHealth);
    }
}
