using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Gameplay.Enemies.Simple;

/// <summary>
/// The simple entity's answer to its health: a bar above it that shows each hit, a flash, and at death its drops,
/// its effect and its cry before the whole object goes.
/// </summary>
[Asks(Sounds = [HitSound])]
public class SimpleEntityHealth : SimpleEntityComponentBase
{
    public const string HitSound = "SwordHit";

    /// <summary>Where the drops burst from, and how far above the feet the death effect plays.</summary>
    public static readonly Vector3 DropOffset = new(0, 8, 0);

    public static readonly Vector3 DeathVfxOffset = new(0, 16, 0);

    /// <summary>Units between the top of the collider and the bar.</summary>
    private const float HealthBarGap = 20;

    public bool UseHealthBar = true;

    public SpawnRandomObjects? RandomRewards;

    public SpawnRandomObjects? RandomDebris;

    /// <summary>A pooled effect played at death.</summary>
    public string DeathVfx = "Particles/Death_Enemy";

    /// <summary>A sound key of the entity's sound table played at death.</summary>
    public string DeathSfx = "Death";

    public HealthBase? Health;

    public HealthBar? healthBar;

    /// <summary>A hit was accepted: the sound, the bar and a flash.</summary>
    public virtual void OnDamageReceived()
    {
        GameManager.PlaySound(HitSound);
        if (healthBar.Exists() && Health is { } health)
            healthBar.SetHealthAndShow(health.health, health.maxHealth);
        Entity?.View?.FlashMe();
    }

    /// <summary>Drops its loot and debris, plays its effect and cry, and goes; nothing of it is pooled.</summary>
    public virtual void OnDead()
    {
        RandomRewards?.SpawnObjects(SceneObject, DropOffset, applyDifficulty: true);
        RandomDebris?.SpawnObjects(SceneObject, DropOffset, applyDifficulty: false);
        Utils.PlayVFX(DeathVfx, Transform.Position + DeathVfxOffset);
        Entity?.Sound?.PlaySound(DeathSfx, important: true);
        SceneObject.SetActive(false);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>The bar turns with the entity, so that a mirrored entity's bar still reads left to right.</summary>
    public void SetHealthBarScale()
    {
        if (healthBar.Exists())
            healthBar.Transform.LocalScale = Transform.LocalScale;
    }

    protected override void Awake()
    {
        base.Awake();
        Health = GetComponent<HealthBase>();
    }

    protected override void Start()
    {
        if (!UseHealthBar || UIGameHUD.Me is not { } hud)
            return;
        healthBar = hud.GetHealthBar(Transform);
        if (!healthBar.Exists())
            return;
        var halfHeight = GetComponent<Collider>() is { } collider ? collider.Bounds.Size.Y / 2 : 0;
        var p = Transform.Position;
        healthBar.SetPosition(new Vector3(p.X, p.Y + 2 * halfHeight + HealthBarGap, p.Z));
    }
}
