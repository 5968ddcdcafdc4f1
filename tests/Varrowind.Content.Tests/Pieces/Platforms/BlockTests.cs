/*
 * Checks how a moving block treats the hero when it pushes him, squeezes him against a wall or
 * lifts him. Each test draws a small map in which the block travels between its mark and a point,
 * waits for a stage of that journey, and compares the hero's position with the block's or with the
 * tiles. The block's x is its middle and its y is its underside; the hero's y is at his feet.
 */
using Varrowind.Engine.Input;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Content.Tests.Pieces.Platforms;

public sealed class BlockTests
{
    /// <summary>
    /// Tiles are 16 units square, so a floor one tile thick has its top at y 16.
    /// </summary>
    private const int Tile = 16;

    /// <summary>Half the hero's body box across.</summary>
    private const float HalfHero = 6;

    [Fact]
    public void A_block_shoves_the_hero_to_the_wall_squeezes_him_up_onto_its_top_and_carries_him_back()
    {
        using var level = new PlatformLevel(
            """
            map: |
              #..........#
              #..........#
              #a@.....kk.#
              ############
            things:
              - mark: k
                kind: moving-block
                to: a
              - mark: a
                kind: point
            """
        );
        var block = level.Find<MovingBlock>();
        var hero = level.Hero;
        var start = hero.Transform.Position.X;

        level.Until(() => block.Transform.Position.X < 50);
        // The block is two tiles wide, so its left side is one tile from its middle: at x 49 it
        // holds the hero at 49 - 16 - 6 = 27.
        Assert.Equal(block.Transform.Position.X - Tile - HalfHero, hero.Transform.Position.X, 1.1f);
        Assert.True(hero.Transform.Position.X < start - 10, "the hero was not shoved");
        Assert.Equal(Tile, hero.Transform.Position.Y, 0.5f);

        // Against the wall he cannot give way: the block runs into him and he climbs out onto it.
        level.Until(() => block.Speed.X > 0);
        // The wall's face is at 16 and half the hero is 6, so 22 is as far left as he can go.
        Assert.Equal(Tile + HalfHero, hero.Transform.Position.X, 1.1f);
        level.Frames(30);
        // Floor and block are one tile high each, which puts his feet at 32.
        Assert.Equal(2 * Tile, hero.Transform.Position.Y, 0.5f);
        // The block carries him 0.8 a frame: 30 frames take him from 22 to 46.
        Assert.Equal(Tile + HalfHero + 30 * 0.8f, hero.Transform.Position.X, 1.1f);
        // Being squeezed costs him no health.
        Assert.Equal(hero.healthBase!.maxHealth, hero.healthBase.health);
    }

    [Fact]
    public void A_hero_who_jumps_onto_a_rising_block_is_lifted_up_its_shaft_and_walks_off_at_the_top()
    {
        using var level = new PlatformLevel(
            """
            map: |
              #.......#
              #.......#
              #...e...#
              #.....###
              #.....###
              #.....###
              #@..uu###
              #########
            things:
              - mark: u
                kind: moving-block
                to: e
              - mark: e
                kind: point
            """
        );
        var block = level.Find<MovingBlock>();
        var hero = level.Hero;
        // Off as it comes back down to the foot of its shaft.
        level.Until(() => block.Speed.Y < 0 && block.Transform.Position.Y < 2 * Tile + 8);
        // Twelve frames of running come before the jump; Right stays down so that he drifts over
        // the block.
        level.Down(Key.Right);
        level.Frames(12);
        level.Down(Key.Z);
        // The block's left edge is at 64, so past 68 and on the ground means he has landed on it.
        level.Until(() => hero.Transform.Position.X > 4 * Tile + 4 && hero.onGround);
        level.Up(Key.Z);
        level.Up(Key.Right);
        Assert.Equal(block.Transform.Position.Y + Tile, hero.Transform.Position.Y, 0.5f);

        // The block turning downwards shows that it has been at the top, level with the ledge.
        level.Until(() => block.Speed.Y < 0);
        level.Down(Key.Right);
        // 104 is the middle of column 6, the first one beyond the shaft.
        level.Until(() => hero.Transform.Position.X > 6 * Tile + 8);
        level.Up(Key.Right);
        level.Frames(10);
        // Five solid rows lie under the ledge, so its top is at 80.
        Assert.Equal(5 * Tile, hero.Transform.Position.Y, 0.5f);
    }
}
