using System.Numerics;
using Varrowind.Content.Pieces.Loot;
using Varrowind.Content.Pieces.Traps;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Options;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.Enemies.Simple;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The lava worm, built as a simple entity: it stands with its origin on the surface line of its pool, its body box
/// above the lava's deadly depth, and never moves, so that a strike does not throw it about. Its rig rises, spits
/// from the maw and sinks; the spit is a pooled glob of magma aimed where the hero stands.
/// </summary>
internal static class LavaWormTemplates
{
    public const string LavaWorm = "Enemies/LavaWorm";
    public const string Spit = "Enemies/LavaWormSpit";

    /// <summary>Units from the top of the lava's tile down to its surface line, where the worm stands.</summary>
    public const float SurfaceDepth = 2;

    public const string DeathSound = "LavaWormDeath";

    /// <summary>The worm's body box when risen, a little ahead of its origin as it leans toward its prey.</summary>
    public static readonly Vector2 BodySize = new(14, 26);

    private static readonly Vector2 BodyOffset = new(2, 13);

    /// <summary>The mouth in the spitting pose, for a worm facing right.</summary>
    private static readonly Vector2 MawAt = new(15, 18);

    private const int RigSortingLayer = 2;

    /// <summary>Units; the worm sees the hero within eight tiles.</summary>
    private const float SightRadius = 128;

    /// <summary>Seconds between two looks for a shot: its spit comes once in that time at most.</summary>
    private const float SpitCooldown = 2.4f;

    /// <summary>Units per second of a spit.</summary>
    private const int SpitSpeed = 110;

    private const int MaxHealth = 4;

    /// <summary>The pool's bubbles are decoration for the middle graphics level and up.</summary>
    private const int BubblesGraphicsLevel = 2;

    public static void Register(AssetCatalog assets, string contentFolder, RigArt art)
    {
        var rig = RigParser.Load(Path.Combine(contentFolder, "rigs", "lava_worm.txt"));
        var spit = new Template(Spit, SpitGlob);
        assets.AddTemplate(Spit, SpitGlob);
        assets.AddTemplate(LavaWorm, () => Worm(rig, art, spit));
    }

    public static SceneObject Worm(Rig rig, RigArt art, Template spit)
    {
        var maw = new SceneObject("SpitPoint").At(MawAt.X, MawAt.Y);
        var bubbles = LavaWormEffects.PoolBubbles();
        return new SceneObject("LavaWorm", GameLayers.Enemy)
            .Tagged(Health.EnemyTag)
            .With(
                new BoxCollider(BodySize, BodyOffset) { IsTrigger = true },
                new Health
                {
                    maxHealth = MaxHealth,
                    health = MaxHealth,
                    DieEventsAfterTime = 0,
                },
                new EnemyStaticLavaWorm(),
                new SimpleEntityBrain(),
                new SimpleEntityCombat
                {
                    ProjectilePrefab = spit,
                    ProjectileLaunchPos = maw,
                    ProjectileSpeed = SpitSpeed,
                    ProjectileRotateWithDirection = true,
                    RangedAttackCooldownTime = SpitCooldown,
                    RangedAttackDamage = 1,
                    CanHurtEnemies = false,
                },
                new SimpleEntityHealth
                {
                    RandomRewards = DropTables.EnemyRewards(),
                    DeathVfx = LavaWormEffects.Death,
                    DeathSfx = DeathSound,
                },
                new SimpleEntityMovement { FallDueToGravity = false, CheckCollisionWithGround = false },
                new SimpleEntitySound { Sounds = TrapArt.Sounds(DeathSound) },
                new SimpleEntityView()
            )
            .WithChildren(
                new SceneObject("SpriteHolder").With(new Skeleton(rig, art) { SortingLayer = RigSortingLayer }),
                maw,
                new SceneObject("VisionRange").At(0, 16).With(new VisionRange { radius = SightRadius }),
                new SceneObject("Bubbles")
                    .At(2, 0)
                    .With(
                        bubbles,
                        new GraphicsQualityParticleSystemEnableDisable
                        {
                            MinimumGraphicsLevelNeeded = BubblesGraphicsLevel,
                        }
                    )
            );
    }

    /// <summary>A glob of magma that sheds embers as it flies and splashes where it hits; walls do not stop it.</summary>
    private static SceneObject SpitGlob() =>
        new SceneObject("LavaWormSpit", GameLayers.Default)
            .With(
                new BoxCollider(6, 6) { IsTrigger = true },
                new SpriteRenderer("lavaworm_spit") { SortingLayer = RigSortingLayer, SortingOrder = 5 },
                new SimpleProjectile
                {
                    MuzzleVfxId = LavaWormEffects.Spit,
                    VfxId = LavaWormEffects.Splash,
                    SfxId = "LavaSplash",
                }
            )
            .WithChildren(new SceneObject("Embers").With(LavaWormEffects.SpitEmbers()));
}
