/*
 * Checks the two movers of MovingPlatform, the stepping one and the one that useNewMovement
 * selects, for travel, blocking, squash and riders. Platform builds the object with a child that
 * takes the sprite's scale, and its stepping argument sets useNewMovement to the opposite. The
 * tests then run an ActorScene, where a speed of 60 is one unit a frame, and read position, speed
 * and SpriteScale. The walls come from SolidRow(3, 8, 8), whose face is at x = 128.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Tests.Core;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Gameplay.Tests.World.Platforms;

public sealed class MovingPlatformTests
{
    private const float Width = 32;

    /// <summary>A platform 32 by 8 units whose position is the middle of its top edge.</summary>
    private static MovingPlatform Platform(float x, float y, Vector2 speed, bool stepping)
    {
        var holder = new SceneObject("SpriteHolder");
        var platform = new MovingPlatform
        {
            Speed = speed,
            useNewMovement = !stepping,
            SpriteHolder = holder.Transform,
            bumper_layer = (1 << GameLayers.Solid) | (1 << GameLayers.Bumper),
            entities_layer = (1 << GameLayers.Default) | (1 << GameLayers.Enemy),
        };
        // The collider is 8 high and its centre lies 4 below the position, which puts its top edge
        // at the position's own height.
        new SceneObject("Platform", GameLayers.OneWay)
            .At(x, y)
            .With(new BoxCollider(new Vector2(Width, 8), new Vector2(0, -4)), platform)
            .WithChildren(holder);
        return platform;
    }

    [Fact]
    public void Stepping_half_a_unit_a_frame_moves_by_whole_units_every_other_frame()
    {
        using var scene = new ActorScene();
        var platform = Platform(100, 50, new Vector2(30, 0), stepping: true);
        var moves = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            var before = platform.Transform.Position.X;
            scene.Frames();
            moves.Add(platform.Transform.Position.X - before);
        }
        // Half a unit is kept until it makes a whole one: 0.5 gives no move, 1.0 gives one unit,
        // and the count starts again.
        Assert.Equal([0, 1, 0, 1, 0, 1], moves);
    }

    [Fact]
    public void A_blocked_platform_creeps_up_to_the_wall_stops_short_turns_and_eases_its_squash_over_five_frames()
    {
        using var scene = new ActorScene();
        // A wall whose face is at x = 128; the platform's right edge starts half a unit off a whole unit.
        scene.SolidRow(3, 8, 8);
        var platform = Platform(100.5f, 56, new Vector2(60, 0), stepping: false);
        scene.Frames(12);

        // The right edge starts at 116.5, so eleven full units bring it to 127.5 and the twelfth
        // frame has only half a unit of room. It ends 0.01 before the wall.
        Assert.Equal(128 - Width / 2 - 0.01f, platform.Transform.Position.X, 3);
        Assert.Equal(-60, platform.Speed.X);
        var squash = new List<float> { platform.SpriteScale.X };
        for (var i = 0; i < 5; i++)
        {
            scene.Frames();
            squash.Add(platform.SpriteScale.X);
        }
        // The scale loses 0.04 a frame and stops at 1, as the repeated last value shows; rounding
        // hides the float error of the subtractions.
        Assert.Equal([1.16f, 1.12f, 1.08f, 1.04f, 1, 1], squash.Select(s => MathF.Round(s, 4)));
        Assert.Equal(Vector3.One, platform.SpriteHolder!.LocalScale);
    }

    [Fact]
    public void Without_switching_a_blocked_platform_stays_pressed_to_the_wall_and_keeps_trying()
    {
        using var scene = new ActorScene();
        scene.SolidRow(3, 8, 8);
        var platform = Platform(100.5f, 56, new Vector2(60, 0), stepping: false);
        platform.AutoSwitchDirection = false;
        scene.Frames(120);

        Assert.Equal(60, platform.Speed.X);
        Assert.InRange(platform.Transform.Position.X + Width / 2, 128 - 0.14f, 128);
        // The squash comes with a turn, so a platform that has kept its direction still has a
        // scale of 1.
        Assert.Equal(1, platform.SpriteScale.X);
    }

    [Fact]
    public void A_still_platform_gathers_its_riders_and_eases_its_squash()
    {
        using var scene = new ActorScene();
        var platform = Platform(100, 50, Vector2.Zero, stepping: false);
        scene.Add(new TestActor(), 100, 50.01f);
        platform.SpriteScale = new Vector2(1.2f, 1.2f);
        scene.Frames();

        Assert.Equal(new Vector3(100, 50, 0), platform.Transform.Position);
        // The rider is counted although the speed is zero, so the search for riders does not
        // depend on movement.
        Assert.Equal(1, platform.numCollidersHit);
        Assert.Equal(1.16f, platform.SpriteScale.X, 4);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 30)]
    public void Only_the_stepping_mover_carries_an_enemy_that_stands_on_the_platform(bool stepping, float carried)
    {
        using var scene = new ActorScene();
        var platform = Platform(100, 50, new Vector2(60, 0), stepping);
        // The Enemy layer is in entities_layer for both movers, so the mask is not what makes the
        // difference.
        var enemy = scene.Add(new TestActor(), 100, 50.01f, GameLayers.Enemy);
        scene.Frames(30);

        Assert.Equal(130, platform.Transform.Position.X, 2);
        Assert.Equal(100 + carried, enemy.Transform.Position.X, 2);
    }

    [Fact]
    public void A_stepping_platform_turned_back_on_one_axis_still_carries_its_riders_on_the_other()
    {
        using var scene = new ActorScene();
        // Its right end is one unit off a wall, so the first unit across blocks it in the frame that it rises.
        scene.SolidRow(3, 8, 8);
        var platform = Platform(111, 56, new Vector2(60, 60), stepping: true);
        var rider = scene.Add(new TestActor(), 111, 56.01f, GameLayers.Enemy);
        scene.Frames(2);

        Assert.Equal(-60, platform.Speed.X);
        // The platform rises one unit in both frames, from 56 to 58, though its x speed was
        // reversed on the way.
        Assert.Equal(58, platform.Transform.Position.Y);
        Assert.Equal(58.01f, rider.Transform.Position.Y, 2);
    }
}
