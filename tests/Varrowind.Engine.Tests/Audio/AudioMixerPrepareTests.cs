/*
 * Tests when a mixer has the samples of a clip made ahead of playing, and when a clip may drop
 * them. Clips are built around a counting function, so the tests can tell how often the samples
 * were made.
 */
using Varrowind.Engine.Audio;

namespace Varrowind.Engine.Tests.Audio;

public sealed class AudioMixerPrepareTests
{
    [Fact]
    public void A_prepared_clip_is_made_once_a_device_listens_and_not_before()
    {
        var mixer = new AudioMixer();
        var made = 0;
        var clip = new AudioClip(
            "blip",
            1,
            4,
            () =>
            {
                // The samples may be made on another thread, hence the interlocked count here and
                // the timed wait below.
                Interlocked.Increment(ref made);
                return new float[4];
            }
        );
        mixer.Prepare(clip);
        Assert.False(clip.IsSynthesised);
        // The earlier request was remembered and is carried out now that the mixer is open.
        mixer.Open();
        Assert.True(SpinWait.SpinUntil(() => clip.IsSynthesised, TimeSpan.FromSeconds(5)));
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_released_piece_is_made_again_when_it_plays_while_given_samples_stay()
    {
        var mixer = new AudioMixer();
        var made = 0;
        var piece = new AudioClip(
            "piece",
            1,
            4,
            () =>
            {
                Interlocked.Increment(ref made);
                return [0.5f, 0.5f, 0.5f, 0.5f];
            }
        );
        var given = new AudioClip("given", 1, [0.25f, 0.25f]);
        mixer.Open();
        mixer.Prepare(piece);
        Assert.True(SpinWait.SpinUntil(() => piece.IsSynthesised, TimeSpan.FromSeconds(5)));

        piece.Release();
        // A clip built from ready samples has no function to make them again, so releasing it
        // keeps them.
        given.Release();
        Assert.False(piece.IsSynthesised);
        Assert.True(given.IsSynthesised);

        mixer.Prepare(piece);
        Assert.True(SpinWait.SpinUntil(() => piece.IsSynthesised, TimeSpan.FromSeconds(5)));
        // The count of two shows that the samples were made afresh after the release.
        Assert.Equal((2, 0.5f), (made, piece.Samples[0]));
    }
}
