using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Gameplay.World.Parallax;

/// <summary>
/// Moves each child of its object toward a point that trails the camera's movement of the last frame, or keeps
/// it on the camera, by the child's own settings.
/// </summary>
public sealed class ParallaxManager : Component
{
    /// <summary>Seconds of damping.</summary>
    public float smoothSpeed = 0.02f;

    /// <summary>Share of the camera's last movement, per unit of a child's scale, that the child trails by.</summary>
    public float xFactor = 0.01f;

    public List<Transform> backgrounds = [];
    public List<float> parallaxScales = [];
    public List<bool> moveWithCamera = [];

    public Transform? cam;
    public Vector3 previousCamPos;

    public static ParallaxManager? Me => Runtime.Current.Singletons.Get<ParallaxManager>();

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        cam = MainCamera.Me?.Main?.Transform ?? Engine.Graphics.Cameras.Camera.Main?.Transform;
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    protected override void Start() => SetBackgrounds(SceneObject);

    /// <summary>Takes the direct children of a parent as the backgrounds, in order.</summary>
    public void SetBackgrounds(SceneObject parent)
    {
        backgrounds.Clear();
        parallaxScales.Clear();
        moveWithCamera.Clear();
        if (parent.Transform.Children.Count == 0)
            return;
        foreach (var child in parent.Transform.Children)
        {
            var settings = child.SceneObject.GetComponent<ParallaxSettings>();
            backgrounds.Add(child);
            parallaxScales.Add(settings?.ParallaxScale ?? 0);
            moveWithCamera.Add(settings?.moveWithCamera ?? false);
        }
        if (cam is not null && cam.SceneObject.Exists())
            previousCamPos = cam.Position;
    }

    public void Unload()
    {
        backgrounds.Clear();
        parallaxScales.Clear();
        moveWithCamera.Clear();
    }

    // In the camera pass, after the camera has moved this frame.
    protected override void UpdateCamera()
    {
        if (cam is null || !cam.SceneObject.Exists())
            return;
        var camera = cam.Position;
        for (var i = 0; i < backgrounds.Count; i++)
        {
            var background = backgrounds[i];
            if (!background.SceneObject.Exists())
                continue;
            var position = background.Position;
            if (moveWithCamera[i])
            {
                background.Position = new Vector3(camera.X, camera.Y, position.Z);
                continue;
            }
            var target = new Vector3(
                previousCamPos.X + (previousCamPos.X - camera.X) * parallaxScales[i] * xFactor,
                camera.Y,
                position.Z
            );
            background.Position = SmoothStep(position, target, smoothSpeed, Time.DeltaTime);
        }
        previousCamPos = camera;
    }

    /// <summary>One critically damped step toward the target from rest, without a speed limit.</summary>
    public static Vector3 SmoothStep(Vector3 current, Vector3 target, float smoothTime, float deltaTime)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * deltaTime;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = omega * change * deltaTime;
        var output = target + (change + temp) * decay;
        // Never past the target.
        if (Vector3.Dot(target - current, output - target) > 0)
            output = target;
        return output;
    }
}
