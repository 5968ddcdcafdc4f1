using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Engine.Animation.Curves;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Pets;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Hero;

/// <summary>
/// The hero as the game manager places him: the controller and its health on a body box the rig's size, the
/// rig under a sprite holder with its flash, sword trigger and gun barrel, the run dust, the respawn glow and
/// the pet's holder.
/// </summary>
public static class HeroTemplate
{
    public const string Tag = "Player";

    /// <summary>Units: the body box, pivot at the feet; ducking keeps the width and loses a third of the height.</summary>
    public static readonly Vector2 BodySize = new(12, 28);

    public static readonly Vector2 DuckingSize = new(12, 18);

    private const int Hearts = 3;

    /// <summary>Seconds between strikes and between casts.</summary>
    private const float StrikeCooldown = 0.35f;

    private const float CastCooldown = 0.4f;

    /// <summary>Seconds of invincibility after a hit, and of lying dead before the game decides.</summary>
    private const float InvincibleAfterHit = 1;

    private const float RespawnSeconds = 1;

    /// <summary>The rig draws over the ground and under the effects.</summary>
    private const int RigSortingLayer = 2;

    /// <summary>Where the throw leaves the hand, from the feet of a hero facing right.</summary>
    private static readonly Vector3 GunBarrelOffset = new(9, 15, 0);

    /// <summary>The wooden sword's reach in front of the hero; the equipped weapon's own replaces it.</summary>
    private static readonly Vector2[] StrikeReach = [new(4, 2), new(30, 2), new(30, 26), new(4, 26)];

    public static void Register(AssetCatalog assets, Rig rig, RigArt art) =>
        assets.AddTemplate(GameManager.PlayerAddress, () => Build(rig, art));

    public static SceneObject Build(Rig rig, RigArt art)
    {
        // The level's ceiling closes its top to him alone.
        var solid = 1 << GameLayers.Solid | 1 << GameLayers.Ceiling;
        var normal = new BoxCollider(BodySize.X, BodySize.Y, Pivot.Feet);
        var ducking = new BoxCollider(DuckingSize.X, DuckingSize.Y, Pivot.Feet) { Enabled = false };
        var player = new Player
        {
            solid_layer = solid,
            oneway_layer = 1 << GameLayers.OneWay,
            // Ladders lie on a layer of their own among those that only the hero meets, so that no lever or
            // chest can pass for one.
            ladder_layer = 1 << GameLayers.OnlyDefault,
            canPushBlock = true,
            Facing = (int)Facings.Right,
            myNormalCollider = normal,
            myDuckingCollider = ducking,
            wallSlideEnabled = true,
            wallJumpEnabled = true,
            RespawnTime = RespawnSeconds,
            MeleeAttackCooldownTime = StrikeCooldown,
            RangedAttackCooldownTime = CastCooldown,
            SpriteScaleCurve = Curve.Settle(),
            DeathVFXOffset = new Vector3(0, BodySize.Y / 2, 0),
        };
        var health = new Health
        {
            isPlayer = true,
            maxHealth = Hearts,
            health = Hearts,
            becomeInvincibleOnHit = true,
            invincibleTimeOnHit = InvincibleAfterHit,
            CanDefendWithMelee = true,
        };
        return new SceneObject(GameManager.PlayerAddress, GameLayers.Default)
            .Tagged(Tag)
            .With(normal, ducking, player, health, new CameraImpulseSource())
            .WithChildren(
                SpriteHolder(rig, art),
                DustEffects.RunTrail(Player.DustRunName, rate: 6, RigSortingLayer),
                Respawned(),
                new SceneObject("Pet").With(new Pet())
            );
    }

    private static SceneObject SpriteHolder(Rig rig, RigArt art)
    {
        var skeleton = new Skeleton(rig, art) { SortingLayer = RigSortingLayer };
        skeleton.SetSkin("default");
        var strike = new SceneObject("attack1").With(
            new PolygonCollider(StrikeReach) { IsTrigger = true, Enabled = false }
        );
        var barrel = new SceneObject("GunBarrel").At(GunBarrelOffset.X, GunBarrelOffset.Y);
        return new SceneObject("SpriteHolder")
            .With(
                skeleton,
                new SkeletonFlasher { skeletonRenderer = skeleton },
                new AnimatorEvents(),
                new HitBoxManager(),
                new ProjectileSpawner { gunBarrel = barrel.Transform }
            )
            .WithChildren(strike, barrel);
    }

    /// <summary>A ring of light that rises around the hero when he comes back.</summary>
    private static SceneObject Respawned() =>
        new SceneObject("Respawned").With(
            new ParticleSystem
            {
                Looping = true,
                Duration = 0.5f,
                Rate = 40,
                Lifetime = new ValueRange(0.4f, 0.6f),
                Speed = new ValueRange(20, 35),
                Direction = new ValueRange(70, 110),
                Extents = new Vector2(BodySize.X / 2, 0),
                SortingLayer = RigSortingLayer + 1,
            }.Stepping("HGF")
        );
}
