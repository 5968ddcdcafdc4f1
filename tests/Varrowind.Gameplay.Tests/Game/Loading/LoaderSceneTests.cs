/*
 * Checks the loading percentage and the loaders that wait for an answer from the player before
 * they go on. Every test but the rounding one builds its own runtime through Game, keeps it
 * entered until the scope is disposed, and puts scene objects together by hand. Time moves only
 * when Step or Seconds is called, so each assertion sees the state after a known number of frames.
 * Tests that need stored preferences open them in a temporary folder, which they delete at the
 * end.
 */
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game.Loading;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Tests.Game.Loading;

public sealed class LoaderSceneTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// Enters the runtime before anything is added to it and hands the scope to the caller, who
    /// must dispose it. The registered main scene holds a single object, "Main world", so finding
    /// that object proves that the scene switch took place.
    /// </summary>
    private static Runtime Game(out Runtime.Scope scope)
    {
        var runtime = new Runtime(GameLayers.Table());
        scope = runtime.Enter();
        runtime.AddScene(new SceneDefinition(LoadMainScene.MainSceneName, () => new SceneObject("Main world")));
        return runtime;
    }

    /// <summary>
    /// Rounding matters because the float Frame lies slightly above 1/60: 0.1 / Frame is just under
    /// 6, and a bare cast would run 5 frames instead of 6.
    /// </summary>
    private static void Seconds(Runtime runtime, double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++)
            runtime.Step(Frame);
    }

    /// <summary>
    /// The two halves go opposite ways: 62.5 falls to 62 and 61.5 rises to 62. Rounding halves up
    /// would give 63 for the first, and cutting off the fraction 61 for the second.
    /// </summary>
    [Theory]
    [InlineData(0.625f, 62)]
    [InlineData(0.615f, 62)]
    [InlineData(0.3f, 30)]
    [InlineData(0.9f, 90)]
    public void A_load_share_is_a_whole_percentage_with_halves_to_the_even_number(float share, int percent) =>
        Assert.Equal(percent, LoadingPercent.Of(share));

    [Fact]
    public void The_loader_percentage_never_falls_and_the_main_scene_waits_for_the_privacy_answer()
    {
        // A new folder holds no p.json, so the notice starts with no stored answer.
        var folder = Directory.CreateTempSubdirectory("prefs").FullName;
        try
        {
            var runtime = Game(out var scope);
            using var _ = scope;
            var text = new Label();
            var percent = new SceneObject("Percent").With(text);
            var panel = new SceneObject("Notice");
            new SceneObject("Privacy")
                .With(
                    new UISpecialPopupGDPRNotice
                    {
                        Popup = panel,
                        Preferences = PreferenceStore.Open(Path.Combine(folder, "p.json")),
                    },
                    out var notice
                )
                .WithChildren(panel);
            new SceneObject("Loader").With(
                new LoadMainScene { privacyPopup = notice, progressText = text },
                out var loader
            );
            runtime.Step(Frame);
            var start = loader.LastProgress;
            Assert.InRange(start, 50, 69);
            Assert.Equal(start + "%", text.Text);

            // Two seconds without an answer must leave the loader in place, with the notice shown
            // and the percentage hidden.
            Seconds(runtime, 2);
            Assert.NotNull(runtime.Scene.Find("Loader"));
            Assert.True(panel.ActiveSelf);
            Assert.False(percent.ActiveSelf);
            // The start value is at least 50, so 30 would be a step back and the label has to keep
            // its text.
            loader.SetProgressText(30);
            Assert.Equal(start + "%", text.Text);

            // Denying is an answer too: it ends the wait, and the percentage is back one frame
            // later.
            notice.OnDenyClicked();
            runtime.Step(Frame);
            Assert.True(percent.ActiveSelf);
            Seconds(runtime, 1);
            Assert.Equal("100%", text.Text);
            // The loader goes with the scene it belonged to, while the notice outlives the switch
            // and stays the shared instance.
            Assert.Null(runtime.Scene.Find("Loader"));
            Assert.NotNull(runtime.Scene.Find("Main world"));
            Assert.Same(notice, UISpecialPopupGDPRNotice.Me);
            Assert.Equal(30, runtime.Time.TargetFrameRate);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_manager_is_made_once_the_age_is_known_and_the_progress_hidden_until_then(bool returning)
    {
        var folder = Directory.CreateTempSubdirectory("prefs").FullName;
        try
        {
            var preferences = PreferenceStore.Open(Path.Combine(folder, "p.json"));
            // A stored age makes the player a returning one. It is written before the popup is
            // created, so the question is ready without a click.
            if (returning)
                preferences.SetInt(UIMobileAgePopup.SelectedAgeKey, 30);
            var runtime = Game(out var scope);
            using var _ = scope;
            runtime.Assets.AddTemplate(LoadGameManager.GameManagerAddress, () => new SceneObject("Game manager"));
            new SceneObject("Progress").With(new LoadingProgress { progressText = new Label() }, out var progress);
            var slider = new Slider { MaxValue = 65, WholeNumbers = true };
            new SceneObject("Age")
                .With(new UIMobileAgePopup { Preferences = preferences, Slider = slider }, out var question)
                .WithChildren(new SceneObject("Slider").With(slider));
            new SceneObject("Loader").With(new LoadGameManager(), out var loader);
            Seconds(runtime, 0.5);

            Assert.Equal(returning, question.IsReady);
            Assert.Equal(returning, progress.SceneObject.ActiveSelf);
            Assert.Equal(returning, loader.Instantiated is not null);
            // For a returning player everything is done by now; the rest follows a new player, who
            // still has to pick an age.
            if (returning)
                return;
            slider.Value = 20;
            question.ButtonOkClicked();
            // Six frames are enough for the answer to be noticed, the game manager to be made and
            // the progress to reach 100.
            Seconds(runtime, 0.1);
            Assert.True(progress.SceneObject.ActiveSelf);
            Assert.Equal((100, "Game manager"), (progress.lastProgress, loader.Instantiated?.Name));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_self_advancing_percentage_climbs_to_a_hundred_and_stops_at_a_text()
    {
        var runtime = Game(out var scope);
        using var _ = scope;
        var text = new Label();
        new SceneObject("Progress").With(new LoadingProgress { progressText = text }, out var progress);
        runtime.Step(Frame);
        var start = progress.lastProgress;
        Assert.InRange(start, 50, 69);
        Seconds(runtime, 3);
        Assert.True(progress.lastProgress > start);

        // A text in place of a number halts the climb: five seconds later both the label and
        // lastProgress are unchanged.
        progress.SetProgressText("Loading...");
        var frozen = progress.lastProgress;
        Seconds(runtime, 5);
        Assert.Equal(("Loading...", frozen), (text.Text, progress.lastProgress));

        // A number replaces the text again, and 140 is capped at 100.
        progress.SetProgressText(140);
        Assert.Equal("100%", text.Text);
    }
}
