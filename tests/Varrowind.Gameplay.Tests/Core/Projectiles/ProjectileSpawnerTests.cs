/*
 * Follows projectiles from the spawner on a character through their flight, for straight, arcing
 * and homing movers. Each test builds a pooled bolt template, puts it on a shooter at the origin
 * and launches it through the spawner's callback. The first copy arrives one frame after the
 * request, so the tests step a frame before they use the shot. Flights are then compared with
 * distances and angles worked out from the speed and the 60 frames a second.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Gameplay.Tests.Core.Projectiles;

public sealed class ProjectileSpawnerTests
{
    private const float Tolerance = 0.01f;

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_straight_shot_leaves_the_gun_barrel_at_the_template_speed_mirrored_with_its_shooter(float scaleX)
    {
        using var scene = new ProjectileScene();
        var bolt = ProjectileScene.Bolt(
            () => new Projectile { Speed = new Vector2(-80, 0) },
            () => new Projectile_ScriptReplacement_Linear()
        );
        var spawner = scene.Shooter(bolt, gunAt: new Vector2(6, 4), scaleX);
        Projectile? shot = null;

        spawner.InstantiateProjectileWithCallback(p => shot = p);
        scene.Frames();
        Assert.NotNull(shot);
        var launchedAt = shot.Transform.Position;
        scene.Frames(30);

        Assert.Equal(6 * scaleX, launchedAt.X, Tolerance);
        Assert.Equal(4, launchedAt.Y, Tolerance);
        // Thirty frames are half a second, so a speed of 80 covers 40 units, to the left when the
        // scale is -1.
        Assert.Equal(40 * scaleX, shot.Transform.Position.X - launchedAt.X, Tolerance);
        Assert.Equal(scaleX, shot.Transform.LocalScale.X);
        Assert.Equal(new Vector2(80, 0), shot.InitialSpeed);
    }

    /// <summary>
    /// A shooter facing left mirrors the angle of 30 degrees to 180 - 30 = 150, which turns only
    /// the horizontal part of the throw around.
    /// </summary>
    [Theory]
    [InlineData(Facings.Right, 30)]
    [InlineData(Facings.Left, 150)]
    public void A_fixed_angle_arc_is_thrown_one_frame_after_the_launch_and_alike_on_every_flight(
        Facings facing,
        float degrees
    )
    {
        using var scene = new ProjectileScene();
        var bolt = ProjectileScene.Bolt(
            () => new Projectile { IsArcProjectile = true, LifeTimeInSecs = 0.5f },
            () => new Projectile_ScriptReplacement_Arc(),
            withBody: true
        );
        var spawner = scene.Shooter(
            bolt,
            gunAt: Vector2.Zero,
            facing: facing,
            dress: s =>
            {
                s.Angle = 30;
                s.InitialSpeed = 100;
            }
        );
        var expected = ProjectileMotion.Direction(degrees) * 100;
        var shots = new List<Projectile>();

        for (var flight = 0; flight < 2; flight++)
        {
            // The first copy is made in the next frame; a parked one is handed out at once.
            spawner.InstantiateProjectileWithCallback(shots.Add);
            // The callback has not come yet if the list is still as long as the number of earlier
            // flights; only then is a frame needed.
            if (shots.Count == flight)
                scene.Frames();
            var body = shots[^1].SceneObject.GetComponent<RigidBody>()!;
            // On the second flight this also shows that no speed is left over from the first.
            Assert.Equal(Vector2.Zero, body.Velocity);
            scene.Frames();
            // The impulse lands after the frame's physics step, so gravity has not yet bent it.
            Assert.Equal(expected.X, body.Velocity.X, Tolerance);
            Assert.Equal(expected.Y, body.Velocity.Y, Tolerance);
            // The template lives 0.5 seconds, so after 0.6 the copy is parked and the next launch
            // can reuse it.
            scene.Seconds(0.6);
        }
        Assert.Same(shots[0], shots[1]);
    }

    /// <summary>
    /// An arc height of two tiles is 32 units, which is the peak for a target at launch height. A
    /// target at 48 lies above that, so the peak rises to 64, a tile over it.
    /// </summary>
    [Theory]
    [InlineData(48, 64)]
    [InlineData(0, 32)]
    public void A_tracking_arc_peaks_over_its_target_and_comes_down_a_tile_short_of_it(float targetY, float apexY)
    {
        using var scene = new ProjectileScene();
        var bolt = ProjectileScene.Bolt(
            () => new Projectile { IsArcProjectile = true, IsTargetTracking = true },
            () => new Projectile_ScriptReplacement_Arc(),
            withBody: true
        );
        var spawner = scene.Shooter(bolt, gunAt: Vector2.Zero, dress: s => s.ArcHeightInTiles = 2);
        var target = new SceneObject("Target").At(80, targetY);
        // The target belongs to the character above the spawner's object, and it must be set
        // before the launch, which works out the arc from it.
        spawner.GetComponentInParent<Entity>()!.Target = target;
        Projectile? shot = null;
        spawner.InstantiateProjectileWithCallback(p => shot = p);
        scene.Frames();
        Assert.NotNull(shot);

        var highest = float.MinValue;
        var last = shot.Transform.Position;
        // The shot starts at or below the target's height, so height alone would end the loop at
        // once. Requiring x > 40, half the way to the target, lets it end only on the way down.
        while (!(last.Y <= targetY && shot.Transform.Position.X > 40))
        {
            scene.Frames();
            last = shot.Transform.Position;
            highest = MathF.Max(highest, last.Y);
        }

        Assert.Equal(apexY, highest, 3f);
        // The target is at x = 80 and a tile is 16 units, so the shot should come down at 64. The
        // tolerance of 3 allows for positions being read once a frame.
        Assert.Equal(64, last.X, 3f);
    }

    /// <summary>
    /// The plain barrel direction ignores the facing, so 90 stays 90 for a shooter facing left. The
    /// mirrored one turns by half a circle when facing left, 30 + 180 = 210, and is unchanged when
    /// facing right.
    /// </summary>
    [Theory]
    [InlineData(true, false, Facings.Left, 90, 90)]
    [InlineData(false, true, Facings.Right, 30, 30)]
    [InlineData(false, true, Facings.Left, 30, 210)]
    public void A_shot_can_leave_along_the_gun_barrel_mirrored_for_a_shooter_facing_left(
        bool alongBarrel,
        bool mirrored,
        Facings facing,
        float barrelDegrees,
        float flightDegrees
    )
    {
        using var scene = new ProjectileScene();
        var bolt = ProjectileScene.Bolt(
            () => new Projectile { Speed = new Vector2(500, 0) },
            () => new Projectile_ScriptReplacement_Linear()
        );
        var spawner = scene.Shooter(
            bolt,
            gunAt: Vector2.Zero,
            facing: facing,
            dress: s =>
            {
                s.UseGunBarrelDirection = alongBarrel;
                s.UseMirroredGunBarrelDirection = mirrored;
                // Replaces the template's speed of 500: half a second at 60 gives the 30 units
                // expected below.
                s.InitialSpeed = 60;
            }
        );
        spawner.gunBarrel!.LocalRotation = barrelDegrees;
        Projectile? shot = null;
        spawner.InstantiateProjectileWithCallback(p => shot = p);
        scene.Frames();
        Assert.NotNull(shot);
        var from = shot.Transform.Position;

        scene.Frames(30);

        var moved = shot.Transform.Position - from;
        var expected = ProjectileMotion.Direction(flightDegrees) * 30;
        Assert.Equal(expected.X, moved.X, Tolerance);
        Assert.Equal(expected.Y, moved.Y, Tolerance);
        // A rotation may be reported as a negative angle, so it is brought into 0 to 360 first;
        // -150 becomes 210.
        Assert.Equal(flightDegrees, (shot.Transform.Rotation + 360) % 360, Tolerance);
    }

    [Fact]
    public void A_homing_shot_closes_on_its_target_and_stops_when_the_target_is_gone()
    {
        using var scene = new ProjectileScene();
        var bolt = ProjectileScene.Bolt(() => new Projectile(), () => new Projectile_ScriptReplacement_FollowTarget());
        var spawner = scene.Shooter(bolt, gunAt: Vector2.Zero);
        var target = new SceneObject("Target").At(100, 0);
        spawner.GetComponentInParent<Entity>()!.Target = target;
        Projectile? shot = null;
        spawner.InstantiateProjectileWithCallback(p => shot = p);
        scene.Frames();
        Assert.NotNull(shot);
        var from = shot.Transform.Position.X;

        scene.Seconds(0.5);
        // Neither the template nor the spawner sets a speed here, so the 60 units a second come
        // from their defaults. The target is still about 70 units away, so the shot has not
        // arrived.
        Assert.Equal(30, shot.Transform.Position.X - from, Tolerance);

        SceneObject.Destroy(target);
        // The shot gets one frame to notice that its target is gone; after that its position must
        // not change at all.
        scene.Frames();
        var stopped = shot.Transform.Position;
        scene.Seconds(0.5);
        Assert.Equal(stopped, shot.Transform.Position);
    }
}
