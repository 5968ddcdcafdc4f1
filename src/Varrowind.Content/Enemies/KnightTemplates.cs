using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Content.Pieces.Loot;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Knights;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.Enemies.StateControlled;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The knights: a body box with its character, health and controller, the rig under a sprite holder, the sight
/// that finds the hero and the weapon box that senses and strikes him; the throwers also have a hand their shots
/// leave from. Each kind has a rig of its own.
/// </summary>
internal static class KnightTemplates
{
    public const string WalkingKnight = "Enemies/WalkingKnight";
    public const string RunningKnight = "Enemies/RunningKnight";
    public const string DashingKnight = "Enemies/DashingKnight";
    public const string JumpingKnight = "Enemies/JumpingKnight";
    public const string RangedKnight = "Enemies/RangedKnight";
    public const string RockThrowerKnight = "Enemies/RockThrowerKnight";

    public static readonly Vector2 BodySize = new(12, 26);

    /// <summary>The rig draws over the ground, beside the hero.</summary>
    private const int RigSortingLayer = 2;

    /// <summary>Units the knight sees the hero within, from its chest.</summary>
    private const float SightRadius = 96;

    /// <summary>Units a charger or a thrower sees across.</summary>
    private const float FarSightRadius = 144;

    private static readonly Vector3 SightAt = new(0, 14, 0);

    /// <summary>The box in front in which the sword reaches, from the feet of a knight facing right.</summary>
    private static readonly Vector3 ReachAt = new(15, 13, 0);

    private static readonly Vector2 ReachSize = new(24, 26);

    /// <summary>The dashers set off at a hero this far ahead, well short of where their dash ends.</summary>
    private static readonly Vector3 DashReachAt = new(34, 13, 0);

    private static readonly Vector2 DashReachSize = new(64, 26);

    /// <summary>Where a javelin and a rock leave the hand, from the feet of a knight facing right.</summary>
    private static readonly Vector2 JavelinAt = new(10, 20);

    private static readonly Vector2 RockAt = new(8, 30);

    public static void Register(AssetCatalog assets, string rigsFolder, RigArt art)
    {
        var walking = Rig("knight");
        var running = Rig("knight_runner");
        var dashing = Rig("knight_dasher");
        var jumping = Rig("knight_jumper");
        var ranged = Rig("knight_ranged");
        var rock = Rig("knight_rock");
        assets.AddTemplate(WalkingKnight, () => Walking(walking, art, canWalk: true));
        assets.AddTemplate(RunningKnight, () => Running(running, art));
        assets.AddTemplate(DashingKnight, () => Dashing("DashingKnight", dashing, art, new EnemyDashingKnight(), 4));
        assets.AddTemplate(JumpingKnight, () => Dashing("JumpingKnight", jumping, art, new EnemyJumpingKnight(), 5));
        assets.AddTemplate(RangedKnight, () => Ranged(ranged, art));
        assets.AddTemplate(RockThrowerKnight, () => RockThrower(rock, art));

        Rig Rig(string name) => RigParser.Load(Path.Combine(rigsFolder, name + ".txt"));
    }

    /// <summary>A walking knight, patrolling its floor or, with canWalk false, standing guard.</summary>
    public static SceneObject Walking(Rig rig, RigArt art, bool canWalk) =>
        Body(
            "WalkingKnight",
            rig,
            art,
            new Entity
            {
                MaxRun = 36,
                RunReduce = 400,
                MeleeAttackCooldownTime = 1.2f,
                DamageAmount = 1,
                CanGetKnockedBack = true,
            },
            Hearts(3),
            new EnemyWalkingMeleeKnight { CanWalk = canWalk, restTime = 0.8f }
        );

    /// <summary>A swordsman that charges a hero it sees at four times its patrol pace.</summary>
    private static SceneObject Running(Rig rig, RigArt art) =>
        Body(
            "RunningKnight",
            rig,
            art,
            new Entity
            {
                MaxRun = 30,
                RunReduce = 500,
                MeleeAttackCooldownTime = 1.2f,
                DamageAmount = 1,
                CanGetKnockedBack = true,
            },
            Hearts(4),
            new EnemyRunningMeleeKnight
            {
                CanWalk = true,
                CanRun = true,
                restTime = 0.8f,
            },
            sightRadius: FarSightRadius
        );

