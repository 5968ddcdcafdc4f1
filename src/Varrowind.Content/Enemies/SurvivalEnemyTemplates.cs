using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Content.Pieces.Loot;
using Varrowind.Content.Pieces.Traps;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.Enemies.Simple;
using Varrowind.Gameplay.Enemies.Survival;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The survival arena's enemies, each a lighter entity drawn by a rig of its own: the gladiator that runs, strikes
/// and leaps, the sorcerer that flies and casts fire, the hooded rogue that hurls axes, and the sapper that walks
/// to the base to break it. Their shots hurt only the hero's side: the hero and his base.
/// </summary>
internal static class SurvivalEnemyTemplates
{
    public const string RunningKnight = "Enemies/Survival/RunningMeleeKnight";
    public const string FlyingWizard = "Enemies/Survival/RangedFlyingWizard";
    public const string BigKnight = "Enemies/Survival/RangedRogueBigKnight";
    public const string BaseBreaker = "Enemies/Survival/MeleeBaseBreaker";

    /// <summary>Every kind that the waves draw from.</summary>
    public static readonly string[] All = [RunningKnight, FlyingWizard, BigKnight, BaseBreaker];

    private const string DeathSound = "Death";

    /// <summary>The rigs draw over the ground, beside the hero.</summary>
    private const int RigSortingLayer = 2;

    private const int ShotSortingOrder = 5;

    private static readonly Vector2 BodySize = new(12, 26);

    private static readonly Vector2 FlyerSize = new(12, 24);

    private static readonly Vector3 SightAt = new(0, 14, 0);

    /// <summary>The sword's reach in front, from the feet, as a knight's.</summary>
    private static readonly Vector3 ReachAt = new(15, 13, 0);

    private static readonly Vector2 ReachSize = new(24, 26);

    /// <summary>The maul's reach: short, so that the sapper comes within about 32 units of the base's middle.</summary>
    private static readonly Vector3 MaulReachAt = new(13, 14, 0);

    private static readonly Vector2 MaulReachSize = new(16, 28);

    /// <summary>Where the fire leaves the sorcerer's hand and the axe the rogue's, from its feet facing right.</summary>
    private static readonly Vector2 OrbAt = new(12, 10);

    private static readonly Vector2 AxeAt = new(6, 26);

    /// <summary>The sapper sees the whole arena, so that its maul is ready whenever the hero is in it.</summary>
    private const float SapperSight = 640;

    /// <summary>The sorcerer's fire: it flies straight and bursts on the hero or the base.</summary>
    public static readonly Template SorcererFire = new(
        "Enemies/Survival/SorcererFire",
        () => Shot("SorcererFire", "sorcerer_bolt", 9, 5, "FireballHit", muzzle: EffectAddresses.SwordHitFlash)
    );

    /// <summary>The rogue's axe: it flies flat and splits on the hero or the base.</summary>
    public static readonly Template RogueAxe = new(
        "Enemies/Survival/RogueAxe",
        () => Shot("RogueAxe", "rogue_axe", 9, 9, "MetalHit", muzzle: "")
    );

    public static void Register(AssetCatalog assets, string rigsFolder, RigArt art)
    {
        var gladiator = Rig("gladiator");
        var sorcerer = Rig("sorcerer");
        var rogue = Rig("rogue");
        var sapper = Rig("sapper");
        assets.AddTemplate(RunningKnight, () => Gladiator(gladiator, art));
        assets.AddTemplate(FlyingWizard, () => Sorcerer(sorcerer, art));
        assets.AddTemplate(BigKnight, () => Rogue(rogue, art));
        assets.AddTemplate(BaseBreaker, () => Sapper(sapper, art));

        Rig Rig(string name) => RigParser.Load(Path.Combine(rigsFolder, name + ".txt"));
    }

    /// <summary>A swordsman that charges when its temper runs out and leaps over the crowd to the hero's far side.</summary>
    private static SceneObject Gladiator(Rig rig, RigArt art) =>
        Body(
                "SurvivalGladiator",
                rig,
                art,
                new SurvivalEnemyRunningMeleeKnight { CanAggroRun = true, CanJumpToOppositeSide = true },
                hearts: 4,
                new SimpleEntityMovement { MoveSpeed = 34 },
                new SimpleEntityCombat
                {
                    AttackIfInVisionRange = false,
                    MeleeAttackCooldownTime = 1.2f,
                    MeleeAttackDamage = 1,
                },
                sightRadius: 192,
                reach: (ReachAt, ReachSize)
            )
            .WithChildren(Dust());

    /// <summary>A flyer that closes to the hero's height and throws fire at him.</summary>
    private static SceneObject Sorcerer(Rig rig, RigArt art)
    {
        var hand = new SceneObject("FireHand").At(OrbAt.X, OrbAt.Y);
        return Body(
                "SurvivalSorcerer",
                rig,
                art,
                new SurvivalRangedFlyingWizard(),
                hearts: 3,
                new SimpleEntityMovement { MoveSpeed = 30, FallDueToGravity = false },
                new SimpleEntityCombat
                {
                    AttackIfInVisionRange = true,
                    RangedAttackCooldownTime = 2.2f,
                    RangedAttackDamage = 2,
                    CanHurtEnemies = false,
                    ProjectilePrefab = SorcererFire,
                    ProjectileLaunchPos = hand,
                    ProjectileSpeed = 110,
                },
                sightRadius: 136,
                reach: null,
                size: FlyerSize
            )
            .WithChildren(hand, Dust());
    }

