/*
 * Checks which popups come up over the main menu, in what order, and how they are closed. Opening
 * the menu is what brings up the news or the request to rate, so the tests open it again through
 * `OpenMainMenu` and ask `Shown` what is active. The phone tests get these popups and the desktop
 * one must not. Time between openings is run forward in large steps, and quitting is read from the
 * headless shell, which keeps the request as a flag.
 */
using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Services;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Menus;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Menus;

public sealed class MenuPopupTests
{
    /// <summary>
    /// Reads the popup's own active flag. A name that is not found under the UI root fails with an
    /// exception instead of passing as hidden.
    /// </summary>
    private static bool Shown(string popup) =>
        Gameplay.Core.Utils.FindGameObjectSingleDepth(UIManager.Me!.SceneObject, popup)!.ActiveSelf;

    /// <summary>Game time runs on to that second, in steps as long as the clock takes.</summary>
    private static void Until(MenuGame game, float seconds)
    {
        // Stops at the first step that reaches the given second, so it may overshoot by up to one
        // step; the times used below leave more room than that.
        while (Engine.Timing.Time.Now < seconds)
            game.Runtime.Step(0.25);
    }

    /// <summary>
    /// Opens the menu even when it is the current screen, which is how a test gives the popups
    /// another chance to appear.
    /// </summary>
    private static void OpenMainMenu() => UIManager.Me!.SwitchScreen(UIManager.MainMenuScreen);

    [Fact]
    public void On_a_phone_the_news_comes_first_once_a_day_and_the_request_to_rate_waits_its_time_or_ends_with_a_rating()
    {
        using var game = new MenuGame(new LaunchOptions { Device = DeviceKind.Phone });
        MenuGame.Manager.UnlockLevel(1, 5);
        // The start's own opening of the menu has shown today's news, and the news alone.
        Assert.True(Shown(PlatformManager.NewsPopupName));
        Assert.False(Shown(PlatformManager.RatingRequestPopupName));
        // Keys stay in the popup, whose buttons are all the selection can reach, and close it.
        Assert.Equal("ViewButton", MenuGame.Selected);
        // Tries the four directions and ends on Left, which has to leave the selection on
        // `CloseButton` for the Return that follows.
        foreach (var key in (Key[])[Key.Down, Key.Up, Key.Right, Key.Down, Key.Left])
        {
            game.Press(key);
            Assert.True(MenuGame.Selected is "ViewButton" or "CloseButton", $"{key} selected {MenuGame.Selected}");
        }
        Assert.Equal("CloseButton", MenuGame.Selected);
        game.Press(Key.Return);
        Assert.False(Shown(PlatformManager.NewsPopupName));
        Assert.Equal("PlayButton", MenuGame.Selected);
        // Down now reaches a button of the menu, so the popup no longer holds the selection.
        game.Press(Key.Down);
        Assert.Equal("ShopButton", MenuGame.Selected);

        // A second opening on the same day: the news has had its turn, which leaves room for the
        // request to rate.
        OpenMainMenu();
        Assert.False(Shown(PlatformManager.NewsPopupName));
        Assert.True(Shown(PlatformManager.RatingRequestPopupName));
        game.Click("LATER");
        Assert.False(Shown(PlatformManager.RatingRequestPopupName));

        // Answered with Later: not again within 480 s of game time, again after them.
        var shownAt = Engine.Timing.Time.Now;
        // 470 and 481 lie on either side of the 480 s limit, so a wait that is clearly shorter or
        // longer fails one of the two checks.
        Until(game, shownAt + 470);
        OpenMainMenu();
        Assert.False(Shown(PlatformManager.RatingRequestPopupName));
        Until(game, shownAt + 481);
        OpenMainMenu();
        Assert.True(Shown(PlatformManager.RatingRequestPopupName));

        // Answered with Rate: never again on this save slot.
        game.Click("RATE");
        Assert.True(MenuGame.Manager.HasClickedRateGameButtonFromCustomRatingPopup);
        // 500 s is past the limit that brought the request back after Later, so its absence is
        // owed to the rating and not to the wait.
        Until(game, Engine.Timing.Time.Now + 500);
        OpenMainMenu();
        Assert.False(Shown(PlatformManager.RatingRequestPopupName));
    }

