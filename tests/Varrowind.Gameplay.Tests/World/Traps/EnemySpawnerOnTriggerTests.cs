/*
 * Checks when an EnemySpawnerOnTrigger makes enemies, and that they go when the level unloads.
 * Zone builds the trigger around the origin with the test's own enemy as its one prefab, and Count
 * finds the living ones by their Spawned marker. The tests place the hero inside or outside, let
 * seconds pass in a CombatGame and compare the counts.
 */
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Tests.Core.Combat;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Gameplay.Tests.World.Traps;

public sealed class EnemySpawnerOnTriggerTests
{
    /// <summary>
    /// An empty marker, which keeps Count from including anything that the spawner did not make.
    /// </summary>
    private sealed class Spawned : Component;

    private static readonly Template Enemy = new(
        "Enemy",
        () => new SceneObject("Enemy", GameLayers.Enemy).With(new Spawned())
    );

    private static int Count(CombatGame game)
    {
        var found = new List<Spawned>();
        game.Runtime.Scene.FindComponents(found);
        return found.Count;
    }

    /// <summary>A zone 64 units square at the origin that spawns the test's enemy at its middle.</summary>
    private static EnemySpawnerOnTrigger Zone()
    {
        var at = new SceneObject("SpawnPos").At(0, 32);
        var spawner = new EnemySpawnerOnTrigger { EnemySpawnPos = at.Transform, EnemyPrefabs = [Enemy] };
        new SceneObject("Zone", GameLayers.OnlyDefault)
            .With(new BoxCollider(64, 64, Pivot.Feet) { IsTrigger = true }, spawner)
            .WithChildren(at);
        return spawner;
    }

    [Fact]
    public void With_the_hero_inside_five_come_three_seconds_apart_then_none_until_fifteen_seconds_after_the_last()
    {
        using var game = new CombatGame();
        game.LoadHero(0, 0);
        Zone();
        var counts = new List<int>();
        // The samples fall at 2.9, 3.2, 6.2, 9.2, 12.2, 15.2, 29.9 and 30.3 seconds. The fifth
        // enemy comes at 15, so the sixth is due at 30, between the last two.
        foreach (var second in (ReadOnlySpan<float>)[2.9f, 0.3f, 3, 3, 3, 3, 14.7f, 0.4f])
        {
            game.Seconds(second);
            counts.Add(Count(game));
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 5, 6], counts);
    }

    [Fact]
    public void Nothing_comes_while_the_hero_is_outside_and_the_spawning_stops_when_he_leaves()
    {
        using var game = new CombatGame();
        var hero = game.LoadHero(500, 0);
        Zone();
        game.Seconds(4);
        Assert.Equal(0, Count(game));

        hero.Transform.Position = new(0, 0, 0);
        game.Seconds(0.1f);
        // The hero has been inside for only 0.1 seconds, so the first enemy does not wait three
        // seconds from his entry.
        Assert.Equal(1, Count(game));
        hero.Transform.Position = new(500, 0, 0);
        // Seven seconds would be time for two more enemies if the zone went on without him.
        game.Seconds(7);
        Assert.Equal(1, Count(game));
    }

    [Fact]
    public void Enemies_that_a_zone_made_go_with_the_level_when_it_unloads()
    {
        using var game = new CombatGame();
        game.LoadHero(0, 0);
        Zone();
        // Enemies came at 3 and 6 seconds, so there are two to remove.
        game.Seconds(6.2f);
        Assert.Equal(2, Count(game));

        game.Game.Unload();
        game.Frames();
        Assert.Equal(0, Count(game));
    }
}
