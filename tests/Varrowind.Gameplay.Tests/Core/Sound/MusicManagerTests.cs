/*
 * Checks how menu and gameplay music start, fade, stop and give way to each other. Each test asks
 * the music player for a piece, steps the game and reads the two audio sources. A start ramps the
 * volume from silence to 0.2 over five seconds and then sets the final volume; a stop ramps down
 * over two seconds. The tests that need a stored music volume create the game with options.
 */
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Tests.Core.Sound;

public sealed class MusicManagerTests
{
    /// <summary>
    /// Seconds that the player's fades last; the tests step to just before or just after these
    /// times, so they must match the player.
    /// </summary>
    private const float FadeIn = 5;
    private const float FadeOut = 2;

    [Fact]
    public void A_second_request_for_the_same_music_is_ignored_and_so_is_other_music_until_it_stops()
    {
        using var game = new SoundGame();
        game.Music.PlayMenuMusic(true);
        game.Seconds(1);

        game.Music.PlayMenuMusic(true);
        game.Music.PlayGameplayMusic(true);
        game.Seconds(1);

        // Two seconds in, the menu music is still on its first run; had the second request
        // restarted it, the position would be near 1.
        Assert.InRange(game.Menu.Time, 1.9f, 2.1f);
        Assert.False(game.Gameplay.IsPlaying);

        game.Music.PlayMenuMusic(false);
        game.Music.PlayGameplayMusic(true);
        game.Frames();

        Assert.True(game.Gameplay.IsPlaying);
        Assert.Equal(game.Track, game.Gameplay.Clip);
        // Starting the other music cuts the running fade-out short: after one frame the menu is
        // stopped and silent, though its fade would have taken two seconds.
        Assert.False(game.Menu.IsPlaying);
        Assert.Equal(0, game.Menu.Volume);
    }

    [Fact]
    public void The_piece_that_a_start_of_the_other_music_stops_lets_go_of_its_samples()
    {
        using var game = new SoundGame();
        // Reading the samples makes the clip synthesise them, which gives each clip something to
        // let go of.
        _ = game.Menu.Clip!.Samples;
        _ = game.Track.Samples;

        game.Music.PlayMenuMusic(true);
        game.Frames();
        Assert.Equal((true, false), (game.Menu.Clip.IsSynthesised, game.Track.IsSynthesised));

        game.Music.PlayMenuMusic(false);
        game.Seconds(FadeOut + 0.1f);
        // The start of the menu music released these samples, so they are made again before the
        // roles are swapped.
        _ = game.Track.Samples;
        game.Music.PlayGameplayMusic(true);
        game.Frames();
        Assert.Equal((false, true), (game.Menu.Clip.IsSynthesised, game.Track.IsSynthesised));
    }

    /// <summary>
    /// The ramp peaks at 0.2 whatever the stored volume is. The final volume is the stored one held
    /// between 0.01 and 0.7: 1 gives 0.7, 0.1 stays, 0.004 gives 0.01.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f, 0.7f)]
    [InlineData(0.1f, 0.2f, 0.1f)]
    [InlineData(0.004f, 0.2f, 0.01f)]
    public void A_fade_in_ramps_to_a_fifth_on_real_time_then_takes_the_clamped_music_volume(
        float musicVolume,
        float peak,
        float final
    )
    {
        using var game = new SoundGame(withOptions: true);
        game.Game!.MusicVol = musicVolume;
        // The fade runs on real time, so a paused game does not hold it.
        Time.TimeScale = 0;

        game.Music.PlayGameplayMusic(true);
        var highest = 0f;
        // Stops 0.1 seconds before the fade ends, so the peak belongs to the ramp alone; the 0.2
        // seconds after the loop then cross the end.
        for (var frame = 0; frame < (FadeIn - 0.1f) / SoundGame.Frame; frame++)
        {
            game.Frames();
            highest = Math.Max(highest, game.Gameplay.Volume);
        }
        game.Seconds(0.2f);

        Assert.Equal(peak, highest, 0.01f);
        Assert.Equal(final, game.Gameplay.Volume, 0.0001f);
        Assert.True(game.Gameplay.IsPlaying);
    }

    /// <summary>
    /// The ceiling of 0.7 holds here too, but there is no lower bound as after a fade in: 0 stays
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.7f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0f, 0f)]
    public void The_options_set_both_musics_no_louder_than_a_fade_in_ends(float musicVolume, float heard)
    {
        using var game = new SoundGame();
        game.Music.PlayMenuMusic(true);
        game.Seconds(FadeIn + 0.1f);

        game.Music.SetVolume(musicVolume);

        Assert.Equal(heard, game.Menu.Volume, 0.0001f);
        // The gameplay music was never started, yet its source gets the volume as well.
        Assert.Equal(heard, game.Gameplay.Volume, 0.0001f);
    }

    [Fact]
    public void A_fade_out_silences_the_music_then_stops_it_at_its_old_volume()
    {
        using var game = new SoundGame();
        game.Music.PlayGameplayMusic(true);
        game.Seconds(FadeIn + 0.1f);

        game.Music.PlayGameplayMusic(false);
        game.Seconds(FadeOut / 2);
        // Halfway through the fade, half of the full 0.7 is left.
        Assert.Equal(0.35f, game.Gameplay.Volume, 0.02f);

        game.Seconds(FadeOut / 2 + 0.1f);
        Assert.False(game.Gameplay.IsPlaying);
        // The volume is put back once the source has stopped, so silence comes from the stop and
        // not from a volume left at 0.
        Assert.Equal(0.7f, game.Gameplay.Volume, 0.0001f);
    }

    [Fact]
    public void Music_started_again_during_its_fade_out_plays_from_the_start_with_a_fresh_fade_in()
    {
        using var game = new SoundGame();
        game.Music.PlayGameplayMusic(true);
        game.Seconds(FadeIn + 1);
        game.Music.PlayGameplayMusic(false);
        game.Seconds(FadeOut / 2);

        game.Music.PlayGameplayMusic(true);
        game.Seconds(1);

        // One second after the restart the position is near 1; playing on from the old position
        // would put it near 8. The volume is one fifth of the way up to 0.2, which is 0.04.
        Assert.InRange(game.Gameplay.Time, 0.9f, 1.1f);
        Assert.Equal(0.2f / FadeIn, game.Gameplay.Volume, 0.01f);
    }

    [Fact]
    public void With_the_music_volume_at_zero_music_never_starts_but_can_still_be_stopped()
    {
        using var game = new SoundGame(withOptions: true);
        game.Music.PlayMenuMusic(true);
        game.Frames();
        // Set only after the menu music has started, so that there is something to stop while new
        // starts are refused.
        game.Game!.MusicVol = 0;

        game.Music.PlayGameplayMusic(true);
        game.Music.PlayMenuMusic(false);
        game.Seconds(FadeOut + 0.1f);
        game.Music.PlayMenuMusic(true);
        game.Frames();

        Assert.False(game.Menu.IsPlaying);
        Assert.False(game.Gameplay.IsPlaying);
    }
}
