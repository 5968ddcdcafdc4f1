using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Graphics.Cameras;

/// <summary>
/// An orthographic camera at its object's position. Its size is half the view's height in world units; the width
/// follows the screen's shape. Cameras draw in order of depth, the lowest first; the first one's background clears.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half of 14 tiles: the game's view at 16:9 is 25 by 14 tiles.</summary>
    public const float DefaultSize = 112;

    public float OrthographicSize { get; set; } = DefaultSize;

    public Color BackgroundColor { get; set; } = Color.Black;

    public int Depth { get; set; }

    /// <summary>The object layers it draws, as a mask.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>How far a shake moves the view this frame, in units; set by an impulse listener.</summary>
    public Vector2 ShakeOffset { get; internal set; }

    /// <summary>The point the view is centred on, shake included, in world units.</summary>
    public Vector2 Center
    {
        get
        {
            var position = Transform.Position;
            return new Vector2(position.X, position.Y) + ShakeOffset;
        }
    }

    public float ViewHeight => 2 * OrthographicSize;

    public float ViewWidth => ViewHeight * Screen.Aspect;

    public float PixelsPerUnit => Screen.Height / ViewHeight;

    /// <summary>The world box in view.</summary>
    public Bounds ViewBounds => Bounds.FromCenter(SnappedCenter, new Vector2(ViewWidth, ViewHeight));

    /// <summary>
    /// The centre moved to the nearest whole window pixel, so that what stands still keeps its pixels exactly while
    /// the camera drifts; everything drawn is placed from here.
    /// </summary>
    public Vector2 SnappedCenter
    {
        get
        {
            var ppu = PixelsPerUnit;
            var center = Center;
            return new Vector2(MathF.Round(center.X * ppu), MathF.Round(center.Y * ppu)) / ppu;
        }
    }

    /// <summary>The first enabled camera of the current game, by depth: the one that the game sees through.</summary>
    public static Camera? Main => Runtime.Current.Graphics.MainCamera;

    /// <summary>Window pixels, from the top-left, y down.</summary>
    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix());

    public Vector2 ScreenToWorld(Vector2 windowPixels)
    {
        Matrix3x2.Invert(WorldToScreenMatrix(), out var inverse);
        return Vector2.Transform(windowPixels, inverse);
    }

    public Matrix3x2 WorldToScreenMatrix()
    {
        var ppu = PixelsPerUnit;
        var center = SnappedCenter;
        return Matrix3x2.CreateTranslation(-center)
            * Matrix3x2.CreateScale(ppu, -ppu)
            * Matrix3x2.CreateTranslation(Screen.Width * 0.5f, Screen.Height * 0.5f);
    }

    private Screen Screen => Runtime.Current.Screen;

    protected internal override void OnEnable() => Runtime.Current.Graphics.AddCamera(this);

    protected internal override void OnDisable() => Runtime.Current.Graphics.RemoveCamera(this);
}
