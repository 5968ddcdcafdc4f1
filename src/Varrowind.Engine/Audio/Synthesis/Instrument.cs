namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>A sound made of layers that can play any note: an effect is one played once, music plays them by pattern.</summary>
internal sealed record Instrument
{
    public required IReadOnlyList<ToneLayer> Layers { get; init; }

    public float Volume { get; init; } = 1;

    /// <summary>From -1 (left) to 1 (right), for music.</summary>
    public float Pan { get; init; }

    /// <summary>How long each note of a chord sounds in turn; none plays a chord's notes together.</summary>
    public float ArpeggioSeconds { get; init; }

    /// <summary>The octave that chords by degree of the key are built in.</summary>
    public int ChordOctave { get; init; }

    /// <summary>The longest that a note can ring on after its end: a layer's delay, fixed hold and release.</summary>
    public float TailSeconds
    {
        get
        {
            var tail = 0f;
            foreach (var layer in Layers)
                tail = Math.Max(tail, layer.DelaySeconds + (layer.HoldSeconds ?? 0) + layer.Envelope.Release);
            return tail;
        }
    }

    public int FramesFor(float? noteSeconds)
    {
        var frames = 1;
        foreach (var layer in Layers)
            frames = Math.Max(frames, layer.FramesFor(noteSeconds));
        return frames;
    }

    /// <summary>Adds one note, or one chord, into a mono buffer from its first frame.</summary>
    public void Add(Span<float> target, ReadOnlySpan<float> noteHz, float? noteSeconds, float volume, ulong seed)
    {
        for (var l = 0; l < Layers.Count; l++)
        {
            var layerSeed = seed * 31 + (ulong)l;
            if (ArpeggioSeconds > 0 || noteHz.Length == 1)
                ToneRenderer.Add(target, Layers[l], noteHz, ArpeggioSeconds, noteSeconds, volume * Volume, layerSeed);
            else
                for (var n = 0; n < noteHz.Length; n++)
                    ToneRenderer.Add(
                        target,
                        Layers[l],
                        noteHz.Slice(n, 1),
                        0,
                        noteSeconds,
                        volume * Volume,
                        layerSeed + (ulong)n
                    );
        }
    }

    public Instrument Transformed(float semitones, float stretch)
    {
        var layers = new ToneLayer[Layers.Count];
        for (var l = 0; l < layers.Length; l++)
        {
            var layer = Layers[l].Stretched(stretch);
            layers[l] = layer with { TransposeSemitones = layer.TransposeSemitones + semitones };
        }
        return this with { Layers = layers };
    }
}
