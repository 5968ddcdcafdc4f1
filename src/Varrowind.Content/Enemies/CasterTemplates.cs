using System.Numerics;
using Varrowind.Content.Abilities;
using Varrowind.Content.Pieces.Loot;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Casters;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.Enemies.StateControlled;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The mages: a body box with its character, health and controller, the rig under a sprite holder that throws the
/// spell from the staff's head or the orb, and the sight that finds the hero. The standing mage casts at whatever
/// it sees; the floating one flies nearer until the hero is within the box of its reach.
/// </summary>
internal static class CasterTemplates
{
    public const string StaticMage = "Enemies/StaticMage";
    public const string FlyingMage = "Enemies/FlyingMage";
    public const string MageSpell = "Enemies/MageSpell";
    public const string WraithSpell = "Enemies/WraithSpell";

    public static readonly Vector2 BodySize = new(12, 26);

    private const int RigSortingLayer = 2;

    /// <summary>Units a spell flies each second, and seconds before it fades.</summary>
    private const float SpellSpeed = 130;

    private const float SpellLifetime = 2.5f;

    public static void Register(AssetCatalog assets, Rig mageRig, Rig wraithRig, RigArt art)
    {
        assets.AddTemplate(MageSpell, () => Spell("MageSpell", "warlock_bolt"));
        assets.AddTemplate(WraithSpell, () => Spell("WraithSpell", "wraith_bolt"));
        assets.AddTemplate(StaticMage, () => Static(mageRig, art));
        assets.AddTemplate(FlyingMage, () => Flying(wraithRig, art));
    }

    /// <summary>Casts at the hero within 7 tiles of its hood.</summary>
    public static SceneObject Static(Rig rig, RigArt art) =>
        Body(
            "StaticMage",
            rig,
            art,
            new Entity
            {
                MaxRun = 30,
                RangedAttackCooldownTime = 2,
                AttackIfInVisionRange = true,
                ProjectilesFaceTarget = true,
            },
            maxHealth: 3,
            new EnemyStaticMage { restTime = 0.6f },
            sightRadius: 112,
            barrelAt: new Vector2(10, 32),
            new Template(MageSpell, () => Spell("MageSpell", "warlock_bolt"))
        );

    /// <summary>Sees the hero from 10 tiles, flies at him, and casts once he is within 5 tiles across and 3 up or down.</summary>
    public static SceneObject Flying(Rig rig, RigArt art)
    {
        var mage = Body(
            "FlyingMage",
            rig,
            art,
            new Entity
            {
                MaxRun = 40,
                RangedAttackCooldownTime = 2.5f,
                FallDueToGravity = false,
                CollisionWithSolidLayerCausesDeath = false,
                ProjectilesFaceTarget = true,
            },
            maxHealth: 4,
            new EnemyFlyingMage(),
            sightRadius: 160,
            barrelAt: new Vector2(12, 11),
            new Template(WraithSpell, () => Spell("WraithSpell", "wraith_bolt"))
        );
        return mage.WithChildren(
            new SceneObject("WeaponRange").With(
                new WeaponRange { offset = new Vector3(0, 10, 0), size = new Vector2(160, 96) }
            )
        );
    }

    private static SceneObject Body(
        string name,
        Rig rig,
        RigArt art,
        Entity entity,
        int maxHealth,
        StateControlledEntity controller,
        float sightRadius,
        Vector2 barrelAt,
        Template spell
    )
    {
        controller.RandomRewards ??= DropTables.EnemyRewards();
        entity.solid_layer = 1 << GameLayers.Solid;
        entity.oneway_layer = 1 << GameLayers.OneWay;
        entity.Facing = (int)Facings.Left;
        entity.RangedAttackDamage = 1;
        entity.CanGetKnockedBack = true;
        var skeleton = new Skeleton(rig, art) { SortingLayer = RigSortingLayer };
        var barrel = new SceneObject("GunBarrel").At(barrelAt.X, barrelAt.Y);
        var holder = new SceneObject("SpriteHolder")
            .WithChildren(barrel)
            .With(
                skeleton,
                new SkeletonFlasher { skeletonRenderer = skeleton },
                new AnimatorEvents(),
                new ProjectileSpawner { gunBarrel = barrel.Transform, projectile = spell }
            );
        var sight = new SceneObject("VisionRange").At(0, 14).With(new VisionRange { radius = sightRadius });
        return new SceneObject(name, GameLayers.Enemy)
            .Tagged(Health.EnemyTag)
            .With(
                new BoxCollider(BodySize.X, BodySize.Y, Pivot.Feet) { IsTrigger = true },
                entity,
                new Health
                {
                    maxHealth = maxHealth,
                    health = maxHealth,
                    DieEventsAfterTime = 0,
                },
                controller
            )
            .WithChildren(holder, sight);
    }

    /// <summary>A glowing bolt that flies at where the hero was and breaks on walls.</summary>
    private static SceneObject Spell(string name, string sprite) =>
        AbilityProjectiles.Fired(
            name,
            sprite,
            7,
            5,
            new Projectile
            {
                Speed = new Vector2(SpellSpeed, 0),
                DamageOnHit = 1,
                LifeTimeInSecs = SpellLifetime,
                WallHitSFX = "ProjectileHit",
            }
        );
}
