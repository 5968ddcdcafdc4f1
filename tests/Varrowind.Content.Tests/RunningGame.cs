using Varrowind.Content.Startup;
using Varrowind.Engine;
using Varrowind.Engine.Storage;

namespace Varrowind.Content.Tests;

/// <summary>The game started on the shipped content, as the program starts it, and entered for the test's reads.</summary>
internal sealed class RunningGame : IDisposable
{
    public static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly Runtime.Scope scope;

    public RunningGame(LaunchOptions options)
    {
        var runtime = Game.CreateRuntime(options.Seed);
        // Never saved, so the file is not made.
        var preferences = PreferenceStore.Open(Path.Combine(Path.GetTempPath(), $"varrowind-{Guid.NewGuid():N}.json"));
        Game = Game.Start(runtime, options, preferences, Shipped);
        scope = runtime.Enter();
    }

    public Game Game { get; }

    public Runtime Runtime => Game.Runtime;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(1.0 / 60);
    }

    public void Dispose()
    {
        scope.Dispose();
        Assert.Empty(Runtime.Faults.Messages);
    }
}
