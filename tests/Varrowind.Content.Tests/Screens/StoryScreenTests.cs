/*
 * Checks the intro and the ending: their scenes, the typed text, skipping, and the layout on
 * different screens. Both are started with `InitializeStory` and then run over many frames, so the
 * tests step until a screen or a length of text is reached before they look. The intro tests first
 * call `AtTheMenu`, because the game starts in a level and the intro belongs to the menu. The
 * ending is started from a loaded level, which it has to clear away itself. Keys reach the story's
 * buttons through the menu input maps.
 */
using Varrowind.Engine.Audio;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Story;

namespace Varrowind.Content.Tests.Screens;

public sealed class StoryScreenTests
{
    /// <summary>The game as the main menu leaves it when Play is pressed: no level, and the keys on the menus.</summary>
    private static void AtTheMenu(RunningGame game)
    {
        // The level must be fully playing before it is unloaded; the input maps are switched
        // afterwards, since a level leaves them on play.
        game.UntilPlaying();
        GameManager.Me!.Unload();
        Gameplay.Core.Input.InputManager.Me!.EnableDisableMaps(true);
    }

    [Fact]
    public void The_ending_shows_its_scene_with_its_music_types_its_epilogue_and_returns_to_the_menu()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        var outro = UIFinalOutroStoryScreen.Me!;
        // Called with the level still loaded, so the null check on `CurrentLevel` below shows that
        // the ending unloads it.
        outro.InitializeStory();
        game.Until(() => UIManager.Me!.CurrentScreen == UIFinalOutroStoryScreen.OutroScreenName);

        // The finished level is gone and the closing scene stands, playing its own piece.
        Assert.Null(GameManager.Me!.CurrentLevel);
        Assert.True(outro.storyLevelGo!.ActiveInHierarchy);
        Assert.True(outro.finalMusicAudioSource is { IsPlaying: true, Clip: not null });
        // Its morning stands before the forest's own backdrop, which the menus' camera no longer shows.
        var backdrops = new List<Engine.Graphics.Renderers.PictureRenderer>();
        outro.storyLevelGo.GetComponentsInChildren(backdrops);
        // Counts the pictures that are active through their whole parent chain, so backdrops
        // switched off with a parent do not count towards the four.
        Assert.Equal(4, backdrops.Count(static picture => picture.SceneObject.ActiveInHierarchy));
        // The scrim starts fully clear. It must reach half opacity by the time the first line is
        // being typed, which is checked below to two decimals.
        Assert.Equal(0, outro.scrimImage!.Color.A);

        // The scene alone, then the scrim, then the first line, a character at a time; Next finishes it at once.
        game.Until(() => outro.storyTextbox!.Text.Length > 3);
        Assert.Equal(0.5f, outro.scrimImage.Color.A, 2);
        game.Press(Key.Return);
        // The character being waited on ends its wait; the rest of the line follows in the same frame.
        game.Frames(6);
        Assert.StartsWith("It's a brand new day in the kingdom!\n", outro.storyTextbox!.Text, StringComparison.Ordinal);

