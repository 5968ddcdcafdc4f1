using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Abilities;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.Core.Abilities;

/// <summary>
/// A level with a pool and a hero 12 by 28 whose gun sits 8 units ahead at chest height; its ability throws the
/// pooled shot "Shot", a small trigger. Built on the mover's scene, so any fault fails the test.
/// </summary>
internal sealed class ThrowScene : ActorScene
{
    public const string Shot = "Shots/Test";
    public static readonly Vector3 GunOffset = new(8, 14, 0);

    public ThrowScene(float heroX = 40, float heroY = 16)
    {
        Runtime.Assets.AddTemplate(
            Shot,
            () => new SceneObject("Shot").With(new BoxCollider(4, 4) { IsTrigger = true }, new SimpleProjectile())
        );
        // The puff that shots appear in; here it only has to be there.
        Runtime.Assets.AddTemplate(AbilityBase.SmokeVfx, () => new SceneObject("Puff"));
        Runtime.Assets.AddTemplate(HealAbility.HealVfx, () => new SceneObject("Hearts"));
        new SceneObject("Pool").With(new ObjectPoolManager());
        var barrel = new SceneObject("GunBarrel").At(GunOffset.X, GunOffset.Y);
        // The hero's gun is the barrel of the spawner on its sprite holder.
        var holder = new SceneObject("SpriteHolder")
            .WithChildren(barrel)
            .With(new ProjectileSpawner { gunBarrel = barrel.Transform });
        Hero = new SceneObject("Hero")
            .At(heroX, heroY)
            .WithChildren(holder)
            .With(new BoxCollider(12, 28, Pivot.Feet), out var box)
            .With(new Health { maxHealth = 3, health = 3 })
            .AddComponent(new Player { myNormalCollider = box });
        Hero.EquippedAbility = Ability;
    }

    /// <summary>The hero's equipped ability: damage 3, critical factor 1.5, free unless a test sets a price.</summary>
    public BuyableAbility Ability { get; } = new() { BaseDamage = 3, CritMultiplier = 1.5f };

    public Player Hero { get; }

    /// <summary>A level being played, under the hero's control: heals are taken only then.</summary>
    public void InPlay()
    {
        new SceneObject("Game").With(new GameManager(), out var game);
        // Set once it has woken, since waking starts it outside play.
        game.GameStatus = GameManager.GamePlayStatus.Started;
        game.IsInGameplayMode = true;
    }

    /// <summary>A spawner's shot: its data and a straight flight.</summary>
    public static Template FiredShot { get; } =
        new(
            "Shots/Fired",
            () =>
                new SceneObject("Fired").With(
                    new BoxCollider(4, 4) { IsTrigger = true },
                    new Projectile { Speed = new Vector2(100, 0) },
                    new Projectile_ScriptReplacement_Linear()
                )
        );

    /// <summary>A spawner at a barrel of its own under the ability, turned to the angle.</summary>
    public static ProjectileSpawner Spawner(SceneObject ability, float degrees)
    {
        var barrel = new SceneObject("GunBarrel");
        barrel.Transform.LocalRotation = degrees;
        barrel.Transform.SetParent(ability.Transform, keepWorldPosition: false);
        return ability.AddComponent(
            new ProjectileSpawner
            {
                gunBarrel = barrel.Transform,
                projectile = FiredShot,
                InitialSpeed = 100,
                UseMirroredGunBarrelDirection = true,
            }
        );
    }

    public List<Projectile> Fired()
    {
        var all = new List<Projectile>();
        Runtime.Scene.FindComponents(all);
        return all;
    }

    /// <summary>An ability on the hero as one of its specials, which never asks for Glimmets.</summary>
    public T Special<T>(T ability)
        where T : AbilityBase
    {
        Cast(ability).SetAsSecondaryAbility();
        return ability;
    }

    /// <summary>An ability on the hero as its cast, which pays the equipped ability's price.</summary>
    public T Cast<T>(T ability)
        where T : AbilityBase
    {
        new SceneObject(typeof(T).Name).With(ability).Transform.SetParent(Hero.Transform, keepWorldPosition: false);
        ability.SetEntity(Hero);
        return ability;
    }

    /// <summary>Faces the hero left or right, mirrored as the hero's controller mirrors it.</summary>
    public void Face(int facing)
    {
        Hero.Facing = facing;
        Hero.SetLocalScale(new Vector3(facing, 1, 1));
    }

    public List<SimpleProjectile> Flying()
    {
        var all = new List<SimpleProjectile>();
        Runtime.Scene.FindComponents(all);
        return all;
    }

    public Template ShotTemplate => Runtime.Assets.LoadNow<Template>(Shot)!;
}
