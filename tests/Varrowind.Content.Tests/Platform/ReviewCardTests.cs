/*
 * Checks when the review card appears, how it is answered and that it fits the screen. Playing
 * brings a game into the first level; from there a test reaches the card either through the
 * level-end button and the shop, as ToShopAfter does, or directly through
 * PlatformManager.ShowRatingPopup. Frames are stepped after each request before the card is read,
 * and answers go in as key presses or clicks, so the game's own input handling is tested with it.
 */
using Varrowind.Content.Startup;
using Varrowind.Content.Tests.Screens;
using Varrowind.Engine.Input;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.Platform.Review;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Platform;

public sealed class ReviewCardTests
{
    private static RunningGame Playing(LaunchOptions? options = null)
    {
        var game = RunningGame.InLevel(options);
        game.UntilPlaying();
        return game;
    }

    /// <summary>The level-end panel's next button, from level <paramref name="level"/> of world 1, to the shop.</summary>
    private static void ToShopAfter(RunningGame game, int level)
    {
        // The level is only set as the current one, not played to its end, so any level number can
        // be tried from the same running game.
        GameManager.Me!.SetWorldLevelNumberAndName(1, level);
        UIGameHUD.Me!.OnLevelEndNextLevelClicked();
        game.Frames(2);
    }

    /// <summary>
    /// Levels 3, 6 and 9 divide by three and ask; 10 is past the first request but leaves a
    /// remainder of one, so it does not.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void The_review_follows_the_shop_visit_of_every_third_level(int level, bool asks)
    {
        using var game = Playing();

        ToShopAfter(game, level);

        Assert.Equal(asks, ReviewCard.Me!.IsShowing);
        Assert.Equal("Shop", UIManager.Me!.CurrentScreen);
    }

    [Fact]
    public void Switched_off_remotely_or_set_to_zero_the_review_never_comes()
    {
        using var game = Playing();
        var platform = PlatformManager.Me!;
        platform.ratingPopupMinLevel = 0;
        ToShopAfter(game, 3);
        Assert.False(ReviewCard.Me!.IsShowing);

        // The minimum goes back to 3 before the switch is turned off, so that the switch alone
        // keeps the card away. Level 6 would otherwise ask, as the theory above shows.
        platform.ratingPopupMinLevel = 3;
        platform.shouldUseRatingDialog = false;
        ToShopAfter(game, 6);
        Assert.False(ReviewCard.Me.IsShowing);
    }

    [Fact]
    public void Keys_alone_give_stars_the_choice_stays_on_the_device_and_a_second_request_stacks_nothing()
    {
        using var game = Playing();
        var card = ReviewCard.Me!;
        Assert.True(PlatformManager.Me!.ShowRatingPopup());
        game.Frames(2);
        Assert.True(card.IsShowing);
        // A request made while the card is open still returns true, so the return value does not
        // tell whether a new card came up.
        Assert.True(PlatformManager.Me.ShowRatingPopup());
        game.Frames(2);

        // Five stars are selected first; two steps left leave three.
        game.Press(Key.Left);
        game.Press(Key.Left);
        // StarButtons counts from zero: the fifth star is index 4, and two steps left give index
        // 2, the third star, which Return then turns into a rating of 3.
        Assert.Same(card.StarButtons[2], EventSystem.Current!.Selected);
        game.Press(Key.Return);

        Assert.False(card.IsShowing);
        Assert.Equal(3, card.GivenStars);
        // Had the second request been queued, its card would come up in these frames after the
        // first one closed.
        game.Frames(10);
        Assert.False(card.IsShowing);
    }

    [Fact]
    public void Cancel_declines_and_the_screen_behind_does_not_go_back_with_it_and_the_pointer_can_rate()
    {
        using var game = Playing();
        // The options take cancel as their own way back, so they show whether the card's Escape
        // also reaches the screen behind it.
        UIManager.Me!.SwitchScreen(UIOptions.ScreenName);
        game.Frames(2);
        PlatformManager.Me!.ShowRatingPopup();
        game.Frames(2);
        var card = ReviewCard.Me!;
        Assert.True(card.IsShowing);

        game.Press(Key.Escape);
        Assert.False(card.IsShowing);
        Assert.Equal(UIOptions.ScreenName, UIManager.Me.CurrentScreen);
        // A declined card leaves zero stars, and it can be asked for again in the same game, as
        // the next lines do.
        Assert.Equal(0, card.GivenStars);

        PlatformManager.Me.ShowRatingPopup();
        game.Frames(2);
        // The widget names count from one, unlike the StarButtons index, so ReviewStar4 gives 4.
        game.Click("ReviewStar4");
        Assert.Equal(4, card.GivenStars);
        Assert.Equal(UIOptions.ScreenName, UIManager.Me.CurrentScreen);
    }

    [Theory]
    [MemberData(nameof(PanelShape.OnEveryDevice), MemberType = typeof(PanelShape))]
    public void The_card_fits_every_screen(DeviceKind device, int width, int height)
    {
        using var game = Playing(
            new LaunchOptions
            {
                Width = width,
                Height = height,
                Device = device,
            }
        );
        PlatformManager.Me!.ShowRatingPopup();
        game.Frames(2);

        var card = ReviewCard.Me!;
        PanelShape.AssertFits(card.Card!, card.SceneObject.GetComponent<Canvas>()!.Rect);
    }
}
