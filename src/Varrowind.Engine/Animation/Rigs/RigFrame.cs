namespace Varrowind.Engine.Animation.Rigs;

/// <summary>One step of a clip: a pose held for some seconds, and the events raised when playback enters it.</summary>
public sealed class RigFrame(RigPose pose, float seconds)
{
    private readonly List<RigEvent> events = [];

    public RigPose Pose { get; } = pose;

    public float Seconds { get; } = seconds;

    /// <summary>Seconds from the clip's start to this frame's.</summary>
    public float Start { get; internal set; }

    public IReadOnlyList<RigEvent> Events => events;

    internal void AddEvent(RigEvent raised) => events.Add(raised);
}
