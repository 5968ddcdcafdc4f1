using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Messages;

namespace Varrowind.Content.Hud;

/// <summary>
/// The strip of short notices, centred near the bottom of the screen over everything else, where it stays clear of
/// the counters at the top and the display's message line above the middle.
/// </summary>
internal static class MessageBarTemplate
{
    /// <summary>Canvas units from the bottom of the screen to the bar's middle.</summary>
    private const float BottomMargin = 36;

    /// <summary>Canvas units between the frame and the text.</summary>
    private const float Padding = 6;

    private static readonly Vector2 BottomCentre = new(0.5f, 0);

    public static SceneObject OnCanvas() =>
        new SceneObject("MessageCanvas")
            .With(new Canvas { Mode = CanvasMode.Screen, SortingOrder = HudArt.MessageBarCanvasOrder })
            .WithChildren(Build());

    public static SceneObject Build()
    {
        var text = new Label();
        // Pivoted on its middle, so that the large size grows evenly around the same spot.
        var rect = new RectTransform
        {
            AnchorMin = BottomCentre,
            AnchorMax = BottomCentre,
            AnchoredPosition = new Vector2(0, BottomMargin),
            SizeDelta = UIMessagePopupBar.NormalSize,
        };
        var bar = NoticePanel.Build("MessagePopupBar", rect, text, Padding);
        bar.AddComponent(new UIMessagePopupBar { RectTransform = rect, MessageText = text });
        return bar;
    }
}
