using System.Numerics;
using Varrowind.Content.Abilities;
using Varrowind.Content.Pieces.Loot;
using Varrowind.Content.Sound;
using Varrowind.Engine;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.Enemies.StateControlled;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The two armoured bosses: each a body box with its character, health, controller and boss bar, its rig under a
/// sprite holder with the hand that its telegraphs and casts come from, and a sight that spans its arena; the Fallen
/// King's shock wave and swords; the Dark Knight's bolt. Each has a sound table of its own.
/// </summary>
internal static class KnightBossTemplates
{
    public const string DarkKnight = "Enemies/DarkKnight";
    public const string FallenKing = "Enemies/FallenKing";
    public const string DarkKnightBolt = "Enemies/DarkKnightBolt";
    public const string FallenKingShockWave = "Enemies/FallenKingShockWave";
    public const string GroundSword = "Enemies/FallenKingGroundSword";

    public static readonly Vector2 DarkKnightBody = new(22, 46);
    public static readonly Vector2 FallenKingBody = new(24, 50);

    /// <summary>Hit points before the difficulty's share: some 25 to 40 strikes of the best sword on Casual.</summary>
    public const int DarkKnightHealth = 56;

    public const int FallenKingHealth = 68;

    private const int RigSortingLayer = 2;

    /// <summary>The arena is some 26 tiles wide: a boss sees the hero anywhere in it.</summary>
    private const float ArenaSight = 480;

    /// <summary>Where each boss's telegraphs and casts come from, from its feet facing right: its sword hand.</summary>
    private static readonly Vector2 DarkKnightHand = new(16, 30);

    private static readonly Vector2 FallenKingHand = new(14, 34);

    /// <summary>Units per second and seconds of the bolts.</summary>
    private const float BoltSpeed = 150;

    private const float BoltLifetime = 3;

    /// <summary>The shock wave runs the width of the arena and fades into its walls.</summary>
    private const float WaveLifetime = 2.4f;

    public static readonly Vector2 WaveSize = new(14, 14);

    /// <summary>The sword's blade, from its foot: only its upper part hurts, so that a point showing as a warning does not.</summary>
    private static readonly Vector2 BladeSize = new(6, 40);

    private const float BladeLength = 48;

    public static void Register(AssetCatalog assets, string rigsFolder, RigArt art)
    {
        var darkKnight = Rig("dark_knight");
        var fallenKing = Rig("fallen_king");
        var bolt = new Template(DarkKnightBolt, () => Bolt("DarkKnightBolt", "dark_knight_bolt"));
        var wave = new Template(FallenKingShockWave, ShockWave);
        assets.AddTemplate(DarkKnightBolt, bolt.Build);
        assets.AddTemplate(FallenKingShockWave, wave.Build);
        assets.AddTemplate(DarkKnight, () => DarkKnightBoss(darkKnight, art, bolt));
        assets.AddTemplate(FallenKing, () => FallenKingBoss(fallenKing, art, wave, bolt));
        assets.AddTemplate(GroundSword, Sword);

        Rig Rig(string name) => RigParser.Load(Path.Combine(rigsFolder, name + ".txt"));
    }

    private static SceneObject DarkKnightBoss(Rig rig, RigArt art, Template bolt) =>
        Boss(
            "DarkKnight",
            rig,
            art,
            DarkKnightBody,
            DarkKnightHealth,
            new BossDarkKnight
            {
                Sounds = Sounds(
                    "DarkKnight",
                    KnightBoss<BossDarkKnight.States>.ShoutSound,
                    KnightBoss<BossDarkKnight.States>.ArmorHitSound,
                    BossDarkKnight.DeathSound
                ),
            },
            DarkKnightHand,
            bolt
        );

    private static SceneObject FallenKingBoss(Rig rig, RigArt art, Template wave, Template bolt) =>
        Boss(
            "FallenKing",
            rig,
            art,
            FallenKingBody,
            FallenKingHealth,
            new BossFallenKing
            {
                GroundEnergyWaveProjectilePrefab = wave,
                Sounds = Sounds(
                    "FallenKing",
                    KnightBoss<BossFallenKing.States>.ShoutSound,
                    KnightBoss<BossFallenKing.States>.ArmorHitSound,
                    BossFallenKing.GroundImpactSound,
                    BossFallenKing.GroundSwordTelegraphSound,
                    BossFallenKing.GroundSwordAttackSound,
                    BossFallenKing.DeathSound
                ),
            },
            FallenKingHand,
            bolt
        );

