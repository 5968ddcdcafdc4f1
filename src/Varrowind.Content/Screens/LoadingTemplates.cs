/*
 * Builds two separate object trees for a load, each under its own persistent, stretched canvas.
 * Both methods create the animated object or label first, then hand that same instance to the
 * controlling component and to the tree, so the component changes what is on screen. The sorting
 * orders come from ScreenArt and decide how the two canvases stack. Nothing is kept here between
 * calls, so calling a method twice gives two independent overlays.
 */
using System.Numerics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game.Loading;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Content.Screens;

/// <summary>The two overlays of every load: the dark screen with its pulsing word, and the percentage over it.</summary>
internal static class LoadingTemplates
{
    /// <summary>Canvas units from the bottom-right corner to the percentage.</summary>
    private const float CornerMargin = 8;

    private static readonly Vector2 PercentSize = new(40, 12);
    private static readonly Vector2 WordSize = new(120, 12);

    /// <summary>Radians per game second of the word's pulse, and its faintest alpha.</summary>
    private const float PulseSpeed = 4;
    private const float PulseLow = 0.35f;

    public static SceneObject Screen()
    {
        // The pulse component and the CanvasGroup share this parent, and the word is a stretched
        // child, so fading the group between 0.35 and 1 fades the word with its outline.
        var animation = new SceneObject("LoadingAnimation")
            .With(
                new RectTransform().Anchor(ScreenWidgets.Centre, Vector2.Zero, WordSize),
                new CanvasGroup(),
                new UIPingPongCanvasAlpha
                {
                    startVal = PulseLow,
                    endVal = 1,
                    timeMult = PulseSpeed,
                }
            )
            .WithChildren(
                new SceneObject("LoadingWord").With(
                    new RectTransform().Stretch(),
                    new Label
                    {
                        Text = "Loading",
                        Color = ScreenArt.Title,
                        Bold = true,
                        Align = TextAlign.Center,
                        VerticalAlign = TextVerticalAlign.Middle,
                        Outline = ScreenArt.Outline,
                    }
                )
            );
        // The backdrop stands before the word among the children so that the word lies over it; it
        // is also outside the pulsing group, so the darkness stays steady while the word fades.
        return new SceneObject("LoadingScreen") { Persistent = true }
            .With(new Canvas { SortingOrder = ScreenArt.LoadingScreenCanvasOrder }, new RectTransform().Stretch())
            .With(new LoadingScreen { AnimationGo = animation })
            .WithChildren(ScreenWidgets.Backdrop("LoadingBackdrop", ScreenArt.Night), animation);
    }

    public static SceneObject Progress()
    {
        // Starts without text, because LoadingProgress receives this label as progressText. Right
        // alignment keeps the end of the text in place as the number gains digits.
        var text = new Label
        {
            Color = ScreenArt.Text,
            Align = TextAlign.Right,
            VerticalAlign = TextVerticalAlign.Middle,
            Outline = ScreenArt.Outline,
        };
        // Vector2.UnitX is (1, 0), the bottom-right corner, and the offset (-8, 8) moves the 40 by
        // 12 box left and up from it, into the screen.
        return new SceneObject("LoadingProgress") { Persistent = true }
            .With(new Canvas { SortingOrder = ScreenArt.LoadingProgressCanvasOrder }, new RectTransform().Stretch())
            .With(new LoadingProgress { progressText = text })
            .WithChildren(
                new SceneObject("LoadingPercent").With(
                    new RectTransform().Anchor(Vector2.UnitX, new Vector2(-CornerMargin, CornerMargin), PercentSize),
                    text
                )
            );
    }
}
