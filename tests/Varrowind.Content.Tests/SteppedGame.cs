using Varrowind.Engine;

namespace Varrowind.Content.Tests;

/// <summary>
/// A game of the test's own, entered for as long as the fixture lives and stepped at 60 frames a second. Disposing
/// it leaves the game and fails the test on any fault.
/// </summary>
internal abstract class SteppedGame : IDisposable
{
    /// <summary>Real seconds of a frame; the clock snaps a frame this close to its physics step onto it.</summary>
    public const float Frame = 1f / 60;

    private readonly Runtime.Scope scope;

    protected SteppedGame(Runtime runtime)
    {
        Runtime = runtime;
        scope = runtime.Enter();
    }

    public Runtime Runtime { get; }

    /// <summary>Whole frames in that many seconds, rounded.</summary>
    public static int FramesOf(double seconds) => (int)Math.Round(seconds / Frame);

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(Frame);
    }

    /// <summary>Runs frames for that many seconds, rounded to whole frames.</summary>
    public virtual void Seconds(double seconds) => Frames(FramesOf(seconds));

    public void Dispose()
    {
        scope.Dispose();
        Assert.True(Runtime.Faults.Count == 0, "faults: " + string.Join("; ", Runtime.Faults.Messages));
    }
}
