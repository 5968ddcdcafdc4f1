/*
 * Plays the shipped first level with real key input and checks where the hero ends up. Each test
 * takes a fresh game from AtSpawn, holds keys for a number of frames, and compares his position
 * with heights and columns of the level's map at 16 units to a tile, so moving the floor, ladder
 * or ledge in that map changes the numbers expected here.
 */
using Varrowind.Content.Levels;
using Varrowind.Content.Tests.Hero;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Content.Tests.Levels;

public sealed class FirstLevelPlayTests
{
    /// <summary>
    /// Hands over a running game that the caller must dispose of, with the hero already moved from
    /// the origin to the level's spawn point.
    /// </summary>
    private static (HeroLevel Game, Player Hero) AtSpawn()
    {
        var game = new HeroLevel();
        // The hero first, which brings the shipped art that the level's props draw with.
        var hero = game.Hero(0, 0);
        var map = LevelReader.Load(RunningGame.Shipped, LevelContract.FirstLevelName);
        var root = game.Runtime.Instantiate(new Template(map.Name, () => LevelBuilder.Build(map)));
        hero.Transform.Position = LevelContract.Find(root, LevelBuilder.SpawnPointName)!.Transform.Position;
        return (game, hero);
    }

    [Fact]
    public void The_hero_starts_on_the_floor_and_runs_along_it()
    {
        var (game, hero) = AtSpawn();
        using var _ = game;

        game.Frames(30);
        // The floor's top is four tiles up, 4 * 16 = 64, and the same height after the run shows
        // that he neither fell nor climbed.
        Assert.Equal(64, hero.Transform.Position.Y, 0.1f);
        game.Down(Key.Right);
        game.Frames(HeroLevel.FramesOf(1));

        Assert.True(hero.Transform.Position.X > 120, $"x {hero.Transform.Position.X}");
        Assert.Equal(64, hero.Transform.Position.Y, 0.1f);
    }

    [Fact]
    public void The_ladder_leads_up_the_cliff_onto_the_high_ledge()
    {
        var (game, hero) = AtSpawn();
        using var _ = game;
        // The foot of the ladder, in column 84 on the ground at row 6.
        hero.Transform.Position = new System.Numerics.Vector3(84 * 16 + 8, 96, 0);
        game.Frames(10);

        game.Down(Key.Up);
        // Up the six tiles of the ladder, to the hop off its top.
        for (var frame = 0; frame < HeroLevel.FramesOf(3); frame++)
        {
            game.Frames();
            // Height alone isn't enough, as he may still be holding the ladder; he must also have
            // left the climbing state before Up is released.
            if (hero.Transform.Position.Y > 180 && hero.State != Player.States.LadderClimb)
                break;
        }
        game.Up(Key.Up);
        game.Down(Key.Right);
        game.Frames(HeroLevel.FramesOf(1.2f));

        // Six tiles above the foot at 96 is 96 + 6 * 16 = 192, and x beyond 85 * 16 = 1360 is past
        // the ladder's column.
        Assert.Equal(192, hero.Transform.Position.Y, 0.2f);
        Assert.True(hero.Transform.Position.X > 85 * 16, $"x {hero.Transform.Position.X}");
    }
}
