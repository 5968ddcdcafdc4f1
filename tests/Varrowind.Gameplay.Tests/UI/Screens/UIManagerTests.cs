/*
 * Drives the UIManager of a ScreenGame through screen switches, popups, back navigation and the
 * cancel key, then checks the current screen, the history, the visible panels and the selected
 * button. Each test builds and disposes its own game. The panels are RecordingPanels, whose Calls
 * list gives both the order and the number of the manager's calls. Selection is read from the
 * game's EventSystem, with frames stepped first wherever the change is not immediate.
 */
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.UI.Screens;

public sealed class UIManagerTests
{
    /// <summary>
    /// The steps are a small script split at spaces, where "back" goes back and any other word
    /// names a screen to switch to. The stack lists the latest screen first: "MainMenu Shop
    /// Options" leaves "Shop MainMenu". Returning to MainMenu by a switch leaves only "Shop", so
    /// the screen now shown is not also kept in the history. An unknown name, or going back with no
    /// history, changes nothing.
    /// </summary>
    [Theory]
    [InlineData("MainMenu Shop back", "MainMenu", "")]
    [InlineData("MainMenu Options back", "MainMenu", "")]
    [InlineData("MainMenu Shop MainMenu", "MainMenu", "Shop")]
    [InlineData("MainMenu Shop Options", "Options", "Shop MainMenu")]
    [InlineData("MainMenu Shop Options back", "Shop", "MainMenu")]
    [InlineData("MainMenu Nowhere", "MainMenu", "")]
    [InlineData("back", "", "")]
    public void Switches_and_back_navigation_keep_the_screens_left_behind(string steps, string current, string stack)
    {
        using var game = new ScreenGame();
        foreach (var step in steps.Split(' '))
            if (step == "back")
                game.Manager.OnCurrentScreenBackButtonClicked();
            else
                game.Manager.SwitchScreen(step, false);

        Assert.Equal(current, game.Manager.CurrentScreen);
        Assert.Equal(stack, string.Join(' ', game.Manager.LastScreens));
        // Checks hidden panels as well as the shown one. In the lone "back" case the current name
        // is empty and matches no panel, so all four must be hidden.
        foreach (var name in ScreenGame.Screens)
            Assert.Equal(name == current, game.Panel(name).IsVisible);
    }

    [Fact]
    public void A_screen_is_shown_then_initialised_and_a_popup_initialised_then_shown()
    {
        using var game = new ScreenGame();
        game.Manager.SwitchScreen("MainMenu", false);
        game.Manager.ShowPopup("NewsPopup", false);

        // Whole lists are compared, so a repeated call fails the test just as a wrong order does.
        Assert.Equal(["OnShow", "Initialize"], game.Panel("MainMenu").Calls);
        Assert.Equal(["Initialize", "OnShow"], game.Panel("NewsPopup").Calls);
        Assert.True(game.Panel("MainMenu").IsVisible && game.Panel("NewsPopup").IsVisible);
    }

    [Fact]
    public void Options_from_the_paused_display_go_back_to_it_without_initialising_it_again()
    {
        using var game = new ScreenGame();
        game.Manager.SwitchScreen("MainMenu", false);
        // The status is set before the display is entered, so both entries to GameHUD happen
        // during started play.
        game.Game.GameStatus = GameManager.GamePlayStatus.Started;
        game.Manager.SwitchScreen("Options", false);
        game.Manager.SwitchScreen("GameHUD", false);
        // Play clears the history, and then keeps only the screen it was entered from.
        Assert.Equal(["Options"], game.Manager.LastScreens);
        game.Manager.SwitchScreen("Options", false);
        // Puts the display on the history by hand, as the screen that going back must return to.
        game.Manager.PushScreen("GameHUD");

        game.Manager.OnCurrentScreenBackButtonClicked();

        Assert.True(game.Manager.IsGameHUDCurrentScreen);
        // One OnShow comes from the first switch and one from going back. Neither entry may add an
        // Initialize, unlike the switch to MainMenu in the test above.
        Assert.Equal(["OnShow", "OnShow"], game.Panel("GameHUD").Calls);
        Assert.Empty(game.Manager.LastScreens);
    }

