namespace Varrowind.Engine.Audio;

/// <summary>The current game's ear: the volume of the whole mix, and muting or pausing all of it at once.</summary>
public static class AudioListener
{
    private static AudioMixer Mixer => Runtime.Current.Audio;

    /// <summary>From 0 to 1, over every source.</summary>
    public static float Volume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }

    public static bool Mute
    {
        get => Mixer.Muted;
        set => Mixer.Muted = value;
    }

    /// <summary>Holds every source where it is, except those that ignore the listener's pause.</summary>
    public static bool Pause
    {
        get => Mixer.Paused;
        set => Mixer.Paused = value;
    }
}
