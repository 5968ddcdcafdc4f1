/*
 * Checks a cannon device by what it makes: how many balls its spawner builds and at which angle.
 * The builder assembles barrel, spawner, cannon and health on one object and hands back a counter
 * that the ball template raises. The tests then either let the timer run or call the trigger
 * themselves, and step frames before they look.
 */
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Gameplay.Tests.World.Devices;

public sealed class InteractableCannonTests
{
    private sealed class Shots
    {
        public int Fired;
    }

    private static (InteractableCannon Cannon, Shots Shots) Cannon(bool auto, float scaleX = 1)
    {
        var shots = new Shots();
        var ball = new Template(
            "Ball",
            () =>
            {
                // Counting inside the factory means a shot is noticed when a ball is built, even
                // after that short-lived ball has gone.
                shots.Fired++;
                return new SceneObject("Ball").With(new Projectile { LifeTimeInSecs = 0.1f });
            }
        );
        var barrel = new SceneObject(InteractableCannon.BarrelName);
        barrel.Transform.Rotation = -30;
        var cannon = new InteractableCannon { AutoTrigger = auto, AutoTriggerDelay = 2 };
        var root = new SceneObject("Cannon").WithChildren(barrel);
        root.Transform.LocalScale = new System.Numerics.Vector3(scaleX, 1, 1);
        root.With(
            new ProjectileSpawner { projectile = ball, Angle = 45 },
            cannon,
            new ScriptObjectHealth { maxHealth = 2, health = 2 }
        );
        return (cannon, shots);
    }

    [Fact]
    public void A_cannon_on_a_timer_fires_once_its_timer_passes_the_delay_and_again_a_delay_later()
    {
        using var scene = new DeviceScene();
        var (_, shots) = Cannon(auto: true);
        // The timer has to pass two seconds, so reaching them exactly fires nothing. The checks
        // fall at 2, 2.1, 3.9 and 4.2 seconds, on either side of both shots.
        scene.Seconds(2);
        Assert.Equal(0, shots.Fired);
        scene.Seconds(0.1f);
        Assert.Equal(1, shots.Fired);
        scene.Seconds(1.8f);
        Assert.Equal(1, shots.Fired);
        scene.Seconds(0.3f);
        Assert.Equal(2, shots.Fired);
    }

    [Theory]
    [InlineData(1, 330)]
    [InlineData(-1, 45)]
    public void A_shot_takes_the_barrels_turn_unless_the_cannon_is_mirrored(float scaleX, float angle)
    {
        using var scene = new DeviceScene();
        var (cannon, shots) = Cannon(auto: false, scaleX);
        scene.Frames();

        cannon.Trigger();
        scene.Frames(3);

        Assert.Equal(1, shots.Fired);
        Assert.Equal(angle, cannon.projectileSpawner!.Angle, 0.01f);
    }

    [Fact]
    public void A_cannon_struck_to_death_is_gone()
    {
        using var scene = new DeviceScene();
        var (cannon, _) = Cannon(auto: true);
        scene.Frames();

        cannon.GetComponent<ScriptObjectHealth>()!.Kill();
        scene.Frames();

        Assert.False(cannon.SceneObject.Exists());
    }
}
