using Varrowind.Content.Pieces.Loot;
using Varrowind.Engine.Animation.Motion;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Bats;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The bats: a trigger body with its character, one heart and the bat's own component, whose hurt and death the
/// health's events call; the patrol bat flutters up and down as it flies its round, the chasing bat has the sight
/// that finds what it homes on.
/// </summary>
internal static class BatTemplates
{
    public const string PatrolBat = "Enemies/PatrolBat";
    public const string ChasingBat = "Enemies/ChasingBat";

    /// <summary>Units the chasing bat sees its prey within.</summary>
    private const float ChaseSight = 120;

    public static void Register(AssetCatalog assets)
    {
        assets.AddTemplate(PatrolBat, Patrol);
        assets.AddTemplate(ChasingBat, () => Chasing(canHurtEnemies: false));
    }

    /// <summary>Flies its waypoints at 40 units a second, bobbing 3 units either way.</summary>
    public static SceneObject Patrol()
    {
        var bat = new EnemyFlyingBatUpAndDown();
        return Body("PatrolBat", new(14, 9), 40, bat, SmallEnemyArt.Loop(8, "bat_up", "bat_down"))
            .With(new Oscillator { Amplitude = 3, Period = 0.8f }, new EndPointsHolder());
    }

    /// <summary>Homes at 70 units a second on what it sees, and spends itself on the first bite.</summary>
    public static SceneObject Chasing(bool canHurtEnemies)
    {
        var sight = canHurtEnemies
            ? Abilities.AbilityObjects.EnemySight(ChaseSight)
            : new VisionRange { radius = ChaseSight };
        return Body(
                "ChasingBat",
                new(10, 9),
                70,
                new EnemyFlyingChaseBatNonAggro { CanHurtEnemies = canHurtEnemies },
                SmallEnemyArt.Loop(12, "biter_up", "biter_down")
            )
            .WithChildren(new SceneObject("VisionRange").With(sight));
    }

    private static SceneObject Body(
        string name,
        System.Numerics.Vector2 size,
        float speed,
        EnemyFlyingBat bat,
        Engine.Animation.Clips.SpriteClip flap
    )
    {
        var health = new Health
        {
            maxHealth = 1,
            health = 1,
            DieEventsAfterTime = 0,
        };
        bat.RandomRewards ??= DropTables.EnemyRewards();
        health.OnTakeDamageEvent += bat.Hurt;
        health.OnDeathEvent += bat.Dead;
        return new SceneObject(name, GameLayers.Enemy)
            .Tagged(Health.EnemyTag)
            .With(
                new BoxCollider(size.X, size.Y) { IsTrigger = true },
                new Entity
                {
                    MaxRun = speed,
                    DamageAmount = 1,
                    FallDueToGravity = false,
                    CollisionWithSolidLayerCausesDeath = false,
                    Facing = (int)Facings.Right,
                    solid_layer = 1 << GameLayers.Solid,
                    oneway_layer = 1 << GameLayers.OneWay,
                },
                health,
                bat
            )
            .WithChildren(SmallEnemyArt.Holder(("Idle", flap)));
    }
}
