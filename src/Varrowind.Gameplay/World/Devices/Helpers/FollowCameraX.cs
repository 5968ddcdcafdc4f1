using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Devices.Helpers;

/// <summary>Keeps its object under the main camera across, at its own height: a far backdrop that never ends.</summary>
public sealed class FollowCameraX : Component
{
    /// <summary>Takes the camera's depth too.</summary>
    public bool FollowZ;

    public SceneObject? mainCamera;

    protected override void Awake() => mainCamera = Camera.Main?.SceneObject;

    protected override void LateUpdate()
    {
        if (!mainCamera.Exists())
            return;
        var camera = mainCamera.Transform.Position;
        var own = Transform.Position;
        Transform.Position = own with { X = camera.X, Z = FollowZ ? camera.Z : own.Z };
    }
}
