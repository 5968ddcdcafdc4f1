using Varrowind.Engine.Audio.Mixing;

namespace Varrowind.Engine.Audio;

/// <summary>The main thread's side: lending voices to sources and sending them changes.</summary>
public sealed partial class AudioMixer
{
    private readonly Slot[] slots = new Slot[VoiceCount];
    private int nextSlot;
    private float listenerVolume = 1;
    private bool listenerMuted;
    private bool listenerPaused;

    /// <summary>The listener's volume over the whole mix, from 0 to 1.</summary>
    public float MasterVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = Math.Clamp(value, 0, 1);
            SendListener();
        }
    }

    public bool Muted
    {
        get => listenerMuted;
        set
        {
            listenerMuted = value;
            SendListener();
        }
    }

    /// <summary>Holds every voice where it is, except those of sources that ignore the listener's pause.</summary>
    public bool Paused
    {
        get => listenerPaused;
        set
        {
            listenerPaused = value;
            SendListener();
        }
    }

    /// <summary>Voices that are sounding or paused, as far as the main thread knows.</summary>
    public int ActiveVoices
    {
        get
        {
            var count = 0;
            for (var s = 0; s < VoiceCount; s++)
                if (!IsFree(s))
                    count++;
            return count;
        }
    }

    internal VoiceHandle Start(AudioSource owner, AudioClip clip, in VoiceStart start)
    {
        var s = Claim();
        if (s < 0)
        {
            if (Runtime.HasCurrent)
                Runtime.Current.Faults.Report($"Every voice is taken: {clip.Name} did not play");
            return VoiceHandle.None;
        }
        if (open && !clip.IsSynthesised)
            clip.SynthesiseInBackground();
        if (clip.Failure is { } failure && Runtime.HasCurrent)
            Runtime.Current.Faults.Report($"The sound {clip.Name} could not be made: {failure.Message}");
        ref var slot = ref slots[s];
        slot.Claimed = true;
        slot.Owner = owner;
        slot.OneShot = start.OneShot;
        slot.Scale = start.Scale;
        slot.Serial++;
        slot.StartSerial = slot.Serial;
        slot.SeekSerial = slot.Serial;
        slot.SeekFrame = start.Frame;
        Send(
            new VoiceCommand
            {
                Kind = VoiceCommandKind.Start,
                Slot = s,
                Serial = slot.Serial,
                Clip = clip,
                Volume = start.Volume * start.Scale,
                Pitch = start.Pitch,
                Frame = start.Frame,
                Loop = start.Loop,
                Paused = start.Paused,
                IgnoresListenerPause = start.IgnoresListenerPause,
            }
        );
        return new VoiceHandle(s, slot.Serial);
    }

    /// <summary>True while the voice is sounding or paused: neither stopped nor at the end of its clip.</summary>
    internal bool IsLive(VoiceHandle voice) =>
        voice.Slot >= 0 && slots[voice.Slot].StartSerial == voice.StartSerial && !IsFree(voice.Slot);

    /// <summary>The frame of its clip that a live voice has reached, or -1.</summary>
    internal long FrameOf(VoiceHandle voice)
    {
        if (!IsLive(voice))
            return -1;
        ref var slot = ref slots[voice.Slot];
        return Volatile.Read(ref applied[voice.Slot]) - slot.SeekSerial >= 0
            ? Volatile.Read(ref reportedFrame[voice.Slot])
            : slot.SeekFrame;
    }

    internal void Stop(VoiceHandle voice)
    {
        if (!IsLive(voice))
            return;
        Send(Command(VoiceCommandKind.Stop, voice.Slot));
        slots[voice.Slot].Claimed = false;
        slots[voice.Slot].Owner = null;
    }

    internal void Seek(VoiceHandle voice, long frame)
    {
        if (!IsLive(voice))
            return;
        var command = Command(VoiceCommandKind.Seek, voice.Slot);
        command.Frame = frame;
        slots[voice.Slot].SeekSerial = command.Serial;
        slots[voice.Slot].SeekFrame = frame;
        Send(command);
    }

    internal void SetPitch(VoiceHandle voice, float pitch)
    {
        if (!IsLive(voice))
            return;
        var command = Command(VoiceCommandKind.Pitch, voice.Slot);
        command.Pitch = pitch;
        Send(command);
    }

    internal void SetLoop(VoiceHandle voice, bool loop)
    {
        if (!IsLive(voice))
            return;
        var command = Command(VoiceCommandKind.Loop, voice.Slot);
        command.Loop = loop;
        Send(command);
    }

    /// <summary>Stops every voice of a source: its own and its one-shots.</summary>
    internal void StopAll(AudioSource owner)
    {
        for (var s = 0; s < VoiceCount; s++)
            if (slots[s].Owner == owner && !IsFree(s))
                Stop(new VoiceHandle(s, slots[s].StartSerial));
    }

    internal void PauseAll(AudioSource owner, bool paused)
    {
        for (var s = 0; s < VoiceCount; s++)
            if (slots[s].Owner == owner && !IsFree(s))
            {
                var command = Command(VoiceCommandKind.Pause, s);
                command.Paused = paused;
                Send(command);
            }
    }

    /// <summary>Sets a source's volume on its own voice and, scaled by each one's share, on its one-shots.</summary>
    internal void SetVolumeOfAll(AudioSource owner, float volume)
    {
        for (var s = 0; s < VoiceCount; s++)
            if (slots[s].Owner == owner && !IsFree(s))
            {
                var command = Command(VoiceCommandKind.Volume, s);
                command.Volume = volume * slots[s].Scale;
                Send(command);
            }
    }

    private VoiceCommand Command(VoiceCommandKind kind, int s) =>
        new()
        {
            Kind = kind,
            Slot = s,
            Serial = ++slots[s].Serial,
        };

    private void SendListener() =>
        Send(
            new VoiceCommand
            {
                Kind = VoiceCommandKind.Listener,
                Slot = -1,
                Volume = listenerVolume,
                Muted = listenerMuted,
                Paused = listenerPaused,
            }
        );

    /// <summary>A slot is free when the main thread let it go, or when the device has seen its start and its end.</summary>
    private bool IsFree(int s)
    {
        ref var slot = ref slots[s];
        if (!slot.Claimed)
            return true;
        if (Volatile.Read(ref applied[s]) - slot.StartSerial < 0 || Volatile.Read(ref ended[s]) == 0)
            return false;
        slot.Claimed = false;
        slot.Owner = null;
        return true;
    }

    /// <summary>The next free slot after the last one claimed, so that slots rest as long as they can; else the oldest one-shot.</summary>
    private int Claim()
    {
        for (var i = 0; i < VoiceCount; i++)
        {
            var s = (nextSlot + i) % VoiceCount;
            if (IsFree(s))
            {
                nextSlot = s + 1;
                return s;
            }
        }
        for (var i = 0; i < VoiceCount; i++)
        {
            var s = (nextSlot + i) % VoiceCount;
            if (slots[s].OneShot)
            {
                Stop(new VoiceHandle(s, slots[s].StartSerial));
                nextSlot = s + 1;
                return s;
            }
        }
        return -1;
    }

    /// <summary>The main thread's record of a voice slot.</summary>
    private struct Slot
    {
        public bool Claimed;
        public AudioSource? Owner;
        public bool OneShot;

        /// <summary>A one-shot's share of its source's volume.</summary>
        public float Scale;
        public int Serial;
        public int StartSerial;
        public int SeekSerial;
        public long SeekFrame;
    }
}
