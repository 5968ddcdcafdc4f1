using System.Numerics;

namespace Varrowind.Engine.Input;

/// <summary>A named on-screen control as the bindings see it, fed by every touch region of that name.</summary>
internal sealed class TouchControl(string name)
{
    public string Name { get; } = name;

    public bool Held { get; set; }

    public Vector2 Stick { get; set; }
}
