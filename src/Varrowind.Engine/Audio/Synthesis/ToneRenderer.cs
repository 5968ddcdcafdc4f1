using Varrowind.Engine.Randomness;

namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>Renders one layer playing one note (or a chord as an arpeggio) into a mono buffer.</summary>
internal static class ToneRenderer
{
    private const float LowestHz = 8;
    private const float HighestHz = 20000;
    private const float Rate = AudioMixer.SampleRate;

    /// <summary>
    /// Adds the layer into target from its first sample. The notes are cycled every arpeggioSeconds; with none,
    /// only the first sounds. The envelope brings every layer to zero before its last frame.
    /// </summary>
    public static void Add(
        Span<float> target,
        ToneLayer layer,
        ReadOnlySpan<float> noteHz,
        float arpeggioSeconds,
        float? noteSeconds,
        float volume,
        ulong seed
    )
    {
        var gate = layer.GateFor(noteSeconds);
        var start = (int)(layer.DelaySeconds * Rate);
        var length = Math.Min(target.Length - start, layer.SoundingFramesFor(noteSeconds));
        if (length <= 0)
            return;
        var slideSeconds = layer.SlideSeconds ?? gate + layer.Envelope.Release;
        var lowPass = layer.LowPassHz is { } low ? new SteepFilter(low, highPass: false) : default;
        var highPass = layer.HighPassHz is { } high ? new SteepFilter(high, highPass: true) : default;
        var noise = new RandomStream(seed);
        var held = noise.Range(-1f, 1f);
        var phase = 0f;
        var gain = volume * layer.Volume;
        for (var i = 0; i < length; i++)
        {
            var seconds = i / Rate;
            var level = layer.Envelope.Level(seconds, gate);
            var baseHz = layer.FixedHz ?? NoteAt(noteHz, arpeggioSeconds, seconds);
            var semitones = layer.TransposeSemitones + layer.SlideSemitones * Math.Min(1, seconds / slideSeconds);
            if (layer.VibratoSemitones != 0)
                semitones += layer.VibratoSemitones * MathF.Sin(2 * MathF.PI * layer.VibratoHz * seconds);
            var hz = Math.Clamp(baseHz * MathF.Pow(2, semitones / 12), LowestHz, HighestHz);
            var step = hz / Rate;

            float sample;
            if (layer.Wave == Waveform.Noise)
                sample = held;
            else
                sample = Oscillator.Sample(layer.Wave, phase, step, layer.Duty);
            phase += step;
            if (phase >= 1)
            {
                phase -= 1;
                held = noise.Range(-1f, 1f);
            }
            if (layer.LowPassHz is not null)
                sample = lowPass.Next(sample);
            if (layer.HighPassHz is not null)
                sample = highPass.Next(sample);
            // The envelope comes after the filters, so that their ringing cannot outlast it.
            target[start + i] += sample * level * gain;
        }
    }

    private static float NoteAt(ReadOnlySpan<float> noteHz, float arpeggioSeconds, float seconds)
    {
        if (noteHz.Length == 1 || arpeggioSeconds <= 0)
            return noteHz[0];
        return noteHz[(int)(seconds / arpeggioSeconds) % noteHz.Length];
    }
}
