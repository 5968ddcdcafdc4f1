using Varrowind.Engine.Graphics;

namespace Varrowind.Engine.Animation.Clips;

/// <summary>Sprites shown one after another at a steady rate, for a character without a skeleton.</summary>
public sealed class SpriteClip
{
    public SpriteClip(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop = true)
    {
        if (frames.Count == 0)
            throw new ArgumentException($"clip {name} has no frames", nameof(frames));
        if (framesPerSecond <= 0)
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), $"clip {name} must move");
        Name = name;
        Frames = frames;
        FramesPerSecond = framesPerSecond;
        Loop = loop;
    }

    public string Name { get; }

    public IReadOnlyList<Sprite> Frames { get; }

    public float FramesPerSecond { get; }

    public bool Loop { get; }

    /// <summary>Seconds of one pass over every frame.</summary>
    public float Duration => Frames.Count / FramesPerSecond;
}
