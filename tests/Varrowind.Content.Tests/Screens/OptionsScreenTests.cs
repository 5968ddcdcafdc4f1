/*
 * Drives the options screen and what opens from it: volume and graphics buttons, the level reset,
 * the hidden button sequences, the debug and controls popups, and the control editor. Most tests
 * start from InOptions, act by click, key, pad or a direct call to a button's handler, and then
 * compare the manager singletons with the texts on screen. Direct calls are used where the count
 * or order of presses matters, real input where focus and navigation do. The last theory measures
 * the panels on every device and screen shape.
 */
using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Screens;

public sealed class OptionsScreenTests
{
    /// <summary>
    /// Switches straight to the options while a level is in play, without the pause panel. Tests
    /// that need the way back through that panel open it with Escape instead.
    /// </summary>
    private static RunningGame InOptions(LaunchOptions? options = null)
    {
        var game = RunningGame.InLevel(options);
        game.UntilPlaying();
        UIManager.Me!.SwitchScreen(UIOptions.ScreenName);
        game.Frames(2);
        return game;
    }

    private static IReadOnlyList<string> Texts(RunningGame game) => game.Game.ReadState().Texts;

    [Fact]
    public void Effects_step_from_full_to_silence_and_back_up_in_quarters()
    {
        using var game = InOptions();
        var effects = SoundManager.Me!.AudioSource!;
        var steps = new List<(float, bool, float, string)>();
        for (var i = 0; i < 5; i++)
        {
            // The button is found by its current caption, so the name to click is built from the
            // volume before the press, and the label below from the volume after it. The first
            // round clicks "SFX: 100%" and expects "SFX: 0%".
            game.Click($"SFX: {(int)MathF.Round(GameManager.Me!.SFXVol * 100)}%");
            var label = $"SFX: {(int)MathF.Round(GameManager.Me.SFXVol * 100)}%";
            Assert.Contains(label, Texts(game));
            steps.Add((GameManager.Me.SFXVol, GameManager.Me.SFXOn, effects.Volume, label));
        }

        // At silence the audio source keeps its volume of 1, and SFXOn being false is what marks
        // the silence. From there four presses of a quarter each lead back to full.
        Assert.Equal(
            [
                (0f, false, 1f, "SFX: 0%"),
                (0.25f, true, 0.25f, "SFX: 25%"),
                (0.5f, true, 0.5f, "SFX: 50%"),
                (0.75f, true, 0.75f, "SFX: 75%"),
                (1f, true, 1f, "SFX: 100%"),
            ],
            steps
        );
    }

    [Fact]
    public void Music_from_silence_comes_back_at_a_quarter_and_plays_again()
    {
        using var game = InOptions();
        game.Click("Music: 100%");
        Assert.False(GameManager.Me!.MusicOn);
        // Three seconds at 60 frames a second, so that IsPlaying below is checked well after the
        // music was turned off, not while it may still be ending.
        game.Frames(180);

        game.Click("Music: 0%");

        Assert.Equal(0.25f, GameManager.Me.MusicVol);
        Assert.True(MusicManager.Me!.audioGamePlayMusic!.IsPlaying);
        Assert.Contains("Music: 25%", Texts(game));
    }

