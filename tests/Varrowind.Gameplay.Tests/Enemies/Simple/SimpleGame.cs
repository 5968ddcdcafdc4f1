using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Enemies.Simple;
using Varrowind.Gameplay.Tests.Core.Combat;

namespace Varrowind.Gameplay.Tests.Enemies.Simple;

/// <summary>
/// A level in play with solid and one-way tiles and the object pool, where simple entities of 8 by 16 units
/// (pivot at the feet) carry all six parts. Fails on any fault.
/// </summary>
internal sealed class SimpleGame : IDisposable
{
    /// <summary>The effects that a hurt hero and a dying entity ask the pool for, here as empty objects.</summary>
    public static readonly string[] Effects =
    [
        "Particles/Player_Hurt",
        "Particles/Sword_HitFlash",
        "Particles/Sword_HitSmallStreak",
        "Particles/Sword_HitLargeStreak",
        "Particles/Death_Enemy",
    ];

    public SimpleGame()
    {
        Combat = new CombatGame();
        Combat.Game.IsInGameplayMode = true;
        foreach (var effect in Effects)
            Runtime.Assets.AddTemplate(effect, () => new SceneObject(effect).Inactive());
        new SceneObject("Solid", GameLayers.Solid).With(Solid);
        new SceneObject("OneWay", GameLayers.OneWay).With(OneWay);
        new SceneObject("Pool").With(new ObjectPoolManager());
    }

    public CombatGame Combat { get; }

    public Runtime Runtime => Combat.Runtime;

    public TileLayerCollider Solid { get; } = new();

    public TileLayerCollider OneWay { get; } = new();

    public IReadOnlyCollection<string> LogLines => Runtime.Log.Recent;

    /// <summary>
    /// A rig of one slot whose "Attack" raises a shot on its second frame and whose "Idle" loops; its pictures are
    /// blank squares.
    /// </summary>
    public static Rig Rig() =>
        RigParser.Parse(
            """
            order body
            rest body 0,0
            clip Idle a:100 b:100
            clip Attack a:100 b:100 a:100
            clip RiseNoLoop a:100 b:100
            event Attack 2 InstantiateProjectile
            pose a
              body body_a 0,0 0
            pose b
              body body_b 0,0 0
            """,
            "test.txt",
            "test"
        );

    public static RigArt BlankArt { get; } =
        new(name => new Sprite(name, 4, 4, new Vector2(1, 1), () => new Bitmap(4, 4)), key => ((uint)key << 8) | 0xFF);

    /// <summary>
    /// A simple entity at (x, y) with a health of that many points; a rig under its sprite holder when asked. The
    /// children, made inactive so that they wake under the entity, are switched on once they hang there.
    /// </summary>
    public SimpleEntity Entity(
        float x,
        float y,
        int health = 3,
        Action<SimpleEntityMovement, SimpleEntityCombat>? dress = null,
        bool withRig = false,
        params SceneObject[] children
    )
    {
        var movement = new SimpleEntityMovement();
        var combat = new SimpleEntityCombat();
        dress?.Invoke(movement, combat);
        var holder = new SceneObject("SpriteHolder");
        if (withRig)
            holder.With(new Skeleton(Rig(), BlankArt));
        var body = new SceneObject("Simple", GameLayers.Enemy)
            .Inactive()
            .At(x, y)
            .Tagged(Health.EnemyTag)
            .With(new BoxCollider(CombatGame.Width, CombatGame.Height, Pivot.Feet))
            .With(
                new Health
                {
                    maxHealth = health,
                    health = health,
                    DieEventsAfterTime = 0,
                }
            )
            .With(new SimpleEntity(), out var entity)
            .With(new SimpleEntityBrain(), combat, new SimpleEntityHealth { UseHealthBar = false }, movement)
            .With(new SimpleEntitySound(), new SimpleEntityView())
            .WithChildren(holder)
            .WithChildren(children);
        body.SetActive(true);
        foreach (var child in children)
            child.SetActive(true);
        return entity;
    }

    public void SolidRow(int row, int x0, int x1)
    {
        for (var x = x0; x <= x1; x++)
            Solid.SetCell(x, row);
    }

    public void OneWayRow(int row, int x0, int x1)
    {
        for (var x = x0; x <= x1; x++)
            OneWay.SetCell(x, row);
    }

    public void Frames(int count = 1) => Combat.Frames(count);

    public void Seconds(double seconds) => Combat.Seconds(seconds);

    public void Dispose() => Combat.Dispose();
}
