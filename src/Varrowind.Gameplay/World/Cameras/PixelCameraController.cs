using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.World.Cameras;

/// <summary>A camera follower that snaps to whole units, with damped following, bounds and a shake.</summary>
public sealed class PixelCameraController : Component
{
    /// <summary>Game seconds between two offsets of a shake.</summary>
    private const float ShakeBeat = 0.04f;

    /// <summary>A shake's size in units per second of it still to run.</summary>
    private const float ShakeUnitsPerSecond = 10;

    /// <summary>The z the camera is placed at.</summary>
    private const float CameraZ = -10;

    private Vector2 cameraPreShake;
    private Vector2 shakeVector;
    private Vector2 shakeDirection;

    /// <summary>The sign of the last directional offset: 0 before any, then 1 or -1.</summary>
    private int lastDirectionalShake;

    private float shakeTimer;

    public Vector2 Position;

    public Transform? m_Target;
    public int m_XOffset;
    public int m_YOffset;

    /// <summary>Seconds in which the camera closes on its target.</summary>
    public float m_DampTime = 0.4f;

    public bool m_EnableBounds;
    public int m_MinY;
    public int m_MaxY;
    public int m_MinX;
    public int m_MaxX;

    public static PixelCameraController? instance => Runtime.Current.Singletons.Get<PixelCameraController>();

    protected override void Awake()
    {
        if (instance is { } first && first != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Runtime.Current.Singletons.Set(this);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    protected override void Start()
    {
        var position = Transform.Position;
        Position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        cameraPreShake = Position;
        if (m_Target is null)
            Log.Info("There is no camera target");
    }

    protected override void Update()
    {
        Position = cameraPreShake;
        var dt = Time.DeltaTime;
        if (shakeTimer > 0)
        {
            var now = Time.Now;
            if (MathF.Floor(now / ShakeBeat) != MathF.Floor((now - dt) / ShakeBeat))
                NextShakeOffset();
            shakeTimer -= dt;
        }
        else
        {
            shakeVector = Vector2.Zero;
        }
        if (m_Target is null || !m_Target.SceneObject.Exists())
            return;
        var target = m_Target.Position;
        var step = Math.Clamp(dt / m_DampTime, 0, 1);
        Position.X = Follow(Position.X, MathF.Truncate(target.X) + m_XOffset, step, m_MinX, m_MaxX);
        Position.Y = Follow(Position.Y, MathF.Truncate(target.Y) + m_YOffset, step, m_MinY, m_MaxY);
    }

    protected override void LateUpdate()
    {
        cameraPreShake = Position;
        Position = new Vector2(MathF.Floor(Position.X + shakeVector.X), MathF.Floor(Position.Y + shakeVector.Y));
        Transform.Position = new Vector3(Position, CameraZ);
    }

    public void Shake(float time)
    {
        shakeDirection = Vector2.Zero;
        shakeTimer = Math.Max(shakeTimer, time);
    }

    public void DirectionalShake(Vector2 direction, float time)
    {
        shakeDirection = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        lastDirectionalShake = 0;
        shakeTimer = Math.Max(shakeTimer, time);
    }

    public void StopShake() => shakeTimer = 0;

    private void NextShakeOffset()
    {
        var size = (int)MathF.Ceiling(shakeTimer * ShakeUnitsPerSecond);
        if (shakeDirection != Vector2.Zero)
        {
            lastDirectionalShake = lastDirectionalShake == 0 ? 1 : -lastDirectionalShake;
            shakeVector = -shakeDirection * lastDirectionalShake * size;
        }
        else
        {
            // The sign of the last directional shake scales this one too: before any, the camera keeps still.
            var scale = -lastDirectionalShake * size;
            shakeVector = new Vector2(Rng.Range(-size, size + 1), Rng.Range(-size, size + 1)) * scale;
        }
        if (MathF.Abs(shakeVector.Y) > 1)
            shakeVector.Y = MathF.Sign(shakeVector.Y);
    }

    private float Follow(float current, float goal, float step, int min, int max)
    {
        // The bounds hold only a camera on the move; one already on its goal stays there.
        if (current == goal)
            return current;
        current = MathF.Truncate(current + (goal - current) * step);
        return m_EnableBounds ? Math.Clamp(current, min, max) : current;
    }
}
