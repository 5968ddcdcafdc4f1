using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Startup;

/// <summary>F1 shows or hides the developer's drawings; it is there only when the game runs for a developer.</summary>
internal sealed class DebugDrawingToggle : Component
{
    protected override void Update()
    {
        var debug = Runtime.Current.Graphics.Debug;
        if (Runtime.Current.Input.WasKeyPressed(Key.F1))
            debug.Enabled = !debug.Enabled;
    }
}
