using System.Numerics;
using Varrowind.Content.Effects;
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
using Varrowind.Gameplay.Enemies.Knights;
using Varrowind.Gameplay.Enemies.Sensors;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The knights: a body box with its character, health and controller, the rig under a sprite holder, the sight
/// that finds the hero and the weapon box that senses and strikes him.
/// </summary>
internal static class KnightTemplates
{
    public const string WalkingKnight = "Enemies/WalkingKnight";

    public static readonly Vector2 BodySize = new(12, 26);

    /// <summary>The rig draws over the ground, beside the hero.</summary>
    private const int RigSortingLayer = 2;

    /// <summary>Units the knight sees the hero within, from its chest.</summary>
    private const float SightRadius = 96;

    private static readonly Vector3 SightAt = new(0, 14, 0);

    /// <summary>The box in front in which the sword reaches, from the feet of a knight facing right.</summary>
    private static readonly Vector3 ReachAt = new(15, 13, 0);

    private static readonly Vector2 ReachSize = new(24, 26);

    public static void Register(AssetCatalog assets, Rig rig, RigArt art) =>
        assets.AddTemplate(WalkingKnight, () => Walking(rig, art, canWalk: true));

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
            new Health
            {
                maxHealth = 3,
                health = 3,
                DieEventsAfterTime = 0,
            },
            new EnemyWalkingMeleeKnight { CanWalk = canWalk, restTime = 0.8f }
        );

    private static SceneObject Body(
        string name,
        Rig rig,
        RigArt art,
        Entity entity,
        Health health,
        Component controller
    )
    {
        entity.solid_layer = 1 << GameLayers.Solid;
        entity.oneway_layer = 1 << GameLayers.OneWay;
        entity.Facing = (int)Facings.Left;
        var skeleton = new Skeleton(rig, art) { SortingLayer = RigSortingLayer };
        var holder = new SceneObject("SpriteHolder").With(
            skeleton,
            new SkeletonFlasher { skeletonRenderer = skeleton },
            new AnimatorEvents()
        );
        var sight = new SceneObject("VisionRange")
            .At(SightAt.X, SightAt.Y)
            .With(new VisionRange { radius = SightRadius });
        var reach = new SceneObject("WeaponRange").With(new WeaponRange { offset = ReachAt, size = ReachSize });
        return new SceneObject(name, GameLayers.Enemy)
            .With(new BoxCollider(BodySize.X, BodySize.Y, Pivot.Feet) { IsTrigger = true }, entity, health, controller)
            .WithChildren(holder, sight, reach, RunDust());
    }

    /// <summary>A puff of dust at the heels, off until the knight charges.</summary>
    private static SceneObject RunDust()
    {
        var dust = new SceneObject(EnemyWalkingMeleeKnight.DustName).With(
            new ParticleSystem
            {
                Looping = true,
                Duration = 1,
                Rate = 8,
                Lifetime = new ValueRange(0.2f, 0.35f),
                Speed = new ValueRange(6, 14),
                Direction = new ValueRange(150, 170),
                Extents = new Vector2(3, 0),
                SortingLayer = RigSortingLayer,
            }.Stepping("ZYX")
        );
        dust.SetActive(false);
        return dust;
    }
}
