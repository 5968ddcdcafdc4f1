using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Input;

/// <summary>Reads something in every frame's update, where the game's own readers would, and keeps what it read.</summary>
internal sealed class FrameProbe<T>(Func<T> read) : Component
{
    public List<T> Frames { get; } = [];

    public T Last => Frames[^1];

    protected internal override void Update() => Frames.Add(read());
}
