namespace Varrowind.Engine.Audio;

/// <summary>How a voice begins: at what volume, pitch and frame, and whether it loops or is a one-shot.</summary>
internal readonly record struct VoiceStart(
    float Volume,
    float Pitch,
    bool Loop,
    bool OneShot,
    float Scale,
    long Frame,
    bool Paused,
    bool IgnoresListenerPause
);
