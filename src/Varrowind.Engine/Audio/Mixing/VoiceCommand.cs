namespace Varrowind.Engine.Audio.Mixing;

/// <summary>One change that the main thread asks of the sound device's thread, carried by value.</summary>
internal struct VoiceCommand
{
    public VoiceCommandKind Kind;
    public int Slot;

    /// <summary>Counts the commands sent to a slot, so that the main thread knows which of them the device has seen.</summary>
    public int Serial;
    public AudioClip? Clip;
    public float Volume;
    public float Pitch;
    public long Frame;
    public bool Loop;
    public bool Paused;
    public bool IgnoresListenerPause;
    public bool Muted;
}
