/*
 * Builds the ToneLayers that both effects and instruments are made of. Read either walks the list
 * under layers, giving each entry its own YamlFields, or reads one layer straight from the
 * caller's fields. Both ways end in Layer, which fills in defaults and limits and settles the
 * pitch through Hz. Callers must check for unknown fields only after Read returns, since it may
 * still be taking fields from their mapping.
 */
using YamlDotNet.RepresentationModel;

namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>Reads the layers of an effect or instrument: a list under layers, or the fields of a single one in place.</summary>
internal static class LayerReader
{
    private const float LongestSeconds = 30;
    private const float MostSemitones = 48;
    private const float HighestHz = 20000;

    public static IReadOnlyList<ToneLayer> Read(YamlFields fields, bool needsPitch)
    {
        var list = fields.List("layers");
        if (list is null)
            return [Layer(fields, needsPitch, inPlace: true)];
        if (list.Children.Count == 0)
            throw fields.Error(list, "layers must name at least one layer");
        var layers = new List<ToneLayer>();
        foreach (var node in list.Children)
        {
            var layer = new YamlFields(fields.File, node);
            layers.Add(Layer(layer, needsPitch, inPlace: false));
            // Each listed layer is a mapping of its own and is checked here; a layer read in place
            // is left for the caller to check.
            layer.RejectUnknown();
        }
        return layers;
    }

    /// <summary>In place, the layer's fields share their mapping with the whole sound's, whose volume is its own.</summary>
    private static ToneLayer Layer(YamlFields f, bool needsPitch, bool inPlace)
    {
        var wave = Wave(f);
        var pitch = f.Find("pitch");
        // An effect is never given a real note, so its layers must bring their own pitch. An
        // instrument's layer may leave it out, and FixedHz then stays null.
        if (pitch is null && needsPitch)
            throw f.Error(f.Node, "an effect's layer needs a pitch: a note such as C5, or hertz");
        var attack = f.Number("attack", Envelope.ShortestAttack, Envelope.ShortestAttack, LongestSeconds);
        var decay = f.Number("decay", 0, 0, LongestSeconds);
        var sustain = f.Number("sustain", 1, 0, 1);
        var release = f.Number("release", 0.02f, Envelope.ShortestRelease, LongestSeconds);
        // Falling to a lower sustain takes a moment at least, or the drop would click.
        if (sustain < 1)
            decay = Math.Max(decay, Envelope.ShortestRelease);
        var envelope = new Envelope(attack, decay, sustain, release);
        var vibrato = f.Fields("vibrato");
        // An in-place layer keeps volume 1 because the caller reads the same field for the whole
        // sound: a written 0.5 applied twice would come out as 0.25. Without a vibrato mapping,
        // rate and depth are both 0; with an empty one they are 5 and 0.2.
        var layer = new ToneLayer
        {
            Wave = wave,
            Duty = f.Number("duty", 0.5f, 0.05f, 0.95f),
            FixedHz = pitch is null ? null : Hz(f, pitch),
            TransposeSemitones = f.Number("transpose", 0, -MostSemitones, MostSemitones),
            SlideSemitones = f.Number("slide", 0, -MostSemitones, MostSemitones),
            SlideSeconds = f.OptionalNumber("slide-time", 0.001f, LongestSeconds),
            VibratoHz = vibrato?.Number("rate", 5, 0.1f, 50) ?? 0,
            VibratoSemitones = vibrato?.Number("depth", 0.2f, 0, 12) ?? 0,
            Envelope = envelope,
            HoldSeconds = f.OptionalNumber("length", 0, LongestSeconds),
            DelaySeconds = f.Number("delay", 0, 0, LongestSeconds),
            Volume = inPlace ? 1 : f.Number("volume", 1, 0, 1),
            LowPassHz = f.OptionalNumber("lowpass", 20, HighestHz),
            HighPassHz = f.OptionalNumber("highpass", 20, HighestHz),
        };
        // Vibrato is a nested mapping with its own YamlFields, so the caller's check on the outer
        // fields is not relied on for it.
        vibrato?.RejectUnknown();
        return layer;
    }

    private static Waveform Wave(YamlFields f) =>
        f.RequiredText("wave") switch
        {
            "square" => Waveform.Square,
            "triangle" => Waveform.Triangle,
            "saw" => Waveform.Saw,
            "sine" => Waveform.Sine,
            "noise" => Waveform.Noise,
            var other => throw f.Error(
                f.Find("wave") ?? f.Node,
                $"unknown wave \"{other}\": square, triangle, saw, sine or noise"
            ),
        };

    /// <summary>
    /// Tries the text as a note first, so C5 goes through Notes, and only then as a number such as
    /// 440. The 20 to 20000 range is applied to written hertz alone, not to note names.
    /// </summary>
    private static float Hz(YamlFields f, YamlNode node)
    {
        var text = f.TextOf(node, "pitch");
        if (Notes.TryParse(text, out var note))
            return Notes.Hz(note);
        return f.NumberOf(node, "pitch", 20, HighestHz);
    }
}
