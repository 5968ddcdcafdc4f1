using System.Numerics;
using Varrowind.Content.Abilities;
using Varrowind.Content.Effects;
using Varrowind.Content.Sound;
using Varrowind.Engine;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Lifetime;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Enemies.Sensors;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The wizard bosses: a box about the floating body, with its character, health, boss bar and controller, the rig under a sprite holder
/// with the hand its spells leave from, and the sight that finds the hero. The Wizard King also carries his fan of
/// fireball spawners and his summoning; his dragon stands apart, where its level puts it, with its own rig, mouth,
/// breath and the reach of that breath.
/// </summary>
internal static class WizardBossTemplates
{
    public const string RedWizard = "Enemies/RedWizard";
    public const string WizardKing = "Enemies/WizardKing";
    public const string WizardKingDragon = "Enemies/WizardKingDragon";
    public const string WizardKingDragonIntroStory = "Story/WizardKingDragon";
    public const string WizardKingIntroStory = "Story/WizardKing";
    public const string RedWizardFireball = "Enemies/RedWizardFireball";
    public const string WizardKingFireball = "Enemies/WizardKingFireball";
    public const string DragonFireball = "Enemies/DragonFireball";

    /// <summary>Hit points before the difficulty's share: some 25 to 40 strikes of a good sword.</summary>
    public const int RedWizardHealth = 30;

    public const int WizardKingHealth = 40;

    private const int RigSortingLayer = 2;
    private const int ShotSortingOrder = 5;

    /// <summary>Where the Red Wizard's spell leaves: the burning head of his staff as he thrusts it.</summary>
    private static readonly Vector2 StaffHeadAt = new(16, 36);

    /// <summary>The corner of the square, 48 units a side, in which his bats appear.</summary>
    private static readonly Vector2 BatSummoningAt = new(-32, -80);

    /// <summary>Where the Wizard King's single fireball leaves: his thrown hand.</summary>
    private static readonly Vector2 ThrowingHandAt = new(25, 3);

    /// <summary>The middle of the Wizard King's body, where the fan bursts from.</summary>
    private static readonly Vector2 FanAt = new(0, -2);

    /// <summary>Degrees of the fan's fireballs, a spread downward to both sides, so that it is the same either way he faces.</summary>
    private static readonly float[] FanAngles = [195, 232, 270, 308, 345];

    /// <summary>Where the summoned mages appear, either side of the Wizard King, to drop to the floor.</summary>
    private static readonly Vector2[] SummoningAt = [new(-72, -40), new(40, -40)];

    /// <summary>Seconds that a summoned mage stays before it fades.</summary>
    private const float SummonedLifetime = 12;

    /// <summary>The dragon's mouth as it spits, and the box that its breath fills, from its feet, facing right.</summary>
    private static readonly Vector2 DragonMouthAt = new(61, 53);

    private static readonly Vector2 BreathReachAt = new(115, 20);
    private static readonly Vector2 BreathReachSize = new(104, 40);

    public static void Register(AssetCatalog assets, string rigsFolder, RigArt art)
    {
        var redWizard = Rig("red_wizard");
        var wizardKing = Rig("wizard_king");
        var dragon = Rig("wizard_dragon");
        assets.AddTemplate(RedWizardFireball, () => RedWizardSpell().Build());
        assets.AddTemplate(WizardKingFireball, () => KingFireball().Build());
        assets.AddTemplate(DragonFireball, () => DragonSpit().Build());
        assets.AddTemplate(RedWizard, () => RedWizardBoss(redWizard, art));
        assets.AddTemplate(WizardKing, () => WizardKingBoss(wizardKing, art));
        assets.AddTemplate(WizardKingDragon, () => Dragon(dragon, art));
        assets.AddTemplate(WizardKingDragonIntroStory, () => IntroStoryDragon(dragon, art));
        assets.AddTemplate(WizardKingIntroStory, () => IntroStoryKing(wizardKing, art));

        Rig Rig(string name) => RigParser.Load(Path.Combine(rigsFolder, name + ".txt"));
    }

