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
                Interlocked.Increment(ref made);
                return new float[4];
            }
        );
        mixer.Prepare(clip);
        Assert.False(clip.IsSynthesised);
        mixer.Open();
        Assert.True(SpinWait.SpinUntil(() => clip.IsSynthesised, TimeSpan.FromSeconds(5)));
        Assert.Equal(1, made);
    }
}
