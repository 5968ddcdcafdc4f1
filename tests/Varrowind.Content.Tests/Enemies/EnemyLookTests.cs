/*
 * Builds one small floor from text for a given world and checks the look of the four enemies on
 * it. The knights are judged by the name of their skeleton's skin, the bat and the crawler by
 * whether the sprite they show is the plain one.
 */
using Varrowind.Content.Tests.Levels;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Tests.Enemies;

public sealed class EnemyLookTests
{
    /// <summary>A walking knight, a runner, a bat and a crawler on one floor, in the world given.</summary>
    private static string Floor(int world) =>
        $"""
            world: {world}
            map: |
              ..........
              ....b.....
              @.k.r..c..
              ##########
            things:
              - mark: k
                kind: knight
              - mark: r
                kind: running-knight
              - mark: b
                kind: bat
              - mark: c
                kind: crawler
            """;

    /// <summary>
    /// A null knight means that he reports no skin in world 1, while the runner has a named one in
    /// both worlds.
    /// </summary>
    [Theory]
    [InlineData(1, null, "knight_runner")]
    [InlineData(2, "world-2", "world-2")]
    public void An_enemy_placed_in_a_level_wears_the_look_of_its_world(int world, string? knight, string runner)
    {
        using var level = new BuiltLevel(Floor(world));
        // Single throws unless exactly one enemy has that name, so the map may hold only one of
        // each kind.
        SceneObject Enemy(string name) => level.Children("Enemies").Single(e => e.Name == name);
        string? Skin(string name) => Enemy(name).GetComponentInChildren<Skeleton>()?.Skin?.Name;
        // Plain means that the sprite on show equals the one the art finds under the same name.
        // With no animator or no sprite it is false.
        bool Plain(string name) =>
            Enemy(name).GetComponentInChildren<SpriteClipAnimator>()?.CurrentSprite is { } shown
            && shown == level.Runtime.Graphics.Art.FindSprite(shown.Name);

        Assert.Equal(knight, Skin("WalkingKnight"));
        Assert.Equal(runner, Skin("RunningKnight"));
        Assert.Equal(world == 1, Plain("PatrolBat"));
        Assert.Equal(world == 1, Plain("WallCrawler"));
    }
}