    /// <summary>A knight that throws its body along the ground at the hero or, the jumping one, leaps at him.</summary>
    private static SceneObject Dashing(string name, Rig rig, RigArt art, EnemyDashingKnight controller, int hearts)
    {
        controller.restTime = 0.8f;
        return Body(
            name,
            rig,
            art,
            new Entity
            {
                MaxRun = 30,
                RunReduce = 400,
                RunAccel = 600,
                DamageAmount = 1,
                CanGetKnockedBack = true,
            },
            Hearts(hearts),
            controller,
            reachAt: DashReachAt,
            reachSize: DashReachSize
        );
    }

    /// <summary>A spearman that throws javelins, flat, at a hero it sees.</summary>
    private static SceneObject Ranged(Rig rig, RigArt art) =>
        Body(
            "RangedKnight",
            rig,
            art,
            new Entity
            {
                MaxRun = 30,
                RunReduce = 400,
                RangedAttackCooldownTime = 1.6f,
                AttackIfInVisionRange = true,
                DamageAmount = 1,
                CanGetKnockedBack = true,
            },
            Hearts(3),
            new EnemyRangedKnight { restTime = 0.8f },
            sightRadius: FarSightRadius,
            thrown: new ProjectileSpawner { projectile = KnightProjectiles.Javelin },
            throwAt: JavelinAt
        );

    /// <summary>A hulk that lobs rocks at a hero it sees, every two seconds at most.</summary>
    private static SceneObject RockThrower(Rig rig, RigArt art) =>
        Body(
            "RockThrowerKnight",
            rig,
            art,
            new Entity
            {
                MaxRun = 24,
                RunReduce = 400,
                AttackIfInVisionRange = true,
                DamageAmount = 1,
                CanGetKnockedBack = true,
            },
            Hearts(5),
            new EnemyRockThrowerKnight { CanWalk = true, restTime = 0.8f },
            sightRadius: FarSightRadius,
            thrown: new ProjectileSpawner { projectile = KnightProjectiles.Rock, ArcHeightInTiles = 2 },
            throwAt: RockAt
        );

    private static Health Hearts(int hearts) =>
        new()
        {
            maxHealth = hearts,
            health = hearts,
            DieEventsAfterTime = 0,
        };

    private static SceneObject Body(
        string name,
        Rig rig,
        RigArt art,
        Entity entity,
        Health health,
        StateControlledEntity controller,
        float sightRadius = SightRadius,
        Vector3? reachAt = null,
        Vector2? reachSize = null,
        ProjectileSpawner? thrown = null,
        Vector2 throwAt = default
    )
    {
        controller.RandomRewards ??= DropTables.EnemyRewards();
        entity.solid_layer = 1 << GameLayers.Solid;
        entity.oneway_layer = 1 << GameLayers.OneWay;
        entity.Facing = (int)Facings.Left;
        var skeleton = new Skeleton(rig, art) { SortingLayer = RigSortingLayer };
        // A kind's rig gives its head and colours by a skin of the rig's own name.
        if (rig.Skins.ContainsKey(rig.Name))
            skeleton.SetSkin(rig.Name);
        var holder = new SceneObject("SpriteHolder").With(
            skeleton,
            new SkeletonFlasher { skeletonRenderer = skeleton },
            new AnimatorEvents()
        );
        var sight = new SceneObject("VisionRange")
            .At(SightAt.X, SightAt.Y)
            .With(new VisionRange { radius = sightRadius });
        var reach = new SceneObject("WeaponRange").With(
            new WeaponRange { offset = reachAt ?? ReachAt, size = reachSize ?? ReachSize }
        );
        var knight = new SceneObject(name, GameLayers.Enemy)
            .Tagged(Health.EnemyTag)
            .With(new BoxCollider(BodySize.X, BodySize.Y, Pivot.Feet) { IsTrigger = true }, entity, health, controller)
            .WithChildren(holder, sight, reach, RunDust());
        if (thrown is not null)
        {
            // The shot leaves the hand and flies the way that the knight faces.
            var hand = new SceneObject("GunBarrel").At(throwAt.X, throwAt.Y);
            thrown.gunBarrel = hand.Transform;
            thrown.CustomParentGo = knight;
            holder.With(thrown).WithChildren(hand);
        }
        return knight;
    }

    /// <summary>A puff of dust at the heels, off until the knight charges.</summary>
    private static SceneObject RunDust()
    {
        var dust = DustEffects.RunTrail(Knight.DustName, rate: 8, RigSortingLayer);
        dust.SetActive(false);
        return dust;
    }
}
