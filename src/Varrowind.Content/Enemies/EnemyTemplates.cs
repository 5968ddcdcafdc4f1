/*
 * Fills the asset catalogue in one pass: the looks go under the address that EnemyLooks.Dress
 * loads, then each family's Register gets the catalogue and the same rig art.
 */
using Varrowind.Engine;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;

namespace Varrowind.Content.Enemies;

/// <summary>Files every enemy's template by its address, with the rigs that they are drawn with, and their worlds' looks.</summary>
public static class EnemyTemplates
{
    public static void AddTo(AssetCatalog assets, string contentFolder, RigArt art)
    {
        // The palette is read inside the factory, so Runtime.Current must be set by the time the
        // catalogue runs it.
        assets.Add(EnemyLooks.Address, () => EnemyLooks.Load(contentFolder, Runtime.Current.Graphics.Art.Palette));
        KnightTemplates.Register(assets, Path.Combine(contentFolder, "rigs"), art);
        SmallEnemyTemplates.Register(assets, contentFolder, art);
        KnightBossTemplates.Register(assets, Path.Combine(contentFolder, "rigs"), art);
        BelthornAllyTemplates.Register(assets, Path.Combine(contentFolder, "rigs"), art);
        SurvivalEnemyTemplates.Register(assets, Path.Combine(contentFolder, "rigs"), art);
        WizardBossTemplates.Register(assets, Path.Combine(contentFolder, "rigs"), art);
        LavaWormTemplates.Register(assets, contentFolder, art);
    }
}
