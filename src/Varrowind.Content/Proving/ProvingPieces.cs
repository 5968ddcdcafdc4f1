/*
 * Builds the pieces of the proving ground, each call making one object out of colliders, sprites
 * and gameplay components and placing it. Planks and ladders are placed by their left edge, the
 * other pieces by their horizontal middle, and y grows upward. Scenery and pickups are constructed
 * directly, whereas knights and turrets are handed to the current scene's Instantiate as a
 * factory. Those two therefore need a running Runtime.Current, and a turret also needs the shot
 * templates that ProvingTemplates.AddTo registers.
 */
using System.Numerics;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Sensors;

namespace Varrowind.Content.Proving;

/// <summary>The pieces that the proving ground is laid out with.</summary>
internal static class ProvingPieces
{
    /// <summary>
    /// Side of a square tile in world units. It is an int, so halves are written Tile / 2f to keep
    /// the division in floats.
    /// </summary>
    private const int Tile = 16;
    private const float PlankThickness = 6;

    /// <summary>Hit points of a training knight; enough for a few strikes of any weapon.</summary>
    private const int KnightHealth = 12;

    /// <summary>
    /// One tile of a one-way platform, placed by its top-left corner. The offset (8, -3) moves the
    /// collider's centre half a tile right and half a thickness down, so Plank(32, 48) covers x 32
    /// to 48 and y 42 to 48, with its upper face exactly at top. Knights and turrets recognise it
    /// through the OneWay bit in their oneway_layer.
    /// </summary>
    public static void Plank(float left, float top) =>
        new SceneObject("Plank", GameLayers.OneWay)
            .With(
                new BoxCollider(new Vector2(Tile, PlankThickness), new Vector2(Tile / 2f, -PlankThickness / 2)),
                new SpriteRenderer("plank") { SortingLayer = 1 }
            )
            .At(left, top);

    /// <summary>One tile of a ladder: a trigger that only the hero's probes look for.</summary>
    public static void Ladder(float left, float bottom) =>
        new SceneObject("Ladder", GameLayers.OnlyDefault)
            .With(
                new BoxCollider(new Vector2(Tile, Tile), new Vector2(0, -Tile / 2f)) { IsTrigger = true },
                new SpriteRenderer("ladder") { SortingLayer = 0 }
            )
            // The ladder's picture hangs from its top edge.
            .At(left + Tile / 2f, bottom + Tile);

    /// <summary>A coin, Glimmet or heart waiting to be picked up.</summary>
    public static void Pickup(string tag, string sprite, float x, float y) =>
        new SceneObject(tag, GameLayers.FloatingCoins)
            .Tagged(tag)
            .With(new CircleCollider(5) { IsTrigger = true }, new SpriteRenderer(sprite) { SortingLayer = 2 })
            .At(x, y);

    /// <summary>
    /// Thorns that deal 1 damage, centred on x. The trigger is 2 units narrower than a tile, which
    /// leaves a free unit at either side, and it starts one unit above bottom: Thorns(100, 32)
    /// covers x 93 to 107 and y 33 to 41.
    /// </summary>
    public static void Thorns(float x, float bottom) =>
        new SceneObject("Thorns")
            .With(
                new BoxCollider(new Vector2(Tile - 2, 8), new Vector2(0, 4)) { IsTrigger = true },
                new SpriteRenderer("spikes") { SortingLayer = 1 },
                new Hazard { Damage = 1 }
            )
            .At(x, bottom + 1);

    /// <summary>A pit whose bottom kills whatever falls in.</summary>
    public static void Pit(float x, float bottom) =>
        new SceneObject("Pit")
            .With(
                new BoxCollider(new Vector2(Tile, Tile / 2f), new Vector2(0, Tile / 4f)) { IsTrigger = true },
                new Hazard { Kills = true }
            )
            .At(x, bottom);

    /// <summary>
    /// A signpost and its text, made as two independent objects that share only x; moving one later
    /// does not move the other.
    /// </summary>
    public static void Sign(float x, float bottom, string text)
    {
        new SceneObject("Signpost")
            .With(new SpriteRenderer("signpost") { SortingLayer = 1, SortingOrder = 1 })
            .At(x, bottom + 1);
        // The text sits 47 units above the post's own origin, and its sorting layer 3 is higher
        // than the 2 of knights, turrets and pickups.
        new SceneObject("Sign")
            .With(
                new WorldTextRenderer(text)
                {
                    SortingLayer = 3,
                    Align = TextAlign.Center,
                    Outline = Color.FromHex("#14111f"),
                }
            )
            .At(x, bottom + 48);
    }

