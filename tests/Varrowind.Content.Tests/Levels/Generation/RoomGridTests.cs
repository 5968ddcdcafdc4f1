/*
 * Generates a room grid level inside a running game and follows it from laying out to unloading.
 * The generator is instantiated beside the level in play, its finished grid must be the game
 * manager's current level, and only then is play started and the hero's landing checked. The
 * spikes found before play serve at the end to show that unloading destroys the grid's pieces.
 */
using Varrowind.Content.Levels.Generation;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Generation;

namespace Varrowind.Content.Tests.Levels.Generation;

public sealed class RoomGridTests
{
    private const int Tile = 16;

    [Fact]
    public void The_room_grid_level_is_laid_from_the_shipped_templates_and_played_from_its_start()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        var generator = game
            .Runtime.Instantiate(new Engine.Assets.Template("Generator", () => RoomGridTemplates.Manager()))
            .GetComponent<RandomLevelManager>()!;
        generator.GenerateMap();
        // Generation runs on over later frames, so the grid is read only when the flag has
        // dropped.
        game.Until(() => !generator.levelGenerationActive);
        var grid = generator.gridGo!;
        Assert.Same(grid, GameManager.Me!.CurrentLevel);
        var spikes = FindAll(grid, "Spikes");
        Assert.NotEmpty(spikes);

        GameManager.Me.GameStarted();
        var start = generator.GetStartPos();
        // Put at the middle of the start's tile, he lands on its floor.
        game.Frames(90);
        var at = GameManager.Me.PlayerGO!.Transform.Position;
        Assert.Equal(start.X, at.X, 0.5f);
        // His feet come to rest half a tile, 8 units, below the start point, with one unit of
        // slack.
        Assert.InRange(at.Y, start.Y - Tile / 2f - 1, start.Y);
        GameManager.Me.Unload();
        game.Frames();
        Assert.DoesNotContain(spikes, s => s.Exists());
    }

    /// <summary>
    /// Walks the whole tree depth first, the root included, and keeps each object whose name
    /// matches exactly.
    /// </summary>
    private static List<SceneObject> FindAll(SceneObject root, string name)
    {
        var found = new List<SceneObject>();
        void Visit(Transform t)
        {
            if (t.SceneObject.Name == name)
                found.Add(t.SceneObject);
            foreach (var child in t.Children)
                Visit(child);
        }
        Visit(root.Transform);
        return found;
    }
}