    /// <summary>A hooded hulk that winds up as a swordsman does and hurls an axe instead.</summary>
    private static SceneObject Rogue(Rig rig, RigArt art)
    {
        var hand = new SceneObject("AxeHand").At(AxeAt.X, AxeAt.Y);
        return Body(
                "SurvivalRogue",
                rig,
                art,
                new SurvivalRangedRogueBigKnight(),
                hearts: 6,
                new SimpleEntityMovement { MoveSpeed = 24 },
                new SimpleEntityCombat
                {
                    AttackIfInVisionRange = true,
                    MeleeAttackCooldownTime = 0.4f,
                    RangedAttackCooldownTime = 2.6f,
                    RangedAttackDamage = 2,
                    CanHurtEnemies = false,
                    ProjectilePrefab = RogueAxe,
                    ProjectileLaunchPos = hand,
                    ProjectileSpeed = 150,
                },
                sightRadius: 160,
                reach: null
            )
            .WithChildren(hand, Dust());
    }

    /// <summary>A slow sapper that walks to the base and brings its maul down on it.</summary>
    private static SceneObject Sapper(Rig rig, RigArt art) =>
        Body(
            "SurvivalSapper",
            rig,
            art,
            new SurvivalEnemyMelee(),
            hearts: 5,
            // It walks by moving itself, never by its speed: a shove would send it sliding on for good.
            new SimpleEntityMovement { CanGetKnockedBack = false },
            new SimpleEntityCombat { AttackIfInVisionRange = true, MeleeAttackDamage = 2 },
            sightRadius: SapperSight,
            reach: (MaulReachAt, MaulReachSize)
        );

    private static SceneObject Body(
        string name,
        Rig rig,
        RigArt art,
        SimpleEntity behaviour,
        int hearts,
        SimpleEntityMovement movement,
        SimpleEntityCombat combat,
        float sightRadius,
        (Vector3 At, Vector2 Size)? reach,
        Vector2? size = null
    )
    {
        var skeleton = new Skeleton(rig, art) { SortingLayer = RigSortingLayer };
        // A rig's colours for its kind come by a skin of the rig's own name.
        if (rig.Skins.ContainsKey(rig.Name))
            skeleton.SetSkin(rig.Name);
        var holder = new SceneObject("SpriteHolder").With(
            skeleton,
            new SkeletonFlasher { skeletonRenderer = skeleton }
        );
        var sight = new SceneObject("VisionRange")
            .At(SightAt.X, SightAt.Y)
            .With(new VisionRange { radius = sightRadius });
        var box = size ?? BodySize;
        var enemy = new SceneObject(name, GameLayers.Enemy)
            .Tagged(Health.EnemyTag)
            .With(
                new BoxCollider(box.X, box.Y, Pivot.Feet) { IsTrigger = true },
                new Health
                {
                    maxHealth = hearts,
                    health = hearts,
                    DieEventsAfterTime = 0,
                },
                behaviour,
                new SimpleEntityBrain(),
                combat,
                new SimpleEntityHealth { RandomRewards = DropTables.EnemyRewards() },
                movement,
                new SimpleEntitySound { Sounds = TrapArt.Sounds(DeathSound) },
                new SimpleEntityView()
            )
            .WithChildren(holder, sight);
        if (reach is var (at, extent))
            enemy.WithChildren(new SceneObject("WeaponRange").With(new WeaponRange { offset = at, size = extent }));
        return enemy;
    }

    /// <summary>A puff of dust at the feet as the enemy steps into the arena.</summary>
    private static SceneObject Dust()
    {
        var dust = new SceneObject(SurvivalEnemySimpleEntityBase.DustName).With(
            new ParticleSystem
            {
                Duration = 0.1f,
                Bursts = { new(0, 10) },
                Lifetime = new ValueRange(0.3f, 0.5f),
                Speed = new ValueRange(10, 26),
                Direction = new ValueRange(0, 180),
                Drag = 2,
                Extents = new Vector2(6, 0),
                Size = 2,
                EndSize = 1,
                SortingLayer = RigSortingLayer,
            }.Stepping("ZYX")
        );
        dust.SetActive(false);
        return dust;
    }

    /// <summary>A shot that bursts where it ends; its muzzle flash, none when blank, plays where it leaves the hand.</summary>
    private static SceneObject Shot(
        string name,
        string sprite,
        float width,
        float height,
        string hitSound,
        string muzzle
    ) =>
        new SceneObject(name, GameLayers.Default).With(
            new BoxCollider(width, height) { IsTrigger = true },
            new SpriteRenderer(sprite) { SortingLayer = RigSortingLayer, SortingOrder = ShotSortingOrder },
            new SimpleProjectile
            {
                SfxId = hitSound,
                VfxId = EffectAddresses.SwordHitFlash,
                MuzzleVfxId = muzzle,
            }
        );
}
