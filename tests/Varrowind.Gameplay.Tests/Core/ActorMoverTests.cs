/*
 * Checks the two ways an actor moves through solid cells, one-way platforms and blocks. MoveH,
 * MoveV and their Exact forms move whole units and keep the fraction in movementCounter, while
 * MoveActor turns Speed into small steps of an eighth of a frame's travel. Tests either call a
 * mover directly or hang it on EachFrame and let the scene run it. Test actors are 8 units wide,
 * so one stops with its centre 4 from a wall, and cells are 16 units.
 */
using System.Numerics;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Tests.Core;

public sealed class ActorMoverTests
{
    private const float FloorTop = 16;

    /// <summary>
    /// Halves go to the even neighbour: 2.5 moves 2 and keeps 0.5, while 3.5 moves 4 and keeps
    /// -0.5. The remainder can thus have the opposite sign to the movement.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(0.4f, 0)]
    public void MoveH_moves_the_whole_units_of_the_counter_rounded_half_to_even(float amount, int units)
    {
        using var scene = new ActorScene();
        var actor = scene.Add(new TestActor(), 40, 100);
        Assert.False(actor.MoveH(amount, false));
        Assert.Equal(40 + units, actor.Transform.Position.X);
        Assert.Equal(amount - units, actor.movementCounter.X, 5);
    }

    [Fact]
    public void MoveH_keeps_a_half_unit_until_the_total_rounds_to_a_move()
    {
        using var scene = new ActorScene();
        var actor = scene.Add(new TestActor(), 40, 100);
        actor.MoveH(0.5f, false);
        Assert.Equal(40, actor.Transform.Position.X);
        Assert.Equal(0.5f, actor.movementCounter.X);
        // The kept 0.5 plus 1.0 makes 1.5, which rounds to 2 and leaves -0.5.
        actor.MoveH(1.0f, false);
        Assert.Equal(42, actor.Transform.Position.X);
        Assert.Equal(-0.5f, actor.movementCounter.X);
    }

    [Fact]
    public void MoveHExact_stops_at_a_wall_and_clears_the_counter()
    {
        using var scene = new ActorScene();
        scene.SolidRow(1, 4, 4); // a wall from x = 64
        var actor = scene.Add(new TestActor(), 50, 16);
        actor.movementCounter.X = 0.3f;
        // True means the move was cut short: of the 20 units asked, 10 bring the actor's right
        // side to the wall at 64. The old fraction is dropped, so it cannot add to a later move.
        Assert.True(actor.MoveHExact(20, false));
        Assert.Equal(60, actor.Transform.Position.X);
        Assert.Equal(0, actor.movementCounter.X);
    }

    [Fact]
    public void A_fall_onto_ground_stops_a_hundredth_above_the_last_free_eighth()
    {
        using var scene = new ActorScene();
        scene.SolidRow(0, 0, 10);
        const float Gap = 1.5f;
        var actor = scene.Add(new TestActor { Speed = new Vector2(0, -160) }, 40, FloorTop + Gap);
        actor.EachFrame = a => a.MoveActor();
        scene.Frames();
        // One frame at 160 covers 2.667 units, an eighth of it 0.333. Four eighths fit into the
        // gap of 1.5 and a fifth would enter the floor, so the actor rests at 17.5 - 1.333 + 0.01
        // = 16.177.
        var eighth = 160 * ActorScene.Frame / 8;
        var freeEighths = MathF.Floor(Gap / eighth);
        Assert.Equal(FloorTop + Gap - freeEighths * eighth + 0.01f, actor.Transform.Position.Y, 4);
        Assert.Equal(0, actor.Speed.Y);
    }

    [Fact]
    public void Running_at_105_into_a_wall_one_unit_away_ends_0_865_further_and_stops()
    {
        using var scene = new ActorScene();
        scene.SolidRow(0, 0, 10);
        scene.SolidRow(1, 2, 2); // the wall's face at x = 32
        var hero = scene.Add(new TestActor(isPlayer: true) { Speed = new Vector2(105, 0) }, 27, FloorTop);
        hero.EachFrame = a => a.MoveActor();
        scene.Frames();
        // A frame covers 1.75 units in eighths of 0.21875. Four of them, 0.875, fit into the one
        // free unit, and backing off by 0.01 gives 27.865.
        Assert.Equal(27.865f, hero.Transform.Position.X, 4);
        Assert.Equal(0, hero.Speed.X);
    }

