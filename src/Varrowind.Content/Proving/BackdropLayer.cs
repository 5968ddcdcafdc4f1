using System.Numerics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Proving;

/// <summary>A backdrop hung from the camera that moves by a share of the camera's travel, for depth.</summary>
internal sealed class BackdropLayer(float scrollShare) : Component
{
    private Transform? cameraTransform;

    protected override void Awake() => cameraTransform = GetComponentInParent<Camera>()?.Transform;

    protected override void UpdateCamera()
    {
        if (cameraTransform is null)
            return;
        var camera = cameraTransform.Position;
        // Hung from the camera, a layer would stand still on screen; taking back its share of the camera's travel
        // lets it drift past by that share of the ground's speed.
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(-camera.X * scrollShare, local.Y, local.Z);
    }
}
