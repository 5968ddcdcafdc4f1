using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Crawlers;
using Varrowind.Gameplay.Enemies.StateControlled;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The crawler and the grub: movers of their own with a trigger body, two hearts and a two-frame crawl. When their
/// health dies they stop (the grub slides to a stop and drops), the enemies' death effect plays and they go.
/// </summary>
internal static class CrawlerTemplates
{
    public const string WallCrawler = "Enemies/WallCrawler";
    public const string Worm = "Enemies/Worm";

    /// <summary>The crawler's body is square, so that it keeps its size on walls and ceilings.</summary>
    public const float CrawlerSize = 10;

    public static readonly Vector2 WormSize = new(20, 8);

    private static readonly Vector3 DeathVFXOffset = new(0, 8, 0);

    /// <summary>Seconds that a dead crawler lies switched off, and that a dead grub goes on sliding, before they go.</summary>
    private const float CrawlerRemainsSeconds = 2;

    private const float WormRemainsSeconds = 0.4f;

    public static void Register(AssetCatalog assets)
    {
        assets.AddTemplate(WallCrawler, Crawler);
        assets.AddTemplate(Worm, Grub);
    }

    public static SceneObject Crawler()
    {
        var crawler = new WallCrawlerEnemy();
        var body = Body(
                "WallCrawler",
                new BoxCollider(CrawlerSize, CrawlerSize) { IsTrigger = true },
                crawler,
                out var health
            )
            .WithChildren(SmallEnemyArt.Holder(("Crawl", SmallEnemyArt.Loop(8, "crawler_walk1", "crawler_walk2"))));
        health.OnDeathEvent += () =>
        {
            crawler.Die();
            Remove(body, CrawlerRemainsSeconds, switchOff: true);
        };
        return body;
    }

    public static SceneObject Grub()
    {
        var worm = new WormEnemy();
        var body = Body(
                "Worm",
                new BoxCollider(WormSize.X, WormSize.Y, Pivot.Feet) { IsTrigger = true },
                worm,
                out var health
            )
            .WithChildren(SmallEnemyArt.Holder(("Crawl", SmallEnemyArt.Loop(5, "grub_crawl1", "grub_crawl2"))));
        health.OnDeathEvent += () =>
        {
            worm.Die();
            Remove(body, WormRemainsSeconds, switchOff: false);
        };
        return body;
    }

    private static SceneObject Body(string name, BoxCollider collider, CrawlingEnemy mover, out Health health)
    {
        mover.solid_layer = 1 << GameLayers.Solid;
        mover.oneway_layer = 1 << GameLayers.OneWay;
        mover.Facing = -1;
        health = new Health
        {
            maxHealth = 2,
            health = 2,
            DieEventsAfterTime = 0,
        };
        return new SceneObject(name, GameLayers.Enemy).Tagged(Health.EnemyTag).With(collider, health, mover);
    }

    private static void Remove(SceneObject body, float seconds, bool switchOff)
    {
        Utils.PlayVFX(StateControlledEntity.DefaultDeathVFX, body.Transform.Position + DeathVFXOffset);
        Utils.ReturnToPoolOrDestroyGO(body, false, seconds, switchOff);
    }
}
