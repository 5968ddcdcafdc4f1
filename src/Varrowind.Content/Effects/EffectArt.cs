using Varrowind.Engine;
using Varrowind.Engine.Graphics;

namespace Varrowind.Content.Effects;

/// <summary>The sprites and palette colours that effects and small animated props are drawn with, from the game's art.</summary>
internal static class EffectArt
{
    /// <summary>A sprite of the art; a missing one is a fault, and particles fall back to squares.</summary>
    public static Sprite? Sprite(string name)
    {
        var art = Runtime.Current.Graphics.Art;
        var sprite = art.FindSprite(name);
        if (sprite is null)
            Runtime.Current.Faults.Report($"No sprite \"{name}\"");
        return sprite;
    }

    /// <summary>Sprites one after another: the frames of a particle's life. Missing ones are left out.</summary>
    public static IEnumerable<Sprite> Frames(params string[] names)
    {
        foreach (var name in names)
            if (Sprite(name) is { } sprite)
                yield return sprite;
    }

    /// <summary>Palette colours by their keys: "DCBA" is a ramp of red, brightest first.</summary>
    public static IEnumerable<Color> Ramp(string keys)
    {
        var palette = Runtime.Current.Graphics.Art.Palette;
        foreach (var key in keys)
            yield return palette.Contains(key) ? Color.FromRgba32(palette[key]) : Color.White;
    }
}
