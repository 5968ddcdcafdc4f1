using Varrowind.Engine;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Tests;

/// <summary>
/// A game of the test's own: a runtime, on the game's layers unless the fixture brings one, entered for as long as
/// the fixture lives and stepped at 60 frames a second. Disposing it leaves the game and fails the test on any
/// fault that the test did not ask for.
/// </summary>
internal abstract class SteppedGame : IDisposable
{
    /// <summary>Real seconds of a frame; the clock snaps a frame this close to its physics step onto it.</summary>
    public const float Frame = 1f / 60;

    private readonly Runtime.Scope scope;
    private readonly List<string> expectedFaults = [];

    protected SteppedGame()
        : this(new Runtime(GameLayers.Table())) { }

    protected SteppedGame(Runtime runtime)
    {
        Runtime = runtime;
        scope = runtime.Enter();
    }

    public Runtime Runtime { get; }

    public IReadOnlyCollection<string> LogLines => Runtime.Log.Recent;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(Frame);
    }

    /// <summary>Runs frames for that many seconds, rounded to whole frames.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / Frame));

    /// <summary>A fault that the test provokes on purpose, such as a load of an unknown address.</summary>
    public void ExpectFault(string message) => expectedFaults.Add(message);

    public void Dispose()
    {
        scope.Dispose();
        CheckFaults();
    }

    /// <summary>Fails on any fault, or, once the test has said which it provokes, on any other list of them.</summary>
    protected virtual void CheckFaults()
    {
        if (expectedFaults.Count == 0)
            Assert.True(Runtime.Faults.Count == 0, "faults: " + string.Join("; ", Runtime.Faults.Messages));
        else
            Assert.Equal(expectedFaults, Runtime.Faults.Messages);
    }
}
