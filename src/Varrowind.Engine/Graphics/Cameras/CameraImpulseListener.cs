using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Graphics.Cameras;

/// <summary>
/// Sits beside a camera and shakes it: the impulses that it receives are summed, each dying away over its
/// duration, and move the view without moving the camera's object, so that following goes on undisturbed.
/// </summary>
public sealed class CameraImpulseListener : Component
{
    /// <summary>Impulses at once; the oldest gives way to a new one beyond this.</summary>
    public const int MostImpulses = 8;

    /// <summary>Swings per second of a shake.</summary>
    public const float Frequency = 24;

    private readonly Impulse[] impulses = new Impulse[MostImpulses];
    private int count;
    private Camera? camera;

    /// <summary>Scales every impulse received; 0 ignores them.</summary>
    public float Gain { get; set; } = 1;

    /// <summary>The offset of this frame, in world units.</summary>
    public Vector2 Offset { get; private set; }

    protected internal override void OnEnable() => Runtime.Current.Graphics.AddListener(this);

    protected internal override void OnDisable()
    {
        Runtime.Current.Graphics.RemoveListener(this);
        count = 0;
        Offset = Vector2.Zero;
        if (camera.Exists())
            camera.ShakeOffset = Vector2.Zero;
    }

    internal void Receive(float strength, float duration, Vector2 origin)
    {
        if (Gain <= 0 || strength <= 0 || duration <= 0)
            return;
        var angle = Runtime.Current.CosmeticRandom.Range(0f, MathF.Tau);
        var impulse = new Impulse(strength * Gain, duration, 0, new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        if (count < MostImpulses)
            impulses[count++] = impulse;
        else
        {
            Array.Copy(impulses, 1, impulses, 0, MostImpulses - 1);
            impulses[MostImpulses - 1] = impulse;
        }
    }

    protected internal override void UpdateCamera()
    {
        var delta = Runtime.Current.Time.DeltaTime;
        var offset = Vector2.Zero;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var impulse = impulses[i];
            impulse.Age += delta;
            if (impulse.Age >= impulse.Duration)
                continue;
            var fade = 1 - impulse.Age / impulse.Duration;
            var swing = MathF.Cos(impulse.Age * Frequency * MathF.Tau);
            offset += impulse.Direction * (impulse.Strength * fade * swing);
            impulses[kept++] = impulse;
        }
        count = kept;
        Offset = offset;
        camera ??= GetComponent<Camera>();
        if (camera.Exists())
            camera.ShakeOffset = offset;
    }

    private record struct Impulse(float Strength, float Duration, float Age, Vector2 Direction);
}