    /// <summary>Hovers over the hero he sees within 20 tiles, all of his arena, and casts at him whenever rested; calls chasing bats.</summary>
    public static SceneObject RedWizardBoss(Rig rig, RigArt art)
    {
        var controller = new BossRedWizard { Sounds = Table((BossRedWizard.SpawnBatsSound, "SpawnBats")) };
        // The bats come out of the air beside him and below his hem, where they see the hero they fly at.
        var summoning = new SceneObject("BatSummoning").At(BatSummoningAt.X, BatSummoningAt.Y);
        var bats = new PrefabDictionary
        {
            Prefabs = [new PrefabKeyPair { Key = BossRedWizard.BatKey, Prefab = Filed(BatTemplates.ChasingBat) }],
        };
        return Boss(
                "RedWizard",
                rig,
                art,
                new Vector2(20, 46),
                bodyRaise: 18,
                new Entity
                {
                    MaxRun = 44,
                    AttackIfInVisionRange = true,
                    ProjectilesFaceTarget = true,
                },
                RedWizardHealth,
                controller,
                sightRadius: 320,
                new ProjectileSpawner { projectile = RedWizardSpell() },
                StaffHeadAt
            )
            .With(bats, new ProjectileSpawner { gunBarrel = summoning.Transform })
            .WithChildren(summoning);
    }

    /// <summary>Flies between his stations: the fan, the summoning of two mages and his orders to the dragon.</summary>
    public static SceneObject WizardKingBoss(Rig rig, RigArt art)
    {
        var controller = new BossWizardKing
        {
            Sounds = Table(
                (BossWizardKing.MoveSound, "WizardKingWhoosh"),
                (BossWizardKing.ExplosionSound, "WizardKingExplosion"),
                (BossWizardKing.SpawnMagesSound, "SpawnMages"),
                (BossWizardKing.HurtSound, "WizardKingArmorHit"),
                (BossWizardKing.DeathSound, "WizardKingDeath")
            ),
        };
        var king = Boss(
            "WizardKing",
            rig,
            art,
            new Vector2(24, 50),
            bodyRaise: 0,
            new Entity { MaxRun = 60, ProjectilesFaceTarget = true },
            WizardKingHealth,
            controller,
            sightRadius: 420,
            new ProjectileSpawner { projectile = KingFireball() },
            ThrowingHandAt
        );
        return king.WithChildren(Fan(), Summoning());
    }

    /// <summary>Five spawners about the king's middle, each turned to its angle of the fan.</summary>
    private static SceneObject Fan()
    {
        var spawners = FanAngles
            .Select(angle => new ProjectileSpawner
            {
                projectile = KingFireball(),
                UseGunBarrelDirection = true,
                InitialSpeed = 95,
            })
            .ToArray();
        var fan = new SceneObject("MultiAngleFireballs")
            .At(FanAt.X, FanAt.Y)
            .With(new MultiAngleFireballs_WizardKing { projectileSpawners = spawners });
        for (var i = 0; i < spawners.Length; i++)
        {
            var way = FanAngles[i] * MathF.PI / 180;
            var barrel = new SceneObject($"Barrel {i + 1}").At(MathF.Cos(way) * 10, MathF.Sin(way) * 10);
            barrel.Transform.LocalRotation = FanAngles[i];
            spawners[i].gunBarrel = barrel.Transform;
            fan.WithChildren(barrel.With(spawners[i]));
        }
        return fan;
    }

    /// <summary>Two spots either side of the king where a mage of the castle appears in smoke for a while.</summary>
    private static SceneObject Summoning()
    {
        var summoning = new SceneObject("SpawnEntities").With(new SpawnEntities_WizardKing());
        var mage = Filed(CasterTemplates.StaticMage);
        for (var i = 0; i < SummoningAt.Length; i++)
        {
            var spot = new SceneObject($"Summoning {i + 1}").At(SummoningAt[i].X, SummoningAt[i].Y);
            spot.With(
                new GameObjectSpawner
                {
                    PrefabToSpawn = mage,
                    SpawnPositionTransform = spot.Transform,
                    LifeTimeInSecs = SummonedLifetime,
                    vfxId = WizardBoss.SmokeEffect,
                    offset = new Vector3(0, 14, 0),
                }
            );
            summoning.WithChildren(spot);
        }
        return summoning;
    }

