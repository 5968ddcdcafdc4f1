/*
 * Checks the interface templates by building them in a running game and using them as a player
 * would. `Make` loads a template by its address and places it in the scene. Tests that steer by
 * selection make the event system first and then the panel, since the panel's starting selection
 * is read from `EventSystem.Current`. Answers are checked in the game's preferences, and texts
 * through the state the game reports. The later tests cover the loader scene, the main canvas and
 * the overlays that stay through a scene change.
 */
using System.Numerics;
using Varrowind.Content.Screens;
using Varrowind.Content.Startup;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game.Loading;
using Varrowind.Gameplay.UI.Messages;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Content.Tests.Screens;

public sealed class ScreenTemplateTests
{
    /// <summary>
    /// Pairs both question panels with the shapes supplied by `PanelShape`, so one theory covers
    /// each panel at each size.
    /// </summary>
    public static TheoryData<string, int, int> PanelsOnEveryShape() =>
        PanelShape.OnEveryShape(ScreenTemplates.PrivacyNoticeAddress, ScreenTemplates.AgeQuestionAddress);

    /// <summary>
    /// An address without a template throws at once with the address as its message, so a mistyped
    /// or missing one is easy to name.
    /// </summary>
    private static SceneObject Make(RunningGame game, string address) =>
        game.Runtime.Instantiate(
            game.Runtime.Assets.LoadNow<Template>(address) ?? throw new InvalidOperationException(address)
        );

    [Theory]
    [MemberData(nameof(PanelsOnEveryShape))]
    public void Every_text_and_control_of_a_question_lies_on_screen_and_no_two_controls_overlap(
        string address,
        int width,
        int height
    )
    {
        using var game = RunningGame.InLevel(new LaunchOptions { Width = width, Height = height });
        Make(game, ScreenTemplates.EventSystemAddress);
        var root = Make(game, address);
        game.Frames(2);

        // Here the canvas is on the template's own root, so the panel is measured against its own
        // rectangle.
        PanelShape.AssertFits(root, root.GetComponent<Canvas>()!.Rect);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("cancel")]
    public void The_privacy_notice_is_answered_by_mouse_keys_or_pad_alone(string by)
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        Make(game, ScreenTemplates.EventSystemAddress);
        var notice = Make(game, ScreenTemplates.PrivacyNoticeAddress).GetComponent<UISpecialPopupGDPRNotice>()!;
        game.Frames(2);
        // Accept is selected at the start. The key and pad cases rely on this: one step to the
        // right must reach Decline.
        Assert.Equal(PrivacyNoticeTemplate.AcceptName, EventSystem.Current?.Selected?.Name);

        switch (by)
        {
            case "mouse":
                game.Click("Decline");
                break;
            case "keys":
                game.Press(Key.Right);
                Assert.Equal(PrivacyNoticeTemplate.DeclineName, EventSystem.Current?.Selected?.Name);
                game.Press(Key.Return);
                break;
            case "cancel":
                // Back declines.
                game.Press(Key.Escape);
                break;
            // The remaining case is the pad. The direction gets its own frame before South goes
            // down, so the selection has moved to Decline by the time it is pressed.
            default:
                game.Runtime.Input.PadAdded(0);
                game.Runtime.Input.PadButtonDown(0, PadButton.DpadRight);
                game.Frames();
                game.Runtime.Input.PadButtonUp(0, PadButton.DpadRight);
                game.Runtime.Input.PadButtonDown(0, PadButton.South);
                game.Frames();
                game.Runtime.Input.PadButtonUp(0, PadButton.South);
                game.Frames();
                break;
        }

