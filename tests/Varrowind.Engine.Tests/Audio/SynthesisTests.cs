/*
 * Checks the synthesis of effects and music by measuring the samples it produces, along with the
 * envelope, note and chord arithmetic beneath it. Effects go from text through EffectReader to a
 * sample array; pieces go through MusicReader to a single clip, synthesised at once so that its
 * samples can be read. Clip samples are interleaved in pairs, so frame f of a channel lies at f *
 * 2 + channel. The tests judge pitch, offset, loop seams and loudness from those numbers rather
 * than comparing with stored recordings.
 */
using Varrowind.Engine.Audio;
using Varrowind.Engine.Audio.Synthesis;

namespace Varrowind.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    private const string File = "content/audio/test.yaml";

    [Theory]
    [InlineData(0.01f, 0.1f, 0.5f, 0.2f, 0.3f)]
    [InlineData(0.01f, 0.1f, 0f, 0.05f, 0.11f)]
    [InlineData(0.2f, 0f, 1f, 0.1f, 0.05f)]
    public void An_envelope_rises_from_zero_and_ends_at_zero(
        float attack,
        float decay,
        float sustain,
        float release,
        float gate
    )
    {
        // The second case lets go just as attack and decay end (0.01 + 0.1 = 0.11) with nothing
        // sustained, and the third lets go at 0.05, a quarter of the way through its attack of
        // 0.2.
        var envelope = new Envelope(attack, decay, sustain, release);

        Assert.Equal(0, envelope.Level(0, gate));
        Assert.InRange(envelope.Level(gate, gate), 0, 1);
        // The release has to set out from whatever level was reached at the gate, even partway
        // through the attack; starting from the sustain level instead would jump here and click.
        Assert.Equal(envelope.Level(gate, gate), envelope.Level(gate + 1e-6f, gate), 1e-3f);
        Assert.Equal(0, envelope.Level(gate + release, gate), 1e-6f);
        Assert.Equal(0, envelope.Level(gate + release + 1e-3f, gate));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(0.1f)]
    public void A_square_of_any_duty_sounds_at_its_pitch_and_averages_zero(float duty)
    {
        // The duty is written with the invariant culture, because a machine that uses a decimal
        // comma would otherwise put "0,5" into the text.
        var text =
            $"wave: square\nduty: {duty.ToString(System.Globalization.CultureInfo.InvariantCulture)}\npitch: A4\nlength: 1\nvolume: 1\n";
        var effect = EffectReader.Read("tone", File, text);
        var samples = effect.Synthesise(EffectVariant.Plain);
        var second = samples.AsSpan(0, AudioMixer.SampleRate);

        // A square wave crosses zero upwards once a period, so one second of A4 should count 440,
        // give or take one cut off at the ends.
        var rises = 0;
        for (var i = 1; i < second.Length; i++)
            if (second[i - 1] < 0 && second[i] >= 0)
                rises++;
        var mean = 0.0;
        foreach (var sample in second)
            mean += sample;

        Assert.InRange(rises, 439, 441);
        // A plain square between 1 and -1 with a duty of 0.1 would average 0.1 - 0.9 = -0.8, so
        // this holds only if the offset is taken out.
        Assert.InRange(mean / second.Length, -0.005, 0.005);
    }

    [Fact]
    public void A_layer_written_in_place_sounds_as_the_same_layer_listed()
    {
        const string inPlace = "volume: 0.5\nwave: saw\npitch: C5\ndecay: 0.1\nsustain: 0\n";
        const string listed = "volume: 0.5\nlayers:\n  - { wave: saw, pitch: C5, decay: 0.1, sustain: 0 }\n";

        // The arrays are compared sample by sample. The two effects have different names, so the
        // name must not influence the sound either.
        Assert.Equal(
            EffectReader.Read("listed", File, listed).Synthesise(EffectVariant.Plain),
            EffectReader.Read("in place", File, inPlace).Synthesise(EffectVariant.Plain)
        );
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#5", 739.99f)]
    [InlineData("Bb3", 233.08f)]
    public void Notes_are_named_by_letter_sign_and_octave(string name, float hz)
    {
        Assert.True(Notes.TryParse(name, out var note));
        // The pitches are equal-tempered around A4 = 440: C4 lies nine semitones below, and 440 *
        // 2^(-9/12) = 261.63.
        Assert.Equal(hz, Notes.Hz(note), 0.01f);
    }

    /// <summary>
    /// Semitones count from C, with the chord's root brought into the first octave and the other
    /// notes stacked above it. The iv of D minor has its root at 2 + 5 = 7, giving 7, 10, 14; the
    /// viio of G major has its root at 7 + 11 = 18, which comes down to 6.
    /// </summary>
    [Theory]
    [InlineData("C major", "V7", new[] { 7, 11, 14, 17 })]
    [InlineData("D minor", "iv", new[] { 7, 10, 14 })]
    [InlineData("C major", "bVII", new[] { 10, 14, 17 })]
    [InlineData("A minor", "i", new[] { 9, 12, 16 })]
    [InlineData("G major", "viio", new[] { 6, 9, 12 })]
    public void Chords_by_degree_follow_the_key(string keyName, string chord, int[] semitones)
    {
        Assert.True(MusicalKey.TryParse(keyName, out var key));
        Assert.True(key.TryChord(chord, out var notes));
        Assert.Equal(semitones, notes);
    }

    [Fact]
    public void A_piece_loops_without_a_seam_even_where_notes_ring_across_it()
    {
        // The intro's long note rings on into the loop, and the last note of the loop rings past the end.
        const string text = """
            tempo: 150
            key: C major
            instruments:
              pad: { wave: triangle, attack: 0.01, release: 0.6, volume: 0.5 }
              bell: { wave: sine, pitch: 880, decay: 0.3, sustain: 0, release: 0.2 }
            patterns:
              intro: C3 - - - - - - -
              verse: E3 - G3 - C4 - - -
              ring: x . . . . . . x
            sections:
              intro: { pad: intro }
              verse: { pad: verse, bell: ring }
            order: [intro, verse]
            loop: verse
            """;
        var clip = Assert.Single(MusicReader.Read("test", File, text).ToClips(synthesiseNow: true).Clips);
        var samples = clip.Samples;
        var frames = clip.Frames;
        var loop = clip.LoopStartFrame;

        // Playback goes from the last frame straight to the loop's first, so the jump between
        // those two may be no larger than the largest jump between neighbouring frames inside the
        // loop. Each channel is held to its own largest step.
        for (var channel = 0; channel < 2; channel++)
        {
            var largestStep = 0f;
            for (var f = loop + 1; f < frames; f++)
                largestStep = Math.Max(
                    largestStep,
                    Math.Abs(samples[f * 2 + channel] - samples[(f - 1) * 2 + channel])
                );
            var seam = Math.Abs(samples[loop * 2 + channel] - samples[(frames - 1) * 2 + channel]);
            Assert.True(seam <= largestStep, $"the seam jumps by {seam}, more than any step within the loop");
        }
        // Once the ringing notes have died away, what leads up to the end is what leads up to the loop's start,
        // so the repeat carries straight on.
        var lead = AudioMixer.SampleRate / 20;
        for (var i = 1; i <= lead; i++)
            Assert.Equal(samples[(loop - i) * 2], samples[(frames - i) * 2], 1e-5f);
    }

    [Theory]
    [InlineData(0.05f, 8, 16, false)]
    [InlineData(0.5f, 8, 16, false)]
    [InlineData(0.5f, 1, 64, true)]
    public void Every_piece_repeats_at_one_loudness_unless_its_peaks_would_pass_the_ceiling(
        float volume,
        int heldSteps,
        int steps,
        bool heldDown
    )
    {
        // A tone held through half of each bar reaches the loudness at any volume; struck for a step in four bars,
        // its peak would have to rise past the ceiling to do so, and it stays quieter.
        var pattern = "x" + string.Concat(Enumerable.Repeat(" -", heldSteps - 1));
        // With 8 held steps of 16 this gives an x, seven dashes and eight dots; with 1 of 64, an x
        // and 63 dots.
        pattern += string.Concat(Enumerable.Repeat(" .", steps - heldSteps));
        var text = $$"""
            key: C major
            instruments:
              tone: { wave: triangle, pitch: 220, attack: 0.01, release: 0.05, volume: {{volume.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            )}} }
            patterns:
              bar: {{pattern}}
            sections:
              verse: { tone: bar }
            order: [verse]
            """;
        var clip = Assert.Single(MusicReader.Read("test", File, text).ToClips(synthesiseNow: true).Clips);
        // Loudness is measured over the repeating part alone, from the loop's start to the end,
        // while the peak below is taken over the whole clip.
        var repeat = clip.Samples.AsSpan(clip.LoopStartFrame * 2);

        var squares = 0.0;
        foreach (var sample in repeat)
            squares += sample * sample;
        var rms = Math.Sqrt(squares / repeat.Length);
        var peak = clip.Samples.Max(MathF.Abs);

        if (heldDown)
        {
            // Here the ceiling decides the gain: the peak lands on it and the loudness stays more
            // than a tenth short of the target.
            Assert.True(rms < MusicSynthesiser.Loudness * 0.9, $"a lone note came out at {rms}");
            Assert.Equal(MusicSynthesiser.Peak, peak, 1e-4f);
        }
        else
        {
            // The volumes 0.05 and 0.5 both have to arrive at this loudness, so the instrument's
            // own volume does not set how loud the finished piece is.
            Assert.Equal(MusicSynthesiser.Loudness, rms, 1e-3);
            Assert.True(peak < MusicSynthesiser.Peak);
        }
    }
}