    [Fact]
    public void A_popup_shown_alone_hides_the_display_but_leaves_it_the_current_screen()
    {
        using var game = new ScreenGame();
        game.Manager.SwitchScreen("GameHUD", false);
        // The second argument hides the screen underneath; with false, as in the other popup
        // tests, that screen stays visible.
        game.Manager.ShowPopup("DebugPopup", true);

        Assert.False(game.Panel("GameHUD").IsVisible);
        Assert.True(game.Manager.IsGameHUDCurrentScreen);

        // An unknown popup name must leave the open popup both visible and current, even when
        // asked to show it alone.
        game.Manager.ShowPopup("Nowhere", true);
        Assert.True(game.Panel("DebugPopup").IsVisible);
        Assert.Equal(game.Panel("DebugPopup").SceneObject, game.Manager.CurrentPopupGo);
    }

    [Fact]
    public void An_open_popup_takes_the_selection_at_once_and_again_when_it_is_lost()
    {
        using var game = new ScreenGame();
        game.Manager.SwitchScreen("MainMenu", false);
        // The screen's button is read after a frame, while the popup's button below is read
        // straight after ShowPopup, with no frame between.
        game.Frames();
        Assert.Equal(game.Panel("MainMenu").DefaultButton, game.Events.Selected);

        game.Manager.ShowPopup("NewsPopup", false);
        var popupButton = game.Panel("NewsPopup").DefaultButton;
        Assert.Equal(popupButton, game.Events.Selected);

        // Drops the selection while the popup is open; 0.6 seconds is enough for the popup's
        // button to be selected again.
        game.Events.SetSelected(null);
        game.Seconds(0.6);
        Assert.Equal(popupButton, game.Events.Selected);

        // The panel is hidden first and the manager told afterwards. PopupClosed then gives the
        // selection back to the screen's button without waiting for a frame.
        game.Panel("NewsPopup").Hide();
        game.Manager.PopupClosed();
        Assert.Equal(game.Panel("MainMenu").DefaultButton, game.Events.Selected);
        Assert.Null(game.Manager.CurrentPopupGo);
    }

    [Theory]
    [InlineData(true, true, "secondary")]
    [InlineData(true, false, "none")]
    [InlineData(false, true, "none")]
    public void An_inactive_default_button_hands_the_selection_to_an_active_secondary(
        bool hasDefault,
        bool secondaryActive,
        string selected
    )
    {
        using var game = new ScreenGame();
        var panel = game.Panel("Shop");
        var secondary = game.Panel("Options").DefaultButton;
        // The secondary button is borrowed from the Options panel, so that screen is shown while
        // Shop's own method is called directly.
        game.Manager.SwitchScreen("Options", false);
        panel.SecondaryDefaultButton = secondary;
        panel.DefaultButton?.SetActive(false);
        // With no default button at all, even an active secondary is not selected; the secondary
        // only stands in for a default that exists but is inactive.
        if (!hasDefault)
            panel.DefaultButton = null;
        secondary?.SetActive(secondaryActive);
        // Clears whatever the switch to Options selected, so the "none" cases start from no
        // selection.
        game.Events.SetSelected(null);

        panel.SelectDefaultButton();

        Assert.Equal(selected == "secondary" ? secondary : null, game.Events.Selected);
    }

    [Theory]
    [InlineData(true, "MainMenu")]
    [InlineData(false, "Shop")]
    public void Cancel_goes_back_only_from_a_screen_whose_back_button_is_shown(bool backShown, string after)
    {
        using var game = new ScreenGame();
        new SceneObject("Input").With(new InputManager(), out var input);
        game.Frames();
        input.EnableDisableMaps(true);
        game.Manager.SwitchScreen("MainMenu", false);
        game.Manager.SwitchScreen("Shop", false);
        game.Panel("Shop").HasBackButton = backShown;

        // Press and release each get a frame of their own, so the key is seen held before it is
        // let go.
        game.Runtime.Input.KeyDown(Key.Escape);
        game.Frames();
        game.Runtime.Input.KeyUp(Key.Escape);
        game.Frames();

        Assert.Equal(after, game.Manager.CurrentScreen);
    }
}
