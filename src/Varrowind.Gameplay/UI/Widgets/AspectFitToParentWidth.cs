using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// Keeps a picture at its own size where there is room and shrinks it, height with width, where the screen is too
/// narrow, so that a portrait screen shows it whole and unsquashed.
/// </summary>
public sealed class AspectFitToParentWidth : Component
{
    /// <summary>Canvas units of the picture where the screen is wide enough.</summary>
    public Vector2 PreferredSize { get; set; }

    /// <summary>Canvas units kept free on each side.</summary>
    public float Margin { get; set; } = 6;

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (GetComponent<RectTransform>() is not { } rect || PreferredSize.X <= 0)
            return;
        var width = rect.ParentRect?.LocalRect.Size.X ?? rect.Canvas?.Rect.Size.X;
        if (width is not { } parentWidth)
            return;
        var scale = MathF.Min(1, MathF.Max(0, parentWidth - 2 * Margin) / PreferredSize.X);
        rect.SizeDelta = PreferredSize * scale;
    }
}