    /// <summary>The dragon, facing left: it spits at the hero it sees and breathes along the floor before it.</summary>
    public static SceneObject Dragon(Rig rig, RigArt art)
    {
        var breath = WizardBossEffects.Breath();
        var reach = new SceneObject("DragonBreathCollider", GameLayers.OnlyDefault)
            .At(BreathReachAt.X, BreathReachAt.Y)
            .With(new BoxCollider(BreathReachSize.X, BreathReachSize.Y) { IsTrigger = true }, new DragonBreathReach());
        var pet = new BossWizardKingPetDragon
        {
            Sounds = Table(
                (BossWizardKingPetDragon.IdleSound, "DragonIdle"),
                (BossWizardKingPetDragon.AttackSound, "DragonAttack"),
                (BossWizardKingPetDragon.FireballSound, "DragonFireball"),
                (BossWizardKingPetDragon.BreathSound, "DragonBreath")
            ),
            DragonBreathVFX = breath,
            DragonBreathCollider = reach,
        };
        var (body, holder) = DragonBody("WizardKingDragon", rig, art, pet);
        var mouth = new SceneObject("GunBarrel").At(DragonMouthAt.X, DragonMouthAt.Y);
        holder
            .With(
                new ProjectileSpawner
                {
                    projectile = DragonSpit(),
                    gunBarrel = mouth.Transform,
                    CustomParentGo = body,
                }
            )
            .WithChildren(mouth);
        var at = WizardBossEffects.BreathAt;
        return body.With(
                new Entity
                {
                    FaceTarget = false,
                    ProjectilesFaceTarget = true,
                    FallDueToGravity = false,
                    CollisionWithSolidLayerCausesDeath = false,
                    Facing = (int)Facings.Left,
                }
            )
            .WithChildren(
                new SceneObject("DragonBreathVFX").At(at.X, at.Y).With(breath),
                reach,
                new SceneObject("VisionRange").At(0, 40).With(new VisionRange { radius = 420 })
            );
    }

    /// <summary>The same dragon as the story's opening shows it, grumbling and nothing more.</summary>
    public static SceneObject IntroStoryDragon(Rig rig, RigArt art)
    {
        var demo = new BossWizardPetDragonIntroStoryDemo
        {
            Sounds = Table((BossWizardKingPetDragon.IdleSound, "DragonIdle")),
        };
        return DragonBody("WizardKingDragonIntroStory", rig, art, demo).Body;
    }

    /// <summary>The King as the dream shows him: hovering at rest, facing the hero, a picture and nothing more.</summary>
    public static SceneObject IntroStoryKing(Rig rig, RigArt art)
    {
        var skeleton = new Skeleton(rig, art) { SortingLayer = RigSortingLayer };
        var king = new SceneObject("WizardKingIntroStory")
            .WithChildren(new SceneObject("Body").With(skeleton))
            .Wire(() => skeleton.SetAnimation("Idle", loop: true));
        return king;
    }

    private static (SceneObject Body, SceneObject Holder) DragonBody(string name, Rig rig, RigArt art, Component pet)
    {
        var skeleton = new Skeleton(rig, art) { SortingLayer = RigSortingLayer };
        var holder = new SceneObject("SpriteHolder").With(skeleton);
        var body = new SceneObject(name)
            .With(new BoxCollider(80, 60, Pivot.Feet) { IsTrigger = true }, pet)
            .WithChildren(holder)
            .Wire(() => skeleton.SetAnimation("Idle", loop: true));
        body.Transform.LocalScale = new Vector3(-1, 1, 1);
        return (body, holder);
    }

