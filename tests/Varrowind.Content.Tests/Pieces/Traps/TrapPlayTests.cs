/*
 * Plays the traps with a real hero: spikes that hurt, falls that kill, hanging spikes that drop,
 * and a zone that calls up enemies. Most tests use the traps' gallery, putting the hero near a
 * trap or running him into it and then watching his health or the trap's position. The spawn zone
 * is tried in a small level of its own, instantiated into a running game far above the level being
 * played.
 */
using System.Numerics;
using Varrowind.Content.Hero;
using Varrowind.Content.Pieces.Traps;
using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Content.Tests.Pieces.Traps;

public sealed class TrapPlayTests
{
    private const int Tile = 16;

    /// <summary>The traps' gallery being played: no story level, so without the first level's protection.</summary>
    private static (RunningGame Game, Player Hero) Gallery()
    {
        // The caller owns the game and has to dispose of it.
        var game = new RunningGame(new LaunchOptions { Level = "Gallery.Traps" });
        game.UntilPlaying();
        return (game, GameManager.Me!.Player!);
    }

    [Fact]
    public void The_hero_running_into_the_spikes_is_hurt_and_hurt_again_while_he_stays_on_them()
    {
        var (game, hero) = Gallery();
        using var _ = game;
        var health = hero.healthBase!;
        game.Runtime.Input.KeyDown(Key.Right);
        game.Until(() => hero.Transform.Position.X > 8 * Tile + 4);
        game.Runtime.Input.KeyUp(Key.Right);
        game.Frames(10);
        // Exactly one point is gone after ten frames on the spikes, so contact does not hurt in
        // every frame; the longer wait below has to bring the next hit.
        Assert.Equal(health.maxHealth - 1, health.health);

        game.Frames(150);
        Assert.True(health.health < health.maxHealth - 1, "still on the spikes, and hurt no more");
    }

    [Theory]
    [InlineData(36, "the pit")]
    [InlineData(88, "the lava")]
    public void A_hero_who_falls_in_dies(int column, string into)
    {
        var (game, hero) = Gallery();
        using var _ = game;
        // Dropped from 64, over the middle of the column, so that he falls straight in.
        hero.Transform.Position = new Vector3(column * Tile + 8, 4 * Tile, 0);
        game.Until(() => hero.healthBase!.dead);
        Assert.True(hero.healthBase!.dead, into);
    }

    [Fact]
    public void Hanging_spikes_fall_as_the_hero_runs_under_them()
    {
        var (game, hero) = Gallery();
        using var _ = game;
        // Taken out of the level's groups when play began, so looked for in the whole scene.
        var sensors = new List<FallingSpikes>();
        game.Runtime.Scene.FindComponents(sensors);
        // The component sits on the sensor, a child of the spikes, so the parent is what falls.
        // The spikes wanted hang over the middle of column 66, x 1064.
        var first = sensors
            .Select(s => s.Transform.Parent!.SceneObject)
            .First(s => MathF.Abs(s.Transform.Position.X - (66 * Tile + 8)) < 1);
        var hangs = first.Transform.Position.Y;
        hero.Transform.Position = new Vector3(63 * Tile, 3 * Tile, 0);
        game.Frames(20);
        game.Runtime.Input.KeyDown(Key.Right);
        game.Until(() => first.Transform.Position.Y < hangs - Tile);
        // He must be between 1040 and 1088 when they have dropped a tile, so they were set off by
        // his coming near and neither long before nor after.
        Assert.InRange(hero.Transform.Position.X, 65 * Tile, 68 * Tile);
    }

    [Fact]
    public void Spikes_that_fall_on_the_hero_hurt_him_rest_on_his_head_and_drop_to_the_floor_once_he_walks_out_from_under()
    {
        var (game, hero) = Gallery();
        using var _ = game;
        var sensors = new List<FallingSpikes>();
        game.Runtime.Scene.FindComponents(sensors);
        var spikes = sensors
            .Select(s => s.Transform.Parent!.SceneObject)
            .First(s => MathF.Abs(s.Transform.Position.X - (66 * Tile + 8)) < 1);
        var body = spikes.GetComponent<RigidBody>()!;
        var floor = 3 * Tile;
        hero.Transform.Position = new Vector3(66 * Tile + 8, floor, 0);
        // Noted before any frame runs, as the spikes above him may fall at once.
        var hearts = hero.healthBase!.health;
        game.Until(() => body.IsResting);
        Assert.True(hero.healthBase.health < hearts);
        // The solid box hangs from the spikes' top: its foot is a box's height under it.
        var head = floor + HeroTemplate.BodySize.Y;
        // The box is 10 high, so spikes resting on his head have their position 10 above it.
        Assert.Equal(head + 10, spikes.Transform.Position.Y, 0.5f);

        game.Runtime.Input.KeyDown(Key.Right);
        // Resting alone would hold at once, while they still lie on his head; the height under his
        // head makes sure that they have come down to the floor.
        game.Until(() => body.IsResting && spikes.Transform.Position.Y < head);
        Assert.Equal(floor + 10, spikes.Transform.Position.Y, 0.5f);
    }

    [Fact]
    public void A_spawn_zone_calls_up_the_enemy_of_its_template_at_its_point_while_the_hero_is_inside()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        // The name has to match the enemy named in the map below. The imp is a bare object with
        // nothing to move it, so it stays where the zone puts it.
        game.Runtime.Assets.AddTemplate("Tests/Imp", () => new SceneObject("Imp", Gameplay.Core.GameLayers.Enemy));
        var map = Content.Levels.LevelReader.Read(
            "content/levels/Test.yaml",
            "Test",
            "map: |\n  ....a.\n  @zzzz.\n  ######\nthings:\n  - mark: z\n    kind: spawn-zone\n    enemy: Tests/Imp\n    every: 1\n    at: a\n  - mark: a\n    kind: point\n"
        );
        var level = game.Runtime.Instantiate(
            new Engine.Assets.Template("Test", () => Content.Levels.LevelBuilder.Build(map))
        );
        // Raised by 2000 to keep it clear of the level being played; the hero's place and the
        // imp's expected one are raised alike.
        level.Transform.Position = new Vector3(0, 2000, 0);
        var hero = GameManager.Me!.PlayerGO!;
        // The zone covers columns 1 to 4, x 16 to 80, so at 48 he is well inside it.
        hero.Transform.Position = new Vector3(3 * Tile, 2000 + Tile, 0);
        game.Frames(80);

        var imp = game.Runtime.Scene.Find("Imp");
        Assert.NotNull(imp);
        // The point is in column 4 of row 2: 4 * 16 + 8 = 72 across, and the foot of the row, 32,
        // above the raised ground.
        Assert.Equal(new Vector3(4 * Tile + 8, 2000 + 2 * Tile, 0), imp.Transform.Position);
    }
}
