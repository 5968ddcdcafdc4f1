using Varrowind.Engine;
using Varrowind.Engine.Audio;
using Varrowind.Gameplay.Core.Sound;

namespace Varrowind.Content.Sound;

/// <summary>The sound tables of things that play effects of their own, made from the sound library's files.</summary>
internal static class SoundTables
{
    /// <summary>A table of these keys, each with the takes of its file; a key whose file is missing has none.</summary>
    public static SoundPair[] Of(IEnumerable<(string Key, string File)> rows) =>
        [.. rows.Select(row => new SoundPair { Key = row.Key, Clips = Takes(row.File) })];

    private static AudioClip[] Takes(string file)
    {
        var address = SoundLibrary.EffectPrefix + file;
        var assets = Runtime.Current.Assets;
        return assets.Contains(address) && assets.LoadNow<AudioClipSet>(address) is { } set ? [.. set.Clips] : [];
    }
}
