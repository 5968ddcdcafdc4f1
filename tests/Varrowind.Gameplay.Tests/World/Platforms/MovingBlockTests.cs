/*
 * Checks how a MovingBlock treats the actors around it and a wall in its way, by running an
 * ActorScene for a counted number of frames. Block builds the moving solid, the tests put
 * TestActors just off its faces or in its path, and the end positions show who was moved. A speed
 * of 60 covers one unit a frame, so ten frames make ten units.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Tests.Core;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Gameplay.Tests.World.Platforms;

public sealed class MovingBlockTests
{
    private const float Size = 16;

    /// <summary>A solid block 16 units square whose position is the middle of its bottom edge.</summary>
    private static MovingBlock Block(float x, float y, Vector2 speed)
    {
        var block = new MovingBlock
        {
            Speed = speed,
            bumper_layer = (1 << GameLayers.Solid) | (1 << GameLayers.Bumper),
            entities_layer = (1 << GameLayers.Default) | (1 << GameLayers.Enemy) | (1 << GameLayers.Solid),
        };
        new SceneObject("Block", GameLayers.Solid).At(x, y).With(new BoxCollider(Size, Size, Pivot.Feet), block);
        return block;
    }

    [Fact]
    public void A_block_moving_left_shoves_what_touches_its_left_face_carries_what_is_on_top_and_leaves_the_rest()
    {
        using var scene = new ActorScene();
        var block = Block(200, 50, new Vector2(-60, 0));
        // The block spans x 192 to 208 and an actor is 8 wide, so this one's centre starts at
        // 187.99 and ends at 177.99.
        var ahead = scene.Add(new TestActor(), 192 - ActorScene.ActorWidth / 2 - 0.01f, 50);
        var behind = scene.Add(new TestActor(), 208 + ActorScene.ActorWidth / 2 + 0.01f, 50);
        var rider = scene.Add(new TestActor(), 200, 66.01f);
        scene.Frames(10);

        Assert.Equal(190, block.Transform.Position.X);
        Assert.Equal(-10, ahead.Transform.Position.X - (192 - 4.01f), 2);
        Assert.Equal(212.01f, behind.Transform.Position.X, 2);
        Assert.Equal(190, rider.Transform.Position.X, 2);
    }

    [Fact]
    public void An_actor_shoved_against_a_wall_is_squeezed_into_the_block_which_turns_only_at_the_wall()
    {
        using var scene = new ActorScene();
        // The wall's face is at x = 96.
        scene.SolidRow(3, 5, 5);
        var block = Block(130, 48, new Vector2(-60, 0));
        var squeezed = scene.Add(new TestActor(), 110, 48);
        // 26 units to the wall, and the frame that finds it there.
        scene.Frames(27);

        // The actor now spans x 96 to 104, the same stretch as the block's left half: the block
        // ran on over it instead of stopping.
        Assert.Equal(96 + ActorScene.ActorWidth / 2, squeezed.Transform.Position.X, 2);
        Assert.Equal(96 + Size / 2, block.Transform.Position.X);
        Assert.Equal(60, block.Speed.X);
    }

    [Theory]
    [InlineData(-60, 10)]
    [InlineData(60, 0)]
    public void A_block_takes_what_is_under_it_down_with_it_but_rises_away_from_it(float speed, float lowered)
    {
        using var scene = new ActorScene();
        var block = Block(100, 100, new Vector2(0, speed));
        var under = scene.Add(new TestActor(), 100, 100 - ActorScene.ActorHeight - 0.01f);
        var onTop = scene.Add(new TestActor(), 100, 116.01f);
        scene.Frames(10);

        // Ten frames are a sixth of a second, so a speed of -60 ends at 90 and a speed of 60 at
        // 110.
        Assert.Equal(100 + speed / 6, block.Transform.Position.Y, 2);
        // An actor is 16 high, so the lower one starts at 83.99; it is pushed to 73.99 or left
        // where it was.
        Assert.Equal(83.99f - lowered, under.Transform.Position.Y, 2);
        Assert.Equal(116.01f + speed / 6, onTop.Transform.Position.Y, 2);
    }
}
