using Varrowind.Engine.Audio;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Audio;

/// <summary>Clips whose every sample is known, a source to play them, and a block to render into.</summary>
internal static class TestClips
{
    /// <summary>Enough for the mixer's fades of a few milliseconds to be over.</summary>
    public const int BlockFrames = 1024;

    public static AudioClip Constant(float level, int frames, string name = "constant") =>
        new(name, 1, Enumerable.Repeat(level, frames).ToArray());

    public static AudioSource Source(string name = "Speaker")
    {
        new SceneObject(name).With(new AudioSource(), out var source);
        return source;
    }

    public static float[] Render(AudioMixer mixer, int frames = BlockFrames)
    {
        var block = new float[frames * 2];
        mixer.Render(block);
        return block;
    }
}
