using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>
/// What every mover of a spawner-fired projectile shares: its lifetime, its contacts, the damage it deals, the
/// splash and its death; its own health's death is handed here too.
/// </summary>
public abstract class Projectile_ScriptReplacement_Base : Component, IScriptReplacement
{
    /// <summary>The damage of a hit when there is no projectile data beside the mover.</summary>
    private const int DamageWithoutData = 1;

    /// <summary>The damage factor between non-hero sides when there is no projectile data beside the mover.</summary>
    private const int NonPlayerDamageMultWithoutData = 3;

    /// <summary>Units above the projectile where its drops and debris burst out.</summary>
    private static readonly Vector3 DropOffset = new(0, 8, 0);

    /// <summary>Debris that bursts out where the projectile ends; never scaled by the difficulty.</summary>
    public SpawnRandomObjects? RandomDebris;

    /// <summary>Rewards that burst out where the projectile ends, as many as the difficulty gives.</summary>
    public SpawnRandomObjects? RandomRewards;

    /// <summary>At its death the projectile also hurts what stands around it.</summary>
    public bool ApplySplashDamage;

    /// <summary>Seconds alive since the last enable.</summary>
    public float timer;

    protected int solidLayerMask;
    protected int splashDamageLayerMask;
    protected Projectile? projectile;
    protected SpriteRenderer? spriteRenderer;
    private readonly Collider[] results = new Collider[ProjectileDamage.SplashBufferSize];

    /// <summary>Its own health was shot down.</summary>
    public void OnKilledEvent() => Die();

    public void OnDamageReceivedEvent() { }

    public void OnGoToNormalState() { }

    protected override void Awake()
    {
        solidLayerMask = Layers.GetMask("Solid");
        splashDamageLayerMask = Layers.GetMask("Default", "Enemy");
        projectile = GetComponent<Projectile>();
        spriteRenderer = GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected override void OnEnable() => timer = 0;

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer >= (projectile?.LifeTimeInSecs ?? float.PositiveInfinity))
        {
            timer = 0;
            Die();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.SceneObject;
        if (solidLayerMask.ContainsLayer(go.Layer) && go.GetComponent<HealthBase>() is null)
        {
            if (projectile is not { IgnoreWall: true })
                Die();
            return;
        }
        if (TryDamage(go))
            Die();
    }

    /// <summary>Deals the projectile's damage to the object; true when the hit was accepted.</summary>
    protected bool TryDamage(SceneObject? other)
    {
        if (!other.Exists())
            return false;
        var ownerHealth = projectile is null ? GetComponent<HealthBase>() : projectile.ownerHealth;
        var ownerGo = projectile?.owner.Exists() == true ? projectile.owner.SceneObject : ownerHealth?.SceneObject;
        var victim = other.GetComponent<HealthBase>();
        if (ProjectileDamage.AreHeroAndPet(ownerGo, ownerHealth, other, victim))
            return false;
        if (
            projectile is { IgnoreCollisionWithSameId: true }
            && other.GetComponent<Projectile>() is { } otherShot
            && otherShot.ProjectileId == projectile.ProjectileId
        )
            return false;
        if (victim is null || other == SceneObject || victim == ownerHealth)
            return false;

        var ownerIsHero = ProjectileDamage.IsHero(ownerHealth);
        var amount = ProjectileDamage.AmountFor(
            victim,
            ownerHealth,
            projectile?.DamageOnHit ?? DamageWithoutData,
            projectile?.NonPlayerDamageMult ?? NonPlayerDamageMultWithoutData
        );
        if (!victim.CanTakeDamageFrom(null, ownerIsHero))
            return false;
        var critical = !ProjectileDamage.IsHero(victim) && projectile is { IsCriticalDamage: true };
        if (!victim.TakeDamage(amount, critical))
            return false;
        if (ownerIsHero && ownerGo.Exists())
            victim.Knockback(ownerGo.Transform.Position);
        return true;
    }

    /// <summary>The end of a flight: the splash, the effect and sound when seen, and back to the pool.</summary>
    protected void Die()
    {
        if (!SceneObject.ActiveSelf)
            return;
        // Off first, so that a victim's own death handling cannot end this flight a second time.
        SceneObject.SetActive(false);
        var position = Transform.Position;
        if (ApplySplashDamage)
        {
            var count = ProjectileDamage.FindSplashVictims(position, results, splashDamageLayerMask, SceneObject);
            for (var i = 0; i < count; i++)
                TryDamage(results[i].SceneObject);
            Array.Clear(results);
        }
        RandomRewards?.SpawnObjects(SceneObject, DropOffset, applyDifficulty: true);
        RandomDebris?.SpawnObjects(SceneObject, DropOffset, applyDifficulty: false);
        if (spriteRenderer is { IsVisible: true } && projectile is not null)
        {
            Utils.PlayVFX(projectile.DeathVFX, position);
            GameManager.PlaySound(projectile.WallHitSFX);
        }
        Utils.ReturnToPoolOrDestroyGO(SceneObject, shouldReturnToPool: true, destroyDelay: 0, shouldSetInactive: true);
    }
}
