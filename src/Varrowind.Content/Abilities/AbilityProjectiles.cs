using Varrowind.Content.Effects;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Content.Abilities;

/// <summary>What the abilities throw: the pooled projectiles, each a trigger the size of its drawing.</summary>
internal static class AbilityProjectiles
{
    /// <summary>Projectiles draw over the actors, under the effects.</summary>
    private const int SortingLayer = 2;

    private const int SortingOrder = 5;

    /// <summary>Seconds that a thrown Glimmet or bolt flies before it fades.</summary>
    private const float ThrowLifetime = 1.2f;

    public static SceneObject Glimmet() =>
        Simple("Glimmet", "glimmet", 6, 8, new SimpleProjectile { VfxId = ImpactVfx, SfxId = "Glimmet" });

    public static SceneObject EmberBolt() =>
        Simple("EmberBolt", "ember_bolt", 8, 4, new SimpleProjectile { VfxId = ImpactVfx, SfxId = "FireballHit" });

    /// <summary>The teleport's marker: it flies a long way, so that the hero can choose when to follow it.</summary>
    public static SceneObject TeleportMark() =>
        Simple(
            "TeleportMark",
            "teleport_mark",
            6,
            6,
            new SimpleProjectile
            {
                LifetimeInSecs = 2,
                VfxId = EffectAddresses.SmokeCrate,
                SfxId = "ProjectileHit",
            }
        );

    public static SceneObject PoisonPuff() =>
        Simple(
            "PoisonPuff",
            "poison_puff",
            8,
            7,
            new SimpleProjectile { LifetimeInSecs = 2, VfxId = EffectAddresses.SmokeCrate }
        );

    /// <summary>A stone that physics throws: it falls, bounces once or twice and splashes where it ends.</summary>
    public static SceneObject Stone() =>
        Simple(
                "Stone",
                "stone_lob",
                6,
                6,
                new SimpleProjectile
                {
                    MovementType = SimpleProjectile.MovementTypes.Dynamic,
                    LifetimeInSecs = 3,
                    VfxId = EffectAddresses.SmokeCrate,
                    SfxId = "ProjectileHit",
                }
            )
            .With(new RigidBody { Bounciness = 0.3f, Friction = 0.6f });

    /// <summary>Units per second of the shots that leave along their own speed rather than a barrel's.</summary>
    private const float WaveSpeed = 220;

    public static SceneObject ArcSpike() =>
        Fired("ArcSpike", "arc_spike", 10, 4, new Projectile { LifeTimeInSecs = ThrowLifetime });

    /// <summary>The blade's crescent: it passes walls and fades after a short reach.</summary>
    public static SceneObject EnergyWave() =>
        Fired(
            "EnergyWave",
            "energy_wave",
            6,
            16,
            new Projectile
            {
                Speed = new System.Numerics.Vector2(WaveSpeed, 0),
                LifeTimeInSecs = 0.45f,
                IgnoreWall = true,
                DeathVFX = "",
            }
        );

    public static SceneObject Fireball() =>
        Fired(
            "Fireball",
            "fireball",
            9,
            7,
            new Projectile { LifeTimeInSecs = ThrowLifetime, WallHitSFX = "FireballHit" }
        );

    /// <summary>The effect where a throw ends.</summary>
    private const string ImpactVfx = EffectAddresses.SwordHitFlash;

    private static SceneObject Simple(
        string name,
        string sprite,
        float width,
        float height,
        SimpleProjectile projectile
    ) =>
        new SceneObject(name, GameLayers.Default).With(
            new BoxCollider(width, height) { IsTrigger = true },
            new SpriteRenderer(sprite) { SortingLayer = SortingLayer, SortingOrder = SortingOrder },
            projectile
        );

    /// <summary>A spawner's shot: its data and a straight flight.</summary>
    internal static SceneObject Fired(string name, string sprite, float width, float height, Projectile projectile) =>
        new SceneObject(name, GameLayers.Default).With(
            new BoxCollider(width, height) { IsTrigger = true },
            new SpriteRenderer(sprite) { SortingLayer = SortingLayer, SortingOrder = SortingOrder },
            projectile,
            new Projectile_ScriptReplacement_Linear()
        );
}
