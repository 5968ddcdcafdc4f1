using System.Numerics;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.Enemies.Simple;
using Varrowind.Gameplay.Enemies.Survival;
using Varrowind.Gameplay.Tests.Core.Combat;
using Varrowind.Gameplay.Tests.Enemies.Simple;

namespace Varrowind.Gameplay.Tests.Enemies.Survival;

/// <summary>
/// An arena floor (row 0 solid from x -20 to 40 tiles) with the attack pacing and the game's hero, where survival
/// enemies of 8 by 16 units carry every part, a sight and a weapon box, and a rig whose clips are the keys they play.
/// </summary>
internal sealed class SurvivalGame : IDisposable
{
    public const float Floor = 16;

    public SurvivalGame(float heroX = 0, float heroY = Floor)
    {
        Simple.SolidRow(0, -20, 40);
        new SceneObject("Combat").With(new CombatManager());
        Hero = Simple.Combat.LoadHero(heroX, heroY);
    }

    public SimpleGame Simple { get; } = new();

    public Player Hero { get; }

    /// <summary>A survival enemy at (x, y), its parts dressed as the test asks; by default sight 200 and a short reach.</summary>
    public T Enemy<T>(
        float x,
        float y = Floor,
        Action<T, SimpleEntityMovement, SimpleEntityCombat>? dress = null,
        float sightRadius = 200,
        Vector3? reachAt = null,
        Vector2? reachSize = null
    )
        where T : SimpleEntity, new()
    {
        var behaviour = new T();
        var movement = new SimpleEntityMovement { MoveSpeed = 30 };
        var combat = new SimpleEntityCombat { AttackIfInVisionRange = false };
        dress?.Invoke(behaviour, movement, combat);
        var sight = new SceneObject("VisionRange").Inactive().At(0, 8).With(new VisionRange { radius = sightRadius });
        var reach = new SceneObject("WeaponRange")
            .Inactive()
            .With(new WeaponRange { offset = reachAt ?? new(10, 8, 0), size = reachSize ?? new(16, 16) });
        var body = new SceneObject(typeof(T).Name, GameLayers.Enemy)
            .Inactive()
            .At(x, y)
            .Tagged(Health.EnemyTag)
            .With(new BoxCollider(CombatGame.Width, CombatGame.Height, Pivot.Feet))
            .With(
                new Health
                {
                    maxHealth = 50,
                    health = 50,
                    DieEventsAfterTime = 0,
                }
            )
            .With(behaviour, new SimpleEntityBrain(), combat, new SimpleEntityHealth { UseHealthBar = false })
            .With(movement, new SimpleEntitySound(), new SimpleEntityView())
            .WithChildren(new SceneObject("SpriteHolder").With(new Skeleton(Rig, SimpleGame.BlankArt)), sight, reach);
        body.SetActive(true);
        sight.SetActive(true);
        reach.SetActive(true);
        return behaviour;
    }

    /// <summary>A rig with a one-frame clip of every key that the survival enemies play.</summary>
    private static readonly Engine.Animation.Rigs.Rig Rig = Engine.Animation.Rigs.RigParser.Parse(
        string.Join(
            "\n",
            [
                "order body",
                "rest body 0,0",
                .. new[]
                {
                    "Idle",
                    "Knockback",
                    "JumpDashPrepare",
                    "AttackPrepare",
                    "Attack",
                    "AttackThrow",
                    "Run",
                    "Walk",
                    "WalkBackward",
                }.Select(key => $"clip {key} a:100"),
                "event Attack 1 PerformMeleeAttack",
                "pose a",
                "  body body_a 0,0 0",
            ]
        ),
        "survival.txt",
        "survival"
    );

    public static string Playing(SimpleEntity enemy) => enemy.View!.skeletonAnimation!.CurrentAnimationName ?? "";

    public void Frames(int count = 1) => Simple.Frames(count);

    public void Seconds(double seconds) => Simple.Seconds(seconds);

    public void Dispose() => Simple.Dispose();
}
