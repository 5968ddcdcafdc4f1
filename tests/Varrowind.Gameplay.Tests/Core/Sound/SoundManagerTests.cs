/*
 * Checks how many sound effects may start in one frame and which requests are turned down. The
 * tests count active voices after a burst of requests; the clips last a minute, so voices from
 * earlier frames are still counted.
 */
namespace Varrowind.Gameplay.Tests.Core.Sound;

public sealed class SoundManagerTests
{
    [Fact]
    public void Three_ordinary_effects_start_in_a_frame_and_the_next_frame_allows_three_more()
    {
        using var game = new SoundGame();

        for (var i = 0; i < 5; i++)
            game.Sounds.PlaySound("Hit", important: false);
        Assert.Equal(3, game.Voices);

        game.Frames();
        for (var i = 0; i < 5; i++)
            game.Sounds.PlaySound("Hit", important: false);
        // Three voices from the first frame still sound, and three of the five new requests are
        // let through.
        Assert.Equal(6, game.Voices);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_important_effect_plays_past_the_limit_and_counts(bool byKey)
    {
        using var game = new SoundGame();
        for (var i = 0; i < 3; i++)
            game.Sounds.PlaySound("Hit", important: false);

        if (byKey)
            game.Sounds.PlaySound("Hit", important: true);
        else
            game.Sounds.PlaySound(SoundGame.Clip("Shout"), important: true);
        // The frame's three are used up, so this ordinary request is refused even after an
        // important one got through: 3 + 1 = 4.
        game.Sounds.PlaySound("Hit", important: false);

        Assert.Equal(4, game.Voices);
    }

    /// <summary>
    /// Covers a known key with an empty clip list, a key that is not registered, and null.
    /// </summary>
    [Theory]
    [InlineData("Silent")]
    [InlineData("NoSuchKey")]
    [InlineData(null)]
    public void A_key_without_takes_plays_nothing_and_leaves_the_frame_its_three(string? key)
    {
        using var game = new SoundGame();

        game.Sounds.PlaySound(key, important: false);
        game.Sounds.PlaySound(key, important: true);
        Assert.Equal(0, game.Voices);

        for (var i = 0; i < 4; i++)
            game.Sounds.PlaySound("Hit", important: false);
        // Of four requests three sound, so the failed ones before them took none of the frame's
        // places.
        Assert.Equal(3, game.Voices);
    }

    /// <summary>
    /// At volume 0 even the important effect stays silent; at 0.25 both the ordinary and the
    /// important one play.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 2)]
    public void Effects_play_only_while_their_volume_is_above_zero_important_or_not(float volume, int played)
    {
        using var game = new SoundGame(withOptions: true);
        game.Game!.SFXVol = volume;

        game.Sounds.PlaySound("Hit", important: false);
        game.Sounds.PlaySound(SoundGame.Clip("Shout"), important: true);

        Assert.Equal(played, game.Voices);
    }
}
