using Varrowind.Content.Catalogue;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Assets;
using Varrowind.Gameplay.Game;

namespace Varrowind.Tools.Check;

/// <summary>
/// The item catalogue reads as the game reads it, and the hero's rig has every skin it names and a drawing for
/// every weapon and swing trail.
/// </summary>
internal sealed class CatalogueCheck : IContentCheck
{
    public void Check(string contentFolder, List<ContentProblem> problems)
    {
        // A folder without a catalogue is some other content's, checked on its own.
        if (!File.Exists(Path.Combine(contentFolder, ItemCatalogueReader.FileName)))
            return;
        ItemCatalogue catalogue;
        try
        {
            catalogue = ItemCatalogueReader.Load(contentFolder);
        }
        catch (ContentException e)
        {
            problems.Add(new ContentProblem(e.File, e.Line, e.Problem));
            return;
        }
        var rigFile = Path.Combine(contentFolder, "rigs", HeroRig);
        if (!File.Exists(rigFile))
            return;
        Rig rig;
        try
        {
            rig = RigParser.Load(rigFile);
        }
        catch (ContentException)
        {
            // The rig's own check reports it.
            return;
        }
        var file = Path.Combine(contentFolder, ItemCatalogueReader.FileName);
        foreach (var skin in catalogue.Skins.Skins)
        foreach (var name in new[] { skin.GetSkinName(isMale: true), skin.GetSkinName(isMale: false) })
            if (!rig.Skins.ContainsKey(name))
                problems.Add(new ContentProblem(file, 1, $"{skin.ItemId}: the hero's rig has no skin \"{name}\""));
        foreach (var weapon in catalogue.Weapons.Weapons)
        foreach (var drawing in new[] { weapon.SkeletonAttachmentName, weapon.SkeletonWhooshAttachmentName })
            if (drawing.Length > 0 && !rig.Poses.Values.Any(pose => Draws(pose, drawing)))
                problems.Add(
                    new ContentProblem(file, 1, $"{weapon.ItemId}: the hero's rig draws nothing of \"{drawing}\"")
                );
    }

    private const string HeroRig = "hero.txt";

    /// <summary>A slot set to a name draws that name's variant of what the pose shows: "sword" draws "sword_flat".</summary>
    private static bool Draws(RigPose pose, string name) =>
        pose.Pieces.Any(piece =>
            piece is { Attachment: var drawn }
            && (drawn == name || drawn.StartsWith(name + "_", StringComparison.Ordinal))
        );
}