    [Fact]
    public void Ten_presses_reset_the_levels_once_a_visit_and_a_new_visit_counts_from_nought()
    {
        using var game = InOptions();
        var manager = GameManager.Me!;
        // Progress is held in two places, the level's own unlock and the highest level of its
        // world. Both are set, as the reset must undo both.
        manager.UnlockLevel(1, 2);
        manager.SetMaxLevelUnlockedInWorld(1, 2);
        var options = UIOptions.Me!;

        // Nine presses only count. Each updates two captions, one of which warns that shop items
        // are kept, and the level must still be open after the ninth.
        for (var press = 1; press < 10; press++)
        {
            options.OnResetAllLevelsClicked();
            Assert.Contains($"Reset Levels? ({press}/10)", Texts(game));
            Assert.Contains($"Reset Levels? Shop items won't be reset ({press}/10)", Texts(game));
        }
        Assert.True(manager.IsLevelUnlocked(1, 2));
        options.OnResetAllLevelsClicked();
        Assert.False(manager.IsLevelUnlocked(1, 2));
        Assert.Equal(1, manager.GetMaxLevelUnlockedInWorld(1));
        // Both captions change to the same text, hence two matches.
        Assert.Equal(2, Texts(game).Count(static t => t == UIOptions.AllLevelsResetText));

        // The eleventh press of the same visit must do nothing, so a level unlocked after the
        // reset stays open.
        manager.UnlockLevel(1, 2);
        options.OnResetAllLevelsClicked();
        Assert.True(manager.IsLevelUnlocked(1, 2));

        // Switching to the screen already shown counts as a new visit, and the press after it is
        // number 1 again.
        UIManager.Me!.SwitchScreen(UIOptions.ScreenName);
        options.OnResetAllLevelsClicked();
        Assert.Contains("Reset Levels? (1/10)", Texts(game));
    }

    [Fact]
    public void Graphics_go_round_from_high_to_low()
    {
        using var game = InOptions();
        Assert.Equal(3, GameManager.Me!.GraphicsQuality);
        // Quality runs from 1 to 3 here, so the step after 3 wraps to 1 and not to zero.
        game.Click("GRAPHICS QUALITY: High");
        Assert.Equal(1, GameManager.Me.GraphicsQuality);
        Assert.Contains("GRAPHICS QUALITY: Low", Texts(game));
    }

    /// <summary>The debug popup's sequence: restore, privacy, graphics, save, music, privacy, restore.</summary>
    private static readonly int[] DebugSequence = [4, 2, 5, 3, 0, 2, 4];

    /// <summary>
    /// Calls the handler behind a button number, so a sequence can be written as numbers and does
    /// not depend on layout or captions. Any number without a case of its own, 5 in the sequences
    /// here, is the graphics button.
    /// </summary>
    private static void Feed(UIOptions options, int button)
    {
        switch (button)
        {
            case UIOptions.MusicVolumeIndex:
                options.OnMusicVolButtonClicked();
                break;
            case UIOptions.SfxVolumeIndex:
                options.OnSfxVolButtonClicked();
                break;
            case UIOptions.PrivacyPolicyIndex:
                options.PrivacyPolicyButtonClicked();
                break;
            case UIOptions.SaveToCloudIndex:
                options.OnStoreSaveFileToCloud();
                break;
            case UIOptions.RestoreFromCloudIndex:
                options.OnRestoreSaveFileFromCloud();
                break;
            default:
                options.OnGraphicsButtonClicked();
                break;
        }
    }

    [Fact]
    public void The_hidden_sequence_opens_the_debug_popup_each_time_and_a_wrong_press_starts_it_again()
    {
        using var game = InOptions();
        var options = UIOptions.Me!;
        var settings = SettingsManager.Me!;

        // A wrong press in the middle: the sequence starts again, and the press is no first step.
        foreach (var button in (int[])[4, 2, 5, 1, 3, 0, 2])
            Feed(options, button);
        // The 1 breaks the run after 4, 2, 5. The 3, 0 and 2 that follow are no first step either,
        // as the sequence begins with 4, so the full sequence below starts from nothing.
        Assert.Null(UIManager.Me!.CurrentPopupGo);

        foreach (var button in DebugSequence)
            Feed(options, button);
        Assert.Equal(UIDebugPopup.PopupName, UIManager.Me.CurrentPopupGo?.Name);
        Assert.True(settings.DebugPopupModeOn);
        Assert.Contains("Show Debug Popup", Texts(game));
        // Closed so that the popup found after the second round is one that round opened.
        UIDebugPopup.Me!.ClosePopup();

        // In debug-popup mode the privacy button opens the popup at once and feeds no sequence, so the sequence,
        // which holds it, cannot be entered again to turn the mode off.
        foreach (var button in DebugSequence)
            Feed(options, button);
        Assert.Equal(UIDebugPopup.PopupName, UIManager.Me.CurrentPopupGo?.Name);
        Assert.True(settings.DebugPopupModeOn);
    }

