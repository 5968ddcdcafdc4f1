using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Platform.Review;
using static Varrowind.Content.Menus.MenuWidgets;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>
/// The review card: a veil over everything and a card that asks for stars, a row of five that light up to the
/// selected one, and a button to decline; keys, pads, the mouse and fingers all reach them.
/// </summary>
internal static class ReviewCardTemplate
{
    public const string CanvasName = "ReviewCard";

    /// <summary>Under an ad's card, over every screen and question.</summary>
    private const int CanvasOrder = ScreenArt.AdCardCanvasOrder - 5;

    private const float Width = 240;
    private const float Height = 160;
    private const float StarButton = 20;

    /// <summary>The stars spread over the card's middle at shares of its width, so that a narrowed card keeps them.</summary>
    private const float FirstStarAt = 0.14f;
    private const float StarShare = 0.18f;
    private const float StarsBottom = 50;

    public static SceneObject Build(PreferenceStore preferences)
    {
        var card = new ReviewCard
        {
            Preferences = preferences,
            StarEmpty = ScreenArt.Sprite("star_empty"),
            StarFull = ScreenArt.Sprite("star_full"),
        };
        var stars = new SceneObject[5];
        var images = new Image[stars.Length];
        for (var i = 0; i < stars.Length; i++)
        {
            var given = i + 1;
            var name = "ReviewStar" + given;
            stars[i] = IconButton(
                name,
                "star_empty",
                () => card.OnStarClicked(given),
                At(new Vector2(FirstStarAt + StarShare * i, 0), new Vector2(0, StarsBottom), new Vector2(StarButton))
            );
            images[i] = Gameplay.Core.Utils.FindGameObjectSingleDepth(stars[i], name + "Icon")!.GetComponent<Image>()!;
        }
        var notNow = Button("ReviewNotNow", "NOT NOW", card.OnNotNowClicked, PanelPadding);
        var panel = Panel("ReviewPanel", Width, Height)
            .WithChildren(
                Title("RATE VARROWIND"),
                ScreenWidgets.Text(
                    "ReviewQuestion",
                    "Enjoying the adventure? Tell us how many stars it earns.",
                    32,
                    40,
                    ScreenArt.Text
                )
            )
            .WithChildren(stars)
            .WithChildren(notNow);
        var veil = Veiled("ReviewVeil", panel);
        card.Card = veil;
        card.StarButtons = stars;
        card.StarImages = images;
        card.NotNowButton = notNow;
        return ScreenCanvas(CanvasName, CanvasOrder).With(card).WithChildren(veil);
    }
}
