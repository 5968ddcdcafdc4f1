/*
 * Covers the two questions asked at first launch, the privacy notice and the age popup, and how
 * their answers persist. Each test works on a preferences file in a temporary folder; running a
 * second ScreenGame over the same file plays the part of a later launch. The helpers Notice and
 * Age build the widgets inside the current game, so a ScreenGame has to exist before they are
 * called, and a frame is stepped before their state is read.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.Tests.UI.Screens;

public sealed class FirstLaunchQuestionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// answers; Dispose then removes the folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("prefs").FullName;

    private string PreferencesFile => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private UISpecialPopupGDPRNotice Notice(string name = "Privacy")
    {
        // The panel is a child of the notice's object, so hiding it leaves the notice itself
        // active and able to report that loading may go on.
        var panel = new SceneObject("Notice");
        new SceneObject(name)
            .With(
                new UISpecialPopupGDPRNotice { Popup = panel, Preferences = PreferenceStore.Open(PreferencesFile) },
                out var notice
            )
            .WithChildren(panel);
        return notice;
    }

    private UIMobileAgePopup Age()
    {
        // The popup and the scene share this slider and label, so a value set by a test is what
        // the popup reads.
        var slider = new Slider { MaxValue = 65, WholeNumbers = true };
        var text = new Label();
        new SceneObject("Age")
            .With(
                new UIMobileAgePopup
                {
                    Preferences = PreferenceStore.Open(PreferencesFile),
                    Slider = slider,
                    AgeText = text,
                },
                out var age
            )
            .WithChildren(
                new SceneObject("Slider").With(new RectTransform(), slider),
                new SceneObject("AgeText")
                    .With(new RectTransform(), text)
                    .With(new UITransformScaleAnimateCoroutine { AnimateOnEnable = false }, out var pop)
            );
        // Assigned afterwards because the animator is created in the same chain as the popup, but
        // still before the test steps its first frame.
        age.AgeTextScaleAnimator = pop;
        return age;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_privacy_notice_holds_loading_until_answered_once_and_never_shows_again(bool accept, int stored)
    {
        using (var game = new ScreenGame())
        {
            var notice = Notice();
            game.Frames();
            Assert.True(notice.ShouldShowPopup && notice.Popup!.ActiveSelf);
            // Frames passing without an answer must not release the loading.
            game.Frames(10);
            Assert.False(notice.ReadyToLoadMainScene);

            if (accept)
                notice.OnAcceptClicked();
            else
                notice.OnDenyClicked();
            Assert.True(notice.ReadyToLoadMainScene);
            Assert.False(notice.Popup.ActiveSelf);
        }
        // The fallback of -1 tells a stored refusal, 0, from no stored answer at all.
        Assert.Equal(
            stored,
            PreferenceStore.Open(PreferencesFile).GetInt(UISpecialPopupGDPRNotice.PrivacyAcceptedKey, -1)
        );

        // Second launch over the same file: the answer is read back, so the panel stays hidden and
        // loading is free at once, after a refusal as well.
        using (var game = new ScreenGame())
        {
            var notice = Notice();
            game.Frames();
            Assert.False(notice.ShouldShowPopup || notice.Popup!.ActiveSelf);
            Assert.True(notice.ReadyToLoadMainScene && notice.HasAcceptedOrDeniedPrivacy);
        }
    }

    [Fact]
    public void A_second_privacy_notice_destroys_itself_and_the_first_stays()
    {
        using var game = new ScreenGame();
        var first = Notice();
        // The names differ, so a duplicate is recognised by its component and not by its object's
        // name.
        var second = Notice("Privacy again");
        game.Frames();

        Assert.False(second.Exists());
        Assert.Same(first, UISpecialPopupGDPRNotice.Me);
        Assert.Contains(game.Runtime.Log.Recent, line => line.Contains("Destroying duplicate."));
    }

    /// <summary>
    /// Both ends of the slider have their own text: 0 reads as not chosen yet and the maximum, 65,
    /// gains a plus sign, while 13 and 64 show as plain numbers.
    /// </summary>
    [Theory]
    [InlineData(0, "...", 65, "65+")]
    [InlineData(13, "13", 64, "64")]
    public void The_age_read_out_follows_the_slider(int first, string firstText, int second, string secondText)
    {
        using var game = new ScreenGame();
        var age = Age();
        game.Frames();
        age.Slider!.Value = first;
        Assert.Equal(firstText, age.AgeText!.Text);
        age.Slider.Value = second;
        Assert.Equal((secondText, second), (age.AgeText.Text, age.SelectedAge));
    }

    [Fact]
    public void OK_without_an_age_asks_for_one_and_with_one_stores_it_and_closes()
    {
        using (var game = new ScreenGame())
        {
            var age = Age();
            game.Frames();
            Assert.Equal(age.Slider!.SceneObject, game.Events.Selected);
            // With nothing selected, the popup takes the selection back to the slider on the next
            // frame.
            game.Events.SetSelected(null);
            game.Frames();
            Assert.Equal(age.Slider.SceneObject, game.Events.Selected);

            // The slider is still at 0, so the click shows the hint at its own text scale and the
            // popup stays unanswered.
            age.ButtonOkClicked();
            Assert.Equal(("Choose your Age", UIMobileAgePopup.HintScale), (age.AgeText!.Text, age.AgeText.Scale));
            // No frame has run since the click, so the pop sets its starting scale immediately.
            Assert.Equal(UITransformScaleAnimateCoroutine.PopScale, age.AgeText.Transform.LocalScale.X);
            Assert.False(age.IsReady);

            // Moving the slider replaces the hint and restores the normal text scale. 13 is the
            // highest age still counted as a child.
            age.Slider.Value = 13;
            Assert.Equal(UIMobileAgePopup.ReadOutScale, age.AgeText.Scale);
            age.ButtonOkClicked();
            Assert.True(age.IsReady && age.IsChild);
            Assert.False(age.SceneObject.ActiveSelf);
        }
        using (var game = new ScreenGame())
        {
            var age = Age();
            game.Frames();
            // Ready without a click: the age of 13 comes from the preferences and the popup closes
            // itself.
            Assert.True(age.IsReady);
            Assert.Equal((13, false), (age.SelectedAge, age.SceneObject.ActiveSelf));
        }
    }

    [Fact]
    public void Fourteen_is_no_longer_a_child()
    {
        using var game = new ScreenGame();
        var age = Age();
        game.Frames();
        age.Slider!.Value = 14;
        Assert.False(age.IsChild);
    }
}
