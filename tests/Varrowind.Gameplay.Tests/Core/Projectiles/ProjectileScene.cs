using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Lifetime;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.Core.Projectiles;

/// <summary>
/// A game with the game's layers, a pool, a camera on the origin (a view of about 398 by 224 units) and pooled
/// templates that count their copies: the death smoke and a trail that follows. Steps at 60 frames a second and
/// fails on any fault.
/// </summary>
internal sealed class ProjectileScene : SteppedGame
{
    public const string Smoke = "Particles/Explosion_Smoke_Crate";
    public const string Trail = "Particles/Trail";

    /// <summary>Units; far outside the camera's view.</summary>
    public const float OffScreen = 2000;

    private readonly Dictionary<string, int> built = [];

    public ProjectileScene()
    {
        AddCounted(Smoke, go => go);
        AddCounted(Trail, go => go.With(new FollowTargetAndDie()));
        new SceneObject("Pool").With(new ObjectPoolManager(), out var pool);
        Pool = pool;
        new SceneObject("Camera").With(new Camera());
        Frames();
    }

    public ObjectPoolManager Pool { get; }

    public GameManager? Game { get; private set; }

    public int Built(string address) => built.GetValueOrDefault(address);

    /// <summary>A small square to draw, so that the camera can tell whether it sees the object.</summary>
    public static SpriteRenderer Sprite() => new(new Sprite("dot", 4, 4, new Vector2(2, 2), () => new Bitmap(4, 4)));

    /// <summary>Files a template that counts its copies.</summary>
    public void AddCounted(string address, Func<SceneObject, SceneObject> dress) =>
        Runtime.Assets.AddTemplate(
            address,
            () =>
            {
                built[address] = Built(address) + 1;
                return dress(new SceneObject(address));
            }
        );

    /// <summary>A game manager in play, with the hero under control; the pet, when given, is registered.</summary>
    public GameManager StartPlay(SceneObject? pet = null)
    {
        new SceneObject("GameManager").With(new GameManager(), out var game);
        game.GameStatus = GameManager.GamePlayStatus.Started;
        game.IsInGameplayMode = true;
        game.PlayerPetGO = pet;
        Game = game;
        return game;
    }

    /// <summary>Something that can be hurt: a box 8 by 16 units, centred on its position.</summary>
    public TestHealth Victim(string name, float x, float y, int layer = GameLayers.Enemy, bool isHero = false)
    {
        var health = new TestHealth
        {
            isPlayer = isHero,
            maxHealth = 9,
            health = 9,
        };
        new SceneObject(name, layer).At(x, y).With(new BoxCollider(8, 16), health);
        return health;
    }

    /// <summary>Solid tiles of the level, 16 units a cell.</summary>
    public TileLayerCollider Ground()
    {
        var tiles = new TileLayerCollider();
        new SceneObject("Ground", GameLayers.Solid).With(tiles);
        return tiles;
    }

    /// <summary>A spawner-fired projectile's object, inactive: the data, a mover, a trigger of radius 3 and a sprite.</summary>
    public static SceneObject ShotObject<TMover>(Projectile data, TMover mover, string name = "Shot")
        where TMover : Projectile_ScriptReplacement_Base =>
        new SceneObject(name).Inactive().With(new CircleCollider(3) { IsTrigger = true }, data, mover, Sprite());

    /// <summary>A straight shot launched at once from a place, without a spawner.</summary>
    public (Projectile Data, Projectile_ScriptReplacement_Linear Mover) Fire(
        float x,
        float y,
        Vector2 speed,
        HealthBase? owner,
        Action<Projectile>? dress = null
    )
    {
        var data = new Projectile { Speed = speed };
        dress?.Invoke(data);
        var mover = new Projectile_ScriptReplacement_Linear();
        var go = ShotObject(data, mover).At(x, y);
        data.InitProjectile(owner?.Transform, owner, 2, 1, 0, 0, null, false);
        go.SetActive(true);
        return (data, mover);
    }

    /// <summary>
    /// A character at the origin whose sprite holder carries the spawner, with the gun barrel at a local place;
    /// built as one template, so that the spawner finds its owner when it wakes.
    /// </summary>
    public ProjectileSpawner Shooter(
        Template bolt,
        Vector2 gunAt,
        float scaleX = 1,
        Facings facing = Facings.Right,
        Action<ProjectileSpawner>? dress = null
    )
    {
        var spawner = new ProjectileSpawner { projectile = bolt };
        dress?.Invoke(spawner);
        Runtime.Scene.Instantiate(() =>
        {
            var gun = new SceneObject("Gun").At(gunAt.X, gunAt.Y);
            spawner.gunBarrel = gun.Transform;
            var knight = new SceneObject("Knight")
                .With(new BoxCollider(8, 16, Pivot.Feet), new Entity { Facing = (int)facing })
                .WithChildren(new SceneObject("SpriteHolder").With(spawner).WithChildren(gun));
            knight.Transform.LocalScale = new Vector3(scaleX, 1, 1);
            return knight;
        });
        return spawner;
    }

    /// <summary>A pooled template of a spawner-fired projectile.</summary>
    public static Template Bolt<TMover>(Func<Projectile> data, Func<TMover> mover, bool withBody = false)
        where TMover : Projectile_ScriptReplacement_Base =>
        new(
            "Projectiles/Bolt",
            () =>
            {
                var go = ShotObject(data(), mover());
                if (withBody)
                    go.AddComponent(new RigidBody());
                return go;
            }
        );

    /// <summary>A simple projectile with a trigger of radius 3, prepared for flight and switched on.</summary>
    public SimpleProjectile Simple(
        float x,
        float y,
        Vector3 direction,
        HealthBase? owner,
        int damage = 1,
        bool critical = false,
        Action<SimpleProjectile>? dress = null,
        SceneObject? target = null,
        bool followTarget = false,
        Vector3 targetOffset = default
    )
    {
        var projectile = new SimpleProjectile();
        var go = new SceneObject("Simple")
            .Inactive()
            .At(x, y)
            .With(new CircleCollider(3) { IsTrigger = true }, projectile);
        dress?.Invoke(projectile);
        projectile.Initialize(
            120,
            direction,
            owner,
            damage,
            critical,
            rotateWithDirection: false,
            target,
            followTarget,
            targetOffset
        );
        go.SetActive(true);
        return projectile;
    }
}
