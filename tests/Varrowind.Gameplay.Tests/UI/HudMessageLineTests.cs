/*
 * Steps a small game through the display's message line and checks its state, alpha and active
 * flag. Each wait is a sum of phases: up to 0.35 or 0.4 seconds for the fade in, then the hold
 * time given to ShowMessageText, with 0.1 more to land inside the fade out.
 */
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Messages;

namespace Varrowind.Gameplay.Tests.UI;

public sealed class HudMessageLineTests
{
    [Fact]
    public void The_line_is_active_exactly_while_its_fade_is_not_hidden()
    {
        using var game = new HudGame();
        var hud = game.Hud;
        var line = hud.messageTextGo.Found();
        Assert.False(line.ActiveSelf);

        hud.ShowMessageText("A secret passage!", 1);
        Assert.Equal("A secret passage!", hud.messageText.Found().Text);
        var states = new HashSet<MessageState>();
        // 120 frames are two seconds, enough for the fade in, the one-second hold and the fade
        // out.
        for (var frame = 0; frame < 2 * 60; frame++)
        {
            Assert.Equal(hud.messageState != MessageState.Invisible, line.ActiveSelf);
            states.Add(hud.messageState);
            game.Frames();
        }
        // The set drops repeats and the sort is by enum value, so this proves that each state
        // occurred, not the sequence they came in.
        Assert.Equal(
            [MessageState.Invisible, MessageState.Showing, MessageState.Hiding, MessageState.Visible],
            states.Order()
        );
        Assert.False(line.ActiveSelf);
    }

    [Fact]
    public void A_line_arriving_during_its_fade_out_is_shown_in_full()
    {
        using var game = new HudGame();
        var hud = game.Hud;
        hud.ShowMessageText("First", 1);
        game.Seconds(0.35 + 1.1);
        Assert.Equal(MessageState.Hiding, hud.messageState);

        hud.ShowMessageText("Second", 1);
        // Were the first fade out still running, it would pull the alpha below 1 and switch the
        // line off.
        game.Seconds(0.4);
        Assert.Equal(MessageState.Visible, hud.messageState);
        Assert.Equal(1, hud.messageTextGo.Found().GetComponent<CanvasGroup>().Found().Alpha);
        Assert.True(hud.messageTextGo.Found().ActiveSelf);
    }

    [Fact]
    public void A_display_switched_off_mid_message_shows_the_next_one_afresh()
    {
        using var game = new HudGame();
        var hud = game.Hud;
        hud.ShowMessageText("Cut short", 3);
        // Half a second is past the fade in and well inside the three-second hold.
        game.Seconds(0.5);
        // Its routines end with it, leaving the line's state behind.
        hud.SceneObject.SetActive(false);
        game.Frames();
        hud.SceneObject.SetActive(true);

        hud.ShowMessageText("Next", 1);
        game.Seconds(0.4 + 1.1);
        Assert.Equal(MessageState.Hiding, hud.messageState);
        game.Seconds(0.35);
        Assert.False(hud.messageTextGo.Found().ActiveSelf);
    }

    [Fact]
    public void Blank_lines_are_not_shown()
    {
        using var game = new HudGame();
        game.Hud.ShowMessageText(" ", 1);
        game.Frames();
        Assert.Equal(MessageState.Invisible, game.Hud.messageState);
        Assert.False(game.Hud.messageTextGo.Found().ActiveSelf);
    }
}
