/*
 * Checks the firing times of a GroupObstacle against devices that record when they are triggered.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Gameplay.Tests.World.Devices;

public sealed class GroupObstacleTests
{
    [Fact]
    public void A_group_fires_its_devices_in_turn_half_a_second_apart_every_three_seconds()
    {
        using var scene = new DeviceScene();
        var devices = new[] { DeviceScene.Device(), DeviceScene.Device(), DeviceScene.Device() };
        var removed = DeviceScene.Device();
        new SceneObject("Group").With(
            new GroupObstacle { TargetScripts = [devices[0], removed, devices[1], devices[2]] }
        );
        // The destroyed device keeps its half-second slot: the others fire at 3.0, 4.0 and 4.5,
        // with 3.5 left empty. The next round starts at 6.0, and the run ends at 7.2, before the
        // last device's 7.5.
        SceneObject.Destroy(removed.SceneObject);
        var start = Engine.Timing.Time.Now;

        scene.Seconds(7.2f);

        // Rounding to tenths hides the delay of up to a frame.
        float[] Offsets(DeviceScene.CountingDevice d) => [.. d.Fired.Select(t => MathF.Round((t - start) * 10) / 10)];
        Assert.Equal([3.0f, 6.0f], Offsets(devices[0]));
        Assert.Equal([4.0f, 7.0f], Offsets(devices[1]));
        Assert.Equal([4.5f], Offsets(devices[2]));
    }
}
