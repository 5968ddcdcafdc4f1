/*
 * Turns an effect's text into an EffectDefinition. Read takes the volume and the variants, then
 * hands the same YamlFields to LayerReader, because a single layer may be written among the
 * effect's own fields. RejectUnknown therefore has to come last, once both have asked for theirs.
 */
namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>Reads an effect: its layers, its volume, and the takes of it under variants.</summary>
internal static class EffectReader
{
    private const float DefaultVolume = 0.5f;

    public static EffectDefinition Read(string name, string file, string text)
    {
        var f = YamlFields.Parse(file, text);
        var volume = f.Number("volume", DefaultVolume, 0, 1);
        var variants = Variants(f);
        var layers = LayerReader.Read(f, needsPitch: true);
        f.RejectUnknown();
        return new EffectDefinition(name, new Instrument { Layers = layers, Volume = volume }, variants);
    }

    private static IReadOnlyList<EffectVariant> Variants(YamlFields f)
    {
        var list = f.List("variants");
        // No list gives one plain take, while a list that is present but empty is refused below.
        if (list is null)
            return [EffectVariant.Plain];
        var variants = new List<EffectVariant>();
        foreach (var node in list.Children)
        {
            var v = new YamlFields(f.File, node);
            // The default seed is the take's place in the list, so takes that all leave it out get
            // 1, 2, 3 and differ in their noise.
            variants.Add(
                new EffectVariant(
                    v.Number("semitones", 0, -24, 24),
                    v.Number("stretch", 1, 0.25f, 4),
                    v.Number("volume", 1, 0, 2),
                    (ulong)v.Number("seed", variants.Count + 1, 0, 1_000_000)
                )
            );
            v.RejectUnknown();
        }
        if (variants.Count == 0)
            throw f.Error(list, "variants must list at least one take");
        return variants;
    }
}
