using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Sound;

namespace Varrowind.Content.Sound;

/// <summary>
/// The effects player and the music player, filed as templates. The effects player's table holds every effect of
/// the content's audio folder under its file's name; the gameplay music chooses among every piece but the menu's
/// and the ending's.
/// </summary>
internal static class SoundTemplates
{
    public const string SoundManagerAddress = "SoundManager";
    public const string MusicManagerAddress = "MusicManager";

    /// <summary>The piece under the menus; it may be missing, and the menus are then silent.</summary>
    public const string MenuTrack = SoundLibrary.MusicPrefix + "menu";

    /// <summary>The piece of the game's ending, never chosen for play.</summary>
    public const string EndingTrack = SoundLibrary.MusicPrefix + "ending";

    public static void Register(AssetCatalog assets)
    {
        assets.AddTemplate(SoundManagerAddress, () => BuildSoundManager(assets));
        assets.AddTemplate(MusicManagerAddress, () => BuildMusicManager(assets));
    }

    /// <summary>Makes both players, which outlast every scene load.</summary>
    public static void InstantiateAll(Runtime runtime)
    {
        foreach (var address in (ReadOnlySpan<string>)[SoundManagerAddress, MusicManagerAddress])
            if (runtime.Assets.LoadNow<Template>(address) is { } template)
                runtime.Instantiate(template);
    }

    /// <summary>
    /// The sounds are read as their clips are needed here; their samples are made only when a device first plays
    /// them, off the main thread.
    /// </summary>
    private static SceneObject BuildSoundManager(AssetCatalog assets)
    {
        var table = new List<SoundPair>();
        foreach (var address in Sorted(assets, SoundLibrary.EffectPrefix))
            if (assets.LoadNow<AudioClipSet>(address) is { } set)
                table.Add(new SoundPair { Key = set.Key, Clips = [.. set.Clips] });
        return new SceneObject(SoundManagerAddress) { Persistent = true }
            .With(new AudioSource(), out var source)
            .With(new SoundManager { Sounds = [.. table], AudioSource = source });
    }

    private static SceneObject BuildMusicManager(AssetCatalog assets)
    {
        var tracks = new List<AudioClip>();
        foreach (var address in Sorted(assets, SoundLibrary.MusicPrefix))
            if (address is not (MenuTrack or EndingTrack) && assets.LoadNow<AudioClipSet>(address) is { } set)
                tracks.AddRange(set.Clips);
        var menuClip = assets.Contains(MenuTrack) ? assets.LoadNow<AudioClipSet>(MenuTrack)?.Clips[0] : null;
        var menuMusic = MusicSource(menuClip);
        var gameplayMusic = MusicSource(null);
        return new SceneObject(MusicManagerAddress) { Persistent = true }
            .With(menuMusic, gameplayMusic)
            .With(
                new MusicManager
                {
                    audioMenuMusic = menuMusic,
                    audioGamePlayMusic = gameplayMusic,
                    gamePlayMusicClips = [.. tracks],
                }
            );
    }

    /// <summary>Music loops, and plays on under a paused listener so that its fades carry on in the pause.</summary>
    private static AudioSource MusicSource(AudioClip? clip) =>
        new()
        {
            Clip = clip,
            Loop = true,
            IgnoreListenerPause = true,
        };

    private static List<string> Sorted(AssetCatalog assets, string prefix)
    {
        var addresses = assets.Addresses.Where(a => a.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        addresses.Sort(StringComparer.Ordinal);
        return addresses;
    }
}
