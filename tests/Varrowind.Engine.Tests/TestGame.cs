using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests;

/// <summary>A small game for a test: a runtime with a few layers, stepped at 60 frames a second.</summary>
internal class TestGame : IDisposable
{
    private readonly Runtime.Scope scope;

    public TestGame(ulong seed = 1)
    {
        Runtime = new Runtime(new LayerTable("Default", "Solid", "OneWay", "Enemy"), seed);
        scope = Runtime.Enter();
    }

    public Runtime Runtime { get; }

    public void Frames(int count = 1, double seconds = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(seconds);
    }

    public void Seconds(double seconds)
    {
        var frames = (int)Math.Round(seconds * 60);
        Frames(frames);
    }

    /// <summary>A test that runs the game fails on any fault.</summary>
    public void Dispose()
    {
        scope.Dispose();
        Assert.True(Runtime.Faults.Count == 0, "faults: " + string.Join("; ", Runtime.Faults.Messages));
    }
}