    [Fact]
    public void A_solid_layer_actor_finds_itself_and_always_takes_the_sub_steps()
    {
        using var scene = new ActorScene();
        var block = scene.Add(new TestActor { Speed = new Vector2(60, 0) }, 40, 100, GameLayers.Solid);
        Assert.True(block.IsSolidLayerObject);
        block.EachFrame = a => a.MoveActor();
        scene.Frames();
        // With an eighth of 0.125, the 22 steps come to 2.75 units, so the block ends at 42.74,
        // although its speed alone covers 1 unit in a frame.
        Assert.Equal(40 + 22 * (60 * ActorScene.Frame / 8) - 0.01f, block.Transform.Position.X, 4);
        Assert.Equal(0, block.Speed.X);
    }

    [Fact]
    public void A_hero_on_ground_drives_two_blocks_at_1_5_and_2_25_times_its_speed_and_in_the_air_pushes_nothing()
    {
        using var scene = new ActorScene();
        scene.SolidRow(0, 0, 10);
        var hero = scene.Add(new TestActor(isPlayer: true) { canPushBlock = true }, 20, FloorTop);
        // The blocks are stacked and their left sides, at 24, already touch the hero's right side,
        // so even the first small step meets them.
        var lower = scene.Block(28, 20);
        var upper = scene.Block(28, 28);
        scene.Frames();

        hero.onGround = false;
        hero.Speed = new Vector2(60, 0);
        hero.MoveActor();
        Assert.Equal([28f, 28f], [lower.Transform.Position.X, upper.Transform.Position.X]);
        // No step was free, so only the back-off of a hundredth remains.
        Assert.Equal(20 - 0.01f, hero.Transform.Position.X, 4);
        Assert.False(hero.pushing);

        // The refused push left the hero at 19.99, so it is put back to start from the same
        // contact.
        hero.Transform.Position = new Vector3(20, FloorTop, 0);
        hero.onGround = true;
        hero.Speed = new Vector2(60, 0);
        hero.MoveActor();
        // Sorted, because the test does not fix which block gets the larger push. At 1 unit a
        // frame the distances are 1.5 and 1.5 times 1.5, which is 2.25.
        var driven = new[] { lower.Transform.Position.X - 28, upper.Transform.Position.X - 28 }.Order();
        Assert.Equal([1.5f, 2.25f], driven.Select(d => MathF.Round(d, 4)));
        Assert.True(hero.pushing);
        Assert.Equal(0, hero.Speed.X);
    }

    [Fact]
    public void The_counter_mover_pushes_a_block_one_unit_at_a_time_on_the_ground()
    {
        using var scene = new ActorScene();
        scene.SolidRow(0, 0, 10);
        var hero = scene.Add(new TestActor { canPushBlock = true }, 20, FloorTop);
        var block = scene.Block(28, 20);
        scene.Frames();
        // Three units are asked for but the call ends after one pushed unit, and still returns
        // false because nothing blocked it.
        Assert.False(hero.MoveHExact(3, true));
        Assert.Equal(21, hero.Transform.Position.X);
        Assert.Equal(29, block.Transform.Position.X);
        Assert.True(hero.pushing);

        hero.onGround = false;
        // Off the ground the block counts as a wall: the call returns true and the block stays at
        // 29.
        Assert.True(hero.MoveHExact(3, true));
        Assert.Equal(29, block.Transform.Position.X);
    }

    /// <summary>
    /// The actor starts with its feet at 30, inside the platform that spans 16 to 32, and one frame
    /// at this speed is 1 unit each way.
    /// </summary>
    [Theory]
    [InlineData(true, 40, 32)] // lifted to the platform's top, this frame's step across lost
    [InlineData(false, 41, 29)] // falls on through
    public void A_falling_hero_whose_legs_touch_a_one_way_platform_is_lifted_onto_it(bool isPlayer, float x, float y)
    {
        using var scene = new ActorScene();
        for (var column = 0; column < 10; column++)
            scene.OneWay.SetCell(column, 1); // its top at y = 32
        var actor = scene.Add(new TestActor(isPlayer) { Speed = new Vector2(60, -60) }, 40, 30);
        actor.EachFrame = a => a.MoveActor();
        scene.Frames();
        Assert.Equal(new Vector3(x, y, 0), actor.Transform.Position);
        Assert.Equal(isPlayer ? 0 : -60, actor.Speed.Y);
        // Horizontal speed survives in both cases, even where the hero's step across was lost.
        Assert.Equal(isPlayer ? 60 : 60, actor.Speed.X);
    }

