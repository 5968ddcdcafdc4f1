/*
 * Checks the moving traps by running a scene frame by frame and comparing positions and rotations
 * with ranges. Saw assembles a saw from a waypoint holder, the spikes and a child blade, then runs
 * the game before returning, so the tests start from a saw already in motion. The wheel test needs
 * no waypoints and builds its object directly.
 */
using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Gameplay.Tests.World.Traps;

public sealed class MovingSpikesTests
{
    private static (SpinningSpikes Spikes, Transform Blade) Saw(TrapScene scene, params Vector2[] waypoints)
    {
        var holder = new EndPointsHolder
        {
            EndPoints = [.. waypoints.Select(p => new SceneObject("Waypoint").At(p.X, p.Y))],
        };
        var blade = new SceneObject("SpriteHolder");
        var spikes = new SpinningSpikes();
        new SceneObject("Saw").WithChildren(blade).With(holder, spikes);
        scene.Game.Frames();
        return (spikes, blade.Transform);
    }

    [Fact]
    public void Spinning_spikes_with_a_single_waypoint_only_spin_in_their_place()
    {
        using var scene = new TrapScene();
        var (spikes, blade) = Saw(scene, new Vector2(100, 0));
        // The blade may have turned while Saw ran the game, so the test compares the change over
        // one second, not the absolute angle.
        var turned = blade.LocalRotation;
        scene.Seconds(1);
        Assert.Equal(Vector3.Zero, spikes.Transform.Position);
        Assert.Equal(270, blade.LocalRotation - turned, 0.01f);
    }

    [Fact]
    public void Spinning_spikes_travel_to_each_waypoint_in_turn_and_back_to_the_first()
    {
        using var scene = new TrapScene();
        var (spikes, _) = Saw(scene, new Vector2(0, 0), new Vector2(64, 0));
        var xs = new List<float>();
        for (var frame = 0; frame < 150; frame++)
        {
            // Each position is recorded after its step, so xs[29] follows thirty frames: half a
            // second at 64 units a second, about 32 units.
            scene.Game.Frames();
            xs.Add(spikes.Transform.Position.X);
        }
        // Out at 64 units a second, turned two units short of the far point, and back the same way.
        Assert.InRange(xs[29], 30, 34);
        Assert.InRange(xs.Max(), 62, 64);
        Assert.InRange(xs[89], 28, 36);
        Assert.True(xs[90] < xs[89], "on its way back");
        Assert.InRange(xs.GetRange(100, 50).Min(), 0, 2);
    }

    [Fact]
    public void A_spiked_wheel_turns_in_its_place_by_its_speed()
    {
        using var scene = new TrapScene();
        var wheel = new RollingSpikes { RotationSpeedDegreesPerSec = -90 };
        new SceneObject("Wheel").With(wheel);
        scene.Seconds(1);
        Assert.Equal(-90, wheel.Transform.LocalRotation, 2);
    }
}
