/*
 * Places bodies on a plate and checks when it goes down, when it comes up again and how often it
 * fires its door. The plate is an ordinary switch with a second component that presses it, and
 * time is stepped after each move so that the contact is noticed.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Gameplay.Tests.World.Devices;

public sealed class PressurePlateTests
{
    [Theory]
    [InlineData(40, false)]
    [InlineData(31, true)]
    public void A_plate_rises_when_the_hero_steps_off_unless_its_box_dips_into_the_ground(float plateY, bool staysDown)
    {
        using var scene = new DeviceScene();
        // A strip of ground lies under the plate: at height 31 its box reaches into it, at 40 it
        // stays clear.
        for (var x = 0; x < 10; x++)
            scene.Ground.SetCell(x, 1);
        scene.Hero(100, 40);
        var door = DeviceScene.Device(80, 32);
        var plate = DeviceScene.Switch(40, plateY, door.SceneObject);
        plate.SceneObject.AddComponent(new PressurePlateInteractable());
        scene.Frames();

        scene.MoveHero(40, plateY);
        scene.Seconds(0.2f);
        Assert.True(plate.Toggle);
        Assert.Single(door.Fired);

        scene.MoveHero(100, 40);
        scene.Seconds(0.2f);
        Assert.Equal(staysDown, plate.Toggle);
        // Pressing fires the door once and rising fires it again, so a plate that stays down
        // leaves the count at one.
        Assert.Equal(staysDown ? 1 : 2, door.Fired.Count);
    }

    [Fact]
    public void Only_the_hero_a_push_block_or_an_enemy_presses_a_plate()
    {
        using var scene = new DeviceScene();
        var plate = DeviceScene.Switch(40, 40);
        plate.SceneObject.AddComponent(new PressurePlateInteractable());
        var crate = Core.Combat.CombatGame.Body("Crate", 40, 40);
        scene.Seconds(0.2f);
        Assert.False(plate.Toggle);

        // The crate has been lying on the plate all along; a change of tag alone, with no new
        // contact, is enough to press it.
        crate.Tag = "PushBlock";
        scene.Seconds(0.2f);
        Assert.True(plate.Toggle);
    }
}