    private static SceneObject Boss(
        string name,
        Rig rig,
        RigArt art,
        Vector2 body,
        int hitPoints,
        StateControlledEntity controller,
        Vector2 handAt,
        Template bolt
    )
    {
        controller.RandomRewards = BossRewards();
        var entity = new Entity
        {
            solid_layer = 1 << GameLayers.Solid,
            oneway_layer = 1 << GameLayers.OneWay,
            Facing = (int)Facings.Left,
            // Its moves are scripted paths: nothing pulls it down or pushes it about, and a wall never crushes it.
            FallDueToGravity = false,
            CollisionWithSolidLayerCausesDeath = false,
            DamageAmount = 1,
            RangedAttackDamage = 1,
            ProjectilesFaceTarget = true,
            DeathVFXOffset = new Vector3(0, body.Y / 2, 0),
        };
        var skeleton = new Skeleton(rig, art) { SortingLayer = RigSortingLayer };
        var hand = new SceneObject("GunBarrel").At(handAt.X, handAt.Y);
        var holder = new SceneObject("SpriteHolder")
            .WithChildren(hand)
            .With(
                skeleton,
                new SkeletonFlasher { skeletonRenderer = skeleton },
                new AnimatorEvents(),
                new ProjectileSpawner { gunBarrel = hand.Transform, projectile = bolt }
            );
        var sight = new SceneObject("VisionRange").At(0, body.Y / 2).With(new VisionRange { radius = ArenaSight });
        // Not tagged as an enemy: a boss's hit points follow the boss's own scaling alone.
        return new SceneObject(name, GameLayers.Enemy)
            .With(
                new BoxCollider(body.X, body.Y, Pivot.Feet) { IsTrigger = true },
                entity,
                new Health
                {
                    maxHealth = hitPoints,
                    health = hitPoints,
                    DieEventsAfterTime = 0,
                },
                new BossEnemy(),
                controller
            )
            .WithChildren(holder, sight);
    }

    /// <summary>A fallen boss bursts into a shower of coins and Glimmets.</summary>
    private static SpawnRandomObjects BossRewards() =>
        new()
        {
            prefabs = [LootAddresses.Coin, LootAddresses.Glimmet],
            probabilities = [3, 1],
            NumObjectsMin = 10,
            NumObjectsMax = 15,
            force2DXRange = new Vector2(-110, 110),
            force2DYRange = new Vector2(220, 340),
        };

    /// <summary>A bolt that flies at where the target stood and breaks on walls.</summary>
    private static SceneObject Bolt(string name, string sprite) =>
        AbilityProjectiles.Fired(
            name,
            sprite,
            8,
            8,
            new Projectile
            {
                Speed = new Vector2(BoltSpeed, 0),
                DamageOnHit = 1,
                LifeTimeInSecs = BoltLifetime,
                WallHitSFX = "ProjectileHit",
            }
        );

    /// <summary>A crest of broken ground that runs along the floor, low enough to be jumped.</summary>
    private static SceneObject ShockWave()
    {
        var sprite = new SpriteRenderer("fallen_king_wave") { SortingLayer = RigSortingLayer };
        return new SceneObject("FallenKingShockWave", GameLayers.Default).With(
            new BoxCollider(WaveSize, new Vector2(0, WaveSize.Y / 2)) { IsTrigger = true },
            sprite,
            Pieces.Traps.TrapArt.Looping(sprite, 12, "fallen_king_wave", "fallen_king_wave2"),
            new SimpleProjectile { LifetimeInSecs = WaveLifetime, MuzzleVfxId = "" }
        );
    }

    /// <summary>A sword asleep under the floor, drawn behind the ground, its blade's upper part a hazard.</summary>
    private static SceneObject Sword()
    {
        var blade = new BoxCollider(BladeSize, new Vector2(0, BladeLength - BladeSize.Y / 2))
        {
            IsTrigger = true,
            Enabled = false,
        };
        var hurt = new SceneObject("Blade", GameLayers.OnlyDefault).With(
            blade,
            new Gameplay.World.Traps.DamageHealthBaseOnTouch()
        );
        return new SceneObject("GroundSword")
            .With(
                new SpriteRenderer("fallen_king_sword") { SortingLayer = Pieces.Traps.TrapArt.BehindGround },
                new GroundSword_FallenKing { Blade = blade }
            )
            .WithChildren(hurt);
    }

    /// <summary>A table of one character's own sounds: each key with the takes of the file named for the character and the key.</summary>
    private static SoundPair[] Sounds(string owner, params string[] keys) =>
        SoundTables.Of(keys.Select(key => (key, owner + key)));
}
