using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Tests.Core.Options;

/// <summary>
/// A game whose options are held by a game manager over a fresh save, or that has none, stepped at 60 frames a
/// second; fails on any fault.
/// </summary>
internal sealed class OptionsScene : IDisposable
{
    public const float Frame = 1f / 60;

    private readonly Runtime.Scope scope;

    public OptionsScene(bool withGameManager = true)
    {
        Runtime = new Runtime(GameLayers.Table());
        scope = Runtime.Enter();
        if (!withGameManager)
            return;
        new SceneObject("Data").With(new DataManager(), out var data);
        data.Initialize();
        new SceneObject("Game").With(new GameManager(), out var game);
        Game = game;
    }

    public Runtime Runtime { get; }

    public GameManager? Game { get; }

    /// <summary>An object of those components, woken once all are on it.</summary>
    public void Add(params Component[] components) =>
        Runtime.Scene.Instantiate(() => new SceneObject("Decor").With(components));

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>One look's wait of real seconds and a frame more, which the summing of frame times may need.</summary>
    public void Poll(float seconds) => Frames((int)MathF.Round(seconds / Frame) + 1);

    public void Dispose()
    {
        scope.Dispose();
        Assert.True(Runtime.Faults.Count == 0, "faults: " + string.Join("; ", Runtime.Faults.Messages));
    }
}
