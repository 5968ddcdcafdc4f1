using System.Numerics;
using Varrowind.Content.Abilities;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Content.Enemies;

/// <summary>What the throwing knights throw, from the pool by their names.</summary>
internal static class KnightProjectiles
{
    /// <summary>Thrown things draw over the actors, as the hero's do.</summary>
    private const int SortingLayer = 2;

    private const int SortingOrder = 5;

    /// <summary>Units per second of a javelin, flat along the way its thrower faces.</summary>
    private const float JavelinSpeed = 170;

    /// <summary>A javelin flies flat and breaks on a wall or on the hero.</summary>
    public static readonly Template Javelin = new(
        "Enemies/KnightJavelin",
        () =>
            AbilityProjectiles.Fired(
                "KnightJavelin",
                "ranged_javelin_flight",
                20,
                3,
                new Projectile
                {
                    Speed = new Vector2(JavelinSpeed, 0),
                    LifeTimeInSecs = 1.6f,
                    WallHitSFX = "ProjectileHit",
                }
            )
    );

    /// <summary>A rock that physics throws over an arc that comes down on the hero, or where he was seen last.</summary>
    public static readonly Template Rock = new(
        "Enemies/KnightRock",
        () =>
            new SceneObject("KnightRock", GameLayers.Default).With(
                new BoxCollider(9, 8) { IsTrigger = true },
                new SpriteRenderer("rock_boulder") { SortingLayer = SortingLayer, SortingOrder = SortingOrder },
                new Projectile
                {
                    LifeTimeInSecs = 3,
                    IsArcProjectile = true,
                    IsTargetTracking = true,
                    WallHitSFX = "ProjectileHit",
                },
                new Projectile_ScriptReplacement_Arc(),
                new RigidBody()
            )
    );
}
