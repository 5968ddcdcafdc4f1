using System.Numerics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Story;
using Varrowind.Gameplay.UI.Widgets;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>
/// The two story screens over their scenes: the typewriter's text in the upper part of the screen, clear of the
/// scene below it, and small buttons in the bottom-right corner. The intro has Next and Skip, the ending Next and a scrim that
/// darkens a band of the scene behind its text.
/// </summary>
internal static class StoryScreenTemplates
{
    /// <summary>Canvas units of the text's column, and from the top of the screen to it.</summary>
    private const float TextWidth = 300;
    private const float TextHeight = 150;
    private const float TextTop = 16;

    /// <summary>
    /// Canvas units of the band behind the intro's text: its eleven written lines and a little more, so that the band
    /// ends above the Wizard King's crown rather than across his face.
    /// </summary>
    private const float BandHeight = 130;

    /// <summary>Canvas units of the band behind the epilogue: its five lines, seven where a portrait screen wraps them.</summary>
    private const float ScrimHeight = 84;

    /// <summary>Canvas units by which a band's height is counted from above the text's first line.</summary>
    private const float BandLead = 6;

    private static readonly Vector2 CornerButton = new(64, ButtonHeight);
    private const float CornerMargin = 8;
    private const float CornerGap = 4;

    public static SceneObject Intro()
    {
        var screen = new UIStoryScreen();
        var next = Corner("Next", "NEXT", screen.NextButtonClicked, new Vector2(1, 0));
        // Skip stands over Next, clear of the text, which may run the whole width of a narrow screen.
        var skip = Corner("Skip", "SKIP", screen.SkipStoryButtonClicked, new Vector2(1, 0), rowsUp: 1);
        screen.DefaultButton = next;
        return Screen(UIStoryScreen.StoryScreenName, screen).WithChildren(Band(), StoryText(), next, skip);
    }

    public static SceneObject Outro()
    {
        var screen = new UIFinalOutroStoryScreen();
        var next = Corner(UIFinalOutroStoryScreen.NextButtonName, "NEXT", screen.NextButtonClicked, new Vector2(1, 0));
        screen.DefaultButton = next;
        // The scrim darkens a band behind the epilogue, as the intro's band does, and leaves the morning below it bright.
        var scrim = TopBand(UIFinalOutroStoryScreen.ScrimName, ScrimHeight, 0.5f);
        return Screen(UIFinalOutroStoryScreen.OutroScreenName, screen).WithChildren(scrim, StoryText(), next);
    }

    private static SceneObject Screen(string name, Component screen) =>
        new SceneObject(name).With(new RectTransform().Stretch(), screen);

    /// <summary>A soft dark band behind the intro's text, so that it reads over the dream.</summary>
    private static SceneObject Band() => TopBand("TextBand", BandHeight, 0.45f);

    /// <summary>
    /// A dark band across the screen from its very top down to the given height below a line just above the text; a
    /// band that began at that line left a bright sliver of the scene above it.
    /// </summary>
    private static SceneObject TopBand(string name, float heightBelowText, float alpha) =>
        new SceneObject(name).With(
            new RectTransform
            {
                AnchorMin = new Vector2(0, 1),
                AnchorMax = new Vector2(1, 1),
                Pivot = new Vector2(0.5f, 1),
                SizeDelta = new Vector2(0, TextTop - BandLead + heightBelowText),
            },
            new Image { Color = ScreenArt.Night.WithAlpha(alpha), RaycastTarget = false }
        );

    /// <summary>The typewriter's column, centred, its lines written from the top down.</summary>
    private static SceneObject StoryText() =>
        new SceneObject(UIStoryScreenBase.StoryTextName).With(
            new RectTransform
            {
                AnchorMin = new Vector2(0.5f, 1),
                AnchorMax = new Vector2(0.5f, 1),
                Pivot = new Vector2(0.5f, 1),
                AnchoredPosition = new Vector2(0, -TextTop),
                SizeDelta = new Vector2(TextWidth, TextHeight),
            },
            new FitToParentWidth { PreferredWidth = TextWidth },
            new Label
            {
                Color = ScreenArt.Text,
                Align = TextAlign.Center,
                VerticalAlign = TextVerticalAlign.Top,
                Outline = ScreenArt.Outline,
            }
        );

    private static SceneObject Corner(string name, string caption, Action onClick, Vector2 corner, int rowsUp = 0)
    {
        var button = Button(name, caption, onClick, 0);
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchorMin = corner;
        rect.AnchorMax = corner;
        rect.Pivot = corner;
        rect.AnchoredPosition = new Vector2(
            corner.X > 0 ? -CornerMargin : CornerMargin,
            (corner.Y > 0 ? -CornerMargin : CornerMargin) + rowsUp * (CornerButton.Y + CornerGap)
        );
        rect.SizeDelta = CornerButton;
        return button;
    }
}
