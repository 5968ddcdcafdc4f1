/*
 * Registers the small enemies' templates by handing the catalog to each family's own Register,
 * with two rigs loaded first for the casters.
 */
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;

namespace Varrowind.Content.Enemies;

/// <summary>The mages, the bats, the crawler and the grub.</summary>
internal static class SmallEnemyTemplates
{
    public static void Register(AssetCatalog assets, string contentFolder, RigArt art)
    {
        CasterTemplates.Register(assets, Rig(contentFolder, "mage"), Rig(contentFolder, "wraith"), art);
        BatTemplates.Register(assets);
        CrawlerTemplates.Register(assets);
    }

    /// <summary>
    /// Adds the rigs folder itself, so "mage" loads rigs/mage.txt under the content folder.
    /// </summary>
    private static Rig Rig(string contentFolder, string name) =>
        RigParser.Load(Path.Combine(contentFolder, "rigs", name + ".txt"));
}
