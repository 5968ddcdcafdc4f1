/*
 * Drives switches through hits, direct toggles and heals, and reads the result from the switch
 * itself and from the target it acts on. Switches and recording devices come from the shared
 * device scene, and a first run of frames comes before the first hit. Time is then stepped to get
 * inside or beyond the lock that follows a hit, or to let the arrow appear and fade.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Gameplay.Tests.World.Devices;

public sealed class InteractableTests
{
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.4f, false)]
    public void A_second_hit_inside_the_lock_time_leaves_the_switch_as_the_first_set_it(float secondsApart, bool on)
    {
        using var scene = new DeviceScene();
        var lever = DeviceScene.Switch();
        scene.Frames();

        Assert.True(lever.TakeDamage(1));
        scene.Seconds(secondsApart);
        // A hit during the lock still counts as taken, so only the toggle tells the two cases
        // apart.
        Assert.True(lever.TakeDamage(1));

        Assert.Equal(on, lever.Toggle);
        Assert.Equal(on, lever.GetComponent<Engine.Graphics.Renderers.SpriteRenderer>()!.FlipX);
        // Hits flip a switch without wearing it down: after two of them its health is still 1.
        Assert.Equal((1, false), (lever.health, lever.dead));
    }

    [Fact]
    public void A_plate_switch_ignores_hits_and_follows_every_press_at_once()
    {
        using var scene = new DeviceScene();
        var plate = DeviceScene.Switch(dress: s =>
            (s.SkipInteractionByAttacking, s.SkipInteractableTime) = (true, true)
        );
        scene.Frames();

        Assert.False(plate.TakeDamage(1));
        Assert.False(plate.Toggle);
        // Two calls with no frame between them must both take effect. With the lock in force the
        // second would be dropped and the plate would stay on.
        plate.ToggleInteractable(true);
        plate.ToggleInteractable(false);
        Assert.False(plate.Toggle);
    }

    [Fact]
    public void A_lock_asks_for_its_key_until_the_hero_brings_one_and_then_never_again()
    {
        using var scene = new DeviceScene();
        var hero = scene.Hero(100, 0);
        var door = DeviceScene.Device(0, 100);
        var lockPost = DeviceScene.Switch(
            target: door.SceneObject,
            dress: s => (s.NeedsItem, s.ItemId) = (true, "item.key.blue")
        );
        var key = new SceneObject("Key");
        scene.Frames();

        // Without the key the hit is refused and the switch stays off, but the item prompt is up
        // after the next frames.
        Assert.False(lockPost.TakeDamage(1));
        Assert.False(lockPost.Toggle);
        scene.Frames();
        Assert.True(lockPost.itemUI!.ActiveSelf);

        // Two keys are picked so that one is left after the post has taken its own; using that one
        // then leaves the hero with none.
        hero.PickItem("item.key.blue", key);
        hero.PickItem("item.key.blue", key);
        Assert.True(lockPost.TakeDamage(1));
        Assert.True(lockPost.Toggle);
        Assert.Single(door.Fired);

        // One of the two keys is spent; spending the other elsewhere does not lock this post again.
        hero.UseItem("item.key.blue");
        Assert.False(hero.HasItem("item.key.blue"));
        // Waiting 0.4 seconds clears the lock time, so the next hit flips the switch back and
        // fires the door a second time.
        scene.Seconds(0.4f);
        Assert.True(lockPost.TakeDamage(1));
        Assert.False(lockPost.Toggle);
        Assert.Equal(2, door.Fired.Count);
    }

    [Theory]
    [InlineData(0, 31, false, 0f)]
    [InlineData(0, 48, true, 90f)]
    [InlineData(-40, 0, true, 180f)]
    public void The_arrow_points_at_a_target_two_tiles_away_or_more(float dx, float dy, bool shown, float degrees)
    {
        using var scene = new DeviceScene();
        var target = new SceneObject("Floor").At(10 + dx, 10 + dy);
        var lever = DeviceScene.Switch(10, 10, target);
        scene.Frames();

        lever.TakeDamage(1);
        scene.Seconds(0.25f);

        Assert.Equal(shown, lever.targetArrowGo!.ActiveSelf);
        if (shown)
            Assert.Equal(degrees, lever.targetArrowGo.Transform.Rotation, 0.01f);
        // The arrow fades away again after its hold.
        scene.Seconds(5);
        Assert.False(lever.targetArrowGo.ActiveSelf);
    }

    [Fact]
    public void A_switch_shows_and_hides_a_plain_target_and_fires_a_device_whatever_its_template_says()
    {
        using var scene = new DeviceScene();
        var floor = new SceneObject("Floor");
        var device = DeviceScene.Device();
        var showing = DeviceScene.Switch(target: floor);
        // The device's switch asks for visibility, yet a device as target turns the type to
        // Trigger, so it is fired and stays active while the plain floor is hidden.
        var firing = DeviceScene.Switch(
            target: device.SceneObject,
            dress: s => s.InteractabilityType = Interactable.InteractableType.ObjectVisibility
        );
        scene.Frames();

        showing.TakeDamage(1);
        firing.TakeDamage(1);

        Assert.False(floor.ActiveSelf);
        Assert.True(device.SceneObject.ActiveSelf);
        Assert.Single(device.Fired);
        Assert.Equal(Interactable.InteractableType.Trigger, firing.InteractabilityType);
    }

    [Fact]
    public void A_switch_with_no_target_still_flips()
    {
        using var scene = new DeviceScene();
        var lever = DeviceScene.Switch();
        scene.Frames();

        Assert.True(lever.TakeDamage(1));
        Assert.True(lever.Toggle);
        Assert.True(lever.TakeHeal(1));
        Assert.IsAssignableFrom<HealthBase>(lever);
    }
}
