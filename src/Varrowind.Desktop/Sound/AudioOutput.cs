using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Varrowind.Engine.Audio;
using static SDL.SDL3;

namespace Varrowind.Desktop.Sound;

/// <summary>
/// The sound device: SDL's audio thread asks for samples as it needs them, and the game's mixer makes them then.
/// Without a device the game plays on in silence.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int FirstBufferSamples = 4096;
    private readonly AudioMixer mixer;
    private SDL_AudioStream* stream;
    private GCHandle self;
    private float[] buffer = new float[FirstBufferSamples];
    private volatile bool silenced;
    private volatile string? unreportedFault;

    private AudioOutput(AudioMixer mixer) => this.mixer = mixer;

    /// <summary>What went wrong on the audio thread, told once: the mixer is silenced from then on.</summary>
    public string? TakeFault() => Interlocked.Exchange(ref unreportedFault, null);

    /// <summary>Opens the default playback device, or returns null when there is none.</summary>
    public static AudioOutput? Open(AudioMixer mixer)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Channels,
            freq = AudioMixer.SampleRate,
        };
        var output = new AudioOutput(mixer);
        output.self = GCHandle.Alloc(output);
        output.stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Fill,
            GCHandle.ToIntPtr(output.self)
        );
        if (output.stream is null)
        {
            output.self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL_ResumeAudioStreamDevice(output.stream);
        return output;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        if (self.IsAllocated)
            self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userdata).Target is AudioOutput output)
            output.Fill(stream, additionalBytes);
    }

    private void Fill(SDL_AudioStream* target, int additionalBytes)
    {
        var samples = additionalBytes / sizeof(float) / Channels * Channels;
        if (samples <= 0)
            return;
        if (buffer.Length < samples)
            buffer = new float[samples];
        var span = buffer.AsSpan(0, samples);
        if (!silenced)
        {
            // An exception must not cross into SDL's thread: it would end the process. It reaches the fault log instead.
            try
            {
                mixer.Render(span);
            }
            catch (Exception e)
            {
                silenced = true;
                unreportedFault = $"{e.GetType().Name} in the mixer: {e.Message}";
                span.Clear();
            }
        }
        else
        {
            span.Clear();
        }
        fixed (float* p = span)
            SDL_PutAudioStreamData(target, (nint)p, samples * sizeof(float));
    }
}
