/*
 * Tests the mixer where playing and rendering meet. One test counts the memory allocated by both
 * on a single thread, one renders on a thread that stands in for the device while the main thread
 * keeps changing a source, and one has samples made in the background. The mixer is opened before
 * anything plays and closed after the last block.
 */
using Varrowind.Engine.Audio;
using static Varrowind.Engine.Tests.Audio.TestClips;

namespace Varrowind.Engine.Tests.Audio;

public sealed class MixerThreadingTests
{
    private const int WarmUpBlocks = 4;
    private const int Blocks = 200;
    private const int Frames = 600;

    [Fact]
    public void Playing_changing_and_rendering_allocate_nothing()
    {
        using var game = new TestGame();
        var mixer = game.Runtime.Audio;
        var source = Source();
        source.Clip = Constant(0.1f, AudioMixer.SampleRate);
        source.Loop = true;
        // At this pitch the clip is read one and a half samples at a time, so places between
        // samples come up too.
        source.Pitch = 1.5f;
        var shot = Constant(0.1f, 300);
        var block = new float[BlockFrames * 2];
        mixer.Open();
        source.Play();
        // These steps run the same work as the measured ones, so that what is set up on first use
        // is not counted.
        for (var i = 0; i < WarmUpBlocks; i++)
            Step(i);

        // The counter is for the current thread, and each step also renders on it, so both sides
        // of the mixer are measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Blocks; i++)
            Step(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        mixer.Close();

        void Step(int i)
        {
            // The volume swaps between 0.5 and 0.75, so that every step brings a real change.
            source.Volume = 0.5f + i % 2 * 0.25f;
            source.PlayOneShot(shot, 0.5f);
            _ = source.Time;
            mixer.Render(block);
        }
    }

    [Fact]
    public void The_device_thread_renders_while_the_main_thread_plays_and_stops()
    {
        using var game = new TestGame();
        var mixer = game.Runtime.Audio;
        var source = Source();
        source.Clip = Constant(0.1f, AudioMixer.SampleRate);
        source.Loop = true;
        var shot = Constant(0.2f, 500);
        mixer.Open();
        var running = true;
        var rendered = 0;
        var device = new Thread(() =>
        {
            var block = new float[256 * 2];
            // The flag is a local shared by two threads; the volatile read makes sure the loop
            // sees it turn false.
            while (Volatile.Read(ref running))
            {
                mixer.Render(block);
                Interlocked.Increment(ref rendered);
            }
        });
        device.Start();

        // Frames of the game, each a few changes, with the device taking a block now and then as it would.
        for (var frame = 0; frame < Frames; frame++)
        {
            // Plays come every 7 frames and stops every 13, so they fall in differing orders and
            // meet in one frame at 0, 91, 182 and so on.
            if (frame % 7 == 0)
                source.Play();
            source.PlayOneShot(shot);
            source.Volume = frame % 10 / 10f;
            if (frame % 13 == 0)
                source.Stop();
            // Waits until at least one more block is done, so that changes and renders stay
            // interleaved. The time limit keeps a stuck device thread from hanging the test.
            var seen = Volatile.Read(ref rendered);
            SpinWait.SpinUntil(() => Volatile.Read(ref rendered) > seen, TimeSpan.FromSeconds(1));
        }
        source.Stop();
        // Voices are freed by rendering, so the device thread has to keep running until the count
        // reaches zero. Only then is it told to stop, and it is joined before the mixer closes.
        SpinWait.SpinUntil(() => mixer.ActiveVoices == 0, TimeSpan.FromSeconds(5));
        Volatile.Write(ref running, false);
        device.Join();
        mixer.Close();

        Assert.True(rendered > 0);
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void A_clip_not_yet_made_is_made_off_the_main_thread_and_then_heard()
    {
        using var game = new TestGame();
        var mixer = game.Runtime.Audio;
        var made = new List<int>();
        var clip = new AudioClip(
            "late",
            1,
            AudioMixer.SampleRate,
            () =>
            {
                made.Add(Environment.CurrentManagedThreadId);
                return Enumerable.Repeat(0.25f, AudioMixer.SampleRate).ToArray();
            }
        );
        var source = Source();
        source.Clip = clip;
        mixer.Open();

        source.Play();
        // Rendering waits for the samples, so that the clip is heard from the start of the block.
        SpinWait.SpinUntil(() => clip.IsSynthesised, TimeSpan.FromSeconds(5));
        var block = Render(mixer);
        mixer.Close();

        // The list holds one thread id, so the samples were made once, and not on this thread.
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(made));
        Assert.Equal(0.25f, block[AudioMixer.LatencyFrames * 2], 1e-5f);
    }
}
