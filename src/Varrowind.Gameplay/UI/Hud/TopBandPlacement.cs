using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Hud;

/// <summary>
/// Places a panel in the band along the top of the screen between the two corner groups, clear of the level's
/// signs and of the bars below the band: centred on the screen where the band leaves room on both sides, centred in
/// the band where only the band has room, and below the corners across the screen where even the band is too
/// narrow, as on a portrait screen.
/// </summary>
public sealed class TopBandPlacement : Component
{
    /// <summary>Canvas units that the top-left and the top-right groups take from the screen's edges.</summary>
    public float Left { get; set; }

    public float Right { get; set; }

    /// <summary>Canvas units from the screen's top to the panel's top in the band, and below the corners.</summary>
    public float Top { get; set; }

    public float TopBelowCorners { get; set; }

    public float PreferredWidth { get; set; } = 260;

    /// <summary>The narrowest band that still takes the panel.</summary>
    public float LeastWidth { get; set; } = 160;

    /// <summary>Canvas units kept free on each side below the corners.</summary>
    public float Margin { get; set; } = 6;

    protected override void Awake() => Arrange();

    protected override void LateUpdate() => Arrange();

    private void Arrange()
    {
        if (GetComponent<RectTransform>() is not { } rect)
            return;
        if ((rect.ParentRect?.LocalRect.Size.X ?? rect.Canvas?.Rect.Size.X) is not { } width)
            return;
        var centred = width - 2 * MathF.Max(Left, Right);
        var band = width - Left - Right;
        var (middle, room, top) =
            centred >= LeastWidth ? (width / 2, centred, Top)
            : band >= LeastWidth ? (Left + band / 2, band, Top)
            : (width / 2, width - 2 * Margin, TopBelowCorners);
        var panelWidth = MathF.Min(PreferredWidth, MathF.Max(0, room));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(MathF.Round(middle), -top);
        rect.SizeDelta = new Vector2(MathF.Round(panelWidth), rect.SizeDelta.Y);
    }
}
