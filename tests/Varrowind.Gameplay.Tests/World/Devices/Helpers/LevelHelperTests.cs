/*
 * Checks two level helpers in a DeviceScene: FacePlayer, which mirrors an object towards the hero,
 * and EnsureTilemapColliderEnabled, which corrects a tilemap's body and collider at start.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Devices.Helpers;

namespace Varrowind.Gameplay.Tests.World.Devices.Helpers;

public sealed class LevelHelperTests
{
    [Fact]
    public void An_object_facing_the_hero_turns_at_most_every_fifth_of_a_second_and_takes_a_hero_straight_above_as_right()
    {
        using var scene = new DeviceScene();
        scene.Hero(-50, 0);
        var face = new FacePlayer();
        var knight = new SceneObject("Knight").At(0, 0).With(face);
        // A scale of 2 shows that turning changes only the sign and keeps the size.
        knight.Transform.LocalScale = new Vector3(2, 2, 1);
        scene.Frames();
        Assert.Equal(-2, knight.Transform.LocalScale.X);

        scene.MoveHero(0, 40);
        // Six frames are 0.1 seconds, too soon for another turn; seven more make about 0.22, past
        // the fifth of a second.
        scene.Frames(6);
        Assert.Equal(-2, knight.Transform.LocalScale.X);
        scene.Frames(7);
        Assert.Equal(2, knight.Transform.LocalScale.X);
    }

    [Fact]
    public void A_solid_tilemap_set_up_with_a_falling_body_becomes_static_at_start_and_still_collides()
    {
        using var scene = new DeviceScene();
        // The collider starts disabled and the body dynamic, so both must be changed for the
        // checks below to pass.
        var tiles = new TileLayerCollider { Enabled = false };
        tiles.SetCell(3, 0);
        var body = new RigidBody { Kind = BodyKind.Dynamic };
        var map = new SceneObject("Tilemap", GameLayers.Solid).With(body, tiles, new EnsureTilemapColliderEnabled());

        scene.Seconds(0.5f);

        Assert.Equal(BodyKind.Static, body.Kind);
        Assert.Equal(Vector3.Zero, map.Transform.Position);
        var found = new Collider[2];
        // Cell (3, 0) of 16 unit tiles covers 48 to 64 by 0 to 16, and the point is its centre.
        Assert.Equal(1, scene.Runtime.Physics.OverlapPoint(new Vector2(56, 8), found, 1 << GameLayers.Solid));
        Assert.Contains("Rigidbody 2D body type is not set to Static!", string.Join("\n", scene.Runtime.Log.Recent));
    }
}