    private static SceneObject Boss(
        string name,
        Rig rig,
        RigArt art,
        Vector2 bodySize,
        float bodyRaise,
        Entity entity,
        int hitPoints,
        Gameplay.Enemies.StateControlled.StateControlledEntity controller,
        float sightRadius,
        ProjectileSpawner spell,
        Vector2 handAt
    )
    {
        entity.solid_layer = 1 << GameLayers.Solid;
        entity.oneway_layer = 1 << GameLayers.OneWay;
        entity.Facing = (int)Facings.Left;
        entity.FallDueToGravity = false;
        entity.CollisionWithSolidLayerCausesDeath = false;
        entity.DamageAmount = 1;
        entity.RangedAttackDamage = 1;
        entity.DeathVFX = WizardBossEffects.DeathAddress;
        entity.DeathVFXOffset = new Vector3(0, bodyRaise + 4, 0);
        var skeleton = new Skeleton(rig, art) { SortingLayer = RigSortingLayer };
        var hand = new SceneObject("GunBarrel").At(handAt.X, handAt.Y);
        spell.gunBarrel = hand.Transform;
        var holder = new SceneObject("SpriteHolder")
            .WithChildren(hand)
            .With(skeleton, new SkeletonFlasher { skeletonRenderer = skeleton }, new AnimatorEvents(), spell);
        var sight = new SceneObject("VisionRange").At(0, bodyRaise).With(new VisionRange { radius = sightRadius });
        var boss = new SceneObject(name, GameLayers.Enemy)
            .With(
                new BoxCollider(bodySize.X, bodySize.Y) { IsTrigger = true, Offset = new Vector2(0, bodyRaise) },
                entity,
                new WizardBossHealth
                {
                    maxHealth = hitPoints,
                    health = hitPoints,
                    DieEventsAfterTime = 0,
                },
                new BossEnemy(),
                controller
            )
            .WithChildren(holder, sight);
        spell.CustomParentGo = boss;
        return boss;
    }

    /// <summary>The Red Wizard's spell: a small fireball aimed at the hero, trailing embers.</summary>
    private static Template RedWizardSpell() =>
        new(RedWizardFireball, () => Fireball("RedWizardFireball", "rw_fireball", 9, 7, 125, 3.5f, 1));

    /// <summary>The Wizard King's fireballs, for the fan and the single throw alike.</summary>
    private static Template KingFireball() =>
        new(WizardKingFireball, () => Fireball("WizardKingFireball", "wk_fireball", 11, 9, 110, 4, 2));

    /// <summary>The dragon's spit: the largest fireball, fast, shedding embers thickly.</summary>
    private static Template DragonSpit() =>
        new(DragonFireball, () => Fireball("DragonFireball", "wk_fireball", 13, 11, 150, 3, 3));

    private static SceneObject Fireball(
        string name,
        string frames,
        float width,
        float height,
        float speed,
        float lifetime,
        float trailSize
    )
    {
        var shot = AbilityProjectiles.Fired(
            name,
            frames + "1",
            width,
            height,
            new Projectile
            {
                Speed = new Vector2(speed, 0),
                DamageOnHit = 1,
                LifeTimeInSecs = lifetime,
                WallHitSFX = "FireballHit",
            }
        );
        if (shot.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SortingOrder = ShotSortingOrder;
            shot.With(Pieces.Traps.TrapArt.Looping(renderer, 12, frames + "1", frames + "2"));
        }
        return shot.WithChildren(
            new SceneObject(name + " Trail").With(WizardBossEffects.FireTrail(30 + 10 * trailSize, trailSize))
        );
    }

    /// <summary>The template filed at the address, as the level's own enemies are made from it.</summary>
    private static Template? Filed(string address) => Runtime.Current.Assets.LoadNow<Template>(address);

    /// <summary>A sound table: each key of the boss with the takes of its own sound file.</summary>
    private static SoundPair[] Table(params (string Key, string File)[] rows) => SoundTables.Of(rows);
}
