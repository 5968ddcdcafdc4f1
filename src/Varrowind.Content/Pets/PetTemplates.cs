/*
 * Builds the pets and their shots as scene objects and registers their builders in the asset
 * catalog by address. Each pet's method chooses its Entity and PetFollowPlayer settings, sight
 * radius, shot and clips, and Pet assembles them into one common structure. The shots come from
 * AbilityProjectiles.Fired, and a pet refers to its shot through a Template with the same address
 * and builder that the catalog receives. Loop and Once make the clips, which Clips pairs with
 * their animation keys.
 */
using Varrowind.Engine;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Pets;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Sensors;

namespace Varrowind.Content.Pets;

/// <summary>
/// The skins' pets: small characters that float after the hero, each with a few hearts, a sensor for enemies and a
/// mouth or beak to shoot from.
/// </summary>
public static class PetTemplates
{
    /// <summary>Idle frames per second: a slow bob.</summary>
    private const float BobRate = 3;

    /// <summary>Pets draw with the actors, in front of the hero.</summary>
    private const int SortingLayer = 2;

    private const int SortingOrder = 4;

    /// <summary>
    /// Pairs each address with its builder; AddTo registers just what is listed here, so a new pet
    /// or shot needs an entry. The methods are only referred to, not run, when the list is made.
    /// </summary>
    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All { get; } =
    [
        (PetAddresses.Owl, Owl),
        (PetAddresses.Imp, Imp),
        (PetAddresses.Cinder, Cinder),
        (PetAddresses.OwlSpark, OwlSpark),
        (PetAddresses.CinderFireball, CinderFireball),
    ];

    /// <summary>
    /// Hands over the builder functions themselves, not finished objects.
    /// </summary>
    public static void AddTo(AssetCatalog assets)
    {
        foreach (var (address, build) in All)
            assets.AddTemplate(address, build);
    }

    /// <summary>Stays by the hero and shoots at whatever its sight reaches.</summary>
    public static SceneObject Owl() =>
        Pet(
            "Owl",
            new Entity
            {
                MaxRun = 120,
                RangedAttackDamage = 1,
                RangedAttackCooldownTime = 1.2f,
                AttackIfInVisionRange = true,
            },
            new PetFollowPlayer { ShouldGoToEnemyTarget = true, DamageAmount = 1 },
            sightRadius: 110,
            new Template(PetAddresses.OwlSpark, OwlSpark),
            Clips(("Idle", Loop("pet_owl", "pet_owl_up")), ("Attack", Once("pet_owl_cast", "pet_owl")))
        );

    /// <summary>Keeps close and snaps at any enemy that comes near: a bite at each touch, a lunge every two seconds.</summary>
    public static SceneObject Imp() =>
        Pet(
            "Imp",
            new Entity
            {
                MaxRun = 160,
                RangedAttackDamage = 0,
                AttackIfInVisionRange = true,
            },
            new PetFollowPlayer
            {
                ShouldGoToEnemyTarget = true,
                ShouldAttackDirectly = false,
                ShouldPlayAttackAnimation = true,
                DamageAmount = 2,
            },
            sightRadius: 40,
            null,
            Clips(("Idle", Loop("pet_imp", "pet_imp_up")), ("Attack", Once("pet_imp_bite", "pet_imp", "pet_imp_bite")))
        );

    /// <summary>Slow to follow and slow to fire, but each fireball hits hard.</summary>
    public static SceneObject Cinder() =>
        Pet(
            "Cinder",
            new Entity
            {
                MaxRun = 90,
                RangedAttackDamage = 3,
                RangedAttackCooldownTime = 2.5f,
                AttackIfInVisionRange = true,
            },
            new PetFollowPlayer
            {
                ShouldGoToEnemyTarget = true,
                DistanceToKeep = 40,
                DamageAmount = 1,
            },
            sightRadius: 150,
            new Template(PetAddresses.CinderFireball, CinderFireball),
            Clips(("Idle", Loop("pet_cinder", "pet_cinder_flicker")))
        );

