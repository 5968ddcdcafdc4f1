namespace Varrowind.Engine.Animation.Rigs;

/// <summary>A named sequence of stepped poses.</summary>
public sealed class RigClip
{
    public RigClip(string name, IReadOnlyList<RigFrame> frames)
    {
        Name = name;
        Frames = frames;
        var start = 0f;
        foreach (var frame in frames)
        {
            frame.Start = start;
            start += frame.Seconds;
        }
        Duration = start;
    }

    public string Name { get; }

    public IReadOnlyList<RigFrame> Frames { get; }

    /// <summary>Seconds of one pass over every frame.</summary>
    public float Duration { get; }

    /// <summary>The frame shown at a time into one pass; the last frame from the end on.</summary>
    public int FrameAt(float seconds)
    {
        for (var i = Frames.Count - 1; i > 0; i--)
            if (seconds >= Frames[i].Start)
                return i;
        return 0;
    }
}
