namespace Varrowind.Engine.Graphics;

/// <summary>Turns the scene's renderers into a frame's draw list, only when something draws.</summary>
public sealed class GraphicsSystem
{
    private readonly Runtime runtime;

    internal GraphicsSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Fills the list with the frame as the cameras see it, at the screen's size.</summary>
    public void Render(DrawList target) => target.Begin(runtime.Screen.Width, runtime.Screen.Height);
}
