/*
 * Moves a square about the window while the arrow keys are held, and appends it to a frame's draw
 * list as one quad. Update places and moves the centre; Draw only reads it, so before the first
 * Update a frame gets the background colour and no square. The quad needs its white page among the
 * frame's pages, so Draw swaps in a combined list that it keeps from frame to frame.
 */
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Content.Placeholder;

/// <summary>A gold square that the arrow keys move about the screen, drawn from a one-pixel white page.</summary>
internal sealed class PlaceholderBlock : Component
{
    private const float SidePixels = 96;
    private const float SpeedPixelsPerSecond = 480;
    private static readonly Color Gold = Color.FromHex("#fbc43e");

    private readonly AtlasPage white = WhitePage();
    /// <summary>
    /// The list that pages was last built from, compared by reference to tell when it must be built
    /// again.
    /// </summary>
    private IReadOnlyList<AtlasPage>? sourcePages;
    private List<AtlasPage> pages = [];

    /// <summary>The square's centre in window pixels, from the top left.</summary>
    public Vector2 Centre { get; private set; } = new(float.NaN);

    protected override void Update()
    {
        var screen = Runtime.Current.Screen;
        // NaN marks a centre not yet placed; Draw tests for the same mark.
        if (float.IsNaN(Centre.X))
            Centre = new Vector2(screen.Width, screen.Height) / 2;
        var direction = new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Up, Key.Down));
        var half = SidePixels / 2;
        var moved = Centre + direction * SpeedPixelsPerSecond * Time.DeltaTime;
        // In a window 1280 wide the centre stays between 48 and 1232, so the whole square remains
        // visible, also after the window shrinks.
        Centre = Vector2.Clamp(moved, new Vector2(half), new Vector2(screen.Width - half, screen.Height - half));
    }

    /// <summary>Adds the square to a frame, after whatever the scene drew, on a page of its own, over dusk blue.</summary>
    public void Draw(DrawList frame)
    {
        frame.ClearColor = PlaceholderScene.Background;
        if (float.IsNaN(Centre.X))
            return;
        // A frame may still carry the combined list from an earlier Draw; building from that would
        // append the white page a second time.
        if (!ReferenceEquals(frame.Pages, sourcePages) && !ReferenceEquals(frame.Pages, pages))
        {
            sourcePages = frame.Pages;
            pages = [.. frame.Pages, white];
        }
        frame.Pages = pages;
        var half = new Vector2(SidePixels / 2);
        var topLeft = Centre - half;
        var bottomRight = Centre + half;
        frame.Add(
            new Quad(
                pages.Count - 1,
                0,
                0,
                1,
                1,
                topLeft,
                new Vector2(bottomRight.X, topLeft.Y),
                bottomRight,
                new Vector2(topLeft.X, bottomRight.Y),
                Gold,
                Flash: false
            )
        );
    }

    /// <summary>
    /// Gives -1, 0 or 1; both keys held cancel out.
    /// </summary>
    private static float Axis(Key negative, Key positive)
    {
        var input = Runtime.Current.Input;
        return (input.IsKeyHeld(positive) ? 1 : 0) - (input.IsKeyHeld(negative) ? 1 : 0);
    }

    private static AtlasPage WhitePage()
    {
        var image = new Bitmap(1, 1);
        image[0, 0] = Color.White.ToRgba32();
        return new AtlasPage(image);
    }
}
