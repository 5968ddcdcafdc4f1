using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Atlas;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Graphics.Debugging;
using Varrowind.Engine.Graphics.Rendering;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Graphics;

/// <summary>
/// Turns the scene's renderers into a frame's draw list, only when something draws. Which renderers a camera sees
/// is worked out at the end of every frame, with or without a window.
/// </summary>
public sealed class GraphicsSystem
{
    private readonly Runtime runtime;
    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<CameraImpulseListener> listeners = [];
    private readonly List<Renderer> drawOrder = [];
    private readonly List<Collider> colliders = [];
    private readonly List<IScreenLayer> screenLayers = [];
    private readonly FrameDrawContext context;
    private readonly ScreenPainter screenPainter;
    private long nextSequence;

    internal GraphicsSystem(Runtime runtime)
    {
        this.runtime = runtime;
        Atlas = new SpriteAtlas();
        context = new FrameDrawContext(Atlas);
        screenPainter = new ScreenPainter(Atlas);
    }

    /// <summary>The art that renderers find sprites, pictures and the font in; empty until the game loads some.</summary>
    public ArtLibrary Art { get; set; } = new(new Palette());

    public SpriteAtlas Atlas { get; }

    public DebugDrawing Debug { get; } = new();

    /// <summary>The enabled cameras, by depth.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public Camera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    internal List<CameraImpulseListener> ImpulseListeners => listeners;

    /// <summary>A sprite of the art by name; a missing one is a fault, and draws nothing.</summary>
    public Sprite? FindSprite(string name)
    {
        var sprite = Art.FindSprite(name);
        if (sprite is null)
            runtime.Faults.Report($"No sprite \"{name}\"");
        return sprite;
    }

    public Sprite? FindPicture(string name)
    {
        var picture = Art.FindPicture(name);
        if (picture is null)
            runtime.Faults.Report($"No picture \"{name}\"");
        return picture;
    }

    /// <summary>
    /// Fills the list with the frame at the screen's size: what each camera sees, by depth; the debug drawing when
    /// it is on; then the screen layers.
    /// </summary>
    public void Render(DrawList target)
    {
        using var scope = runtime.Enter();
        target.Begin(runtime.Screen.Width, runtime.Screen.Height);
        target.Pages = Atlas.Pages;
        SortByDepth();
        target.ClearColor = cameras.Count > 0 ? cameras[0].BackgroundColor : Color.Black;
        foreach (var camera in cameras)
        {
            context.Begin(target, camera);
            CollectInView(camera);
            foreach (var renderer in drawOrder)
            {
                try
                {
                    renderer.Draw(context);
                }
                catch (Exception e)
                {
                    runtime.Faults.Report(e, renderer);
                }
            }
        }
        drawOrder.Clear();
        if (Debug.Enabled && MainCamera is { } main)
            DrawDebug(target, main);
        screenPainter.Begin(target);
        foreach (var layer in screenLayers)
        {
            try
            {
                layer.DrawScreen(screenPainter);
            }
            catch (Exception e)
            {
                runtime.Faults.Report(e, layer as Component);
            }
        }
    }

    /// <summary>Adds something to draw over the world in window pixels; it stays until removed.</summary>
    public void AddScreenLayer(IScreenLayer layer)
    {
        if (screenLayers.Contains(layer))
            return;
        var at = screenLayers.Count;
        while (at > 0 && screenLayers[at - 1].ScreenOrder > layer.ScreenOrder)
            at--;
        screenLayers.Insert(at, layer);
    }

    public void RemoveScreenLayer(IScreenLayer layer) => screenLayers.Remove(layer);

    /// <summary>The end of a frame: every renderer learns whether a camera sees it, and debug lines are handed over.</summary>
    internal void EndFrame()
    {
        renderers.RemoveAll(static r => r.IsDestroyed);
        foreach (var renderer in renderers)
            renderer.IsVisible = renderer.IsActiveAndEnabled && IsSeen(renderer);
        Debug.EndFrame();
    }

    internal void Register(Renderer renderer)
    {
        renderer.Sequence = nextSequence++;
        renderers.Add(renderer);
    }

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera))
            cameras.Add(camera);
        SortByDepth();
    }

    /// <summary>Keeps cameras by depth, and by the order they were switched on where depths tie, without allocating.</summary>
    private void SortByDepth()
    {
        for (var i = 1; i < cameras.Count; i++)
        for (var j = i; j > 0 && cameras[j - 1].Depth > cameras[j].Depth; j--)
            (cameras[j - 1], cameras[j]) = (cameras[j], cameras[j - 1]);
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    internal void AddListener(CameraImpulseListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    internal void RemoveListener(CameraImpulseListener listener) => listeners.Remove(listener);

    private void CollectInView(Camera camera)
    {
        drawOrder.Clear();
        var view = camera.ViewBounds;
        foreach (var renderer in renderers)
            if (renderer.IsActiveAndEnabled && Sees(camera, view, renderer))
                drawOrder.Add(renderer);
        drawOrder.Sort(DrawOrder.Comparison);
    }

    private bool IsSeen(Renderer renderer)
    {
        foreach (var camera in cameras)
            if (Sees(camera, camera.ViewBounds, renderer))
                return true;
        return false;
    }

    private bool Sees(Camera camera, in Bounds view, Renderer renderer)
    {
        if (!Layers.MaskContains(camera.CullingMask, renderer.SceneObject.Layer))
            return false;
        try
        {
            return renderer.WorldBounds.Overlaps(view);
        }
        catch (Exception e)
        {
            runtime.Faults.Report(e, renderer);
            return false;
        }
    }

    private void DrawDebug(DrawList target, Camera camera)
    {
        context.Begin(target, camera);
        runtime.Scene.FindComponents(colliders);
        foreach (var collider in colliders)
            if (collider.IsActiveAndEnabled)
                DrawBox(collider.Bounds, DebugDrawing.ColliderColor);
        colliders.Clear();
        foreach (var line in Debug.Lines)
            context.DrawLine(line.From, line.To, line.Color);
    }

    private void DrawBox(in Bounds box, Color color)
    {
        var topLeft = new System.Numerics.Vector2(box.Min.X, box.Max.Y);
        var bottomRight = new System.Numerics.Vector2(box.Max.X, box.Min.Y);
        context.DrawLine(box.Min, topLeft, color);
        context.DrawLine(topLeft, box.Max, color);
        context.DrawLine(box.Max, bottomRight, color);
        context.DrawLine(bottomRight, box.Min, color);
    }
}
