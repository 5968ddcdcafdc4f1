namespace Varrowind.Engine.Audio;

/// <summary>A sound written as data: an effect, or a piece of music from the music folder.</summary>
/// <param name="Name">The file's name without its extension: the sound's key.</param>
/// <param name="ShownPath">The path that messages give, from above the content folder.</param>
public sealed record SoundFile(string Name, string Path, string ShownPath, bool IsMusic)
{
    /// <summary>Where the game loads it: sound/NAME for effects, music/NAME for music.</summary>
    public string Address => (IsMusic ? SoundLibrary.MusicPrefix : SoundLibrary.EffectPrefix) + Name;
}
