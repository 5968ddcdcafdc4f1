/*
 * Drives the hero through the platforms' gallery with key presses and checks what the lever, the
 * crumbling stones, the fading glass, the spring, the crystals, the push block and the door do to
 * him and to each other. Each test starts a game of its own, puts the hero near one piece or lets
 * him run there, holds keys down until a condition is met, and then looks at positions and
 * component state. Heights are measured at the hero's feet, in units of 16 to a tile. Keys stay
 * down until they are released, so the order of presses, waits and releases is what makes up a
 * move.
 */
using System.Numerics;
using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World;
using Varrowind.Gameplay.World.Devices;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Content.Tests.Pieces.Platforms;

/// <summary>The platforms' gallery played through the keys, with the shipped templates and art.</summary>
public sealed class PlatformGalleryPlayTests
{
    private const int Tile = 16;

    /// <summary>The gallery being played, past the protection that a first-time hero has.</summary>
    private static (RunningGame Game, Player Hero) Gallery()
    {
        // The caller owns the game and has to dispose of it, which the tests do through a
        // discarded using variable.
        var game = new RunningGame(new LaunchOptions { Level = "Gallery.Platforms" });
        game.UntilPlaying();
        GameManager.Me!.UnlockLevel(1, 2);
        return (game, GameManager.Me.Player!);
    }

    /// <summary>The hero put down on the floor of a column, and given a moment to land.</summary>
    private static void StandAt(RunningGame game, Player hero, int column, int row)
    {
        // The middle of the column and the foot of the row: column 57, row 2 gives (920, 32).
        hero.Transform.Position = new Vector3(column * Tile + Tile / 2f, row * Tile, 0);
        game.Frames(20);
    }

    private static void Tap(RunningGame game, Key key)
    {
        // Frames have to run between press and release, or the key would be up again before the
        // game had looked at it.
        game.Runtime.Input.KeyDown(key);
        game.Frames();
        game.Runtime.Input.KeyUp(key);
    }

    [Fact]
    public void A_strike_of_the_lever_sends_the_platform_back_and_a_second_one_sends_it_on_again()
    {
        var (game, hero) = Gallery();
        using var _ = game;
        var platform = game.Single<MovingPlatform>(p => p.Speed.X != 0);
        game.Runtime.Input.KeyDown(Key.Right);
        game.Until(() => hero.Transform.Position.X >= 5 * Tile);
        game.Runtime.Input.KeyUp(Key.Right);
        game.Frames(10);

        // Read before the strike, so the test holds whichever way the platform is going: one
        // strike must give the exact opposite, a second the same value again.
        var speed = platform.Speed.X;
        Tap(game, Key.X);
        game.Frames(30);
        Assert.Equal(-speed, platform.Speed.X);
        Tap(game, Key.X);
        game.Frames(30);
        Assert.Equal(speed, platform.Speed.X);
    }

    [Fact]
    public void The_hero_runs_over_the_crumbling_bridge_and_crosses_the_fading_glass_by_waiting_for_each_row()
    {
        var (game, hero) = Gallery();
        using var _ = game;
        var glass = new List<DisappearingPlatform>();
        game.Runtime.Scene.FindComponents(glass);
        // The two rows take turns, so the row that shows at the start and the one that does not
        // have to be crossed at different times.
        var first = glass.Where(g => g.isVisibleOnStart).ToList();
        var second = glass.Where(g => !g.isVisibleOnStart).ToList();
        StandAt(game, hero, 57, 2);

        game.Runtime.Input.KeyDown(Key.Right);
        game.Until(() => hero.Transform.Position.X > 68 * Tile);
        game.Runtime.Input.KeyUp(Key.Right);
        var stones = new List<FallingPlatform>();
        game.Runtime.Scene.FindComponents(stones);
        // All eight stones have been set off, yet he is still at 32, the height he started from:
        // they hold long enough for a hero who keeps running.
        Assert.Equal(8, stones.Count(s => s.isTriggered));
        Assert.Equal(2 * Tile, hero.Transform.Position.Y, 0.5f);

        // Each row of glass is crossed as soon as it has come back, onto the pillar between them and beyond.
        CrossWhenSolid(first, 72 * Tile + 8);
        CrossWhenSolid(second, 76 * Tile + 8);
        Assert.Equal(2 * Tile, hero.Transform.Position.Y, 0.5f);

        void CrossWhenSolid(List<DisappearingPlatform> row, float to)
        {
            // Waiting for the glass to go and then to return catches the start of its solid time.
            // Waiting for solid glass alone could succeed at once, just before it fades under him.
            // The first piece stands for its whole row.
            game.Until(() => !row[0].collider!.Enabled);
            game.Until(() => row[0].collider!.Enabled);
            game.Runtime.Input.KeyDown(Key.Right);
            game.Until(() => hero.Transform.Position.X > to);
            game.Runtime.Input.KeyUp(Key.Right);
            game.Frames(10);
        }
    }

