using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Input;

namespace Varrowind.Gameplay.Tests.Core.Input;

/// <summary>A game with an input manager on the default controls, stepped at 60 frames a second.</summary>
internal sealed class InputGame : SteppedGame
{
    public const int Pad = 5;

    public InputGame()
        : base(new Runtime(new LayerTable("Default")))
    {
        new SceneObject("Input").With(new InputManager(), out var manager);
        Manager = manager;
        Input.PadAdded(Pad);
        Frames();
    }

    public InputSystem Input => Runtime.Input;

    public InputManager Manager { get; }

    /// <summary>Reads something in every frame's update, where the hero and the screens read their input.</summary>
    public List<T> Watch<T>(Func<T> read)
    {
        var probe = new Probe<T>(read);
        new SceneObject("Probe").With(probe);
        return probe.Frames;
    }

    private sealed class Probe<T>(Func<T> read) : Component
    {
        public List<T> Frames { get; } = [];

        protected override void Update() => Frames.Add(read());
    }
}
