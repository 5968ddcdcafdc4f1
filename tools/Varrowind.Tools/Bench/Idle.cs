using Varrowind.Engine.Scenes;

namespace Varrowind.Tools.Bench;

/// <summary>A component that overrides no step, as most data-holding components do.</summary>
internal sealed class Idle : Component
{
    public int Value { get; set; }
}
