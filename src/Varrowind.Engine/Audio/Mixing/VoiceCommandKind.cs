namespace Varrowind.Engine.Audio.Mixing;

/// <summary>What a voice command changes.</summary>
internal enum VoiceCommandKind
{
    Start,
    Stop,
    Pause,
    Volume,
    Pitch,
    Loop,
    Seek,

    /// <summary>The listener's volume, mute and pause, for the whole mix.</summary>
    Listener,
}