    [Fact]
    public void On_the_desktop_neither_the_news_nor_the_request_to_rate_is_shown()
    {
        using var game = new MenuGame();
        // The same unlock as in the phone test, so that the device is what makes the difference.
        MenuGame.Manager.UnlockLevel(1, 5);
        OpenMainMenu();

        Assert.False(Shown(PlatformManager.NewsPopupName) || Shown(PlatformManager.RatingRequestPopupName));
        Assert.False(UIMainMenu.Me!.GetChildGo(UIMainMenu.TwitterButtonName)!.ActiveSelf);
        Assert.False(UIMainMenu.Me.GetChildGo(UIMainMenu.RateButtonName)!.ActiveSelf);
        Assert.True(UIMainMenu.Me.GetChildGo(UIMainMenu.SkarnholdButtonName)!.ActiveSelf);
    }

    [Fact]
    public void The_quit_question_keeps_the_game_on_Cancel_and_ends_it_on_Quit()
    {
        using var game = new MenuGame();
        UIMainMenu.Me!.OnStandaloneExitButtonClicked();
        // Cancel is selected first, so a Return pressed without thought keeps the game running.
        Assert.Equal("CancelButton", MenuGame.Selected);
        game.Press(Key.Return);
        Assert.False(Shown(UIMainMenu.StandaloneQuitPopupName));
        Assert.Equal(UIManager.MainMenuScreen, MenuGame.Screen);
        Assert.False(((HeadlessShell)game.Runtime.Shell).QuitRequested);

        UIMainMenu.Me.OnStandaloneExitButtonClicked();
        game.Click("QUIT");
        Assert.True(((HeadlessShell)game.Runtime.Shell).QuitRequested);
    }

    [Fact]
    public void Cancel_closes_each_popup_over_the_menu_and_on_the_bare_menu_asks_before_quitting()
    {
        // A phone, because the news and the request to rate appear there; the added pad lets its
        // East button be tried as cancel too.
        using var game = new MenuGame(new LaunchOptions { Device = DeviceKind.Phone });
        game.Runtime.Input.PadAdded(0);
        MenuGame.Manager.UnlockLevel(1, 5);
        Assert.True(Shown(PlatformManager.NewsPopupName));
        // The press that closes the news asks nothing more.
        game.Press(Key.Escape);
        Assert.False(Shown(PlatformManager.NewsPopupName));
        Assert.False(Shown(UIMainMenu.StandaloneQuitPopupName));

        OpenMainMenu();
        Assert.True(Shown(PlatformManager.RatingRequestPopupName));
        // The pad's cancel must act like Escape: it closes the request and does not go on to ask
        // about quitting.
        game.Pad(PadButton.East);
        Assert.False(Shown(PlatformManager.RatingRequestPopupName));
        Assert.False(Shown(UIMainMenu.StandaloneQuitPopupName));

        // Neither does the press that closes the save files and brings the menu back.
        UIMainMenu.Me!.OnSaveSlotsButtonClicked();
        game.Frames(2);
        game.Press(Key.Escape);
        Assert.Equal(UIManager.MainMenuScreen, MenuGame.Screen);
        Assert.False(Shown(UIMainMenu.SaveSlotsPopupName));
        Assert.False(Shown(UIMainMenu.StandaloneQuitPopupName));

        // With no popup left to close, the same key now raises the quit question.
        game.Press(Key.Escape);
        Assert.True(Shown(UIMainMenu.StandaloneQuitPopupName));
        Assert.Equal("CancelButton", MenuGame.Selected);
        // Cancel on the question itself counts as a no: it closes, the selection returns to Play
        // and no quit is requested.
        game.Press(Key.Escape);
        Assert.False(Shown(UIMainMenu.StandaloneQuitPopupName));
        Assert.Equal("PlayButton", MenuGame.Selected);
        Assert.False(((HeadlessShell)game.Runtime.Shell).QuitRequested);
    }
}
