/*
 * Checks how an actor senses the world around it: the ground probe, the strip beside it, the
 * overlap checks at its own place, and what it takes in on waking. Each scene test builds a fresh
 * ActorScene, adds actors and colliders to it and calls the probes at once, without stepping a
 * frame. The last test is apart from the rest and checks a plain number helper.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Actors;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Tests.Core;

public sealed class ActorProbeTests
{
    /// <summary>
    /// Each height runs with both values of the probe switch, so the two ground probes must agree
    /// on one-way tiles.
    /// </summary>
    [Theory]
    [InlineData(32, true, true)] // on the platform's top
    [InlineData(32, false, true)]
    [InlineData(31, true, false)] // inside it
    [InlineData(31, false, false)]
    [InlineData(33, true, false)] // a unit above it: the probe only touches
    [InlineData(33, false, false)]
    public void An_actor_stands_on_a_one_way_platform_only_on_its_top(float y, bool newProbe, bool onGround)
    {
        // The scene is disposed at the end of each case, so no collider is left over for the next
        // one.
        using var scene = new ActorScene();
        for (var column = 0; column < 10; column++)
            scene.OneWay.SetCell(column, 1); // from y = 16 to 32
        var actor = scene.Add(new TestActor { UseNewRaycastMovement = newProbe }, 40, y);
        Assert.Equal(onGround, actor.OnGround());
    }

    /// <summary>
    /// The actor's right edge is at x = 44, so the strip to the right covers 44 to 45. A wall
    /// starting at 44.5 overlaps it by half a unit, while one starting at 45 shares only an edge,
    /// which does not count.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 44.5f, true)] // the strip to the right reaches into the wall
    [InlineData(1, 0, 45, false)] // and only touches it here
    [InlineData(-1, 0, 44.5f, false)]
    [InlineData(0, 1, 44.5f, false)]
    public void CheckColInDir_probes_a_one_unit_strip_on_the_side_of_the_direction(
        float dx,
        float dy,
        float wallLeft,
        bool found
    )
    {
        using var scene = new ActorScene();
        var actor = scene.Add(new TestActor(), 40, 100); // from x = 36 to 44
        // The box is centred on its position, so adding half its width puts its left edge at
        // wallLeft. It runs from y = 88 to 128 and so covers the actor's whole height, 100 to 116.
        new SceneObject("Wall", GameLayers.Solid).At(wallLeft + 5, 108).With(new BoxCollider(10, 40));
        Assert.Equal(found, actor.CheckColInDir(new Vector2(dx, dy), ActorScene.SolidMask));
    }

    [Fact]
    public void CheckColInDir_with_no_direction_probes_the_world_origin()
    {
        using var scene = new ActorScene();
        var actor = scene.Add(new TestActor(), 400, 400);
        Assert.False(actor.CheckColInDir(Vector2.Zero, ActorScene.SolidMask));
        // The actor stands 400 units away on both axes, so only a probe made at the origin can
        // meet this box.
        new SceneObject("AtOrigin", GameLayers.Solid).With(new BoxCollider(2, 2));
        Assert.True(actor.CheckColInDir(Vector2.Zero, ActorScene.SolidMask));
    }

    [Fact]
    public void A_solid_layer_actor_does_not_find_itself_unless_asked_to()
    {
        using var scene = new ActorScene();
        var block = scene.Add(new TestActor(), 40, 100, GameLayers.Solid);
        Assert.False(block.CheckColAtPlace(Vector2.Zero, ActorScene.SolidMask));
        // The block is the only thing here with solid area, so the one hit that both counts report
        // is its own collider. The flag stays false because no other collider was found.
        Assert.Equal((false, 1), block.CheckColAtPlaceCheckOwnCollider(Vector2.Zero, ActorScene.SolidMask));
        Assert.Equal(1, block.CheckColAtPlaceDontCheckOwnCollider(Vector2.Zero, ActorScene.SolidMask));
        Assert.True(block.CollisionSelf(ActorScene.SolidMask));
        Assert.False(block.DoesOverlapColliderSizedBoxAtPosition(40, 100, ActorScene.SolidMask));

        // This neighbour spans x = 40 to 48 and overlaps the block's 36 to 44 by four units, which
        // gives the checks something other than the block to find.
        scene.Add(new TestActor(), 44, 100, GameLayers.Solid);
        Assert.True(block.CheckColAtPlace(Vector2.Zero, ActorScene.SolidMask));
        Assert.True(block.DoesOverlapColliderSizedBoxAtPosition(40, 100, ActorScene.SolidMask));
    }

    [Fact]
    public void Waking_takes_the_collider_the_masks_and_the_remote_ground_probe_switch()
    {
        using var scene = new ActorScene();
        // The manager has to be in the scene before the actor is added, because the actor copies
        // the switch as it wakes.
        new SceneObject("Platform").With(new PlatformManager { useNewRaycastMovement = false });
        var actor = scene.Add(new TestActor(), 0, 0);
        Assert.Same(actor.GetComponent<Collider>(), actor.myCollider);
        Assert.False(actor.UseNewRaycastMovement);
        Assert.Equal(ActorScene.SolidMask | ActorScene.OneWayMask, actor.solidAndOnewayLayerMask);
        Assert.False(actor.IsSolidLayerObject);

        // An actor without a collider still joins the scene; the lack is only written to the log.
        new SceneObject("Bare").With(new TestActor());
        Assert.Contains("This Actor has no Collider2D component", scene.Runtime.Log.Recent);
    }

    /// <summary>
    /// The rows cover both directions, with and without a clamp: 1 + 2 gives 3, 4.5 + 2 would be
    /// 6.5 and stops at 5, 5 - 3 gives 2, and 2 - 3 would be -1 and stops at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 2, 3)]
    [InlineData(4.5f, 5, 2, 5)]
    [InlineData(5, 1, 3, 2)]
    [InlineData(2, 1, 3, 1)]
    public void Approach_moves_toward_the_end_without_passing_it(float start, float end, float shift, float result) =>
        Assert.Equal(result, Calc.Approach(start, end, shift));
}
