using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Abilities;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Sensors;

namespace Varrowind.Content.Abilities;

/// <summary>
/// The ability objects that items attach to the hero at the item's offset: the thrown ones fire from the hero's own
/// gun, the others from a barrel of their own, which points the way the shot leaves for a hero facing right.
/// </summary>
internal static class AbilityObjects
{
    /// <summary>Units ahead of the ability's origin where its own barrels sit.</summary>
    private const float BarrelReach = 6;

    /// <summary>Units ahead of the arc throw's origin where its aim arrow starts.</summary>
    private const float ArrowReach = 10;

    /// <summary>Degrees of the fan's slanted shots, and of its shot downward.</summary>
    private const float FanSlant = 45;

    private const float Downward = -90;

    /// <summary>Units that the poison sword's sensor sees; the blade's own reach is much shorter.</summary>
    private const float PoisonSightRadius = 120;

    public static SceneObject GlimmetThrow() =>
        new SceneObject("GlimmetThrow").With(
            new BasicAbilityProjectile { ProjectilePrefabName = AbilityAddresses.GlimmetShot }
        );

    /// <summary>A hot bolt that turns with its flight and bursts on what it meets.</summary>
    public static SceneObject EmberBolt() =>
        new SceneObject("EmberBolt").With(
            new BasicAbilityProjectile
            {
                ProjectilePrefabName = AbilityAddresses.EmberBoltShot,
                ApplySplashDamage = true,
                RotateWithDirection = true,
            }
        );

    public static SceneObject StoneLob() =>
        new SceneObject("StoneLob").With(
            new BasicAbilityDynamicProjectile { ProjectilePrefabName = AbilityAddresses.StoneShot }
        );

    public static SceneObject ArcSpike()
    {
        var barrel = Barrel(0);
        var arrow = new SceneObject("Arrow")
            .At(ArrowReach, 0)
            .With(new SpriteRenderer("arc_arrow") { SortingLayer = 2, SortingOrder = 6 });
        return new SceneObject("ArcSpike")
            .WithChildren(arrow, barrel)
            .With(Spawner(barrel, Spike, useBarrel: true), out var spawner)
            .With(new ArcSpikeThrow { projectileSpawner = spawner });
    }

    public static SceneObject EnergyWave()
    {
        var barrel = Barrel(0);
        return new SceneObject("EnergyWave")
            .WithChildren(barrel)
            .With(Spawner(barrel, Wave, useBarrel: false), out var spawner)
            .With(new EnergyWaveWeaponAbility { projectileSpawner = spawner });
    }

    public static SceneObject Heal() => new SceneObject("Heal").With(new HealAbility());

    public static SceneObject FireballFan()
    {
        var ahead = Barrel(0);
        var up = Barrel(FanSlant);
        var down = Barrel(-FanSlant);
        var below = Barrel(Downward);
        return new SceneObject("FireballFan")
            .WithChildren(ahead, up, down, below)
            .With(Fan(ahead), out var aheadSpawner)
            .With(Fan(up), out var upSpawner)
            .With(Fan(down), out var downSpawner)
            .With(Fan(below), out var belowSpawner)
            .With(
                new MultiAngleFireballThrow
                {
                    projectileSpawnerAngle0 = aheadSpawner,
                    projectileSpawnerAngle45Up = upSpawner,
                    projectileSpawnerAngle45Down = downSpawner,
                    projectileSpawnerDown = belowSpawner,
                }
            );
    }

    public static SceneObject PoisonSword()
    {
        var launch = new SceneObject("LaunchPos").At(BarrelReach, 0);
        var sight = new SceneObject("VisionRange").With(EnemySight(PoisonSightRadius), out var vision);
        return new SceneObject("PoisonSword")
            .WithChildren(launch, sight)
            .With(
                new PoisonSwordWeaponAbility
                {
                    ProjectilePrefab = new Template(AbilityAddresses.PoisonShot, AbilityProjectiles.PoisonPuff),
                    ProjectileLaunchPos = launch,
                    BuffObject = new BuffObject
                    {
                        BuffType = BuffType.Poison,
                        Duration = 3,
                        DamagePerSecond = 1,
                    },
                    visionRange = vision,
                },
                out var sword
            )
            .Wire(() => vision.OnVisionRangeTriggered += sword.OnVisionRangeTriggered);
    }

    public static SceneObject SummonWisp() =>
        new SceneObject("SummonWisp").With(
            new SpawnGameObjectAbility { GameObjectToSpawn = new Template(AbilityAddresses.Wisp, Allies.Wisp) }
        );

    public static SceneObject Teleport() =>
        new SceneObject("Teleport").With(
            new TeleportAbility
            {
                ProjectilePrefab = new Template(AbilityAddresses.TeleportShot, AbilityProjectiles.TeleportMark),
            }
        );

    /// <summary>A barrel a little ahead of the origin, turned to the shot's angle.</summary>
    private static SceneObject Barrel(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var barrel = new SceneObject("GunBarrel").At(
            BarrelReach * MathF.Cos(radians),
            BarrelReach * MathF.Sin(radians)
        );
        barrel.Transform.LocalRotation = degrees;
        return barrel;
    }

    /// <summary>Units per second of the shots that leave along a barrel.</summary>
    private const float SpikeSpeed = 260;

    private const float FireballSpeed = 200;

    private static readonly Template Spike = new(AbilityAddresses.SpikeShot, AbilityProjectiles.ArcSpike);
    private static readonly Template Wave = new(AbilityAddresses.WaveShot, AbilityProjectiles.EnergyWave);
    private static readonly Template Fireball = new(AbilityAddresses.FireballShot, AbilityProjectiles.Fireball);

    /// <summary>
    /// A spawner at the barrel. Along the barrel, the shot takes the barrel's turn, which the arc throw keeps
    /// unmirrored; otherwise it flies along its own speed, mirrored with the hero.
    /// </summary>
    private static ProjectileSpawner Spawner(SceneObject barrel, Template shot, bool useBarrel) =>
        new()
        {
            gunBarrel = barrel.Transform,
            projectile = shot,
            InitialSpeed = SpikeSpeed,
            UseGunBarrelDirection = useBarrel,
        };

    /// <summary>One of the fan's spawners: its barrel's slant, turned around when the hero faces left.</summary>
    private static ProjectileSpawner Fan(SceneObject barrel) =>
        new()
        {
            gunBarrel = barrel.Transform,
            projectile = Fireball,
            InitialSpeed = FireballSpeed,
            UseMirroredGunBarrelDirection = true,
        };

    /// <summary>A sensor that finds the nearest enemy rather than the hero.</summary>
    internal static VisionRange EnemySight(float radius) =>
        new()
        {
            radius = radius,
            CheckEnemies = true,
            LayerName = "Enemy",
            SortByDistance = true,
        };
}
