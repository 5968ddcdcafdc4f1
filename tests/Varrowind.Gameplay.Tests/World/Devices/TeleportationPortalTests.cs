/*
 * Checks a pair of portals that send the hero to each other, and a portal with no partner. Each
 * portal is built unlinked, so a test must set both destinations before the first frame, when a
 * portal left without one begins to remove itself.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Gameplay.Tests.World.Devices;

public sealed class TeleportationPortalTests
{
    private static TeleportationPortal Portal(float x, float y)
    {
        var portal = new TeleportationPortal { radius = 12 };
        new SceneObject("Portal").At(x, y).With(portal);
        return portal;
    }

    [Fact]
    public void The_hero_arrives_at_the_partner_which_does_not_send_him_back_for_a_while()
    {
        using var scene = new DeviceScene();
        // The hero starts outside both radii, so nothing happens until he is moved onto a portal.
        scene.Hero(300, 0);
        var here = Portal(0, 0);
        var there = Portal(200, 100);
        (here.DestinationPortal, there.DestinationPortal) = (there, here);
        scene.Frames();

        scene.MoveHero(0, 0);
        scene.Seconds(0.35f);
        Assert.Equal(new System.Numerics.Vector3(200, 100, 0), scene.HeroObject.Transform.Position);

        // At 1.55 seconds after stepping in he is still at the partner, though standing on it; by
        // 2.35 it has sent him back.
        scene.Seconds(1.2f);
        Assert.Equal(200, scene.HeroObject.Transform.Position.X);
        scene.Seconds(0.8f);
        Assert.Equal(0, scene.HeroObject.Transform.Position.X);
    }

    [Fact]
    public void A_portal_without_a_partner_says_so_and_removes_itself()
    {
        using var scene = new DeviceScene();
        var lonely = Portal(0, 0);
        scene.Frames(2);

        Assert.False(lonely.SceneObject.Exists());
        Assert.Contains(
            "Teleportation portal doesn't have a destination. Self destroying.",
            string.Join("\n", scene.Runtime.Log.Recent)
        );
    }
}
