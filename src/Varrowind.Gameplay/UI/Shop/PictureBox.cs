using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Shop;

/// <summary>
/// Sizes a picture to the largest whole multiple of its sprite's pixels that fits a box, so that pixel art stays
/// crisp whatever it shows; it follows each new sprite the picture is given.
/// </summary>
public sealed class PictureBox : Component
{
    private Sprite? fitted;

    /// <summary>Canvas units of the box the picture must fit.</summary>
    public Vector2 Box { get; set; } = new(20);

    /// <summary>The largest multiple allowed.</summary>
    public int MaxScale { get; set; } = 4;

    public void Fit(Sprite sprite)
    {
        if (GetComponent<RectTransform>() is not { } rect || sprite.Width <= 0 || sprite.Height <= 0)
            return;
        var scale = (int)MathF.Min(Box.X / sprite.Width, Box.Y / sprite.Height);
        scale = Math.Clamp(scale, 1, MaxScale);
        rect.SizeDelta = new Vector2(sprite.Width, sprite.Height) * scale;
        fitted = sprite;
    }

    protected override void Awake() => FitShown();

    // Before drawing, so that a picture given a new sprite this frame is drawn at its new size.
    protected override void LateUpdate() => FitShown();

    private void FitShown()
    {
        if (GetComponent<Image>()?.Sprite is { } sprite && sprite != fitted)
            Fit(sprite);
    }
}
