/*
 * Checks that the sound and music players of a started game hold the audio shipped in the content
 * folder. The effects are compared with what SoundLibrary finds there, and one is played to see
 * that a voice starts. The other test loads the main scene a second time and expects the same two
 * player objects afterwards.
 */
using Varrowind.Content.Startup;
using Varrowind.Engine.Audio;
using Varrowind.Gameplay.Core.Sound;

namespace Varrowind.Content.Tests.Sound;

public sealed class SoundTemplateTests
{
    private static readonly string AudioFolder = Path.Combine(RunningGame.Shipped, "audio");

    [Fact]
    public void The_effects_player_knows_every_shipped_effect_by_its_name_and_plays_it()
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        game.Frames();

        var sounds = SoundManager.Me;
        Assert.NotNull(sounds);
        var effects = SoundLibrary.Find(AudioFolder).Where(f => !f.IsMusic).Select(f => f.Name);
        // The sequences are compared in order, so the player must list the effects as SoundLibrary
        // returns them, with none missing or added.
        Assert.Equal(effects, sounds.Sounds?.Select(row => row.Key));
        Assert.All(sounds.Sounds!, row => Assert.NotEmpty(row.Clips!));

        sounds.PlaySound("Jump", important: false);
        Assert.Equal(1, game.Runtime.Audio.ActiveVoices);
    }

    [Fact]
    public void The_music_player_chooses_among_the_shipped_pieces_and_both_players_outlast_a_scene_load()
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        game.Frames();
        // These references are held across the scene load, so a player destroyed and built anew
        // would fail the checks at the end.
        var sounds = SoundManager.Me;
        var music = MusicManager.Me;
        Assert.NotNull(music);
        Assert.Contains("meadow", music.gamePlayMusicClips!.Select(clip => clip.Name));
        Assert.NotNull(music.audioGamePlayMusic?.Clip);

        game.Runtime.LoadScene(MainScene.Name);
        game.Frames();

        Assert.Same(sounds, SoundManager.Me);
        Assert.Same(music, MusicManager.Me);
    }
}
