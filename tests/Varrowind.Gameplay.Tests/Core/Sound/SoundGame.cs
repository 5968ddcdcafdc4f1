using Varrowind.Engine.Audio;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Tests.Core.Sound;

/// <summary>
/// A game with the effects player and the music player on silent sources, stepped at 60 frames a second; with
/// options, a game manager over a fresh save holds the volumes. Fails on any fault.
/// </summary>
internal sealed class SoundGame : SteppedGame
{
    public SoundGame(bool withOptions = false)
    {
        if (withOptions)
        {
            new SceneObject("Data").With(new DataManager(), out var data);
            data.Initialize();
            new SceneObject("Game").With(new GameManager(), out var game);
            Game = game;
        }
        new SceneObject("Sound")
            .With(new AudioSource(), out var effects)
            .With(
                new SoundManager
                {
                    AudioSource = effects,
                    Sounds =
                    [
                        new SoundPair { Key = "Hit", Clips = [Clip("Hit-1"), Clip("Hit-2")] },
                        new SoundPair { Key = "Silent", Clips = [] },
                    ],
                },
                out var sounds
            );
        Sounds = sounds;
        Menu = new AudioSource { Clip = Clip("menu"), Loop = true };
        Gameplay = new AudioSource { Loop = true };
        new SceneObject("Music")
            .With(Menu, Gameplay)
            .With(
                new MusicManager
                {
                    audioMenuMusic = Menu,
                    audioGamePlayMusic = Gameplay,
                    gamePlayMusicClips = [Track],
                },
                out var music
            );
        Music = music;
        Frames();
    }

    public GameManager? Game { get; }

    public SoundManager Sounds { get; }

    public MusicManager Music { get; }

    public AudioSource Menu { get; }

    public AudioSource Gameplay { get; }

    public AudioClip Track { get; } = Clip("track");

    /// <summary>Voices sounding: the effects' one-shots and the music that plays.</summary>
    public int Voices => Runtime.Audio.ActiveVoices;

    /// <summary>A minute long, so that it outlasts any test; its samples are never made without a device.</summary>
    public static AudioClip Clip(string name) =>
        new(name, 1, 60 * AudioMixer.SampleRate, () => new float[60 * AudioMixer.SampleRate]);
}
