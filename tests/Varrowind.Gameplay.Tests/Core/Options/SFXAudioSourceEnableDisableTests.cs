/*
 * Checks the component that sets an audio source's volume from the game's effect volume. It writes
 * on its first frame and then looks again after each CheckSeconds of real time, so it also works
 * while the game is paused. Changes within rounding are ignored, and without a game manager the
 * source is left alone.
 */
using Varrowind.Engine.Audio;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Options;

namespace Varrowind.Gameplay.Tests.Core.Options;

public sealed class SFXAudioSourceEnableDisableTests
{
    /// <summary>
    /// With useInitialVolume the source's own 0.5 is multiplied by the effect volume, so 0.5 gives
    /// 0.25. Without it the effect volume is used as it is, so 0.5 stays 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0.25f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 1f, 0.5f)]
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(false, 0f, 0f)]
    public void An_ambient_sound_plays_at_the_effect_volume_on_its_first_frame(
        bool useInitialVolume,
        float effectVolume,
        float heard
    )
    {
        using var scene = new OptionsScene();
        scene.Game!.SFXVol = effectVolume;
        var source = new AudioSource { Volume = 0.5f, Loop = true };

        scene.Add(source, new SFXAudioSourceEnableDisable { useInitialVolume = useInitialVolume });
        scene.Frames();

        Assert.Equal(heard, source.Volume, 6);
    }

    [Fact]
    public void It_follows_the_effect_volume_within_a_real_second_while_the_game_is_paused()
    {
        using var scene = new OptionsScene();
        scene.Game!.SFXVol = 0.5f;
        var source = new AudioSource { Volume = 0.8f, Loop = true };
        scene.Add(source, new SFXAudioSourceEnableDisable { useInitialVolume = true });
        scene.Frames();

        Time.TimeScale = 0;
        scene.Game.SFXVol = 1;
        scene.Poll(SFXAudioSourceEnableDisable.CheckSeconds);
        // The first frame had lowered the source to 0.4. Getting 0.8 back shows that the factor is
        // applied to the remembered initial volume and not to the current one.
        Assert.Equal(0.8f, source.Volume, 6);

        scene.Game.SFXVol = 0;
        scene.Poll(SFXAudioSourceEnableDisable.CheckSeconds);
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void A_volume_that_differs_only_by_rounding_counts_as_unchanged()
    {
        using var scene = new OptionsScene();
        scene.Game!.SFXVol = 0.5f;
        var source = new AudioSource { Volume = 1 };
        scene.Add(source, new SFXAudioSourceEnableDisable());
        scene.Frames();

        // The value 0.9 is a marker: it survives as long as the component does not write to the
        // source.
        source.Volume = 0.9f;
        // In single precision this is the next number above 0.5, about 0.50000006, so an exact
        // comparison would take it for a change and overwrite the marker.
        scene.Game.SFXVol = 0.5f * (1 + 1e-7f);
        scene.Seconds(2 * SFXAudioSourceEnableDisable.CheckSeconds);
        Assert.Equal(0.9f, source.Volume);

        scene.Game.SFXVol = 0.4f;
        scene.Poll(SFXAudioSourceEnableDisable.CheckSeconds);
        Assert.Equal(0.4f, source.Volume, 6);
    }

    [Fact]
    public void Without_a_game_manager_the_source_keeps_its_volume()
    {
        using var scene = new OptionsScene(withGameManager: false);
        var source = new AudioSource { Volume = 0.5f };
        scene.Add(source, new SFXAudioSourceEnableDisable());
        // This one has no source beside it and must run without a fault.
        scene.Add(new SFXAudioSourceEnableDisable());

        scene.Seconds(2 * SFXAudioSourceEnableDisable.CheckSeconds);

        Assert.Equal(0.5f, source.Volume);
    }
}
