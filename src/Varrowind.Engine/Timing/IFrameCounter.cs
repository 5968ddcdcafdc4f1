namespace Varrowind.Engine.Timing;

/// <summary>Something that keeps count of game time frame by frame without being a component that steps.</summary>
public interface IFrameCounter
{
    /// <summary>At the very end of a frame, with the frame's game seconds.</summary>
    void FrameEnded(float frameSeconds);
}
