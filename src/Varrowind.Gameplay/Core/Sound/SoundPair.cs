using Varrowind.Engine.Audio;

namespace Varrowind.Gameplay.Core.Sound;

/// <summary>One row of a sound table: a key and the takes that may play for it.</summary>
public sealed class SoundPair
{
    public string Key = "";

    public AudioClip[]? Clips;
}
