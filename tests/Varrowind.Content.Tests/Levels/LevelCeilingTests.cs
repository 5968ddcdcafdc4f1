/*
 * Shuts the hero in a low chamber and tries to get him over its top, first with a held jump and
 * then with repeated wall jumps. The local Watch steps the game, records the highest point of his
 * head and fails as soon as he passes the spur, so all movement under test must go through it.
 */
using Varrowind.Content.Hero;
using Varrowind.Content.Levels;
using Varrowind.Content.Tests.Hero;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Input;

namespace Varrowind.Content.Tests.Levels;

public sealed class LevelCeilingTests
{
    [Fact]
    public void The_map_top_stops_a_held_jump_and_a_wall_jump_up_a_spur_that_reaches_it()
    {
        // Three rows of air, less than a held jump, and a spur in the top row beside the hero.
        const string text = """
            world: 1
            map: |
              ##...#...##
              ##...#...##
              ##.@.#...##
              ###########
            """;
        using var game = new HeroLevel();
        var hero = game.Hero(0, 0);
        var map = LevelReader.Read("content/levels/Test.yaml", "Test", text);
        var root = game.Runtime.Instantiate(new Template(map.Name, () => LevelBuilder.Build(map)));
        hero.Transform.Position = LevelContract.Find(root, LevelBuilder.SpawnPointName)!.Transform.Position;
        var top = map.Rows * HeroLevel.Tile;
        game.Frames(10);

        var highest = float.MinValue;
        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                game.Frames();
                // The position is at his feet, so the body's height is added to get the head.
                highest = Math.Max(highest, hero.Transform.Position.Y + HeroTemplate.BodySize.Y);
                // The spur fills column 5, so its left face is at 5 tiles, and reaching it with
                // his middle means that he got over or through.
                Assert.True(hero.Transform.Position.X < 5 * HeroLevel.Tile, "the hero passed over the spur");
            }
        }
        game.Down(Key.Space);
        Watch(HeroLevel.FramesOf(0.6f));
        game.Up(Key.Space);
        Watch(HeroLevel.FramesOf(0.6f));
        // Against the spur, then off it again and again, pressing toward it.
        game.Down(Key.Right);
        for (var leap = 0; leap < 6; leap++)
        {
            game.Tap(Key.Space);
            Watch(HeroLevel.FramesOf(0.25f));
        }
        game.Up(Key.Right);
        Watch(HeroLevel.FramesOf(1));

        // Two-sided on purpose: above the top he has escaped, and more than 2 units below it he
        // never tested the ceiling.
        Assert.InRange(highest, top - 2, top);
        // One tile up is the top of the floor row, so he has come down again and isn't stuck at
        // the ceiling.
        Assert.Equal(HeroLevel.Tile, hero.Transform.Position.Y, 0.5f);
    }
}
