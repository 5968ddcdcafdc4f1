namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>A sound effect as written: the layers played once, and the takes of it.</summary>
internal sealed record EffectDefinition(string Name, Instrument Sound, IReadOnlyList<EffectVariant> Variants)
{
    /// <summary>The most an effect may peak at: quieter than full scale, so that a few together stay clean.</summary>
    private const float Ceiling = 0.9f;

    /// <summary>Layers of effects carry pitches of their own, so the note they are given is never heard.</summary>
    private static readonly float[] UnheardNote = [440];

    public int FramesOf(EffectVariant variant) => Take(variant).FramesFor(null);

    public float[] Synthesise(EffectVariant variant)
    {
        var sound = Take(variant);
        var samples = new float[sound.FramesFor(null)];
        sound.Add(samples, UnheardNote, null, variant.Volume, variant.Seed);
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        if (peak > Ceiling)
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= Ceiling / peak;
        return samples;
    }

    public AudioClipSet ToClips(bool synthesiseNow)
    {
        var clips = new AudioClip[Variants.Count];
        for (var v = 0; v < clips.Length; v++)
        {
            var variant = Variants[v];
            var clipName = clips.Length == 1 ? Name : $"{Name}-{v + 1}";
            clips[v] = new AudioClip(clipName, 1, FramesOf(variant), () => Synthesise(variant));
            if (synthesiseNow)
                _ = clips[v].Samples;
        }
        return new AudioClipSet(Name, clips);
    }

    private Instrument Take(EffectVariant variant) => Sound.Transformed(variant.Semitones, variant.Stretch);
}