    /// <summary>
    /// Assembles a pet: a root with collider, health, entity and follow behaviour, over a sprite
    /// holder with the gun barrel inside it and a separate sight object. The entity and follow
    /// objects are attached as they are, so each call needs new ones. A null shot, as for the imp,
    /// still gets a spawner, but one without a projectile.
    /// </summary>
    private static SceneObject Pet(
        string name,
        Entity entity,
        PetFollowPlayer follow,
        float sightRadius,
        Template? shot,
        AnimationPair[] clips
    )
    {
        // Made before the holder because the spawner needs its transform. It sits 6 units to the
        // right, which agrees with the starting facing set below.
        var barrel = new SceneObject("GunBarrel").At(6, 6);
        var holder = new SceneObject("SpriteHolder")
            .WithChildren(barrel)
            .With(
                new SpriteClipAnimator { SortingLayer = SortingLayer, SortingOrder = SortingOrder },
                new AnimationHolder { Animations = clips },
                new ProjectileSpawner { gunBarrel = barrel.Transform, projectile = shot }
            );
        // Centred at the barrel's height. At constant speed the shots outreach the sight: the
        // owl's spark covers 200 * 1 = 200 units against a radius of 110, the cinder's fireball
        // 110 * 2 = 220 against 150.
        var sight = new SceneObject("VisionRange").At(0, 6).With(Abilities.AbilityObjects.EnemySight(sightRadius));
        // Set here for every pet, so a value for either property in a pet's own initializer would
        // be overwritten.
        entity.Facing = (int)Facings.Right;
        entity.ProjectilesFaceTarget = true;
        // The collider is a trigger, so the pet reports touches without blocking what it meets.
        return new SceneObject(name, GameLayers.Default)
            .WithChildren(holder, sight)
            .With(
                new BoxCollider(10, 10, Pivot.Feet) { IsTrigger = true },
                new Health
                {
                    maxHealth = 3,
                    health = 3,
                    DieEventsAfterTime = 0,
                },
                entity,
                follow
            );
    }

    /// <summary>The owl's spark: quick and light.</summary>
    public static SceneObject OwlSpark() =>
        Abilities.AbilityProjectiles.Fired(
            "OwlSpark",
            "ember_bolt",
            8,
            4,
            new Projectile
            {
                Speed = new System.Numerics.Vector2(200, 0),
                LifeTimeInSecs = 1,
                WallHitSFX = "ProjectileHit",
            }
        );

    /// <summary>The ember's fireball: slow and heavy.</summary>
    public static SceneObject CinderFireball() =>
        Abilities.AbilityProjectiles.Fired(
            "CinderFireball",
            "fireball",
            9,
            7,
            new Projectile
            {
                Speed = new System.Numerics.Vector2(110, 0),
                LifeTimeInSecs = 2,
                WallHitSFX = "FireballHit",
            }
        );

    /// <summary>
    /// Keeps the given order. The cinder passes only "Idle", so its holder has no "Attack" entry.
    /// </summary>
    private static AnimationPair[] Clips(params (string Key, SpriteClip Clip)[] clips) =>
        [.. clips.Select(clip => new AnimationPair(clip.Key, clip.Clip))];

    /// <summary>
    /// Takes the clip's name from the first frame, so at least one is needed. Two frames at 3 a
    /// second make a cycle of about 0.67 seconds. Once adds "_once" to its name, which keeps the
    /// two kinds apart when they start on the same sprite.
    /// </summary>
    private static SpriteClip Loop(params string[] frames) => new(frames[0], Sprites(frames), BobRate);

    /// <summary>An attack plays once, quickly, and ends on a calm frame.</summary>
    private static SpriteClip Once(params string[] frames) => new(frames[0] + "_once", Sprites(frames), 8, loop: false);

    /// <summary>
    /// Copies the frames into a new list on each call, so no two clips share one.
    /// </summary>
    private static List<Sprite> Sprites(string[] names) => [.. Effects.EffectArt.Frames(names)];
}