    [Fact]
    public void The_god_mode_sequence_says_so_at_its_fifth_press_and_turns_god_mode_on_at_its_last()
    {
        using var game = InOptions();
        var options = UIOptions.Me!;
        // Privacy twice, music, graphics, effects, save, effects. The first five bring only the
        // message, and god mode must still be off until the last two are in.
        int[] sequence = [2, 2, 0, 5, 1, 3, 1];
        for (var i = 0; i < 5; i++)
            Feed(options, sequence[i]);
        Assert.Contains("Shows Coming Soon Message.", Texts(game));
        Assert.False(SettingsManager.Me!.GodMode);
        Feed(options, sequence[5]);
        Feed(options, sequence[6]);
        Assert.True(SettingsManager.Me.GodMode);
        Assert.Contains("God Mode", Texts(game));
    }

    [Fact]
    public void The_debug_popup_flips_the_level_switch_and_the_rules_version_and_reports_each()
    {
        using var game = InOptions();
        UIManager.Me!.ShowPopup(UIDebugPopup.PopupName);
        game.Frames();
        var popup = UIDebugPopup.Me!;
        var manager = GameManager.Me!;

        // Two clicks bring the switch on and off again, which shows that the report follows the
        // value in both directions.
        game.Click("LEVELS");
        Assert.Contains("Unlock All Levels: True", Texts(game));
        game.Click("LEVELS");
        Assert.Contains("Unlock All Levels: False", Texts(game));
        Assert.False(SettingsManager.Me!.UnlockAllLevels);

        // Zero is neither of the two versions, and the first toggle takes it to 300. After that
        // 300 gives 101 and 101 gives 300, so the last report names 101 as the old value.
        manager.GameVersionCode = 0;
        var versions = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            popup.OnToggleGameVersionCode();
            versions.Add(manager.GameVersionCode);
        }
        Assert.Equal([300, 101, 300], versions);
        Assert.Contains("Game Version Code was 101, current value: 300", Texts(game));

