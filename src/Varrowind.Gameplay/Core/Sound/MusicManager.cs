using System.Collections;
using Varrowind.Engine;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Sound;

/// <summary>
/// The menu music and the gameplay music, each on its own source, faded in and out on real time so that a fade
/// carries on while the game is paused. One flag stands for both: callers stop one music before starting the other.
/// </summary>
public sealed class MusicManager : Component
{
    /// <summary>The loudest a fade-in ends at, whatever the music volume.</summary>
    public const float MaxMusicVolume = 0.7f;

    /// <summary>The quietest a fade-in ends at, so that a started piece is never inaudible.</summary>
    public const float MinMusicVolume = 0.01f;

    /// <summary>
    /// How far the fade-in's ramp climbs over the whole fade; the target volume is then set in one step, lowered to
    /// it when the target is quieter.
    /// </summary>
    public const float FadeInRampVolume = 0.2f;

    public AudioSource? audioMenuMusic;

    public AudioSource? audioGamePlayMusic;

    /// <summary>The tracks that gameplay chooses among.</summary>
    public AudioClip[]? gamePlayMusicClips;

    /// <summary>Real seconds.</summary>
    public float FadeInTime = 5;

    /// <summary>Real seconds.</summary>
    public float FadeOutTime = 2;

    /// <summary>Music was last asked to play, menu or gameplay alike.</summary>
    private bool isPlaying;

    private Routine? coroutine;
    private float audioMenuMusicVolume;
    private float audioGameplayMusicVolume;

    public static MusicManager? Me => Runtime.Current.Singletons.Get<MusicManager>();

    /// <summary>Fades the menu music in, or out.</summary>
    public void PlayMenuMusic(bool play) => PlayMusic(play, menu: true);

    /// <summary>Fades the gameplay music in, or out.</summary>
    public void PlayGameplayMusic(bool play) => PlayMusic(play, menu: false);

    /// <summary>
    /// Puts a track chosen at random, from the cosmetic stream, on the gameplay source; the next fade-in plays it
    /// from its start.
    /// </summary>
    public void SetRandomGameplayMusic()
    {
        if (gamePlayMusicClips is not { Length: > 0 } clips)
            return;
        var clip = clips[Rng.Cosmetic.Range(0, clips.Length)];
        if (clip is not null && audioGamePlayMusic is { } source)
        {
            if (source.Clip != clip)
                LetGo(source);
            source.Clip = clip;
        }
    }

    /// <summary>
    /// The options screen hands the music volume over here. It is held to the fade-in's ceiling, so that the
    /// music under the effects is no louder after a visit to the options than after a fade-in.
    /// </summary>
    public void SetVolume(float volume)
    {
        volume = Math.Min(volume, MaxMusicVolume);
        if (audioMenuMusic is { } menu)
            menu.Volume = volume;
        if (audioGamePlayMusic is { } gameplay)
            gameplay.Volume = volume;
    }

    /// <summary>Silences both sources, keeping their volumes for <see cref="UnmuteGameplay"/>.</summary>
    public void MuteGameplay()
    {
        if (audioMenuMusic is { } menu)
        {
            audioMenuMusicVolume = menu.Volume;
            menu.Volume = 0;
        }
        if (audioGamePlayMusic is { } gameplay)
        {
            audioGameplayMusicVolume = gameplay.Volume;
            gameplay.Volume = 0;
        }
    }

    public void UnmuteGameplay()
    {
        if (audioMenuMusic is { } menu)
            menu.Volume = audioMenuMusicVolume;
        if (audioGamePlayMusic is { } gameplay)
            gameplay.Volume = audioGameplayMusicVolume;
    }

    /// <summary>
    /// A piece that its source no longer plays lets go of its samples, some megabytes a minute of music, unless the
    /// other source plays it; it is made again the next time it plays.
    /// </summary>
    private void LetGo(AudioSource source)
    {
        var other = source == audioMenuMusic ? audioGamePlayMusic : audioMenuMusic;
        if (source.Clip is { } clip && other?.Clip != clip)
            clip.Release();
    }

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        isPlaying = false;
    }

    protected override void Start() => SetRandomGameplayMusic();

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private static bool MusicOn => GameManager.Me is not { } game || game.MusicOn;

    private static float MusicVolume => GameManager.Me?.MusicVol ?? 1;

    private void PlayMusic(bool play, bool menu)
    {
        if ((play && !MusicOn) || play == isPlaying)
            return;
        var chosen = menu ? audioMenuMusic : audioGamePlayMusic;
        var other = menu ? audioGamePlayMusic : audioMenuMusic;
        isPlaying = play;
        StopRoutine(coroutine);
        coroutine = null;
        if (play)
        {
            if (chosen is not null)
                coroutine = StartRoutine(FadeIn(chosen, FadeInTime));
            if (other is not null)
            {
                other.Stop();
                other.Volume = 0;
                LetGo(other);
            }
        }
        else if (chosen is not null)
        {
            coroutine = StartRoutine(FadeOut(chosen, FadeOutTime));
        }
    }

    /// <summary>Restarts the piece from silence and ramps it up over the fade, then sets the target volume.</summary>
    private static IEnumerator FadeIn(AudioSource source, float fadeTime)
    {
        source.Volume = 0;
        source.Stop();
        source.Time = 0;
        source.Play();
        var target = Math.Clamp(MusicVolume, MinMusicVolume, MaxMusicVolume);
        var elapsed = 0f;
        while (elapsed < fadeTime)
        {
            elapsed += Time.UnscaledDeltaTime;
            source.Volume += FadeInRampVolume * Time.UnscaledDeltaTime / fadeTime;
            yield return null;
        }
        source.Volume = target;
    }

    /// <summary>Lowers the piece to silence over the fade, then stops it at its old volume, ready for the next play.</summary>
    private static IEnumerator FadeOut(AudioSource source, float fadeTime)
    {
        var startVolume = source.Volume;
        var elapsed = 0f;
        while (elapsed < fadeTime)
        {
            elapsed += Time.UnscaledDeltaTime;
            source.Volume -= startVolume * Time.UnscaledDeltaTime / fadeTime;
            yield return null;
        }
        source.Stop();
        source.Volume = startVolume;
    }
}
