using Varrowind.Engine;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Tests.Core.Sound;

/// <summary>
/// A game with the effects player and the music player on silent sources, stepped at 60 frames a second; with
/// options, a game manager over a fresh save holds the volumes. Fails on any fault.
/// </summary>
internal sealed class SoundGame : IDisposable
{
    public const float Frame = 1f / 60;

    private readonly Runtime.Scope scope;

    public SoundGame(bool withOptions = false)
    {
        Runtime = new Runtime(GameLayers.Table());
        scope = Runtime.Enter();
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

    public Runtime Runtime { get; }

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

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    public void Dispose()
    {
        scope.Dispose();
        Assert.True(Runtime.Faults.Count == 0, "faults: " + string.Join("; ", Runtime.Faults.Messages));
    }
}