        Assert.True(notice.ReadyToLoadMainScene);
        // All four ways decline, which is stored as 0. The default of -1 keeps a stored refusal
        // apart from no answer at all.
        Assert.Equal(0, game.Game.Preferences.GetInt(UISpecialPopupGDPRNotice.PrivacyAcceptedKey, -1));
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("keys")]
    [InlineData("keys on the slider")]
    public void The_age_is_chosen_and_confirmed_by_mouse_or_keys_alone(string by)
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        Make(game, ScreenTemplates.EventSystemAddress);
        var question = Make(game, ScreenTemplates.AgeQuestionAddress).GetComponent<UIMobileAgePopup>()!;
        game.Frames(2);

        if (by == "mouse")
        {
            // The parent of the fill is the slider's whole track. The fill's own rectangle would
            // not do, as its size follows the chosen value.
            var track = question.Slider!.FillRect!.ParentRect!.WorldRect;
            var canvas = question.GetComponent<Canvas>()!;
            // The middle of the track is worked out in canvas units, while the pointer is given in
            // window coordinates, hence the conversion.
            var at = canvas.ToWindow(new Vector2(track.Min.X + track.Size.X * 0.5f, track.Center.Y));
            game.Runtime.Input.PointerDown(PointerId.Mouse, at);
            game.Frames();
            game.Runtime.Input.PointerUp(PointerId.Mouse, at);
            game.Frames();
            game.Click("OK");
        }
        else
        {
            // Thirty steps to the right bring the slider into the same range as a click on the
            // middle of its track, so one assertion serves the three cases.
            for (var i = 0; i < 30; i++)
                game.Press(Key.Right);
            // Confirming on the slider itself answers, as OK does.
            if (by == "keys")
                game.Press(Key.Down);
            // In the "keys" case Down has moved the selection from the slider to OK; in the other
            // case Return is pressed while the slider is still selected.
            game.Press(Key.Return);
        }

        Assert.True(question.IsReady);
        Assert.InRange(game.Game.Preferences.GetInt(UIMobileAgePopup.SelectedAgeKey), 30, 35);
    }

    [Fact]
    public void The_loader_scene_lets_the_next_scene_in_once_the_notice_is_accepted_and_at_once_after_that()
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        // The scene holds a single named object, so finding "Next world" is the sign that the
        // loader has let it in.
        game.Runtime.AddScene(new SceneDefinition("Next", static () => new SceneObject("Next world")));
        game.Runtime.AddScene(LoaderScene.Define("Next"));
        game.Runtime.LoadScene(LoaderScene.Name);
        game.Frames(60);
        // After 60 frames without an answer the next scene must still be held back, with the
        // notice on screen.
        Assert.Null(game.Runtime.Scene.Find("Next world"));
        Assert.Equal(WidgetSearch.Found, game.Game.FindWidget("Accept", out _));

        game.Click("Accept");
        game.Frames(60);
        Assert.NotNull(game.Runtime.Scene.Find("Next world"));
        // Accepting is stored as 1, against the 0 that declining leaves.
        Assert.Equal(1, game.Game.Preferences.GetInt(UISpecialPopupGDPRNotice.PrivacyAcceptedKey, -1));

        // The notice outlives the load and is answered: the loader passes straight through.
        game.Runtime.LoadScene(LoaderScene.Name);
        game.Frames(60);
        Assert.NotNull(game.Runtime.Scene.Find("Next world"));
        // No Accept button can be found on the second pass, so the player is not asked twice.
        Assert.Equal(WidgetSearch.Missing, game.Game.FindWidget("Accept", out _));
    }

    [Fact]
    public void The_canvas_files_its_message_bar_and_ad_box_and_no_switch_hides_them()
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        var canvas = Make(game, ScreenTemplates.UICanvasAddress);
        game.Frames();
        var bar = UIMessagePopupBar.Me!;
        // The message bar has to hang below the canvas, not stand loose in the scene.
        Assert.True(bar.Transform.IsChildOf(canvas.Transform));
        Assert.True(UIAdIndicationBox.Me!.IsVisible);

        // Switching screens and hiding everything are the two calls that could take the bar down
        // with the screens; the message is sent after both.
        UIManager.Me!.SwitchScreen("MainMenu", false);
        UIManager.Me.HideAll();
        bar.ShowMessageText("Not enough coins!", 3, false);
        game.Frames(30);
        // Reads the texts the game reports as its state, so the message must really be on show,
        // not merely stored in the bar.
        Assert.Contains("Not enough coins!", game.Game.ReadState().Texts);
    }

    [Fact]
    public void The_loading_overlays_outlive_a_scene_change_and_hide_their_animation_on_request()
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        Make(game, ScreenTemplates.LoadingScreenAddress);
        Make(game, ScreenTemplates.LoadingProgressAddress);
        Make(game, ScreenTemplates.ScreenFaderAddress);
        game.Frames();
        // An empty scene adds nothing of its own, so overlays found after the load must have come
        // through it.
        game.Runtime.AddScene(new SceneDefinition("Empty", static () => { }));
        game.Runtime.LoadScene("Empty");
        game.Frames();

        Assert.NotNull(LoadingScreen.Me);
        Assert.NotNull(ScreenFader.Me);
        LoadingScreen.Me.ShowAnimationGo(false);
        Assert.False(LoadingScreen.Me.AnimationGo!.ActiveSelf);
        // This one has no null check of its own: had the progress overlay been lost with the old
        // scene, the call would throw.
        LoadingProgress.Me!.SetProgressText("Loading...");
        Assert.Contains("Loading...", game.Game.ReadState().Texts);
    }
}
