/*
 * Tests sound sources through the blocks of samples that the mixer renders for them. Most tests
 * build clips with known values, play them, render, and compare the output with sums worked out by
 * hand. Blocks hold two interleaved channels, and a sound appears only after the mixer's latency,
 * so its first sample lies at twice the latency in frames. The last test renders nothing and lets
 * game time alone end the clip.
 */
using Varrowind.Engine.Audio;
using Varrowind.Engine.Scenes;
using static Varrowind.Engine.Tests.Audio.TestClips;

namespace Varrowind.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void A_one_shot_sounds_over_the_playing_clip_and_both_are_heard()
    {
        using var game = new TestGame();
        var source = Source();
        source.Clip = Constant(0.1f, AudioMixer.SampleRate);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Constant(0.2f, BlockFrames / 2, "ping"), volumeScale: 1);

        var block = Render(game.Runtime.Audio);
        var heard = AudioMixer.LatencyFrames * 2;

        Assert.Equal(0.3f, block[heard], 1e-5f);
        // This is the last sample in which the half-block ping still sounds; the next one, just
        // below, holds the looping clip alone.
        Assert.Equal(0.3f, block[heard + BlockFrames / 2 * 2 - 1], 1e-5f);
        Assert.Equal(0.1f, block[heard + BlockFrames / 2 * 2], 1e-5f);
        Assert.True(source.IsPlaying);
        // The one-shot had a voice of its own, which was freed when it ended within the block.
        Assert.Equal(1, game.Runtime.Audio.ActiveVoices);
    }

    [Fact]
    public void A_compact_clip_plays_its_samples_rounded_to_sixteen_bits()
    {
        using var game = new TestGame();
        // A ramp under the limiter's reach, so that the samples are rounded every way.
        var ramp = Enumerable
            .Range(0, AudioMixer.SampleRate)
            .Select(i => (i * 2f / AudioMixer.SampleRate - 1) * 0.2f)
            .ToArray();
        var compact = AudioClip.Compact("ramp", 1, ramp.Length, samples => ramp.CopyTo(samples));
        var source = Source();
        source.Clip = compact;
        source.Play();
        // Makes the samples here and now, so that they are ready for the first render.
        compact.Synthesise();

        var block = Render(game.Runtime.Audio);
        var heard = AudioMixer.LatencyFrames * 2;

        // Rounding to the nearest of the 16-bit steps is off by half a step at most; the extra one
        // per cent leaves room for float error.
        var halfStep = 0.5f / short.MaxValue;
        // Going by twos reads one channel, and halving the distance from the first heard sample
        // gives the frame in the ramp.
        for (var i = heard; i < block.Length; i += 2)
            Assert.Equal(ramp[(i - heard) / 2], block[i], halfStep * 1.01f);
        var kept = compact.Samples;
        // Times 32767 each kept sample must be a whole number, which shows that the clip stores
        // rounded values and not merely close ones.
        Assert.All(
            Enumerable.Range(0, ramp.Length),
            i => Assert.Equal(Math.Round(ramp[i] * short.MaxValue), kept[i] * short.MaxValue, 1e-3)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_voice_that_finished_or_was_stopped_frees_itself(bool stop)
    {
        using var game = new TestGame();
        var source = Source();
        // The case that ends by itself uses a clip of 100 frames; the stopped one loops a full
        // second, so only Stop can end it.
        source.Clip = Constant(0.5f, stop ? AudioMixer.SampleRate : 100);
        source.Loop = stop;
        source.Play();
        source.PlayOneShot(Constant(0.5f, 200));
        // After 64 frames neither the clip nor the 200-frame one-shot has run out, so Stop meets
        // voices that are still playing.
        Render(game.Runtime.Audio, 64);
        if (stop)
            source.Stop();

        var block = Render(game.Runtime.Audio);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, game.Runtime.Audio.ActiveVoices);
        Assert.Equal(0, source.Time);
        Assert.Equal(0f, block[^1]);
        // A stop fades out over a few milliseconds rather than cutting the wave.
        if (stop)
            Assert.InRange(block[(AudioMixer.LatencyFrames + 1) * 2], 0.01f, 0.99f);
    }

    [Fact]
    public void Pausing_holds_the_place_and_rewinding_plays_from_the_start()
    {
        using var game = new TestGame();
        var source = Source();
        // Each sample equals its own time in seconds, so a sample value tells which place in the
        // clip is being heard.
        var ramp = Enumerable.Range(0, AudioMixer.SampleRate).Select(i => i / (float)AudioMixer.SampleRate).ToArray();
        source.Clip = new AudioClip("ramp", 1, ramp);
        source.Play();
        Render(game.Runtime.Audio, 4800);
        Assert.Equal(0.1f, source.Time, 1e-4f);

        source.Pause();
        var paused = Render(game.Runtime.Audio);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, paused[^1]);
        // The place is read after one paused block and must be the same after another.
        var held = source.Time;
        Render(game.Runtime.Audio);
        Assert.Equal(held, source.Time);

        source.Time = 0;
        source.UnPause();
        Assert.Equal(0f, source.Time);
        var resumed = Render(game.Runtime.Audio, 4800);
        Assert.True(source.IsPlaying);
        // The 4800 frames are 0.1 s, so a fresh start ends below 0.1, while a voice that went on
        // from its old place would already be at or past that.
        Assert.True(resumed[^1] < 0.1f, "it plays from the start again");
    }

    [Fact]
    public void The_listener_mutes_everything_and_its_pause_spares_sources_that_ignore_it()
    {
        using var game = new TestGame();
        var effects = Source("Effects");
        effects.Clip = Constant(0.1f, AudioMixer.SampleRate);
        effects.Play();
        var music = Source("Music");
        music.Clip = Constant(0.2f, AudioMixer.SampleRate);
        music.IgnoreListenerPause = true;
        music.Play();

        AudioListener.Pause = true;
        // The pause silences the effects at 0.1 and leaves the music at 0.2. Mute, set next, has
        // no such exception.
        Assert.Equal(0.2f, Render(game.Runtime.Audio)[^1], 1e-5f);
        AudioListener.Mute = true;
        Assert.Equal(0f, Render(game.Runtime.Audio)[^1]);
        AudioListener.Mute = false;
        AudioListener.Pause = false;
        AudioListener.Volume = 0.5f;
        // Both sources sound again, and the listener's volume scales their sum: (0.1 + 0.2) × 0.5
        // = 0.15.
        Assert.Equal(0.15f, Render(game.Runtime.Audio)[^1], 1e-5f);
    }

    [Fact]
    public void Deactivating_the_object_silences_its_source()
    {
        using var game = new TestGame();
        var source = Source();
        source.Clip = Constant(0.1f, AudioMixer.SampleRate);
        source.Play();
        source.PlayOneShot(source.Clip);

        source.SceneObject.SetActive(false);
        // A block is rendered before counting, as the mixer gets to let go of its voices while it
        // renders.
        Render(game.Runtime.Audio);

        Assert.Equal(0, game.Runtime.Audio.ActiveVoices);
        // Play on a source whose object is inactive starts no voice.
        source.Play();
        Assert.Equal(0, game.Runtime.Audio.ActiveVoices);
    }

    [Fact]
    public void A_source_that_plays_on_enable_sounds_each_time_its_object_is_switched_on_and_not_before()
    {
        using var game = new TestGame();
        var holder = new SceneObject("Chime");
        holder.SetActive(false);
        var source = new AudioSource { Clip = Constant(0.1f, 100), PlayOnEnable = true };
        holder.With(source);
        Assert.Equal(0, game.Runtime.Audio.ActiveVoices);

        holder.SetActive(true);
        Assert.True(source.IsPlaying);
        holder.SetActive(false);
        holder.SetActive(true);
        // The voice from the first switch-on is not counted beside the new one, even though no
        // block was rendered in between.
        Assert.Equal(1, game.Runtime.Audio.ActiveVoices);
    }

    [Fact]
    public void The_full_mix_never_clips()
    {
        using var game = new TestGame();
        var sine = Enumerable.Range(0, AudioMixer.SampleRate).Select(i => MathF.Sin(i * 0.05f)).ToArray();
        var loud = new AudioClip("loud", 1, sine);
        var source = Source();
        // Twelve sines that start together add in phase, to a peak of about 12 before limiting.
        for (var i = 0; i < 12; i++)
            source.PlayOneShot(loud);

        var peak = 0f;
        for (var block = 0; block < 20; block++)
            peak = Math.Max(peak, Render(game.Runtime.Audio).Max(MathF.Abs));

        // The lower bound keeps a silent mix from passing.
        Assert.InRange(peak, 0.5f, 1f);
    }

    [Fact]
    public void Sounds_that_pile_up_past_full_scale_are_turned_down_not_flattened_against_it()
    {
        // Three effects that start together peak at one and a half: from their first cycle the gain is down
        // enough that the mix stays at the limiter's level, under the knee where the curve would distort it.
        using var game = new TestGame();
        var tone = Enumerable.Range(0, AudioMixer.SampleRate).Select(i => 0.5f * MathF.Sin(i * 0.05f)).ToArray();
        var loud = new AudioClip("loud", 1, tone);
        var source = Source();
        for (var i = 0; i < 3; i++)
            source.PlayOneShot(loud);

        var peak = 0f;
        for (var block = 0; block < 20; block++)
            peak = Math.Max(peak, Render(game.Runtime.Audio).Max(MathF.Abs));

        // The peak is taken from the first block on, so a gain that came down too late would show
        // as a value above 0.82.
        Assert.InRange(peak, 0.75f, 0.82f);
    }

    [Fact]
    public void Without_a_device_a_clip_still_ends_when_it_would_have_and_nothing_is_synthesised()
    {
        using var game = new TestGame();
        var source = Source();
        var made = false;
        source.Clip = new AudioClip(
            "tenth",
            1,
            AudioMixer.SampleRate / 10,
            () =>
            {
                made = true;
                return new float[AudioMixer.SampleRate / 10];
            }
        );
        source.Play();
        // At 60 frames a second, five frames are about 0.083 s and seven about 0.117 s, on either
        // side of the clip's 0.1 s. The length is given with the clip, so its end is known without
        // any samples.
        game.Frames(5);
        Assert.True(source.IsPlaying);
        game.Frames(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, game.Runtime.Audio.ActiveVoices);
        Assert.False(made);
    }
}
