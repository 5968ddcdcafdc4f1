using Varrowind.Engine;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Sound;

/// <summary>
/// Plays sound effects by key through one source, and holds back ordinary effects beyond the per-frame limit so that
/// a crowd of hits does not pile up into noise. Objects with tables of their own pick their clips with
/// <see cref="GetSound"/> and still play them here, so the limit covers every effect in the game.
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>The main sound table, set on the template.</summary>
    public SoundPair[]? Sounds;

    /// <summary>Plays every effect, one-shot, overlapping what already plays.</summary>
    public AudioSource? AudioSource;

    /// <summary>
    /// The count of effects already started that still lets an ordinary one through: with 2, three ordinary effects
    /// start in a frame, since the counts 0, 1 and 2 all pass.
    /// </summary>
    public int MAX_SFX_COUNT_PER_FRAME = 2;

    private Dictionary<string, AudioClip[]>? dictSounds;
    private int sfxCountThisFrame;

    public static SoundManager? Me => Runtime.Current.Singletons.Get<SoundManager>();

    /// <summary>A new key-to-clips map of the table's rows; an empty one for no table.</summary>
    public static void InitializeSoundDictionary(SoundPair[]? table, ref Dictionary<string, AudioClip[]>? dictionary)
    {
        var made = new Dictionary<string, AudioClip[]>(StringComparer.Ordinal);
        if (table is not null)
            foreach (var row in table)
                made[row.Key] = row.Clips ?? [];
        dictionary = made;
    }

    /// <summary>
    /// A take of the key chosen at random; none without a map, for a key not in it, or one without takes. The take
    /// is drawn from the cosmetic stream, since what is heard never changes how the game plays.
    /// </summary>
    public static AudioClip? GetSound(string? key, Dictionary<string, AudioClip[]>? dictionary)
    {
        if (key is null || dictionary is null || !dictionary.TryGetValue(key, out var clips) || clips.Length == 0)
            return null;
        return clips[Rng.Cosmetic.Range(0, clips.Length)];
    }

    /// <summary>Plays a take of the key; an important effect passes the per-frame limit.</summary>
    public void PlaySound(string? key, bool important)
    {
        if (!MayPlay(important))
            return;
        PlaySound(GetSound(key, dictSounds), important);
    }

    /// <summary>Plays the clip once over whatever sounds; an important effect passes the per-frame limit.</summary>
    public void PlaySound(AudioClip? clip, bool important)
    {
        if (clip is null || !MayPlay(important) || AudioSource is not { } source)
            return;
        source.PlayOneShot(clip);
        sfxCountThisFrame++;
    }

    /// <summary>The options screen hands the effects volume over here.</summary>
    public void SetVolume(float volume)
    {
        if (AudioSource is { } source)
            source.Volume = volume;
    }

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void Start()
    {
        InitializeSoundDictionary(Sounds, ref dictSounds);
        if (dictSounds is not { } sounds)
            return;
        // Effects are short and wanted on the frame they are asked for, so they are made before their first play.
        foreach (var clips in sounds.Values)
        foreach (var clip in clips)
            Runtime.Current.Audio.Prepare(clip);
    }

    protected override void LateUpdate() => sfxCountThisFrame = 0;

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    /// <summary>Effects are on (or there are no options to ask), there is a source, and the limit lets it through.</summary>
    private bool MayPlay(bool important) =>
        (GameManager.Me is not { } game || game.SFXOn)
        && AudioSource is not null
        && (sfxCountThisFrame <= MAX_SFX_COUNT_PER_FRAME || important);
}
