/*
 * Follows the message bar through fade in, hold and fade out, and through messages that arrive in
 * each of those phases. A message during the fade in changes only the text, one during the hold
 * restarts the hold, and one during the fade out starts a new fade in. The tests step real time to
 * just before and just after an expected change, so altering a fade length shifts many of the sums
 * here. The last tests cover the GameManager calls that feed the bar.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Messages;

namespace Varrowind.Gameplay.Tests.UI;

public sealed class MessageBarTests
{
    /// <summary>
    /// Real seconds; the same length the game manager uses for its global messages.
    /// </summary>
    private const float Hold = 3;

    private static float Alpha(UIMessagePopupBar bar) => bar.GetComponent<CanvasGroup>().Found().Alpha;

    private static string Text(UIMessagePopupBar bar) => bar.MessageText.Found().Text;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_message_fades_in_holds_and_fades_out_on_real_time(float timeScale)
    {
        using var game = new HudGame();
        // At scale 0 game time stands still, so the fades and the hold can only advance on real
        // time.
        Time.TimeScale = timeScale;
        game.Bar.ShowMessageText("Received 50 coins.", Hold, large: false);

        // Roughly the middle of the fade in; the alpha range leaves room for frame steps.
        game.Seconds(0.15);
        Assert.Equal(MessageState.Showing, game.Bar.messageState);
        Assert.InRange(Alpha(game.Bar), 0.4f, 0.7f);
        game.Seconds(0.2);
        Assert.Equal((MessageState.Visible, 1f), (game.Bar.messageState, Alpha(game.Bar)));
        // Now 3.25 seconds after the call and still held. The next 0.2 reach 3.45, so the hold
        // must end between the two.
        game.Seconds(Hold - 0.1);
        Assert.Equal(MessageState.Visible, game.Bar.messageState);
        game.Seconds(0.2);
        Assert.Equal(MessageState.Hiding, game.Bar.messageState);
        game.Seconds(0.35);
        Assert.Equal((MessageState.Invisible, 0f), (game.Bar.messageState, Alpha(game.Bar)));
        // Fading out leaves the old text on the label; only the alpha hides it.
        Assert.Equal("Received 50 coins.", Text(game.Bar));
    }

    [Fact]
    public void A_second_message_while_shown_replaces_the_text_at_once_and_holds_anew()
    {
        using var game = new HudGame();
        game.Bar.ShowMessageText("Not enough coins!", Hold, large: true);
        game.Seconds(0.35 + 1);
        Assert.Equal(UIMessagePopupBar.LargeSize, game.Bar.RectTransform.Found().SizeDelta);

        // The field counts the time already held, not the time remaining: about 1 after one second
        // of a three-second hold, and back to 0 when a new message replaces the text.
        Assert.InRange(game.Bar.messageTextVisibleTimeLeft, 0.9f, 1.1f);
        game.Bar.ShowMessageText("No Ads Available.", Hold, large: false);
        Assert.Equal(("No Ads Available.", 0f), (Text(game.Bar), game.Bar.messageTextVisibleTimeLeft));
        Assert.Equal(UIMessagePopupBar.NormalSize, game.Bar.RectTransform.Found().SizeDelta);
        // The bar is already opaque, so no fade in precedes the new hold: visible at 2.9 seconds,
        // hiding by 3.1.
        game.Seconds(Hold - 0.1);
        Assert.Equal(MessageState.Visible, game.Bar.messageState);
        game.Seconds(0.2);
        Assert.Equal(MessageState.Hiding, game.Bar.messageState);
    }

    [Fact]
    public void A_message_during_the_fade_in_keeps_the_first_hold_time()
    {
        using var game = new HudGame();
        game.Bar.ShowMessageText("First", 1, large: false);
        game.Seconds(0.1);
        game.Bar.ShowMessageText("Second", 10, large: false);
        Assert.Equal("Second", Text(game.Bar));

        // 1.45 seconds in total. Hiding by then means the first message's one-second hold still
        // applies and the second's ten seconds were ignored.
        game.Seconds(0.25 + 1.1);
        Assert.Equal(MessageState.Hiding, game.Bar.messageState);
    }

    [Fact]
    public void A_message_during_the_fade_out_drops_to_transparent_and_fades_in_for_its_own_time()
    {
        using var game = new HudGame();
        game.Bar.ShowMessageText("First", 1, large: false);
        game.Seconds(0.35 + 1.1);
        Assert.Equal(MessageState.Hiding, game.Bar.messageState);
        Assert.True(Alpha(game.Bar) < 1);

        game.Bar.ShowMessageText("Second", 2, large: false);
        Assert.Equal(MessageState.Showing, game.Bar.messageState);
        // The new fade starts from transparent instead of climbing from the alpha the fade out had
        // reached.
        Assert.InRange(Alpha(game.Bar), 0, 0.1f);
        // The second message is still up 1.9 seconds after its fade in, beyond the first one's
        // single second, so its own hold time is in force.
        game.Seconds(0.35 + 1.9);
        Assert.Equal((MessageState.Visible, 1f), (game.Bar.messageState, Alpha(game.Bar)));
        game.Seconds(0.2);
        Assert.Equal(MessageState.Hiding, game.Bar.messageState);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Blank_text_shows_nothing(string text)
    {
        using var game = new HudGame();
        game.Bar.ShowMessageText("Kept", Hold, large: true);
        // The kept message is fully shown by now, a point at which any other text would replace
        // both words and size.
        game.Seconds(0.5);
        game.Bar.ShowMessageText(text, Hold, large: false);
        Assert.Equal("Kept", Text(game.Bar));
        Assert.Equal(UIMessagePopupBar.LargeSize, game.Bar.RectTransform.Found().SizeDelta);
    }

    [Fact]
    public void Without_a_game_manager_the_message_is_not_shown()
    {
        using var game = new HudGame();
        SceneObject.Destroy(GameManager.Me.Found().SceneObject);
        // Stepping a frame lets the destruction take effect before the bar is asked to show
        // anything.
        game.Frames();
        game.Bar.ShowMessageText("Lost", Hold, large: false);
        game.Seconds(0.5);
        Assert.Equal((MessageState.Invisible, 0f), (game.Bar.messageState, Alpha(game.Bar)));
    }

    [Fact]
    public void The_game_manager_passes_every_message_on_for_three_seconds()
    {
        using var game = new HudGame();
        GameManager.ShowGlobalMessage("Opt-out successful!", large: false);
        Assert.Equal("Opt-out successful!", Text(game.Bar));
        game.Seconds(0.35 + 2.9);
        Assert.Equal(MessageState.Visible, game.Bar.messageState);
        game.Seconds(0.2);
        Assert.Equal(MessageState.Hiding, game.Bar.messageState);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Level cached")]
    public void A_developer_line_reaches_the_bar_only_in_debug_message_mode(bool debugMessages, string shown)
    {
        using var game = new HudGame();
        new SceneObject("Settings").With(new SettingsManager { DebugMessagesOn = debugMessages });
        GameManager.ShowGlobalMessageInternal("Level cached");
        // A blank developer line must not overwrite the one before it, even in debug mode.
        GameManager.ShowGlobalMessageInternal("  ");
        Assert.Equal(shown, Text(game.Bar));
    }
}