    [Fact]
    public void A_hero_who_jumps_and_comes_down_on_the_spring_is_launched_up_onto_the_ledge()
    {
        var (game, hero) = Gallery();
        using var _ = game;
        var spring = game.Single<Spring>(_ => true);
        StandAt(game, hero, 79, 2);
        Assert.Equal(0, hero.Speed.Y);

        Tap(game, Key.Z);
        // The launch is told by a rise faster than 200 with the feet still under 48, one tile
        // above the floor he stood on.
        game.Until(() => hero.Speed.Y > 200 && hero.Transform.Position.Y < 3 * Tile);
        Assert.True(spring.animator!.IsPlaying(Spring.BounceState));
        game.Runtime.Input.KeyDown(Key.Z);
        game.Runtime.Input.KeyDown(Key.Right);
        game.Until(() => hero.Transform.Position.X > 82 * Tile && hero.onGround);
        game.Runtime.Input.KeyUp(Key.Z);
        game.Runtime.Input.KeyUp(Key.Right);
        Assert.Equal(5 * Tile, hero.Transform.Position.Y, 0.5f);
    }

    [Fact]
    public void Dashing_through_the_crystals_gives_the_dash_back_twice_over_the_chasm_and_they_grow_again()
    {
        var (game, hero) = Gallery();
        using var _ = game;
        var crystals = new List<Refill>();
        game.Runtime.Scene.FindComponents(crystals);
        StandAt(game, hero, 84, 5);

        // A run, a jump from the edge, and a dash at the top of it and again at each crystal.
        game.Runtime.Input.KeyDown(Key.Right);
        game.Until(() => hero.Transform.Position.X > 86 * Tile + 8);
        Tap(game, Key.Z);
        game.Frames(14);
        // The first dash is his own; the second and third can start just because a crystal gave
        // the dash back, so the state check in each round fails if one was missed.
        for (var dash = 0; dash < 3; dash++)
        {
            Tap(game, Key.LeftShift);
            Assert.Equal(Player.States.Dash, hero.State);
            game.Frames(13);
        }
        game.Until(() => hero.onGround);
        game.Runtime.Input.KeyUp(Key.Right);
        Assert.InRange(hero.Transform.Position.X, 100 * Tile, 105 * Tile);
        Assert.Equal(5 * Tile, hero.Transform.Position.Y, 0.5f);
        // False for the "or" means both are off: a taken crystal can neither be picked up nor be
        // seen.
        Assert.All(crystals, c => Assert.False(c.Pickable || c.Sprite!.Enabled));

        game.Frames(150);
        Assert.All(crystals, c => Assert.True(c.Pickable && c.Sprite!.Enabled));

        // One whose dash is ready passes through a crystal and leaves it.
        hero.Transform.Position = crystals[0].Transform.Position - new Vector3(0, 14, 0);
        // He has landed since his last dash, so it is ready. He is put 14 below the crystal
        // because his position is at his feet.
        game.Frames(3);
        Assert.True(crystals[0].Pickable);
    }

    [Fact]
    public void A_pushed_block_drops_into_the_hole_onto_the_plate_the_door_opens_and_the_ladder_leads_to_the_exit()
    {
        var (game, hero) = Gallery();
        using var _ = game;
        var block = game.Single<PushBlock>(_ => true);
        var door = game.Single<DoorInteractable>(_ => true);
        StandAt(game, hero, 105, 2);

        game.Runtime.Input.KeyDown(Key.Right);
        // The block slides at height 32; below 24 it has dropped more than half a tile and so is
        // falling into the hole.
        game.Until(() => block.Transform.Position.Y < 2 * Tile - 8);
        game.Until(() => door.IsDoorOpen && block.onGround);
        // At rest its middle lies between 1768 and 1784 and its foot at 16, one tile under the
        // floor it was pushed along.
        Assert.InRange(block.Transform.Position.X, 110 * Tile + 8, 111 * Tile + 8);
        Assert.Equal(Tile, block.Transform.Position.Y, 0.5f);

        // Out of the hole, over the block, through the door and up the ladder.
        game.Runtime.Input.KeyDown(Key.Z);
        game.Until(() => hero.Transform.Position.X > 116 * Tile);
        game.Runtime.Input.KeyUp(Key.Z);
        game.Runtime.Input.KeyUp(Key.Right);
        game.Runtime.Input.KeyDown(Key.Up);
        game.Until(() => hero.Transform.Position.Y > 7 * Tile);
        game.Runtime.Input.KeyUp(Key.Up);
        game.Runtime.Input.KeyDown(Key.Right);
        // Reaching the exit shows as the game leaving its Started status, with Right still held
        // down.
        game.Until(() => GameManager.Me!.GameStatus != GameManager.GamePlayStatus.Started);
    }
}
