using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Content.Abilities;

/// <summary>
/// Drives a summoned ally that holds its place: it bobs in the air, turns to the enemy its sight reports and fires
/// its spawner at it whenever its attack timer allows. Like the hero's pet, its shots deal its own ranged damage,
/// untripled.
/// </summary>
internal sealed class SummonedSentry : Component
{
    private readonly Action<Projectile> arm;

    /// <summary>Units and swings per second of the hovering.</summary>
    private const float BobHeight = 2;

    private const float BobRate = 1.5f;

    private Entity? entity;
    private Transform? holder;
    private float bobTime;

    public SummonedSentry() =>
        arm = shot =>
        {
            shot.DamageOnHit = entity?.RangedAttackDamage ?? 0;
            shot.NonPlayerDamageMult = 1;
        };

    protected override void Awake()
    {
        entity = GetComponent<Entity>();
        holder = entity?.SpriteHolder;
    }

    protected override void Update()
    {
        if (entity is null)
            return;
        bobTime += Time.DeltaTime;
        if (holder is not null)
            holder.LocalPosition = new Vector3(0, BobHeight * MathF.Sin(bobTime * BobRate * MathF.Tau), 0);
        if (entity.AttackTimer > 0)
            entity.AttackTimer -= Time.DeltaTime;
        if (!entity.IsReadyToAttack() || !entity.Target.Exists())
            return;
        entity.Facing = entity.Target.Transform.Position.X >= Transform.Position.X ? 1 : -1;
        entity.SetLocalScale(new Vector3(entity.Facing, 1, 1));
        entity.AttackTimer = entity.RangedAttackCooldownTime;
        entity.projectileSpawner?.InstantiateProjectileWithCallback(arm);
    }
}
