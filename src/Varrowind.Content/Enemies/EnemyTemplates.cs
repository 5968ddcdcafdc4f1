using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;

namespace Varrowind.Content.Enemies;

/// <summary>Files every enemy's template by its address, with the rigs that they are drawn with.</summary>
public static class EnemyTemplates
{
    public static void AddTo(AssetCatalog assets, string contentFolder, RigArt art) =>
        KnightTemplates.Register(assets, RigParser.Load(Path.Combine(contentFolder, "rigs", "knight.txt")), art);
}
