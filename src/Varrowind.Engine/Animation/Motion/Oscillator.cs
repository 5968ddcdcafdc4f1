using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Engine.Animation.Motion;

/// <summary>
/// Moves its object back and forth along an axis, by a sine of game time, on top of any other motion it has:
/// it adds only the change of its own offset each frame.
/// </summary>
public sealed class Oscillator : Component
{
    private const float FullCircle = 2 * MathF.PI;
    private float seconds;
    private Vector2 offset;

    /// <summary>The line it moves along; only its direction counts.</summary>
    public Vector2 Axis { get; set; } = Vector2.UnitY;

    /// <summary>Units from the middle to either end.</summary>
    public float Amplitude { get; set; } = 8;

    /// <summary>Seconds of one trip there and back.</summary>
    public float Period { get; set; } = 2;

    /// <summary>Where in a period it starts, from 0 to 1; 0 starts in the middle, moving along the axis.</summary>
    /// <remarks>Wherever it starts, the middle of its swing is where its object stood when it woke.</remarks>
    public float Phase { get; set; }

    /// <summary>The unit direction it moves in now: the axis or its opposite.</summary>
    public Vector2 Direction { get; private set; }

    protected internal override void Awake() => Direction = DirectionAt(0);

    protected internal override void Update()
    {
        if (Period <= 0)
            return;
        seconds += Time.DeltaTime;
        var next = OffsetAt(seconds);
        Transform.LocalPosition += new Vector3(next - offset, 0);
        offset = next;
        Direction = DirectionAt(seconds);
    }

    private float Angle(float at) => FullCircle * ((Period > 0 ? at / Period : 0) + Phase);

    private Vector2 Unit => Axis == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(Axis);

    private Vector2 OffsetAt(float at) => Unit * (Amplitude * MathF.Sin(Angle(at)));

    private Vector2 DirectionAt(float at) => MathF.Cos(Angle(at)) >= 0 ? Unit : -Unit;
}
