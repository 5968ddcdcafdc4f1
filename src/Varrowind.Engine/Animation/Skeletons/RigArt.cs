using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Graphics;

namespace Varrowind.Engine.Animation.Skeletons;

/// <summary>
/// Where skeletons find their drawings: sprites by name, and the palette colours that a skin's key swaps stand for.
/// One is shared by every skeleton of a game, so that a skin's recoloured sprites are made once. Skins are told apart
/// by themselves, not by name: two rigs may each have a skin of the same name in colours of its own.
/// </summary>
public sealed class RigArt(Func<string, Sprite?> findSprite, Func<char, uint?> paletteColour)
{
    private readonly Dictionary<string, Sprite?> plain = new(StringComparer.Ordinal);
    private readonly Dictionary<RigSkin, Dictionary<string, Sprite?>> skinned = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RigSkin, Dictionary<uint, uint>> coloursBySkin = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>The sprite of an attachment; a missing one is a fault, reported the first time it is asked for.</summary>
    public Sprite? Find(string attachment)
    {
        if (plain.TryGetValue(attachment, out var known))
            return known;
        var found = findSprite(attachment);
        if (found is null && Runtime.HasCurrent)
            Runtime.Current.Faults.Report($"No sprite \"{attachment}\" for a rig");
        plain[attachment] = found;
        return found;
    }

    /// <summary>The sprite of an attachment with the skin's palette keys swapped, all at once.</summary>
    public Sprite? Find(string attachment, RigSkin skin)
    {
        if (skin.Swaps.Count == 0)
            return Find(attachment);
        if (!skinned.TryGetValue(skin, out var sprites))
            skinned[skin] = sprites = new Dictionary<string, Sprite?>(StringComparer.Ordinal);
        if (sprites.TryGetValue(attachment, out var known))
            return known;
        var made = Find(attachment) is { } original ? Recoloured(original, skin) : null;
        sprites[attachment] = made;
        return made;
    }

    // Apart from Find, so that the picture's closure is made only on a miss.
    private Sprite Recoloured(Sprite original, RigSkin skin)
    {
        var colours = ColoursOf(skin);
        return new Sprite(
            $"{original.Name}:{skin.Name}",
            original.Width,
            original.Height,
            original.Pivot,
            () => Recolour(original.Pixels, colours)
        );
    }

    private Dictionary<uint, uint> ColoursOf(RigSkin skin)
    {
        if (coloursBySkin.TryGetValue(skin, out var known))
            return known;
        var colours = new Dictionary<uint, uint>();
        foreach (var swap in skin.Swaps)
        {
            if (paletteColour(swap.From) is { } from && paletteColour(swap.To) is { } to)
                colours[from] = to;
            else if (Runtime.HasCurrent)
                Runtime.Current.Faults.Report($"Skin {skin.Name} swaps {swap.From}>{swap.To}, not both in the palette");
        }
        coloursBySkin[skin] = colours;
        return colours;
    }

    // Every pixel is looked up in the original colours, so that a chain like O>J B>O moves both, not B to J.
    private static Bitmap Recolour(Bitmap source, Dictionary<uint, uint> swaps)
    {
        var result = new Bitmap(source.Width, source.Height);
        var from = source.Pixels;
        var to = result.Pixels;
        for (var i = 0; i < from.Length; i++)
            to[i] = swaps.TryGetValue(from[i], out var swapped) ? swapped : from[i];
        return result;
    }
}
