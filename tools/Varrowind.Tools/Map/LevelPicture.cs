using System.Numerics;
using Varrowind.Content;
using Varrowind.Content.Levels;
using Varrowind.Desktop.Drawing;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Scenes;

namespace Varrowind.Tools.Map;

/// <summary>
/// Draws a level as the game draws it, through the window's own drawing code: the whole map at one pixel a unit,
/// or one camera's view of it, with the world's background behind.
/// </summary>
internal static class LevelPicture
{
    private const float FrameSeconds = 1f / 60;

    /// <summary>Frames run before the picture, so that everything has woken and the parallax has settled.</summary>
    private const int SettleFrames = 2;

    /// <summary>A view of the level: its centre in units, its half-height in units and the picture's size in pixels.</summary>
    public readonly record struct View(Vector2 Centre, float HalfHeight, int Width, int Height);

    /// <summary>The whole map at one pixel a unit.</summary>
    public static View Whole(LevelMap level)
    {
        var size = new Vector2(level.Columns, level.Rows) * Engine.Graphics.Renderers.TileLayerRenderer.CellSize;
        return new View(size / 2, size.Y / 2, (int)size.X, (int)size.Y);
    }

    /// <summary>Draws the view, and returns the faults met on the way.</summary>
    public static (Bitmap Picture, IReadOnlyList<string> Faults) Draw(
        string contentFolder,
        ArtLibrary art,
        LevelMap level,
        View view
    )
    {
        var runtime = Game.CreateRuntime(seed: 1);
        using var scope = runtime.Enter();
        runtime.Graphics.Art = art;
        Game.AddLevelPieceTemplates(runtime, contentFolder);
        runtime.Screen.Resize(view.Width, view.Height);
        runtime.Instantiate(new Engine.Assets.Template(level.Name, () => LevelBuilder.Build(level)));
        var camera = new SceneObject("Camera")
            .With(new Camera { OrthographicSize = view.HalfHeight, BackgroundColor = Color.Black })
            .At(view.Centre.X, view.Centre.Y);
        runtime.Instantiate(
            new Engine.Assets.Template("Background", () => BackgroundTemplates.Background(level.World)),
            camera.Transform
        );
        for (var i = 0; i < SettleFrames; i++)
            runtime.Step(FrameSeconds);
        var frame = new DrawList();
        runtime.Graphics.Render(frame);
        using var software = new SoftwareFrame();
        return (software.Draw(frame), [.. runtime.Faults.Messages]);
    }
}
