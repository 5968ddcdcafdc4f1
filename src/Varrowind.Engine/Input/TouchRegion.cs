using System.Numerics;
using Varrowind.Engine.Graphics;

namespace Varrowind.Engine.Input;

/// <summary>
/// An on-screen control that fingers press: a box or a disc in window pixels that feeds a touch control by name,
/// as a button or as a two-axis stick. A finger belongs to the region it went down on until it lifts: a button is
/// held while that finger is on it, and a stick follows its finger wherever it goes.
/// </summary>
public sealed class TouchRegion(string control, TouchRegionKind kind)
{
    public string Control { get; } = control;

    public TouchRegionKind Kind { get; } = kind;

    /// <summary>Window pixels from the top left.</summary>
    public Vector2 Centre { get; set; }

    /// <summary>Half the width and height in window pixels; a round region is the ellipse inside that box.</summary>
    public Vector2 HalfSize { get; set; }

    public bool Round { get; set; }

    /// <summary>Whether fingers reach it; a region of a layout that is not shown is switched off.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the heads-up display draws it.</summary>
    public bool Visible { get; set; }

    /// <summary>The colour the heads-up display draws it in.</summary>
    public Color Color { get; set; } = Color.Black;

    public bool Held { get; internal set; }

    /// <summary>Where its finger pushes a stick, each axis from -1 to 1 and up positive.</summary>
    public Vector2 Stick { get; internal set; }

    internal int Finger { get; set; } = Pointer.None;

    internal TouchControl? Target { get; set; }

    public static TouchRegion Circle(string control, TouchRegionKind kind, Vector2 centre, float radius) =>
        new(control, kind)
        {
            Centre = centre,
            HalfSize = new Vector2(radius),
            Round = true,
        };

    public static TouchRegion Rectangle(string control, TouchRegionKind kind, Vector2 centre, Vector2 halfSize) =>
        new(control, kind) { Centre = centre, HalfSize = halfSize };

    public bool Contains(Vector2 windowPixels)
    {
        var offset = Offset(windowPixels);
        return Round ? offset.LengthSquared() <= 1 : MathF.Abs(offset.X) <= 1 && MathF.Abs(offset.Y) <= 1;
    }

    internal void Follow(Vector2 windowPixels)
    {
        if (Kind == TouchRegionKind.Button)
        {
            Held = Contains(windowPixels);
            return;
        }
        var offset = Offset(windowPixels);
        offset =
            Round && offset.LengthSquared() > 1
                ? Vector2.Normalize(offset)
                : Vector2.Clamp(offset, -Vector2.One, Vector2.One);
        Held = true;
        Stick = new Vector2(offset.X, -offset.Y);
    }

    internal void Release()
    {
        Finger = Pointer.None;
        Held = false;
        Stick = Vector2.Zero;
    }

    /// <summary>The point relative to the centre, in half sizes.</summary>
    private Vector2 Offset(Vector2 windowPixels) =>
        (windowPixels - Centre) / Vector2.Max(HalfSize, new Vector2(float.Epsilon));
}
