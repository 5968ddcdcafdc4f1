using System.Runtime.CompilerServices;
using Varrowind.Engine.Audio.Mixing;

namespace Varrowind.Engine.Audio;

/// <summary>The sound device's side: taking commands, summing the voices and reporting where they are.</summary>
public sealed partial class AudioMixer
{
    private readonly Voice[] voices = new Voice[VoiceCount];
    private readonly int[] lastSerial = new int[VoiceCount];
    private readonly SoftLimiter limiter = new();

    // What the device's thread reports to the main thread, slot by slot. It writes a slot's frame and end before its
    // serial, and the main thread reads the serial first, so a serial that it sees vouches for the two beside it.
    private readonly int[] applied = new int[VoiceCount];
    private readonly long[] reportedFrame = new long[VoiceCount];
    private readonly int[] ended = new int[VoiceCount];

    private float masterVolume = 1;
    private float masterGain = 1;
    private bool masterMuted;
    private bool masterPaused;

    /// <summary>
    /// Fills interleaved stereo samples from -1 to 1. Called by the sound device's thread; a game without a device
    /// never calls it and synthesises nothing. Allocates nothing and takes no lock.
    /// </summary>
    public void Render(Span<float> interleavedStereo)
    {
        ApplyQueued();
        interleavedStereo.Clear();
        for (var s = 0; s < VoiceCount; s++)
            if (voices[s].Active)
                Mix(ref voices[s], interleavedStereo);
        ApplyMaster(interleavedStereo);
        limiter.Process(interleavedStereo);
        PublishAll();
    }

    private void ApplyQueued()
    {
        while (queue.TryDequeue(out var command))
            Apply(command);
    }

    private void Apply(in VoiceCommand command)
    {
        if (command.Kind == VoiceCommandKind.Listener)
        {
            masterVolume = command.Volume;
            masterMuted = command.Muted;
            masterPaused = command.Paused;
            return;
        }
        ref var voice = ref voices[command.Slot];
        lastSerial[command.Slot] = command.Serial;
        switch (command.Kind)
        {
            case VoiceCommandKind.Start:
                voice = new Voice
                {
                    Clip = command.Clip,
                    Position = command.Frame,
                    Volume = command.Volume,
                    // A clip begins with its own clean attack, so only later changes of volume are eased.
                    Gain = command.Paused ? 0 : command.Volume,
                    Pitch = command.Pitch,
                    Loop = command.Loop,
                    Paused = command.Paused,
                    IgnoresListenerPause = command.IgnoresListenerPause,
                    Active = true,
                };
                break;
            case VoiceCommandKind.Stop:
                voice.Stopping = true;
                break;
            case VoiceCommandKind.Pause:
                voice.Paused = command.Paused;
                break;
            case VoiceCommandKind.Volume:
                voice.Volume = command.Volume;
                break;
            case VoiceCommandKind.Pitch:
                voice.Pitch = command.Pitch;
                break;
            case VoiceCommandKind.Loop:
                voice.Loop = command.Loop;
                break;
            case VoiceCommandKind.Seek:
                if (voice.Clip is { } clip)
                    voice.Position = Math.Clamp(command.Frame, 0, clip.Frames - 1);
                break;
        }
    }

    /// <summary>Adds one voice into the block, stepping through its clip at its pitch, and ends it when it is done.</summary>
    private void Mix(ref Voice voice, Span<float> block)
    {
        var clip = voice.Clip;
        if (clip is null)
        {
            voice.Active = false;
            return;
        }
        // Until a clip's samples are made its voice waits at the start, silent.
        switch (clip.ReadySamples)
        {
            case float[] samples:
                Mix(ref voice, block, clip, samples);
                break;
            case short[] compact:
                Mix(ref voice, block, clip, compact);
                break;
            default:
                voice.Active = !voice.Stopping;
                break;
        }
    }

    private static float At<T>(T[] samples, int i)
        where T : unmanaged =>
        typeof(T) == typeof(short)
            ? AudioClip.Sample(Unsafe.As<T, short>(ref samples[i]))
            : Unsafe.As<T, float>(ref samples[i]);

    private void Mix<T>(ref Voice voice, Span<float> block, AudioClip clip, T[] samples)
        where T : unmanaged
    {
        var channels = clip.Channels;
        var frames = clip.Frames;
        var held = voice.IsHeld(masterPaused);
        var target = held || voice.Stopping ? 0 : voice.Volume;
        for (var i = 0; i + 1 < block.Length; i += 2)
        {
            // A voice at volume 0 plays on unheard; a held one waits once it has faded, and a stopped one ends.
            if (voice.Gain == 0 && target == 0 && (held || voice.Stopping))
            {
                voice.Active = !voice.Stopping;
                return;
            }
            voice.Gain += Math.Clamp(target - voice.Gain, -GainStepPerFrame, GainStepPerFrame);

            var at = (int)voice.Position;
            var blend = (float)(voice.Position - at);
            var next =
                at + 1 < frames ? at + 1
                : voice.Loop ? clip.LoopStartFrame
                : -1;
            var left = At(samples, at * channels);
            var right = At(samples, at * channels + channels - 1);
            var nextLeft = next < 0 ? 0 : At(samples, next * channels);
            var nextRight = next < 0 ? 0 : At(samples, next * channels + channels - 1);
            block[i] += (left + (nextLeft - left) * blend) * voice.Gain;
            block[i + 1] += (right + (nextRight - right) * blend) * voice.Gain;

            voice.Position += voice.Pitch;
            if (voice.Position >= frames)
            {
                if (!voice.Loop)
                {
                    voice.Active = false;
                    return;
                }
                var body = frames - clip.LoopStartFrame;
                voice.Position = clip.LoopStartFrame + (voice.Position - frames) % body;
            }
        }
    }

    private void ApplyMaster(Span<float> block)
    {
        var target = masterMuted ? 0 : masterVolume;
        if (masterGain == target && target == 1)
            return;
        for (var i = 0; i + 1 < block.Length; i += 2)
        {
            masterGain += Math.Clamp(target - masterGain, -GainStepPerFrame, GainStepPerFrame);
            block[i] *= masterGain;
            block[i + 1] *= masterGain;
        }
    }

    private void PublishAll()
    {
        for (var s = 0; s < VoiceCount; s++)
        {
            Volatile.Write(ref reportedFrame[s], (long)voices[s].Position);
            Volatile.Write(ref ended[s], voices[s].Active ? 0 : 1);
            Volatile.Write(ref applied[s], lastSerial[s]);
        }
    }
}
