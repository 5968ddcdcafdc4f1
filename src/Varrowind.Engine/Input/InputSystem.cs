namespace Varrowind.Engine.Input;

/// <summary>The devices' events of a game, turned once a frame into the state that actions read.</summary>
public sealed class InputSystem
{
    private readonly Runtime runtime;

    internal InputSystem(Runtime runtime) => this.runtime = runtime;

    internal void BeginFrame() { }

    internal void EndFrame() { }
}
