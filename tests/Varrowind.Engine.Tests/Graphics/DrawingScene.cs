using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Graphics;

/// <summary>A test game drawn on a 128x72 screen by a camera of size 18 at the origin: 2 pixels per unit.</summary>
internal sealed class DrawingScene : IDisposable
{
    public const int ScreenWidth = 128;
    public const int ScreenHeight = 72;
    public const float CameraSize = 18;

    public DrawingScene()
    {
        Game = new TestGame();
        Game.Runtime.Graphics.Art = TestArt.Small();
        Game.Runtime.Screen.Resize(ScreenWidth, ScreenHeight);
        CameraObject = new SceneObject("Camera").With(new Camera { OrthographicSize = CameraSize }, out var camera);
        Camera = camera;
    }

    public TestGame Game { get; }

    public SceneObject CameraObject { get; }

    public Camera Camera { get; }

    public DrawList List { get; } = new();

    public GraphicsSystem Graphics => Game.Runtime.Graphics;

    /// <summary>Runs a frame and draws it.</summary>
    public DrawList Frame()
    {
        Game.Frames();
        Graphics.Render(List);
        return List;
    }

    public Bitmap Picture() => SoftwareRasterizer.Paint(Frame());

    public void Dispose() => Game.Dispose();
}
