using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Enemies.Bats;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Content.Enemies;

/// <summary>The mages, bats, crawlers and grubs that a level places; the flyers hang in the middle of their tile.</summary>
internal static class SmallEnemyPieces
{
    /// <summary>Units above the floor of its tile at which a flyer hangs.</summary>
    private const float FlyerHeight = 8;

    public static readonly ThingKind[] Kinds =
    [
        // A mage that stands and casts at the hero it sees.
        Standing("mage", CasterTemplates.StaticMage),
        // A mage that floats after the hero and casts.
        Flying("flying-mage", CasterTemplates.FlyingMage),
        // A bat that bobs where it hangs, or with "to" flies to that point and back.
        new("bat", [], ["to"], ["to"])
        {
            Group = "Enemies",
            Enemy = _ => BatTemplates.PatrolBat,
            Build = site => Raised(BatTemplates.PatrolBat, site, FlyerHeight),
            Wire = (site, bat) =>
            {
                if (site.Linked("to") is not [var point, ..] || bat.GetComponent<EndPointsHolder>() is not { } holder)
                    return;
                var p = bat.Transform.Position;
                var start = new SceneObject(bat.Name + " Start").At(p.X, p.Y);
                bat.Transform.Parent?.SceneObject.WithChildren(start);
                holder.EndPoints = [point, start];
            },
        },
        // A bat that homes on the hero and spends itself on one bite.
        Flying("chasing-bat", BatTemplates.ChasingBat),
        // A crawler that clings to the ground it stands on and crawls round it.
        Standing("crawler", CrawlerTemplates.WallCrawler, CrawlerTemplates.CrawlerSize / 2),
        // A grub that patrols its floor.
        Standing("worm", CrawlerTemplates.Worm),
        // A worm that lurks in the lava under its mark, set on the row above a pool's surface, and rises to spit.
        Standing("lava-worm", LavaWormTemplates.LavaWorm, -LavaWormTemplates.SurfaceDepth),
    ];

    /// <summary>On the floor of its tile, or lifted that far above it.</summary>
    private static ThingKind Standing(string name, string address, float lift = 0) =>
        new(name, [], [], [])
        {
            Group = "Enemies",
            Enemy = _ => address,
            Build = site => Raised(address, site, lift),
        };

    private static ThingKind Flying(string name, string address) =>
        new(name, [], [], [])
        {
            Group = "Enemies",
            Enemy = _ => address,
            Build = site => Raised(address, site, FlyerHeight),
        };

    private static SceneObject Raised(string address, PieceSite site, float lift)
    {
        var enemy = EnemyPieces.Dressed(address, site);
        enemy.Transform.LocalPosition += new Vector3(0, lift, 0);
        return enemy;
    }
}