        // The closing "---" line marks the end of the epilogue, so the wait covers the remaining
        // lines without a press.
        game.Until(() => outro.storyTextbox!.Text.EndsWith("---\n", StringComparison.Ordinal));
        Assert.EndsWith("Here's to a new beginning!\n---\n", outro.storyTextbox!.Text, StringComparison.Ordinal);
        // Back to the menu over its scene.
        game.Until(() => GameManager.Me.MenuBackgroundGo is { ActiveSelf: true });
        // The ending lets go of its scene when the menu's background is back, so the two do not
        // stand at once.
        Assert.Null(outro.storyLevelGo);
    }

    [Fact]
    public void The_intro_dreams_of_the_final_boss_and_skipped_by_keys_starts_the_first_level()
    {
        using var game = RunningGame.InLevel();
        AtTheMenu(game);
        var intro = UIStoryScreen.Me!;
        intro.InitializeStory();
        // A second Play during the fade starts nothing more.
        game.Frames(5);
        // The second call comes five frames into the first. If it were not ignored, a second story
        // scene would be built and `Assert.Single` below would find two choosers.
        intro.InitializeStory();
        game.Until(() => intro.storyTextbox is { Text.Length: > 10 });
        var stories = new List<Gameplay.UI.Story.IntroStoryPlayerChooser>();
        game.Runtime.Scene.FindComponents(stories);
        Assert.Single(stories);

        // Kept in a local because the field is cleared on skipping; the last line needs the object
        // itself to see that it was destroyed.
        var scene = intro.storyLevelGo!;
        Assert.Equal(UIStoryScreen.StoryScreenName, UIManager.Me!.CurrentScreen);
        // The label can carry markup while it is being typed, so the tags are removed before the
        // words are compared.
        Assert.StartsWith("That was", TextLayout.WithoutTags(intro.storyTextbox!.Text), StringComparison.Ordinal);
        var names = new List<Engine.Graphics.Renderers.WorldTextRenderer>();
        scene.GetComponentsInChildren(names);
        // The player's own name must be written in the dream's scene, as text in the world and not
        // on the interface.
        Assert.Contains(names, name => name.Text == GameManager.Me!.GetPlayerName());

        // Next is selected; Skip stands above it.
        game.Press(Key.Up);
        game.Press(Key.Return);
        Assert.True(intro.skipStoryRequested);
        game.UntilPlaying();
        Assert.Equal("World.1.Level.1", GameManager.Me!.CurrentLevelName);
        Assert.Null(intro.storyLevelGo);
        Assert.False(scene.Exists());
    }

    /// <summary>
    /// A centred line that grew letter by letter would slide to the left as it widened. The left
    /// edge is measured at the first letters and again when the line is complete, and the two must
    /// be equal.
    /// </summary>
    [Fact]
    public void A_line_stands_from_its_first_letter_where_it_stands_when_typed_out()
    {
        using var game = RunningGame.InLevel();
        AtTheMenu(game);
        var intro = UIStoryScreen.Me!;
        intro.InitializeStory();
        game.Until(() => intro.storyTextbox is { Text.Length: > 0 });
        var box = intro.storyTextbox!;
        var typing = LeftOfText(game, box);
        game.Until(() => box.Text.EndsWith('\n'));
        // The finished line is compared exactly, so no markup from the typing may be left in it.
        Assert.Equal("That was an unusual dream...\n", box.Text);
        Assert.Equal(LeftOfText(game, box), typing);
    }

    /// <summary>Where the label's centred text begins, as it lays the text out.</summary>
    private static int LeftOfText(RunningGame game, Engine.Widgets.Label label)
    {
        var layout = new TextLayout(game.Runtime.Graphics.Art.Font!);
        // The label's width, rounded to whole units, serves both as the wrapping width and as the
        // box to align in, so the measured edge follows the label's own alignment.
        var width = (int)MathF.Round(label.RectTransform.LocalRect.Size.X);
        layout.Arrange(label.Text, new TextSettings(label.Color, 1, false, width, label.Align, BoxWidth: width));
        return layout.Left;
    }

    [Fact]
    public void Cancel_skips_the_intro_and_on_the_ending_only_finishes_the_line()
    {
        using var game = RunningGame.InLevel();
        AtTheMenu(game);
        var intro = UIStoryScreen.Me!;
        intro.InitializeStory();
        game.Until(() => intro.storyTextbox is { Text.Length: > 3 });
        // Escape on the intro works as Skip does: it sets the same flag and leads to the first
        // level.
        game.Press(Key.Escape);
        Assert.True(intro.skipStoryRequested);
        game.UntilPlaying();
        Assert.Equal("World.1.Level.1", GameManager.Me!.CurrentLevelName);

        var outro = UIFinalOutroStoryScreen.Me!;
        outro.InitializeStory();
        game.Until(() => outro.storyTextbox is { Text.Length: > 3 });
        // The same key on the ending must not leave the screen. The first line is completed, and
        // the ending is still the current screen afterwards.
        game.Press(Key.Escape);
        game.Frames(6);
        Assert.StartsWith("It's a brand new day in the kingdom!\n", outro.storyTextbox!.Text, StringComparison.Ordinal);
        Assert.Equal(UIFinalOutroStoryScreen.OutroScreenName, UIManager.Me!.CurrentScreen);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(2520, 1080)]
    [InlineData(720, 1280)]
    public void The_whole_story_written_out_stays_clear_of_the_buttons(int width, int height)
    {
        using var game = RunningGame.InLevel(new Content.Startup.LaunchOptions { Width = width, Height = height });
        game.UntilPlaying();
        // The screens are shown with `SwitchScreen` and filled by hand, without running the story,
        // so the longest text is there at once.
        foreach (
            var (name, lines) in new[]
            {
                (UIStoryScreen.StoryScreenName, UIStoryScreen.Me!.storyLines),
                (UIFinalOutroStoryScreen.OutroScreenName, UIFinalOutroStoryScreen.Me!.storyLines),
            }
        )
        {
            UIManager.Me!.SwitchScreen(name);
            var screen = UIManager.Me.GetScreen(name)!;
            var text = screen.GetChildGo(UIStoryScreenBase.StoryTextName)!.GetComponent<Engine.Widgets.Label>()!;
            text.Text = string.Join("\n", lines) + "\n";
            game.Frames(2);
            var box = text.RectTransform.WorldRect;
            var size = text.PreferredSize;
            // The area the text covers, not the label's box: centred across and hanging down from
            // the top edge, with y pointing up. In a box centred on 0 with its top at 300, a text
            // of 400 by 200 covers x from -200 to 200 and y from 100 to 300.
            var written = new Engine.Physics.Bounds(
                new System.Numerics.Vector2(box.Center.X - size.X / 2, box.Max.Y - size.Y),
                new System.Numerics.Vector2(box.Center.X + size.X / 2, box.Max.Y)
            );
            var buttons = new List<Engine.Widgets.Button>();
            screen.SceneObject.GetComponentsInChildren(buttons);
            // Without a button the loop below would check nothing and the test would pass for no
            // reason.
            Assert.NotEmpty(buttons);
            foreach (var button in buttons)
            {
                var at = button.GetComponent<Engine.Widgets.RectTransform>()!.WorldRect;
                // Two rectangles overlap when they do so on both axes. The comparisons are strict,
                // so a button that just touches the text counts as clear.
                Assert.False(
                    at.Min.X < written.Max.X
                        && written.Min.X < at.Max.X
                        && at.Min.Y < written.Max.Y
                        && written.Min.Y < at.Max.Y,
                    $"{name}'s text runs under {button.Name}"
                );
            }
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_intro_shows_its_whole_scene_on_a_narrow_screen_too(int width, int height)
    {
        using var game = RunningGame.InLevel(new Content.Startup.LaunchOptions { Width = width, Height = height });
        AtTheMenu(game);
        UIStoryScreen.Me!.InitializeStory();
        // The view is measured once the story screen is current, because the camera is not yet set
        // for the scene before that.
        game.Until(() => UIManager.Me!.CurrentScreen == UIStoryScreen.StoryScreenName);
        var view = Gameplay.World.Cameras.MainCamera.Me!.Main!;
        // The hero stands near the scene's left end and the dragon near its right: a 4:3 screen's width holds both.
        var seenWidth = 2 * view.OrthographicSize * width / height;
        // A view 208 units high at 4:3 is about 277.3 wide, and 2 units are allowed for rounding,
        // so at least 275.3 must be seen. At 720 by 1280 that takes an orthographic size of about
        // 245, against about 77 at 1280 by 720.
        Assert.True(seenWidth >= 2 * 104 * 4f / 3 - 2, $"the view is {seenWidth} units wide");
    }
}
