/*
 * Checks how a simple entity's movement part falls, lands, passes one-way planks, stops at walls,
 * takes a knockback and turns to a target. Each test builds its own SimpleGame, places an entity
 * with its pivot at the feet, sets a speed or calls the part, and reads back speed, position and
 * flags, mostly after stepping frames. The expected positions rest on tiles of 16 units, so the
 * top of row 0 is at y 16 and that of row 3 at y 64.
 */
using System.Numerics;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Enemies.Simple;

namespace Varrowind.Gameplay.Tests.Enemies.Simple;

public sealed class SimpleEntityMovementTests
{
    [Fact]
    public void A_fall_stops_just_above_the_floor_and_the_entity_stands()
    {
        using var game = new SimpleGame();
        game.SolidRow(0, -2, 2);
        var movement = game.Entity(4, 60).Movement!;
        float lastMove = 0;
        // Since && binds tighter than ||, the first pass runs even while the speed is still zero;
        // later passes end on landing or after 120 frames.
        for (var i = 0; i < 120 && movement.Speed.Y != 0 || i == 0; i++)
        {
            lastMove = MathF.Abs(movement.Speed.Y) / 60;
            game.Frames();
        }

        var y = movement.Transform.Position.Y;
        Assert.Equal(0, movement.Speed.Y);
        // The gap may be an eighth of the last frame's fall plus 0.02: landing at 240 units a
        // second, the last move is 4 and y may reach 16.53.
        Assert.InRange(y, 16.01f - 1e-4f, 16.01f + lastMove / 8 + 0.02f);
        game.Frames(5);
        Assert.True(movement.OnGround);
        Assert.Equal(y, movement.Transform.Position.Y);
    }

    [Fact]
    public void A_one_way_plank_lets_the_entity_up_through_it_holds_it_from_above_and_lets_it_drop_on_asking()
    {
        using var game = new SimpleGame();
        game.SolidRow(0, -2, 2);
        game.OneWayRow(3, -2, 2);
        var movement = game.Entity(4, 16).Movement!;
        game.Frames();
        movement.SetSpeedY(400);
        game.Seconds(1.5f);
        Assert.True(movement.IsOnOnewayPlatform());
        Assert.InRange(movement.Transform.Position.Y, 64, 64.5f);

        movement.StartJumpingDownOneWayPlatform();
        game.Frames();
        Assert.True(movement.isJumpingDownOneway);
        game.Seconds(1);

        Assert.False(movement.isJumpingDownOneway);
        Assert.True(movement.OnGround);
        Assert.InRange(movement.Transform.Position.Y, 16, 16.5f);
    }

    [Fact]
    public void A_wall_stops_a_walk_just_short_of_it()
    {
        using var game = new SimpleGame();
        game.SolidRow(0, -2, 4);
        game.SolidRow(1, 3, 3);
        var movement = game.Entity(20, 16).Movement!;
        movement.SetSpeedX(120);
        game.Seconds(1);

        Assert.Equal(0, movement.Speed.X);
        // The wall's near face is at 3 * 16 = 48 and half the entity's width is 4, so its centre
        // stops at 44 less the 0.01 gap.
        Assert.InRange(movement.Transform.Position.X, 44 - 0.01f - 0.25f, 44 - 0.01f + 1e-3f);
    }

    /// <summary>
    /// An attacker at the entity's own x of 0 throws it right, one at 5 throws it left; with either
    /// flag off, speed and event count stay zero.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, 120, 190, 1)]
    [InlineData(true, true, 5, -120, 190, 1)]
    [InlineData(false, true, 0, 0, 0, 0)]
    [InlineData(true, false, 0, 0, 0, 0)]
    public void A_knockback_throws_a_falling_entity_up_and_away_from_the_attacker(
        bool falls,
        bool knockable,
        float attackerX,
        float speedX,
        float speedY,
        int events
    )
    {
        using var game = new SimpleGame();
        var movement = game.Entity(
            0,
            100,
            dress: (m, _) =>
            {
                m.FallDueToGravity = falls;
                m.CanGetKnockedBack = knockable;
            }
        ).Movement!;
        var heard = 0;
        movement.OnKnockbackEvent += () => heard++;

        movement.Knockback(new Vector3(attackerX, 100, 0));

        Assert.Equal((new Vector2(speedX, speedY), events), (movement.Speed, heard));
    }

    [Theory]
    [InlineData(0.9f, Facings.Left)]
    [InlineData(1, Facings.Right)]
    [InlineData(-1.5f, Facings.Left)]
    public void It_turns_to_a_target_only_a_whole_unit_or_more_across(float dx, Facings expected)
    {
        using var game = new SimpleGame();
        var movement = game.Entity(10, 100, dress: (m, _) => m.FallDueToGravity = false).Movement!;
        // Starting from Left, a turn shows only in the row with dx 1; the other two rows must
        // leave the facing as it is.
        movement.Facing = Facings.Left;
        movement.SetFacingTargetPosition(new Vector3(10 + dx, 0, 0));
        Assert.Equal(expected, movement.Facing);
    }
}
