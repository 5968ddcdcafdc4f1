using System.Collections;
using System.Numerics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Devices.Helpers;

/// <summary>Sets the main camera to a fixed view a moment after the level starts, for pictures of the level.</summary>
public sealed class ScreenShotLevelObject : Component
{
    public float InitialDelay = 0.2f;

    public Vector3 CameraPos;

    /// <summary>Half the view's height, in units.</summary>
    public float CameraOrthographicSize = 102.63f;

    protected override void Start() => StartRoutine(PlaceCamera());

    private IEnumerator PlaceCamera()
    {
        yield return Wait.Seconds(InitialDelay);
        if (Camera.Main is not { } camera)
            yield break;
        camera.Transform.Position = CameraPos;
        camera.OrthographicSize = CameraOrthographicSize;
    }
}
