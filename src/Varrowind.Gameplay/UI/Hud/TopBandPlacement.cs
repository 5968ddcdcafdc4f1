using System.Numerics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Hud;

/// <summary>
/// Places a panel in the band along the top of the screen between the two corner groups, clear of the level's
/// signs and of the bars below the band: centred on the screen where the band leaves room on both sides, centred in
/// the band where only the band has room, and below the corners across the screen where even the band is too
/// narrow, as on a portrait screen. Given its text, the panel is as tall as the text's lines, up to the height it
/// was made with, so that a short notice does not sit in a box kept for three lines.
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

    /// <summary>The panel's text, whose lines the panel's height follows; none keeps the height it was made with.</summary>
    public Label? FitText { get; set; }

    /// <summary>Canvas units between the panel's frame and its text, above and below.</summary>
    public float Padding { get; set; }

    private float? tallest;

    // The text is fitted only once the panel runs, by when it has something to say.
    protected override void Awake() => Arrange(fit: false);

    protected override void LateUpdate() => Arrange(fit: true);

    private void Arrange(bool fit)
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
        tallest ??= rect.SizeDelta.Y;
        // Laid out at its tallest first, so that the text wraps at the panel's width whatever its height was.
        rect.SizeDelta = new Vector2(MathF.Round(panelWidth), tallest.Value);
        if (fit && FitText is not null)
        {
            var lines = MathF.Max(FitText.PreferredSize.Y, BitmapFont.GlyphHeight);
            rect.SizeDelta = new Vector2(
                rect.SizeDelta.X,
                MathF.Min(tallest.Value, MathF.Ceiling(lines + 2 * Padding))
            );
        }
    }
}
