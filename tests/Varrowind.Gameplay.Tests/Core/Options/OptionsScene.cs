using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Tests.Core.Options;

/// <summary>
/// A game whose options are held by a game manager over a fresh save, or that has none, stepped at 60 frames a
/// second; fails on any fault.
/// </summary>
internal sealed class OptionsScene : SteppedGame
{
    public OptionsScene(bool withGameManager = true)
    {
        if (!withGameManager)
            return;
        new SceneObject("Data").With(new DataManager(), out var data);
        data.Initialize();
        new SceneObject("Game").With(new GameManager(), out var game);
        Game = game;
    }

    public GameManager? Game { get; }

    /// <summary>An object of those components, woken once all are on it.</summary>
    public void Add(params Component[] components) =>
        Runtime.Scene.Instantiate(() => new SceneObject("Decor").With(components));

    /// <summary>One look's wait of real seconds and a frame more, which the summing of frame times may need.</summary>
    public void Poll(float seconds) => Frames((int)MathF.Round(seconds / Frame) + 1);
}
