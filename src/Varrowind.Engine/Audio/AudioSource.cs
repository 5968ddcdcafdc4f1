using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: its own clip on one voice, which can pause, loop and rewind, and any number of
/// one-shots over it. Disabling or destroying the source silences all of them.
/// </summary>
public sealed class AudioSource : Component
{
    private const float MinPitch = 0.25f;
    private const float MaxPitch = 4f;

    private AudioMixer? mixer;
    private VoiceHandle voice = VoiceHandle.None;
    private AudioClip? clip;
    private float volume = 1;
    private float pitch = 1;
    private bool loop;
    private bool paused;

    /// <summary>Where the next Play starts, while the own voice is not live.</summary>
    private long startFrame;

    /// <summary>The clip that Play plays. Changing it stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            StopOwnVoice();
            clip = value;
        }
    }

    /// <summary>From 0 to 1; it scales the one-shots too, each by its own share.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var clamped = Math.Clamp(value, 0, 1);
            if (clamped == volume)
                return;
            volume = clamped;
            Mixer.SetVolumeOfAll(this, volume);
        }
    }

    /// <summary>A speed of playback: 2 plays an octave higher and twice as fast.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, MinPitch, MaxPitch);
            Mixer.SetPitch(voice, pitch);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Mixer.SetLoop(voice, loop);
        }
    }

    /// <summary>Plays the clip from the start each time the source is enabled, as when its object is switched on.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Plays on through the listener's pause, as music under a pause menu does.</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>The own clip is sounding: started, not paused, not stopped, and not past its end.</summary>
    public bool IsPlaying => !paused && Mixer.IsLive(voice);

    /// <summary>Seconds into the own clip; 0 after Stop or the end. Setting it rewinds or skips.</summary>
    public float Time
    {
        get => PositionFrames / (float)AudioMixer.SampleRate;
        set
        {
            var frame = clip is null ? 0 : Math.Clamp((long)(value * AudioMixer.SampleRate), 0, clip.Frames - 1);
            if (Mixer.IsLive(voice))
                Mixer.Seek(voice, frame);
            else
                startFrame = frame;
        }
    }

    private long PositionFrames
    {
        get
        {
            var frame = Mixer.FrameOf(voice);
            return frame >= 0 ? frame : startFrame;
        }
    }

    private AudioMixer Mixer => mixer ??= Runtime.Current.Audio;

    /// <summary>Plays the clip from the playback position, or carries on after a pause. Nothing without a clip.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        if (paused && Mixer.IsLive(voice))
        {
            UnPause();
            return;
        }
        var from = Mixer.IsLive(voice) ? 0 : startFrame;
        StopOwnVoice();
        paused = false;
        voice = Mixer.Start(this, clip, Settings(oneShot: false, scale: 1, from));
    }

    /// <summary>Plays a clip once over whatever this source plays, at a share of its volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1)
    {
        if (oneShot is null || !IsActiveAndEnabled)
            return;
        Mixer.Start(this, oneShot, Settings(oneShot: true, Math.Max(0, volumeScale), frame: 0) with { Loop = false });
    }

    /// <summary>Silences the own clip and every one-shot, and rewinds to the start.</summary>
    public void Stop()
    {
        Mixer.StopAll(this);
        voice = VoiceHandle.None;
        paused = false;
        startFrame = 0;
    }

    /// <summary>Holds the own clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (paused)
            return;
        paused = true;
        Mixer.PauseAll(this, paused: true);
    }

    public void UnPause()
    {
        if (!paused)
            return;
        paused = false;
        Mixer.PauseAll(this, paused: false);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private VoiceStart Settings(bool oneShot, float scale, long frame) =>
        new(volume, pitch, loop, oneShot, scale, frame, Paused: paused, IgnoreListenerPause);

    private void StopOwnVoice()
    {
        Mixer.Stop(voice);
        voice = VoiceHandle.None;
        startFrame = 0;
    }
}
