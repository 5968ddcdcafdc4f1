using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.World.Cameras;
using Varrowind.Gameplay.World.Parallax;

namespace Varrowind.Gameplay.World.Menu;

/// <summary>
/// Pans the camera right for ever behind the main menu, so that the backgrounds scroll past, and keeps the menu's
/// scene, which it stands on, in the same place in the view. Far out it starts again at 0, the backgrounds realigned
/// at once.
/// </summary>
public sealed class MainMenuCameraAnimator : Component
{
    /// <summary>Units a second.</summary>
    public float CamXSpeed = 100;

    /// <summary>The x past which the pan starts again at 0.</summary>
    public float CamMaxX = 100000;

    public SceneObject? mainCamera;

    private readonly List<Parallax.Parallax> layers = [];

    /// <summary>Where the scene stands while the camera is at x 0: taken on the first frame, once it is placed.</summary>
    private float? sceneHomeX;

    protected override void Awake() => Restart();

    protected override void OnEnable() => Restart();

    /// <summary>The pan begins again at x 0, with the scene back at its place.</summary>
    public void Restart()
    {
        mainCamera = (MainCamera.Me?.Main?.Transform ?? Engine.Graphics.Cameras.Camera.Main?.Transform)?.SceneObject;
        if (mainCamera is null)
            return;
        var p = mainCamera.Transform.Position;
        mainCamera.Transform.Position = new Vector3(0, p.Y, p.Z);
        if (sceneHomeX is { } home)
            Transform.Position = Transform.Position with { X = home };
    }

    protected override void Update()
    {
        if (mainCamera is null || !mainCamera.Exists())
            return;
        var camera = mainCamera.Transform;
        var p = camera.Position;
        sceneHomeX ??= Transform.Position.X - p.X;
        var x = p.X + CamXSpeed * Time.DeltaTime;
        var wrapped = x > CamMaxX;
        if (wrapped)
            x = 0;
        camera.Position = new Vector3(x, p.Y, p.Z);
        var scene = Transform.Position;
        Transform.Position = new Vector3(sceneHomeX.Value + x, scene.Y, scene.Z);
        if (wrapped)
        {
            layers.Clear();
            mainCamera.GetComponentsInChildren(layers);
            foreach (var layer in layers)
                layer.AdjustOffsetImmediately();
        }
    }
}
