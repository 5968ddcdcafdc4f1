using System.Numerics;
using Varrowind.Content.Abilities;
using Varrowind.Content.Levels;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Content.Pieces.Devices;

/// <summary>An iron cannon on a wooden carriage that fires iron balls along the ground, on a switch or a timer.</summary>
internal static class CannonTemplate
{
    private static readonly Vector2 CarriageSize = new(18, 10);

    /// <summary>The barrel's trunnion on the carriage, and its muzzle along the barrel.</summary>
    private static readonly Vector2 BarrelAt = new(-1, 10);

    private static readonly Vector2 MuzzleAt = new(10, 0);

    /// <summary>Units per second of a ball.</summary>
    private const float BallSpeed = 150;

    private const float BallSeconds = 3;

    /// <summary>Units across a ball, a little inside its drawing.</summary>
    private const float BallSize = 7;

    /// <summary>Strikes that break a cannon.</summary>
    private const int CannonHealth = 4;

    public static readonly Template Ball = new("Cannonball", CannonBall);

    public static SceneObject Cannon(Vector2 foot, bool facesLeft, float? secondsBetweenShots)
    {
        var muzzle = new SceneObject("Muzzle").At(MuzzleAt.X, MuzzleAt.Y);
        var barrel = new SceneObject(InteractableCannon.BarrelName)
            .With(new SpriteRenderer("cannon_barrel") { SortingLayer = LevelProps.PropLayer, SortingOrder = 1 })
            .WithChildren(muzzle)
            .At(BarrelAt.X, BarrelAt.Y);
        var cannon = new SceneObject("Cannon", GameLayers.Solid)
            .With(
                new BoxCollider(CarriageSize, new Vector2(0, CarriageSize.Y / 2)),
                new SpriteRenderer("cannon_carriage") { SortingLayer = LevelProps.PropLayer, SortingOrder = 2 },
                new InteractableCannon
                {
                    AutoTrigger = secondsBetweenShots is not null,
                    AutoTriggerDelay = secondsBetweenShots ?? 2,
                    RandomDebris = DoorTemplates.Wreckage(),
                },
                new ScriptObjectHealth
                {
                    maxHealth = CannonHealth,
                    health = CannonHealth,
                    AcceptDamageOnlyFromPlayer = true,
                }
            )
            .WithChildren(barrel)
            .At(foot.X, foot.Y);
        // The shot flies the way the cannon faces: a mirrored cannon mirrors it.
        cannon.With(
            new ProjectileSpawner
            {
                projectile = Ball,
                gunBarrel = muzzle.Transform,
                CustomParentGo = cannon,
            }
        );
        if (facesLeft)
            cannon.Transform.LocalScale = new Vector3(-1, 1, 1);
        return cannon;
    }

    private static SceneObject CannonBall() =>
        AbilityProjectiles.Fired(
            "Cannonball",
            "cannonball",
            BallSize,
            BallSize,
            new Projectile
            {
                Speed = new Vector2(BallSpeed, 0),
                LifeTimeInSecs = BallSeconds,
                DamageOnHit = 1,
                WallHitSFX = "MetalHit",
            }
        );
}
