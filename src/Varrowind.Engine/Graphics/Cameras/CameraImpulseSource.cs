using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Graphics.Cameras;

/// <summary>Shakes the cameras when code fires it: a hit, a landing, an explosion.</summary>
public sealed class CameraImpulseSource : Component
{
    /// <summary>How far the view is pushed at first, in world units.</summary>
    public float Strength { get; set; } = 3;

    /// <summary>Seconds for the push to die away.</summary>
    public float Duration { get; set; } = 0.25f;

    /// <summary>Sends one impulse to every listening camera.</summary>
    public void GenerateImpulse() => GenerateImpulse(Strength);

    public void GenerateImpulse(float strength)
    {
        var graphics = Runtime.Current.Graphics;
        var position = Transform.Position;
        foreach (var listener in graphics.ImpulseListeners)
            listener.Receive(strength, Duration, new Vector2(position.X, position.Y));
    }
}
