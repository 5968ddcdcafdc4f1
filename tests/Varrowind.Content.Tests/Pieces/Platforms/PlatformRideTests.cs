/*
 * Lets a hero ride moving platforms in small levels written as text: across a pit, off the deck by
 * a jump, and up to a ledge. The level object builds the map, puts the hero at its spawn and runs
 * the frames, while the tests press keys and compare the hero's position with the platform's. A
 * platform's position is the middle of its deck, so half its width has to be added to find its
 * leading edge.
 */
using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Content.Tests.Pieces.Platforms;

public sealed class PlatformRideTests
{
    private const int Tile = 16;

    /// <summary>A ledge, a platform beside it that travels right over a pit, and the far side.</summary>
    private const string Crossing = """
        map: |
          #...............#
          #...............#
          #...............#
          #...............#
          #.@.............#
          ###mmm......a####
          ###.........#####
        things:
          - mark: m
            kind: moving-platform
            to: a
          - mark: a
            kind: point
        """;

    /// <summary>
    /// The crossing has to come out the same with either of the platforms' two movers.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hero_walks_onto_a_platform_rides_it_over_the_pit_and_walks_off_on_the_far_side(bool stepping)
    {
        using var level = new PlatformLevel(Crossing, stepping);
        var platform = level.Find<MovingPlatform>();
        var hero = level.Hero;
        level.Down(Key.Right);
        level.Until(() => hero.Transform.Position.X > 4 * Tile);
        level.Up(Key.Right);
        level.Frames(20);
        // The deck's top is level with the ledge at 32, so an unchanged height shows that he
        // neither fell into the pit nor was lifted.
        Assert.Equal(2 * Tile, hero.Transform.Position.Y, 0.5f);

        // Carried: the hero keeps his place on the deck while it travels.
        var onDeck = hero.Transform.Position.X - platform.Transform.Position.X;
        level.Seconds(1.5f);
        // The deck is 48 wide, so 24 is half of it: the leading edge, 96 at the start, has passed
        // 160.
        Assert.True(platform.Transform.Position.X > 10 * Tile - 24, "the platform did not travel");
        Assert.Equal(onDeck, hero.Transform.Position.X - platform.Transform.Position.X, 1f);
        Assert.Equal(2 * Tile, hero.Transform.Position.Y, 0.5f);

        // Off the deck as it comes up to the far side.
        level.Until(() => platform.Transform.Position.X + 24 > 11 * Tile);
        level.Down(Key.Right);
        level.Until(() => hero.Transform.Position.X > 13 * Tile + 8);
        level.Up(Key.Right);
        level.Frames(10);
        Assert.Equal(2 * Tile, hero.Transform.Position.Y, 0.5f);
    }

    [Fact]
    public void A_hero_who_jumps_from_the_platform_is_not_carried_while_he_rises()
    {
        using var level = new PlatformLevel(Crossing);
        var platform = level.Find<MovingPlatform>();
        var hero = level.Hero;
        level.Down(Key.Right);
        level.Until(() => hero.Transform.Position.X > 4 * Tile);
        level.Up(Key.Right);
        level.Frames(5);

        level.Down(Key.Z);
        // The frames let him leave the deck before the two positions are noted, so that no last
        // bit of carrying is counted.
        level.Frames(3);
        var x = hero.Transform.Position.X;
        var platformX = platform.Transform.Position.X;
        level.Frames(10);
        // Guards the next check: had he landed already, his place would say nothing about the
        // rise.
        Assert.True(hero.Speed.Y > 0, "the jump is over");
        Assert.Equal(x, hero.Transform.Position.X, 0.01f);
        Assert.True(platform.Transform.Position.X > platformX + 7, "the platform stood still");
    }

    [Fact]
    public void A_lift_takes_the_hero_up_to_a_ledge()
    {
        using var level = new PlatformLevel(
            """
            map: |
              #.......#
              #.......#
              #...b...#
              #.....###
              #.....###
              #@....###
              ###vv####
            things:
              - mark: v
                kind: moving-platform
                to: b
              - mark: b
                kind: point
            """
        );
        var hero = level.Hero;
        level.Down(Key.Right);
        // The lift covers x 48 to 80, so at 60 he stands well on it.
        level.Until(() => hero.Transform.Position.X > 3 * Tile + 12);
        level.Up(Key.Right);
        // The ledge's top is at 64. He starts walking at 62, while the lift is still on its way to
        // a point one row above the ledge's stone.
        level.Until(() => hero.Transform.Position.Y > 4 * Tile - 2);
        level.Down(Key.Right);
        level.Until(() => hero.Transform.Position.X > 6 * Tile + 8);
        level.Up(Key.Right);
        level.Frames(10);
        Assert.Equal(4 * Tile, hero.Transform.Position.Y, 0.5f);
    }
}
