using System.Numerics;
using Varrowind.Content.Enemies;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Enemies.Bats;
using Varrowind.Gameplay.Enemies.Crawlers;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Content.Tests.Enemies.SmallEnemies;

public sealed class CrawlerAndBatPathTests
{
    /// <summary>Units above the level's floor, out of the hero's way.</summary>
    private const float Up = 200;

    private const float Bottom = SmallEnemyField.Floor + Up;

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_crawler_goes_all_the_way_round_a_notched_block_and_back_to_its_start(int way)
    {
        using var field = new SmallEnemyField(
            CrawlerTemplates.WallCrawler,
            300,
            Up + 32 + CrawlerTemplates.CrawlerSize / 2
        );
        var left = field.Enemy.Transform.Position.X - 48;
        // A block 64 by 32 with a notch a tile wide and deep in the middle of its top.
        field.Block((left, Bottom, 64, 16), (left, Bottom + 16, 24, 16), (left + 40, Bottom + 16, 24, 16));
        var crawler = field.Enemy.GetComponent<WallCrawlerEnemy>()!;
        crawler.moveX = way;
        field.Game.Frames(1);
        var start = field.Enemy.Transform.Position;
        var seen = new HashSet<WallCrawlerEnemy.States>();
        var hasLeftStart = false;

        var back = field.FramesUntil(
            1500,
            () =>
            {
                seen.Add(crawler.State);
                var p = field.Enemy.Transform.Position;
                // It never lets go of the block.
                Assert.InRange(p.X, left - 8, left + 72);
                Assert.InRange(p.Y, Bottom - 8, Bottom + 40);
                hasLeftStart |= Vector3.Distance(p, start) > 40;
                return hasLeftStart && Vector3.Distance(p, start) < 2;
            }
        );

        Assert.True(back, $"it ended at {field.Enemy.Transform.Position}, from {start}");
        Assert.Superset(
            new HashSet<WallCrawlerEnemy.States>
            {
                WallCrawlerEnemy.States.Up,
                WallCrawlerEnemy.States.Down,
                WallCrawlerEnemy.States.Left,
                WallCrawlerEnemy.States.Right,
            },
            seen
        );
    }

    [Fact]
    public void A_patrol_bat_flies_between_its_points_and_keeps_to_the_line_between_them()
    {
        using var field = new SmallEnemyField(BatTemplates.PatrolBat, 200, 60);
        var a = field.Enemy.Transform.Position;
        var b = a + new Vector3(80, 0, 0);
        var holder = field.Enemy.GetComponent<EndPointsHolder>()!;
        holder.EndPoints = [Point(field, b), Point(field, a)];
        var reached = new List<int>();

        for (var frame = 0; frame < 420; frame++)
        {
            field.Game.Frames(1);
            var p = field.Enemy.Transform.Position;
            // Along the line, bobbing by its oscillator's 3 units either way as it flies back to the line.
            Assert.InRange(p.X, a.X - 2, b.X + 2);
            Assert.InRange(p.Y, a.Y - 6, a.Y + 6);
            if (reached.Count == 0 || reached[^1] != holder.NextEndPointIndex)
                reached.Add(holder.NextEndPointIndex);
        }

        // 80 units at 40 a second: there, back and there again in 7 seconds, the index wrapping each time.
        Assert.Equal([0, 1, 0, 1], reached);
        Assert.Equal(1, field.Enemy.GetComponent<Gameplay.Core.Characters.Entity>()!.Facing);
    }

    private static SceneObject Point(SmallEnemyField field, Vector3 at) =>
        field.Game.Runtime.Scene.Instantiate(() => new SceneObject("Point").At(at.X, at.Y));
}
