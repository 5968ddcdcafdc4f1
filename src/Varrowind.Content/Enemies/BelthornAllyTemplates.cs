using System.Numerics;
using Varrowind.Content.Sound;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Enemies.Sensors;

namespace Varrowind.Content.Enemies;

/// <summary>
/// Belthorn as he joins a boss fight on the hero's side, once his world's quests are done: his visit, his staff's
/// bolt that follows the boss, and a sound table of his own.
/// </summary>
internal static class BelthornAllyTemplates
{
    public const string BelthornAlly = "Enemies/BelthornAlly";
    public const string BelthornBolt = "Enemies/BelthornBolt";

    private const int RigSortingLayer = 2;

    /// <summary>He sees the boss anywhere in its arena, some 26 tiles wide.</summary>
    private const float ArenaSight = 480;

    /// <summary>Units per second and seconds of his bolt: it leaves his staff at the first speed and homes at the second.</summary>
    private const float BoltSpeed = 150;

    private const float AllyBoltSpeed = 180;
    private const float BoltLifetime = 3;

    /// <summary>Belthorn's body, his hand's height on his staff, and his toughness.</summary>
    private static readonly Vector2 BelthornBody = new(14, 26);

    private static readonly Vector2 BelthornStaffTip = new(7, 26);
    private const int BelthornToughness = 5;

    public static void Register(AssetCatalog assets, string rigsFolder, RigArt art)
    {
        var belthorn = RigParser.Load(Path.Combine(rigsFolder, "belthorn.txt"));
        var allyBolt = new Template(BelthornBolt, AllyBolt);
        assets.AddTemplate(BelthornBolt, allyBolt.Build);
        assets.AddTemplate(BelthornAlly, () => Belthorn(belthorn, art, allyBolt));
    }

    /// <summary>Belthorn's spell: it follows the boss wherever it dashes, and passes walls.</summary>
    private static SceneObject AllyBolt() =>
        new SceneObject("BelthornBolt", GameLayers.Default).With(
            new BoxCollider(8, 8) { IsTrigger = true },
            new SpriteRenderer("belthorn_bolt") { SortingLayer = RigSortingLayer, SortingOrder = 5 },
            new Projectile
            {
                Speed = new Vector2(BoltSpeed, 0),
                DamageOnHit = 1,
                LifeTimeInSecs = BoltLifetime,
                IgnoreWall = true,
                WallHitSFX = "ProjectileHit",
            },
            new Projectile_ScriptReplacement_FollowTarget { FollowTargetSpeed = AllyBoltSpeed }
        );

    /// <summary>
    /// Belthorn as he fights: his body under a sprite holder that he hides and shows, his staff's bolt, and a sight
    /// that finds the boss.
    /// </summary>
    private static SceneObject Belthorn(Rig rig, RigArt art, Template bolt)
    {
        var skeleton = new Skeleton(rig, art) { SortingLayer = RigSortingLayer };
        var tip = new SceneObject("GunBarrel").At(BelthornStaffTip.X, BelthornStaffTip.Y);
        var holder = new SceneObject(BelthornBossFightHelper.SpriteHolderName)
            .WithChildren(tip)
            .With(
                skeleton,
                new AnimatorEvents(),
                new ProjectileSpawner { gunBarrel = tip.Transform, projectile = bolt }
            );
        var sight = new SceneObject("VisionRange")
            .At(0, BelthornBody.Y / 2)
            .With(
                new VisionRange
                {
                    radius = ArenaSight,
                    CheckEnemies = true,
                    LayerName = "Enemy",
                }
            );
        var health = new Health
        {
            maxHealth = BelthornToughness,
            health = BelthornToughness,
            DieEventsAfterTime = 0,
        };
        var helper = new BelthornBossFightHelper
        {
            Sounds = SoundTables.Of([
                (BelthornBossFightHelper.AppearSound, "Belthorn" + BelthornBossFightHelper.AppearSound),
                (BelthornBossFightHelper.DeathSound, "Belthorn" + BelthornBossFightHelper.DeathSound),
            ]),
        };
        return new SceneObject("Belthorn", GameLayers.Interactable)
            .With(
                new BoxCollider(BelthornBody.X, BelthornBody.Y, Pivot.Feet) { IsTrigger = true },
                new Entity
                {
                    FallDueToGravity = false,
                    CollisionWithSolidLayerCausesDeath = false,
                    ProjectilesFaceTarget = true,
                    Facing = (int)Facings.Right,
                },
                health,
                helper
            )
            .WithChildren(holder, sight)
            .Wire(() => health.OnDeathEvent += helper.OnDead);
    }
}
