using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// Keeps a centred panel at its own width where there is room and narrows it to the screen, less a margin, where
/// there is not, so that a portrait screen shows the whole panel.
/// </summary>
public sealed class FitToParentWidth : Component
{
    /// <summary>Canvas units of the panel where the screen is wide enough.</summary>
    public float PreferredWidth { get; set; } = 280;

    /// <summary>Canvas units kept free on each side.</summary>
    public float Margin { get; set; } = 6;

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (GetComponent<RectTransform>() is not { } rect)
            return;
        var width = rect.ParentRect?.LocalRect.Size.X ?? rect.Canvas?.Rect.Size.X;
        if (width is not { } parentWidth)
            return;
        var room = parentWidth - 2 * Margin;
        rect.SizeDelta = new Vector2(MathF.Min(PreferredWidth, MathF.Max(0, room)), rect.SizeDelta.Y);
    }
}
