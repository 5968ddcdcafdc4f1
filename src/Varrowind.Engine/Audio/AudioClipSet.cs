namespace Varrowind.Engine.Audio;

/// <summary>The takes of one sound: a few variants of an effect, or the single clip of a piece of music.</summary>
public sealed class AudioClipSet(string key, IReadOnlyList<AudioClip> clips)
{
    public string Key { get; } = key;

    public IReadOnlyList<AudioClip> Clips { get; } = clips;

    public override string ToString() => Key;
}
