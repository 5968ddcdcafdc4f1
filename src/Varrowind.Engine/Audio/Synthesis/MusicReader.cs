/*
 * Turns a piece's text into a MusicPiece, resolving names to objects on the way so that
 * MusicSynthesiser never looks one up. The order of the steps matters: the key is needed to read
 * patterns, sections need both instruments and patterns, and the playing order needs the sections.
 * Each stage hands the next a dictionary matched by exact case. A name that is not found, or a
 * part that does not fit its section, stops the reading with an error tied to its place in the
 * text.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>Reads a piece: tempo and key, instruments, patterns of steps, sections of patterns, and their order.</summary>
internal static class MusicReader
{
    private const float DefaultInstrumentVolume = 0.5f;
    private const float DefaultBeatsPerMinute = 120;
    private const int DefaultStepsPerBeat = 4;
    /// <summary>
    /// With this octave a chord rooted on C starts at note (4 + 1) * 12 = 60 in
    /// MusicSynthesiser.HzOf.
    /// </summary>
    private const int DefaultChordOctave = 4;
    private const double SecondsPerMinute = 60;

    public static MusicPiece Read(string name, string file, string text)
    {
        var f = YamlFields.Parse(file, text);
        var tempo = f.Number("tempo", DefaultBeatsPerMinute, 40, 240);
        // The cast drops any fraction, so 4.7 steps per beat counts as 4.
        var stepsPerBeat = (int)f.Number("steps-per-beat", DefaultStepsPerBeat, 1, 8);
        var keyText = f.RequiredText("key");
        if (!MusicalKey.TryParse(keyText, out var key))
            throw f.Error(f.Find("key") ?? f.Node, $"\"{keyText}\" is not a key: write one such as D minor or F major");
        var instruments = Instruments(f.Fields("instruments") ?? throw f.Error(f.Node, "instruments are missing"));
        var patterns = Patterns(f.Fields("patterns") ?? throw f.Error(f.Node, "patterns are missing"), key);
        var sections = Sections(
            f.Fields("sections") ?? throw f.Error(f.Node, "sections are missing"),
            instruments,
            patterns
        );
        var orderList = f.List("order") ?? throw f.Error(f.Node, "order is missing: the sections as they play");
        var order = new List<MusicSection>();
        foreach (var node in orderList.Children)
        {
            // A section may be listed several times; each entry then refers to the same
            // MusicSection object.
            var section = f.TextOf(node, "a section");
            order.Add(
                sections.TryGetValue(section, out var found) ? found : throw f.Error(node, $"no section \"{section}\"")
            );
        }
        if (order.Count == 0)
            throw f.Error(orderList, "order must list at least one section");
        // Without a loop field the repeat goes back to the start of the piece. With one, the first
        // match in the order wins: for A, B, A, C and a loop to A, the index is 0, not 2.
        var loopIndex = 0;
        if (f.Text("loop") is { } loop)
        {
            loopIndex = order.FindIndex(s => s.Name == loop);
            if (loopIndex < 0)
                throw f.Error(f.Find("loop") ?? f.Node, $"the loop goes back to \"{loop}\", which is not in the order");
        }
        f.RejectUnknown();
        // Whole frames to a step keep every repeat of a section on the very same frames.
        var stepFrames = (int)Math.Round(SecondsPerMinute / tempo / stepsPerBeat * AudioMixer.SampleRate);
        // At the default 120 beats and 4 steps, a step lasts 60 / 120 / 4 = 0.125 seconds before
        // rounding to whole frames, so the tempo heard can differ very slightly from the one
        // written.
        return new MusicPiece(name, stepFrames, order, loopIndex);
    }

    private static Dictionary<string, Instrument> Instruments(YamlFields all)
    {
        var instruments = new Dictionary<string, Instrument>(StringComparer.Ordinal);
        foreach (var (name, _, value) in all.Entries())
        {
            var f = new YamlFields(all.File, value);
            // Layers here may lack a pitch, as they normally take it from the note played. Whether
            // that suits a pattern is only known once the two meet, in Sections. The volume read
            // here is the whole instrument's, even when its one layer is written in place.
            instruments[name] = new Instrument
            {
                Volume = f.Number("volume", DefaultInstrumentVolume, 0, 1),
                Pan = f.Number("pan", 0, -1, 1),
                ArpeggioSeconds = f.Number("arpeggio", 0, 0, 1),
                ChordOctave = (int)f.Number("octave", DefaultChordOctave, 1, 7),
                Layers = LayerReader.Read(f, needsPitch: false),
            };
            f.RejectUnknown();
        }
        return instruments;
    }

    private static Dictionary<string, (List<PatternStep> Steps, YamlNode Node)> Patterns(YamlFields all, MusicalKey key)
    {
        var patterns = new Dictionary<string, (List<PatternStep>, YamlNode)>(StringComparer.Ordinal);
        foreach (var (name, _, value) in all.Entries())
        {
            var text = all.TextOf(value, name);
            // A block written after | or > begins on the line below its name.
            var firstLine = value is YamlScalarNode { Style: ScalarStyle.Literal or ScalarStyle.Folded }
                ? value.Start.Line + 1
                : value.Start.Line;
            patterns[name] = (PatternReader.Read(text, firstLine, key, all.Error), value);
        }
        return patterns;
    }

    private static Dictionary<string, MusicSection> Sections(
        YamlFields all,
        Dictionary<string, Instrument> instruments,
        Dictionary<string, (List<PatternStep> Steps, YamlNode Node)> patterns
    )
    {
        var sections = new Dictionary<string, MusicSection>(StringComparer.Ordinal);
        foreach (var (name, key, value) in all.Entries())
        {
            var f = new YamlFields(all.File, value);
            var channels = new List<(MusicChannel Channel, YamlNode Node)>();
            foreach (var (instrumentName, instrumentKey, parts) in f.Entries())
            {
                if (!instruments.TryGetValue(instrumentName, out var instrument))
                    throw f.Error(instrumentKey, $"no instrument \"{instrumentName}\"");
                var steps = new List<PatternStep>();
                // A part is either one pattern name or a list of them, played one after another; a
                // single name is treated as a list of one.
                var names = parts is YamlSequenceNode list ? list.Children : [parts];
                foreach (var part in names)
                {
                    var pattern = f.TextOf(part, "a pattern");
                    if (!patterns.TryGetValue(pattern, out var found))
                        throw f.Error(part, $"no pattern \"{pattern}\"");
                    // Checked at each use rather than when the pattern is read, because the same
                    // pattern may suit one instrument and not another.
                    CheckHits(f, found.Steps, instrument, instrumentName);
                    // The steps are copied into this part's own list, so the shared pattern stays
                    // unchanged for other parts that use it.
                    steps.AddRange(found.Steps);
                }
                // An empty list of patterns ends here. Past this point the step count is a
                // divisor, both in the length check below and when the synthesiser repeats the
                // part.
                if (steps.Count == 0)
                    throw f.Error(parts, $"{instrumentName} plays no pattern");
                channels.Add((new MusicChannel(instrument, steps), instrumentKey));
            }
            // Max below would throw on an empty list, without saying which section was at fault.
            if (channels.Count == 0)
                throw f.Error(key, $"section \"{name}\" has no instrument playing");
            // The longest part sets the section's length and shorter ones repeat to fill it, so
            // they must divide it: beside 64 steps, a part of 16 plays four times, but one of 48
            // leaves 16 over and is refused.
            var length = channels.Max(c => c.Channel.Steps.Count);
            foreach (var (channel, node) in channels)
                if (length % channel.Steps.Count != 0)
                    throw f.Error(
                        node,
                        $"this part is {channel.Steps.Count} steps long, which does not fill the section's {length} evenly"
                    );
            sections[name] = new MusicSection(name, length, channels.ConvertAll(c => c.Channel));
        }
        return sections;
    }

    /// <summary>
    /// A hit carries no note, and HzOf gives it only the first layer's fixed pitch, or 0 if there
    /// is none. So a single layer without a pitch is enough to refuse hits, while rests, holds,
    /// notes and chords pass for any instrument.
    /// </summary>
    private static void CheckHits(YamlFields f, List<PatternStep> steps, Instrument instrument, string name)
    {
        if (instrument.Layers.All(l => l.FixedHz is not null))
            return;
        foreach (var step in steps)
            if (step.Kind == PatternStepKind.Hit)
                throw f.Error(
                    step.Line,
                    $"x strikes an instrument's own pitch, and {name} has none: give its layers a pitch"
                );
    }
}