    [Fact]
    public void The_lift_out_of_a_one_way_platform_stops_after_11_units()
    {
        using var scene = new ActorScene();
        for (var column = 0; column < 10; column++)
        {
            scene.OneWay.SetCell(column, 1);
            scene.OneWay.SetCell(column, 2); // together from y = 16 to 48
        }
        var hero = scene.Add(new TestActor(isPlayer: true) { Speed = new Vector2(0, -60) }, 40, 20);
        hero.EachFrame = a => a.MoveActor();
        scene.Frames();
        // The top at 48 is 28 units above the start, out of reach of the lift, so the hero ends
        // inside the platform at 20 + 11.
        Assert.Equal(31, hero.Transform.Position.Y);
    }

    [Fact]
    public void An_actor_passes_up_through_a_one_way_platform_and_lands_on_it_from_above()
    {
        using var scene = new ActorScene();
        for (var column = 0; column < 10; column++)
            scene.OneWay.SetCell(column, 3); // from y = 48 to 64
        var actor = scene.Add(new TestActor { Speed = new Vector2(0, 120) }, 40, 30);
        actor.EachFrame = a => a.MoveActor();
        scene.Frames(20);
        // Twenty frames at 2 units each carry it the full 40 units, so the platform took nothing
        // from the climb.
        Assert.Equal(70, actor.Transform.Position.Y, 3);

        // The speed is set anew each frame because landing clears it, and the actor has to keep
        // pressing down.
        actor.EachFrame = a =>
        {
            a.Speed = new Vector2(0, -120);
            a.MoveActor();
        };
        scene.Frames(10);
        // Ten frames would fall 20 units to 50 without the platform. The half unit of slack covers
        // the stop, which may lie up to one small step of 0.25 plus a hundredth above the top.
        Assert.InRange(actor.Transform.Position.Y, 64, 64.5f);
        Assert.True(actor.OnGround());
    }

    [Fact]
    public void MoveVExact_stops_on_a_one_way_platform_going_down_and_passes_it_going_up()
    {
        using var scene = new ActorScene();
        for (var column = 0; column < 10; column++)
            scene.OneWay.SetCell(column, 3); // from y = 48 to 64
        var actor = scene.Add(new TestActor(), 40, 30);
        Assert.False(actor.MoveVExact(40));
        Assert.Equal(70, actor.Transform.Position.Y);
        // Going down, only 6 of the 40 units are free, so the call reports a stop at the
        // platform's top.
        Assert.True(actor.MoveVExact(-40));
        Assert.Equal(64, actor.Transform.Position.Y);
    }

    [Fact]
    public void A_frame_of_movement_allocates_nothing()
    {
        using var scene = new ActorScene();
        scene.SolidRow(0, 0, 20);
        scene.SolidRow(1, 12, 12);
        for (var column = 0; column < 6; column++)
            scene.OneWay.SetCell(column, 3);
        // Falls to the floor, then runs to and fro: into the wall at x = 192, and back under the one-way platform.
        var hero = scene.Add(new TestActor(isPlayer: true) { canPushBlock = true }, 150, 80);
        var frame = 0;
        hero.EachFrame = a =>
        {
            a.onGround = a.OnGround();
            // The direction flips every 60 frames, and the steady downward speed keeps the floor
            // collision at work in the measured frames.
            a.Speed = new Vector2(frame++ % 120 < 60 ? 105 : -105, -200);
            a.MoveActor();
            a.MoveH(0.4f, true);
            a.MoveV(-0.3f);
            a.CheckColInDir(Vector2.UnitX, ActorScene.SolidMask);
        };
        // Two full cycles run unmeasured, so that allocations made only on first use are over
        // before counting starts.
        scene.Frames(240);
        // The least of three rounds: the runtime may, once, allocate on this thread as it recompiles a hot method,
        // where movement that allocates does so in every round.
        var allocated = Enumerable
            .Range(0, 3)
            .Min(_ =>
            {
                // The counter covers this thread alone, which is enough because the scene's frames
                // run the movement on it.
                var before = GC.GetAllocatedBytesForCurrentThread();
                scene.Frames(240);
                return GC.GetAllocatedBytesForCurrentThread() - before;
            });
        Assert.Equal(0, allocated);
        // Shows that the hero really ended on the floor, so the zero was not measured on an actor
        // falling through empty space.
        Assert.InRange(hero.Transform.Position.Y, 16, 17);
    }
}
