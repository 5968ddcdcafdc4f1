using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.World.Traps;

/// <summary>A spiked wheel that turns in its place.</summary>
public sealed class RollingSpikes : Component
{
    /// <summary>Counter-clockwise; a negative speed turns it the other way.</summary>
    public float RotationSpeedDegreesPerSec = 180;

    protected override void Update() => Transform.LocalRotation += RotationSpeedDegreesPerSec * Time.DeltaTime;
}