        // Only a developer gets the crash tests.
        Assert.Equal(WidgetSearch.Missing, game.Game.FindWidget("CRASH", out _));
        game.Press(Key.Escape);
        Assert.False(popup.IsVisible);
    }

    [Fact]
    public void Keys_alone_walk_the_options_to_back_and_the_pause_panel_returns()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        // Escape during play opens the pause panel, and the options are entered from its button,
        // so Back has a panel to return to.
        game.Press(Key.Escape);
        game.Click("OPTIONS");
        Assert.Equal(UIOptions.ScreenName, UIManager.Me!.CurrentScreen);
        Assert.Equal(UIOptions.MusicName, EventSystem.Current?.Selected?.Name);

        for (var i = 0; i < 12; i++)
            game.Press(Key.Down);
        Assert.Equal("Back", EventSystem.Current?.Selected?.Name);
        game.Press(Key.Return);

        Assert.Equal(UIManager.GameHudScreen, UIManager.Me.CurrentScreen);
    }

    /// <summary>
    /// The pad counterpart of RunningGame.Press: down for one frame, up for another, so that the
    /// game sees both changes. It speaks for pad 0, which the caller connects first with PadAdded.
    /// </summary>
    private static void Pad(RunningGame game, PadButton button)
    {
        game.Runtime.Input.PadButtonDown(0, button);
        game.Frames();
        game.Runtime.Input.PadButtonUp(0, button);
        game.Frames();
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("keys")]
    [InlineData("pad")]
    public void The_controls_help_opens_and_closes_by_mouse_keys_or_pad_alone_and_the_options_stay(string by)
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        game.Press(Key.Escape);
        game.Click("OPTIONS");
        // The pad is connected in all three cases, not just the one that uses it, as each expects
        // the GAMEPAD text in the help.
        game.Runtime.Input.PadAdded(0);
        switch (by)
        {
            case "mouse":
                game.Click("CONTROLS HELP");
                break;
            case "keys":
                // The selection starts on the music button, and the controls help is three steps
                // below it. A control added between them changes this count and the pad's below.
                for (var i = 0; i < 3; i++)
                    game.Press(Key.Down);
                game.Press(Key.Return);
                break;
            default:
                for (var i = 0; i < 3; i++)
                    Pad(game, PadButton.DpadDown);
                Pad(game, PadButton.South);
                break;
        }
        Assert.Equal(UIStandaloneControlsPopup.PopupName, UIManager.Me!.CurrentPopupGo?.Name);
        Assert.Contains("GAMEPAD", Texts(game));
        Assert.Equal("Close", EventSystem.Current?.Selected?.Name);

        // Keys and pads stay in the popup, and its cancel closes it alone.
        game.Press(Key.Up);
        Assert.Equal("Close", EventSystem.Current?.Selected?.Name);
        switch (by)
        {
            case "mouse":
                game.Click("CLOSE");
                break;
            case "keys":
                game.Press(Key.Escape);
                break;
            default:
                Pad(game, PadButton.East);
                break;
        }
        // A cancel that also reached the options would have left them by the end of these frames.
        game.Frames(2);
        Assert.Null(UIManager.Me.CurrentPopupGo);
        Assert.Equal(UIOptions.ScreenName, UIManager.Me.CurrentScreen);
        var selected = EventSystem.Current?.Selected;
        // Keys and pads need a live selection to go on from, so after closing it must be an active
        // control inside the options, not one left in the popup.
        Assert.True(selected is { ActiveInHierarchy: true } && selected.Transform.IsChildOf(UIOptions.Me!.Transform));
    }

    [Theory]
    [InlineData(false, "DONE")]
    [InlineData(true, "DONE")]
    [InlineData(false, "cancel")]
    [InlineData(true, "cancel")]
    public void The_control_editor_opened_from_the_options_returns_there_outside_play_and_to_the_pause_panel_in_it(
        bool inPlay,
        string by
    )
    {
        using var game = InOptions(new LaunchOptions { Device = DeviceKind.Phone });
        var manager = GameManager.Me!;
        // InOptions always leaves a level in play, so the state outside play is set by hand.
        if (!inPlay)
            manager.GameStatus = GameManager.GamePlayStatus.NotInGamePlay;

        game.Click("CUSTOMIZE CONTROLS");
        var hud = Gameplay.UI.Hud.UIGameHUD.Me!;
        Assert.True(hud.IsCustomizeControlsMode);
        // The editor uses the game HUD itself, with the statistics hidden while it is open.
        Assert.False(hud.StatsContainer!.ActiveSelf);
        Assert.Equal("Done", EventSystem.Current?.Selected?.Name);
        // The cancel action is Done, and the options it leads back to do not take the same press as their own back.
        if (by == "cancel")
        {
            // The menus' keys, as from the main menu or the pause panel.
            Gameplay.Core.Input.InputManager.Me!.EnableDisableMaps(true);
            game.Press(Key.Escape);
        }
        else
            game.Click("DONE");

        // In play the editor ends on the HUD with the pause panel up, and outside play on the
        // options, whichever way it was closed.
        Assert.Equal(inPlay ? UIManager.GameHudScreen : UIOptions.ScreenName, UIManager.Me!.CurrentScreen);
        Assert.Equal(inPlay, hud.IsGamePausePopupVisible);
    }

    [Fact]
    public void Cancel_in_the_control_editor_opened_from_the_main_menu_leads_back_to_the_options_only()
    {
        using var game = new Menus.MenuGame(new LaunchOptions { Device = DeviceKind.Phone });
        // A popup that is open over the main menu is closed first, so that it does not stand
        // between the clicks and the menu.
        if (UIManager.Me!.CurrentPopupGo is { ActiveSelf: true })
            game.Press(Key.Escape);
        game.Click("OPTIONS");
        game.Click("CUSTOMIZE CONTROLS");
        Assert.True(Gameplay.UI.Hud.UIGameHUD.Me!.IsCustomizeControlsMode);
        // One Escape leaves the editor and a second leaves the options. If a single press did
        // both, the first check would already find the main menu.
        game.Press(Key.Escape);
        Assert.Equal(UIOptions.ScreenName, UIManager.Me.CurrentScreen);
        game.Press(Key.Escape);
        Assert.Equal(UIManager.MainMenuScreen, UIManager.Me.CurrentScreen);
    }

    /// <summary>
    /// Gives every save slot long values, so that the slot texts are measured near their widest:
    /// five-digit coins, a two-digit level, and 45296 seconds, which is 12 hours, 34 minutes and 56
    /// seconds.
    /// </summary>
    private static void FillSlots()
    {
        var data = DataManager.Me!;
        for (var i = 0; i < GameDataContainer.NumSlots; i++)
        {
            var slot = data.GetSlotData(i)!;
            slot.Ver = "1";
            slot.SetInt("Player.Coins", 99999);
            slot.SetInt("Max.World", 4);
            slot.SetInt("Max.Level.4", 10);
            slot.SetFloat("Player.Playtime.Seconds", 45296);
        }
    }

    /// <summary>
    /// Four panels on two devices in four shapes make 32 rows. The device travels as a string,
    /// which the test turns into a DeviceKind.
    /// </summary>
    public static TheoryData<string, string, int, int> PanelsOnEveryShape()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (
            var panel in (string[])
                [
                    UIOptions.ScreenName,
                    UISaveSlotSelectionPopup.PopupName,
                    UIDebugPopup.PopupName,
                    UIStandaloneControlsPopup.PopupName,
                ]
        )
        foreach (var device in (string[])["desktop", "phone"])
        foreach (var (width, height) in PanelShape.Shapes)
            data.Add(panel, device, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(PanelsOnEveryShape))]
    public void Every_text_and_control_lies_on_screen_and_no_two_controls_overlap(
        string panel,
        string device,
        int width,
        int height
    )
    {
        // Developer mode adds the crash tests to the debug popup, so the panel is measured with
        // them.
        using var game = InOptions(
            new LaunchOptions
            {
                Width = width,
                Height = height,
                Device = device == "phone" ? DeviceKind.Phone : DeviceKind.Desktop,
                Developer = true,
            }
        );
        // Each panel is put into a fuller state before it is measured. The options are already
        // open, and one press of the reset gives their two captions the press count.
        if (panel == UISaveSlotSelectionPopup.PopupName)
        {
            FillSlots();
            UIManager.Me!.ShowPopup(panel);
        }
        else if (panel == UIStandaloneControlsPopup.PopupName)
            UIManager.Me!.ShowPopup(panel);
        else if (panel == UIDebugPopup.PopupName)
        {
            UIManager.Me!.ShowPopup(panel);
            UIDebugPopup.Me!.OnOperatingSystem();
        }
        else
            UIOptions.Me!.OnResetAllLevelsClicked();
        game.Frames(2);

        // Screens and popups are both found by name below the UI manager, whose canvas gives the
        // screen's bounds. AssertFits also fails if the panel shows nothing, so a panel that did
        // not open cannot pass.
        var root = Gameplay.Core.Utils.FindGameObjectSingleDepth(UIManager.Me!.SceneObject, panel)!;
        var screen = UIManager.Me.GetComponent<Canvas>()!.Rect;
        PanelShape.AssertFits(root, screen);
    }
}
