/*
 * Builds a small arena from text and checks that its entry is tied to the right pieces: the keeper
 * to its base, and the spawner on the same object to the two gates. A second test gives the base's
 * mark another kind and expects the reader to refuse the level.
 */
using Varrowind.Content.Levels;
using Varrowind.Content.Tests.Levels;
using Varrowind.Engine.Assets;
using Varrowind.Gameplay.Enemies.Survival;
using Varrowind.Gameplay.World.Survival;

namespace Varrowind.Content.Tests.Pieces.Survival;

public sealed class SurvivalPiecesTests
{
    private const string File = "content/levels/Test.yaml";

    /// <summary>A floor with the keeper's, the base's and the two gates' marks on line 3, and the list from line 4.</summary>
    private static string Level(string baseKind = "base") =>
        "map: |\n  ##########\n  #@LaBR...#\n  ##########\nthings:\n"
        + "  - mark: a\n    kind: arena\n    base: B\n    left: L\n    right: R\n"
        + $"  - mark: B\n    kind: {baseKind}\n"
        + "  - mark: L\n    kind: gate\n  - mark: R\n    kind: gate\n";

    [Fact]
    public void The_keeper_watches_its_base_and_sends_the_waves_in_at_its_two_gates_drawing_from_all_four_kinds()
    {
        using var built = new BuiltLevel(Level());
        var keeper = built.Root.GetComponentInChildren<SurvivalModeLevelManager>()!;
        var spawner = keeper.GetComponent<EnemySpawner>()!;

        Assert.Same(built.Find("PlayerBase").GetComponent<PlayerBaseHealth>(), keeper.PlayerBuildingBaseHealth);
        // The gates stand at the cells of their marks, on the floor: L in column 2, R in column 5.
        Assert.Equal(
            ("ArenaGate", 40f, 16f),
            (
                spawner.LeftSpawnPoint!.SceneObject.Name,
                spawner.LeftSpawnPoint.Position.X,
                spawner.LeftSpawnPoint.Position.Y
            )
        );
        // A gate stands in the middle of its cell: column 2 gives 2 * 16 + 8 = 40 and column 5
        // gives 88, both at 16, the floor's top.
        Assert.Equal(
            ("ArenaGate", 88f, 16f),
            (
                spawner.RightSpawnPoint!.SceneObject.Name,
                spawner.RightSpawnPoint.Position.X,
                spawner.RightSpawnPoint.Position.Y
            )
        );
        // Repeats are dropped before counting, so a list of four times the same enemy fails.
        Assert.Equal(4, spawner.EnemyPrefabs.Distinct().Count());
        Assert.True(keeper.IsPlayerBaseAlive);
    }

    [Fact]
    public void A_keeper_whose_base_is_no_base_is_reported_at_its_line()
    {
        var error = Assert.Throws<ContentException>(() => LevelReader.Read(File, "Test", Level("point")));

        Assert.Equal((File, 6), (error.File, error.Line));
        Assert.Contains("base of an arena names a point, not a base", error.Problem);
    }
}
