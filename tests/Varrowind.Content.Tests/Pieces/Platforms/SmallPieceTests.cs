/*
 * Times the smaller pieces in levels written as text: a crumbling slab, fading glass and a push
 * block in free fall. Each test moves the hero or waits for a state, then runs a set number of
 * frames and looks at colliders, tints and speeds. A piece that has given way keeps its object and
 * has its collider turned off, so solidity is read from the collider while the hero's height shows
 * what it means in play.
 */
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Gameplay.World;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Content.Tests.Pieces.Platforms;

public sealed class SmallPieceTests
{
    private const int Tile = 16;

    /// <summary>A crumbling slab over a pit between two ledges.</summary>
    private const string Crumbling = """
        map: |
          #.........#
          #.........#
          #@........#
          ###.-.#####
          ###...#####
        """;

    [Fact]
    public void Crumbling_stone_gives_way_half_a_second_after_the_hero_stands_on_it_and_is_back_three_seconds_later()
    {
        using var level = new PlatformLevel(Crumbling);
        var slab = level.Find<FallingPlatform>();
        var stone = slab.GetComponent<BoxCollider>()!;
        var hero = level.Hero;
        level.Down(Key.Right);
        level.Until(() => hero.Transform.Position.X > 4 * Tile + 6);
        level.Up(Key.Right);
        level.Until(() => slab.isTriggered);
        // Two places of the drawing, two frames apart, have to differ: the slab shakes by moving
        // its picture before it gives way.
        var shaking = slab.myAnimator!.Transform.LocalPosition;
        level.Frames(2);
        Assert.NotEqual(shaking, slab.myAnimator.Transform.LocalPosition);

        // Together with the two frames above this makes 29 frames since the trigger was seen, just
        // under half a second.
        level.Seconds(0.45f);
        Assert.False(stone.Enabled);
        level.Frames(30);
        // The slab's top is at 32, so below 24 he has sunk more than half a tile through it.
        Assert.True(hero.Transform.Position.Y < 2 * Tile - 8, "the hero did not fall through");

        level.Seconds(3);
        Assert.True(stone.Enabled);
        Assert.False(slab.isTriggered);
    }

    [Fact]
    public void Crumbling_stone_falls_after_a_hero_who_jumped_off_it_and_not_under_one_who_jumps_over_it()
    {
        using var level = new PlatformLevel(Crumbling);
        var slab = level.Find<FallingPlatform>();
        var hero = level.Hero;

        // Over it in one jump from the ledge: it stays.
        level.Down(Key.Right);
        // The ledge ends at 48, so he leaves it from 42 at the latest moment that still leaves
        // room to jump.
        level.Until(() => hero.Transform.Position.X > 2 * Tile + 10);
        level.Down(Key.Z);
        // The far ledge begins at 96. Asking for ground as well keeps a hero who is still in the
        // air above it from counting.
        level.Until(() => hero.Transform.Position.X > 6 * Tile + 8 && hero.onGround);
        level.Up(Key.Z);
        level.Up(Key.Right);
        Assert.False(slab.isTriggered);

        // Onto it, and off again at once: it falls all the same.
        level.Down(Key.Left);
        level.Until(() => hero.Transform.Position.X < 5 * Tile);
        level.Up(Key.Left);
        level.Until(() => slab.isTriggered);
        level.Down(Key.Right);
        level.Down(Key.Z);
        level.Until(() => hero.Transform.Position.X > 6 * Tile + 8 && hero.onGround);
        level.Up(Key.Z);
        level.Up(Key.Right);
        // The wait covers the whole delay even if the flight took no time, so the slab must be
        // down though nobody stands on it.
        level.Seconds(0.5f);
        Assert.False(slab.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Fading_glass_holds_for_its_first_one_and_a_half_seconds_and_one_that_starts_hidden_is_a_ghost_until_then()
    {
        using var level = new PlatformLevel(
            """
            map: |
              #......#
              #......#
              #.@....#
              #.~..q.#
              #......#
              ########
            things:
              - mark: q
                kind: fading-platform
                hidden: "yes"
            """
        );
        var glass = new List<DisappearingPlatform>();
        level.Runtime.Scene.FindComponents(glass);
        // The pieces are told apart by how they start: the map's own glass character shows at
        // once, the q entry is hidden.
        var shown = glass.Single(g => g.isVisibleOnStart);
        var hidden = glass.Single(g => !g.isVisibleOnStart);
        var hero = level.Hero;
        level.Frames(10);
        Assert.Equal((true, 1f), (shown.collider!.Enabled, shown.spriteRenderer!.Tint.A));
        // Hidden glass is still drawn, at a fifth of its opacity, but has no collider to stand on.
        Assert.Equal((false, 0.2f), (hidden.collider!.Enabled, hidden.spriteRenderer!.Tint.A));
        Assert.Equal(3 * Tile, hero.Transform.Position.Y, 0.5f);

        // The hero on the first falls through when it goes; the other has come back by then.
        level.Until(() => !shown.collider.Enabled);
        Assert.Equal(0.2f, shown.spriteRenderer.Tint.A, 2);
        // Checked in the very frame the first piece goes: the two swap together and leave no gap
        // between them.
        Assert.True(hidden.collider.Enabled);
        Assert.Equal(1f, hidden.spriteRenderer.Tint.A);
        level.Frames(20);
        Assert.True(hero.Transform.Position.Y < 3 * Tile - 8, "the hero did not fall through");
    }

    [Fact]
    public void A_push_block_left_in_the_air_falls_ever_faster_to_its_greatest_speed_and_lands_on_a_plank()
    {
        using var level = new PlatformLevel(
            """
            map: |
              #...[......#
              #..........#
              #..........#
              #..........#
              #..........#
              #..........#
              #..........#
              #..........#
              #..........#
              #..........#
              #..........#
              #..........#
              #@..=......#
              ############
            """
        );
        var block = level.Find<PushBlock>();
        level.Frames(30);
        // The block starts at height 208 and the plank's top is at 32. Even at 240 a second,
        // thirty frames take it no more than 120 of those 176 units, so it is still falling when
        // its speed is read.
        Assert.Equal(-240, block.Speed.Y);
        level.Until(() => block.onGround);
        level.Frames();
        Assert.Equal(0, block.Speed.Y);
        Assert.Equal(2 * Tile, block.Transform.Position.Y, 0.5f);
    }
}
