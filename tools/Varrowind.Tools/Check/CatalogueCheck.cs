using Varrowind.Content.Catalogue;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Art;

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
        var path = Path.Combine(contentFolder, ItemCatalogueReader.FileName);
        var file = ContentChecks.Relative(contentFolder, path);
        var lineOf = ItemLines(path);
        foreach (var skin in catalogue.Skins.Skins)
        foreach (var name in new[] { skin.GetSkinName(isMale: true), skin.GetSkinName(isMale: false) })
            if (!rig.Skins.ContainsKey(name))
                problems.Add(
                    new ContentProblem(
                        file,
                        lineOf(skin.ItemId),
                        $"{skin.ItemId}: the hero's rig has no skin \"{name}\""
                    )
                );
        var sprites = SpriteNames(contentFolder);
        foreach (var weapon in catalogue.Weapons.Weapons)
        foreach (
            var (slot, drawing) in new[]
            {
                (WeaponSlot, weapon.SkeletonAttachmentName),
                (WhooshSlot, weapon.SkeletonWhooshAttachmentName),
            }
        )
        {
            if (drawing.Length == 0)
                continue;
            var variants = Variants(rig, slot, drawing).ToList();
            if (variants.Count == 0)
                problems.Add(
                    new ContentProblem(
                        file,
                        lineOf(weapon.ItemId),
                        $"{weapon.ItemId}: the hero's rig draws nothing of \"{drawing}\""
                    )
                );
            foreach (var variant in variants.Where(v => sprites is not null && !sprites.Contains(v)))
                problems.Add(
                    new ContentProblem(
                        file,
                        lineOf(weapon.ItemId),
                        $"{weapon.ItemId}: no sprite \"{variant}\" for the hero to hold"
                    )
                );
        }
    }

    /// <summary>The line of each item's identifier in the catalogue, so that a problem points at its entry; 1 for one not found.</summary>
    private static Func<string, int> ItemLines(string file)
    {
        var lines = new Dictionary<string, int>(StringComparer.Ordinal);
        var text = File.ReadAllLines(file);
        for (var i = 0; i < text.Length; i++)
        {
            var at = text[i].IndexOf(ItemIdField, StringComparison.Ordinal);
            if (at >= 0)
                lines.TryAdd(text[i][(at + ItemIdField.Length)..].Trim(), i + 1);
        }
        return id => lines.GetValueOrDefault(id, 1);
    }

    private const string ItemIdField = "ItemId:";

    private const string WeaponSlot = "Weapon";
    private const string WhooshSlot = "Whoosh";

    /// <summary>
    /// What a slot set to a name draws across the rig's poses: the name with each pose drawing's variant after it,
    /// "axe" in a pose of "sword_flat" drawing "axe_flat". None when no pose shows the slot.
    /// </summary>
    private static IEnumerable<string> Variants(Rig rig, string slotName, string name)
    {
        var slot = rig.FindSlot(slotName);
        if (slot < 0)
            return [];
        return rig
            .Poses.Values.Select(pose => pose.Pieces[slot])
            .OfType<RigPiece>()
            .Select(piece =>
            {
                var split = piece.Attachment.LastIndexOf('_');
                return split < 0 ? name : name + piece.Attachment[split..];
            })
            .Distinct();
    }

    /// <summary>The names of the sprites of the content; none when the art does not read, which its own check reports.</summary>
    private static HashSet<string>? SpriteNames(string contentFolder)
    {
        if (!File.Exists(Path.Combine(contentFolder, "palette.txt")))
            return null;
        try
        {
            return [.. ArtLibrary.Load(contentFolder).Sprites.Keys];
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private const string HeroRig = "hero.txt";
}
