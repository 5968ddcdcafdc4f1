using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Gameplay.Tests.World;

/// <summary>
/// A game with the main camera on its own camera object, the world backgrounds filed by address as small marked
/// objects, and frames at 60 a second. Faults fail the test unless it expects them.
/// </summary>
internal sealed class CameraScene : SteppedGame
{
    public CameraScene(int screenWidth = 1280, int screenHeight = 720, bool withCamera = true)
    {
        Runtime.Screen.Resize(screenWidth, screenHeight);
        for (var world = 1; world <= 4; world++)
        {
            var name = "Background " + world;
            Runtime.Assets.AddTemplate(MainCamera.BackgroundAddress(world), () => new SceneObject(name));
        }
        Runtime.Assets.AddTemplate(MainCamera.WindAddress, () => new SceneObject("Wind"));
        if (withCamera)
            Main = Add(new SceneObject("Main Camera").With(new Camera()), new MainCamera());
    }

    public MainCamera? Main { get; }

    public bool FaultsExpected { get; set; }

    public static T Add<T>(SceneObject on, T component)
        where T : Component
    {
        on.AddComponent(component);
        return component;
    }

    /// <summary>A picture of that width in units, never painted since nothing draws.</summary>
    public static PictureRenderer Picture(int width) =>
        new(new Sprite("picture", width, 10, new Vector2(width / 2, 10), () => new Bitmap(width, 10)));

    /// <summary>The world backgrounds under the camera, by name.</summary>
    public List<string> Backgrounds(bool activeOnly = true) =>
        [
            .. (Main?.Transform.Children ?? default)
                .Select(c => c.SceneObject)
                .Where(o => o.Exists() && o.Name.StartsWith("Background", StringComparison.Ordinal))
                .Where(o => !activeOnly || o.ActiveSelf)
                .Select(o => o.Name),
        ];

    protected override void CheckFaults()
    {
        if (!FaultsExpected)
            base.CheckFaults();
    }
}
