using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// Stacks a panel's rows of buttons up from its bottom edge, leaving out a row whose buttons are all hidden and
/// widening the one shown half of a pair to the whole row, and makes the panel as high as what it shows. So a
/// button that the device or the level hides leaves no hole.
/// </summary>
public sealed class ButtonRows : Component
{
    private readonly Dictionary<RectTransform, (Vector2 Min, Vector2 Max, float X, float Width)> halves = [];

    /// <summary>The rows from the bottom up, each one button across or a pair of halves.</summary>
    public SceneObject[][] Rows { get; set; } = [];

    /// <summary>Canvas units from the panel's bottom edge to the lowest row.</summary>
    public float Bottom { get; set; }

    /// <summary>Canvas units from one row's bottom to the next.</summary>
    public float Step { get; set; }

    public float ButtonHeight { get; set; }

    /// <summary>Canvas units of the panel above its highest row.</summary>
    public float Top { get; set; }

    /// <summary>Canvas units between a widened button and the panel's sides.</summary>
    public float SideInset { get; set; }

    protected override void Awake()
    {
        foreach (var row in Rows)
            if (row.Length > 1)
                foreach (var button in row)
                    if (button.GetComponent<RectTransform>() is { } rect)
                        halves[rect] = (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition.X, rect.SizeDelta.X);
        Arrange();
    }

    // After the frame's steps, so that a button hidden or shown this frame is in place when it is drawn.
    protected override void LateUpdate() => Arrange();

    private void Arrange()
    {
        var shownRows = 0;
        foreach (var row in Rows)
        {
            var shown = 0;
            foreach (var button in row)
                if (button.ActiveSelf)
                    shown++;
            if (shown == 0)
                continue;
            var bottom = Bottom + shownRows * Step;
            foreach (var button in row)
                if (button.GetComponent<RectTransform>() is { } rect)
                    Place(rect, bottom, widen: shown == 1);
            shownRows++;
        }
        if (GetComponent<RectTransform>() is { } panel)
        {
            var height = Top + Bottom + (shownRows > 0 ? (shownRows - 1) * Step + ButtonHeight : 0);
            panel.SizeDelta = new Vector2(panel.SizeDelta.X, height);
        }
    }

    private void Place(RectTransform rect, float bottom, bool widen)
    {
        if (!halves.TryGetValue(rect, out var half))
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, bottom);
            return;
        }
        rect.AnchorMin = widen ? new Vector2(0, half.Min.Y) : half.Min;
        rect.AnchorMax = widen ? new Vector2(1, half.Max.Y) : half.Max;
        rect.AnchoredPosition = new Vector2(widen ? 0 : half.X, bottom);
        rect.SizeDelta = new Vector2(widen ? -2 * SideInset : half.Width, rect.SizeDelta.Y);
    }
}
