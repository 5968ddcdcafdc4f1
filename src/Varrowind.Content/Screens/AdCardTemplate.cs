using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Platform.Ads;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>
/// The stand-in for an ad: a veil over the whole screen with a card that says plainly what it is, its countdown and
/// a close button, which keys, pads and fingers all reach.
/// </summary>
internal static class AdCardTemplate
{
    public const string CanvasName = "PlaceholderAdCard";

    private const float Width = 240;
    private const float Height = 150;

    public static SceneObject Build()
    {
        var card = new PlaceholderAdCard();
        var countdown = Text("Countdown", "", 84, 16, ScreenArt.Title, scale: 1, bold: true);
        var close = Button("ButtonCloseAd", "CLOSE", card.OnCloseClicked, PanelPadding);
        var veil = Veiled(
            "AdVeil",
            Panel("AdPanel", Width, Height)
                .WithChildren(
                    Title("ADVERTISEMENT"),
                    Text(
                        "AdNotice",
                        "A stand-in for an ad. This build has no ad network, so nothing is shown or tracked.",
                        32,
                        44,
                        ScreenArt.Text
                    ),
                    countdown,
                    close
                )
        );
        veil.GetComponent<Image>()!.Color = ScreenArt.Night.WithAlpha(0.92f);
        card.Card = veil;
        card.Countdown = countdown.GetComponent<Label>();
        card.CloseButton = close;
        return ScreenCanvas(CanvasName, ScreenArt.AdCardCanvasOrder).With(card).WithChildren(veil);
    }
}