    /// <summary>A knight who stands guard and takes strikes, knockback and buffs, and rises again after a fall.</summary>
    public static void TrainingKnight(float x, float bottom, Rig rig, RigArt art) =>
        Engine.Runtime.Current.Scene.Instantiate(() =>
            new SceneObject("Training Knight", GameLayers.Enemy)
                .Tagged("Enemy")
                .With(
                    new BoxCollider(12, 26, Pivot.Feet),
                    new Health
                    {
                        maxHealth = KnightHealth,
                        health = KnightHealth,
                        DieEventsAfterTime = 1,
                    },
                    new Entity
                    {
                        UseHealthBar = true,
                        CanGetKnockedBack = true,
                        DeathVFX = "Particles/Death_Enemy",
                        DeathVFXOffset = new Vector3(0, 12, 0),
                        Facing = (int)Facings.Left,
                        solid_layer = 1 << GameLayers.Solid,
                        oneway_layer = 1 << GameLayers.OneWay,
                    },
                    new TrainingDummy()
                )
                .WithChildren(
                    new SceneObject("SpriteHolder").With(new Skeleton(rig, art) { SortingLayer = 2 }),
                    new SceneObject("WeaponRange").With(new WeaponRange())
                )
                .At(x, bottom)
        );

    /// <summary>
    /// Which shot a turret fires. The kind also decides its firing interval and whether its
    /// projectiles face the target, so a new kind has to be considered in all three places in
    /// Turret.
    /// </summary>
    public enum TurretKind
    {
        /// <summary>
        /// The only kind that sets ProjectilesFaceTarget.
        /// </summary>
        Straight,
        Homing,
        /// <summary>
        /// Fires every 2.5 seconds, where the other kinds fire every 2.
        /// </summary>
        Lobbing,
    }

    /// <summary>Hit points of a turret.</summary>
    private const int TurretHealth = 6;

    /// <summary>A turret that turns toward the hero and fires one kind of shot at him.</summary>
    public static void Turret(TurretKind kind, float x, float bottom)
    {
        // Lobbing is handled by the default arm, so a kind added to the enum without an arm of its
        // own would fire lobs.
        var address = kind switch
        {
            TurretKind.Straight => ProvingTemplates.BoltAddress,
            TurretKind.Homing => ProvingTemplates.SeekerAddress,
            _ => ProvingTemplates.LobAddress,
        };
        // Loaded once outside the factory, which captures the result. The address must already be
        // in the catalog at this point.
        var shot = Engine.Runtime.Current.Assets.LoadNow<Engine.Assets.Template>(address);
        Engine.Runtime.Current.Scene.Instantiate(() =>
        {
            // The same gun object serves as the spawner's barrel and, below, as a child of
            // SpriteHolder. Using two separate objects would leave the barrel outside the turret,
            // and it would no longer move along with it.
            var gun = new SceneObject("Gun").At(9, 9);
            var spawner = new Gameplay.Core.Projectiles.ProjectileSpawner
            {
                projectile = shot,
                gunBarrel = gun.Transform,
                ArcHeightInTiles = 3,
            };
            // TrainingTurret aims and fires while TrainingDummy makes the turret fall and rise
            // again after death; both work on this object's one Entity. The spawner sits on the
            // SpriteHolder child, where TrainingTurret finds it by searching the children.
            return new SceneObject("Turret", GameLayers.Enemy)
                .Tagged("Enemy")
                .With(
                    new BoxCollider(14, 14, Pivot.Feet),
                    new Health { maxHealth = TurretHealth, health = TurretHealth },
                    new Entity
                    {
                        UseHealthBar = true,
                        HasAnimations = false,
                        ProjectilesFaceTarget = kind == TurretKind.Straight,
                        DeathVFX = "Particles/Death_Enemy",
                        DeathVFXOffset = new Vector3(0, 8, 0),
                        solid_layer = 1 << GameLayers.Solid,
                        oneway_layer = 1 << GameLayers.OneWay,
                    },
                    new TrainingTurret { Interval = kind == TurretKind.Lobbing ? 2.5f : 2 },
                    new TrainingDummy()
                )
                .WithChildren(
                    new SceneObject("SpriteHolder")
                        .With(new SpriteRenderer("training_turret") { SortingLayer = 2 }, spawner)
                        .WithChildren(gun)
                )
                .At(x, bottom);
        });
    }
}
