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

    // Renderers visited every frame; those that stay put and wait to be filed by place at the end of the frame; the
    // filed ones; and those of them that a camera saw at the last frame's end.
    private readonly List<Renderer> loose = [];
    private readonly List<Renderer> unfiled = [];
    private readonly RendererGrid grid = new();
    private readonly List<Renderer> seen = [];
    private readonly List<Renderer> near = [];
    private readonly List<Camera> cameras = [];
    private readonly List<CameraImpulseListener> listeners = [];
    private readonly List<Renderer> drawOrder = [];
    private readonly List<Collider> colliders = [];
    private readonly List<IScreenLayer> screenLayers = [];
    private readonly FrameDrawContext context;
    private readonly ScreenPainter screenPainter;
    private long nextSequence;
    private long widgetPasses;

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

    /// <summary>
    /// The number of the painting of a canvas under way, in which no widget moves, so that each widget's rectangle is
    /// worked out once; 0 outside one.
    /// </summary>
    internal long WidgetPass { get; private set; }

    internal void BeginWidgetPass() => WidgetPass = ++widgetPasses;

    internal void EndWidgetPass() => WidgetPass = 0;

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
        loose.RemoveAll(static r => r.IsDestroyed);
        FileUnfiled();
        foreach (var renderer in seen)
            renderer.IsVisible = false;
        seen.Clear();
        foreach (var renderer in loose)
            renderer.IsVisible = renderer.IsActiveAndEnabled && IsSeen(renderer);
        foreach (var camera in cameras)
        {
            var view = camera.ViewBounds;
            near.Clear();
            grid.CollectNear(view, near);
            foreach (var renderer in near)
                if (!renderer.IsVisible && renderer.IsActiveAndEnabled && Sees(camera, view, renderer))
                {
                    renderer.IsVisible = true;
                    seen.Add(renderer);
                }
        }
        near.Clear();
        Debug.EndFrame();
    }

    internal void Register(Renderer renderer)
    {
        renderer.Sequence = nextSequence++;
        renderer.Graphics = this;
        renderer.Filing = RendererFiling.Unfiled;
        unfiled.Add(renderer);
    }

    /// <summary>
    /// A filed renderer whose bounds changed waits to be filed again where they are now; it stays under its cells
    /// meanwhile, since most moves stay within them.
    /// </summary>
    internal void OnMoved(Renderer renderer)
    {
        renderer.Filing = RendererFiling.Moved;
        unfiled.Add(renderer);
    }

    /// <summary>A destroyed renderer leaves the cells it was filed under at once; the lists let it go as they pass it.</summary>
    internal void Forget(Renderer renderer) => grid.Remove(renderer);

    /// <summary>
    /// Files each renderer that stays put under the cells its bounds cover now; one that does not, or whose bounds are
    /// too large to file, is visited every frame.
    /// </summary>
    private void FileUnfiled()
    {
        foreach (var renderer in unfiled)
        {
            if (renderer.IsDestroyed || renderer.Filing is not (RendererFiling.Unfiled or RendererFiling.Moved))
                continue;
            var bounds = default(Bounds);
            var stays = renderer.StaysPut && TryBounds(renderer, out bounds);
            if (renderer.Filing == RendererFiling.Moved)
            {
                if (stays && RendererGrid.StillCovers(renderer, bounds))
                {
                    renderer.Filing = RendererFiling.Filed;
                    renderer.OnFiled();
                    continue;
                }
                grid.Remove(renderer);
            }
            renderer.Filing = RendererFiling.Loose;
            if (stays && grid.TryAdd(renderer, bounds))
                renderer.OnFiled();
            else
                loose.Add(renderer);
        }
        unfiled.Clear();
    }

    private bool TryBounds(Renderer renderer, out Bounds bounds)
    {
        try
        {
            bounds = renderer.WorldBounds;
            return true;
        }
        catch (Exception e)
        {
            runtime.Faults.Report(e, renderer);
            bounds = default;
            return false;
        }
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
        near.Clear();
        grid.CollectNear(view, near);
        foreach (var list in (ReadOnlySpan<List<Renderer>>)[loose, unfiled, near])
        foreach (var renderer in list)
            if (
                !renderer.IsDestroyed
                && renderer.IsActiveAndEnabled
                // One that moved since it was filed may also have been found under its old cells.
                && !(list == unfiled && grid.Found(renderer))
                && Sees(camera, view, renderer)
            )
                drawOrder.Add(renderer);
        near.Clear();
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
