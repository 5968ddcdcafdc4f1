/*
 * Checks that a door's trigger flips both its open state and its collider, and that a door shut on
 * the hero keeps its collider off until he has moved out.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Gameplay.Tests.World.Devices;

public sealed class DoorTests
{
    private static (DoorInteractable Door, BoxCollider Collider) Door(float x)
    {
        var door = new DoorInteractable();
        var collider = new BoxCollider(new Vector2(16, 32), new Vector2(0, 16));
        // The door's feet are at height 32 and the collider covers 32 to 64, 8 units to each side
        // of x.
        new SceneObject("Door", GameLayers.Solid).At(x, 32).With(collider, door);
        return (door, collider);
    }

    [Fact]
    public void Each_trigger_opens_or_shuts_the_door_and_a_reset_shuts_it()
    {
        using var scene = new DeviceScene();
        var (door, collider) = Door(200);
        scene.Frames();

        door.Trigger();
        Assert.Equal((true, false), (door.IsDoorOpen, collider.Enabled));
        door.Trigger();
        Assert.Equal((false, true), (door.IsDoorOpen, collider.Enabled));
        // Opens the door a second time, so the reset has something to shut.
        door.Trigger();
        door.TriggerReset();
        Assert.Equal((false, true), (door.IsDoorOpen, collider.Enabled));
    }

    [Fact]
    public void A_door_that_shuts_on_the_hero_lets_him_out_and_then_blocks_again()
    {
        using var scene = new DeviceScene();
        scene.Hero(200, 32);
        var (door, collider) = Door(200);
        scene.Frames();
        door.Trigger();
        // The second trigger shuts the door while the hero stands in it: it reports shut at once,
        // but must not block yet.
        door.Trigger();

        scene.Seconds(0.2f);
        Assert.False(collider.Enabled);
        Assert.False(door.IsDoorOpen);

        // At 240 the 8 wide hero is clear of the door, which ends at 208.
        scene.MoveHero(240, 32);
        scene.Seconds(0.2f);
        Assert.True(collider.Enabled);
    }
}
