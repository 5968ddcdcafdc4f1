namespace Varrowind.Engine.Audio;

/// <summary>A game with no sound device: its voices still run their course in time, unheard and unsynthesised.</summary>
public sealed partial class AudioMixer
{
    /// <summary>
    /// Moves every voice on by some seconds without making a sample, so that a clip without a device still ends when
    /// it would have. The runtime calls it each frame while no device is open.
    /// </summary>
    internal void AdvanceSilently(double seconds)
    {
        if (open || seconds <= 0)
            return;
        for (var s = 0; s < VoiceCount; s++)
        {
            ref var voice = ref voices[s];
            if (!voice.Active)
                continue;
            if (voice.Stopping || voice.Clip is not { } clip)
            {
                voice.Active = false;
                continue;
            }
            if (voice.IsHeld(masterPaused))
                continue;
            voice.Position += seconds * SampleRate * voice.Pitch;
            if (voice.Position < clip.Frames)
                continue;
            if (!voice.Loop)
            {
                voice.Active = false;
                continue;
            }
            var body = clip.Frames - clip.LoopStartFrame;
            voice.Position = body > 0 ? clip.LoopStartFrame + (voice.Position - clip.Frames) % body : 0;
        }
        PublishAll();
    }
}
