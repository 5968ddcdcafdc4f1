/*
 * Registers the three shots that the proving ground's turrets fire, each as a factory under its
 * own address. AddTo must run before ProvingPieces.Turret, which loads a template by one of these
 * addresses. Every factory goes through Shot for the common parts and adds only its own flight
 * data and mover.
 */
using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Content.Proving;

/// <summary>The turrets' shots: one of each mover, each of them shootable by the hero.</summary>
internal static class ProvingTemplates
{
    public const string BoltAddress = "Projectiles/Proving.Bolt";
    public const string SeekerAddress = "Projectiles/Proving.Seeker";
    public const string LobAddress = "Projectiles/Proving.Lob";

    /// <summary>Units per second.</summary>
    private const float BoltSpeed = 140;

    /// <summary>
    /// Units per second, used both as the starting speed and as the speed of pursuit. Over its 4
    /// seconds a seeker covers at most 220 units, less than a turret's default range of 240, while
    /// a bolt covers 420 in 3.
    /// </summary>
    private const float SeekerSpeed = 55;

    public static void AddTo(AssetCatalog assets)
    {
        assets.AddTemplate(
            BoltAddress,
            () =>
                Shot(
                    "Bolt",
                    "turret_bolt",
                    new Projectile { Speed = new Vector2(BoltSpeed, 0), LifeTimeInSecs = 3 },
                    new Projectile_ScriptReplacement_Linear()
                )
        );
        assets.AddTemplate(
            SeekerAddress,
            () =>
                Shot(
                    "Seeker",
                    "turret_seeker",
                    new Projectile { Speed = new Vector2(SeekerSpeed, 0), LifeTimeInSecs = 4 },
                    new Projectile_ScriptReplacement_FollowTarget { FollowTargetSpeed = SeekerSpeed }
                )
        );
        // A lob is given no Speed, unlike the other two: it is marked as an arc toward the target,
        // and the spawner supplies the arc's height. It alone gets a RigidBody, added after Shot
        // returns.
        assets.AddTemplate(
            LobAddress,
            () =>
                Shot(
                        "Lob",
                        "turret_lob",
                        new Projectile
                        {
                            IsArcProjectile = true,
                            IsTargetTracking = true,
                            LifeTimeInSecs = 4,
                        },
                        new Projectile_ScriptReplacement_Arc()
                    )
                    .With(new RigidBody())
        );
    }

    /// <summary>
    /// Assembles the parts common to the shots and writes the damage into the given data. The data
    /// and mover become components of the new object, so each call needs fresh instances. The
    /// object is left inactive.
    /// </summary>
    private static SceneObject Shot(
        string name,
        string sprite,
        Projectile data,
        Projectile_ScriptReplacement_Base mover
    )
    {
        data.DamageOnHit = 1;
        return new SceneObject(name)
            .Inactive()
            .With(
                new CircleCollider(3) { IsTrigger = true },
                new SpriteRenderer(sprite) { SortingLayer = 3 },
                data,
                mover,
                new ScriptObjectHealth { AcceptDamageOnlyFromPlayer = true }
            );
    }
}
