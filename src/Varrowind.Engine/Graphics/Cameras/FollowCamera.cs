using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Graphics.Cameras;

/// <summary>
/// Moves its camera's object after a target with damping, kept within a confiner beside it when there is one.
/// It steps in the camera pass, after everything else has moved.
/// </summary>
public sealed class FollowCamera : Component
{
    private Camera? camera;
    private CameraConfiner? confiner;
    private bool placed;

    public Transform? Target { get; set; }

    /// <summary>Added to the target's position, in world units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Seconds in which the camera closes about two thirds of the distance; 0 follows at once.</summary>
    public float Damping { get; set; } = 0.12f;

    /// <summary>Jumps onto the target at the next step instead of gliding there: after a respawn or a new level.</summary>
    public void Snap() => placed = false;

    protected internal override void OnEnable() => placed = false;

    protected internal override void UpdateCamera()
    {
        var position = Transform.Position;
        var current = new Vector2(position.X, position.Y);
        var next = current;
        if (Target is not null && Target.SceneObject.Exists())
        {
            var target = Target.Position;
            var goal = new Vector2(target.X, target.Y) + Offset;
            var delta = Runtime.Current.Time.DeltaTime;
            var share = !placed || Damping <= 0 ? 1 : 1 - MathF.Exp(-delta / Damping);
            next = Vector2.Lerp(current, goal, share);
            placed = true;
        }
        // Looked up until found, so that the order in which the pieces were added does not matter.
        camera ??= GetComponent<Camera>();
        confiner ??= GetComponent<CameraConfiner>();
        if (confiner.Exists() && confiner.Enabled && camera.Exists())
            next = confiner.Confine(next, new Vector2(camera.ViewWidth, camera.ViewHeight) * 0.5f);
        if (next != current)
            Transform.Position = new Vector3(next, position.Z);
    }
}
