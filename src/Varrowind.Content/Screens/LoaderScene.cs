/*
 * Defines the first scene, whose content is built when the scene's builder runs and not when
 * Define is called. Build makes sure of an event system, finds or makes the privacy notice if it
 * is asked for, and then puts up a canvas with LoadMainScene, a dark backdrop and a percentage
 * label. LoadMainScene holds the same label that stands on the canvas, so what it writes there
 * appears on screen.
 */
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game.Loading;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Screens;

/// <summary>
/// The small first scene: a dark screen with a percentage that loads the main scene behind the privacy notice.
/// </summary>
public static class LoaderScene
{
    public const string Name = "Loader";

    /// <summary>Canvas units from the bottom-right corner to the percentage.</summary>
    private const float CornerMargin = 8;

    private static readonly Vector2 PercentSize = new(40, 12);

    /// <summary>The loader; a start straight into a level asks no privacy question.</summary>
    public static SceneDefinition Define(string mainScene = LoadMainScene.MainSceneName, bool askPrivacy = true) =>
        new(Name, () => Build(mainScene, askPrivacy));

    private static void Build(string mainScene, bool askPrivacy)
    {
        // The event system is persistent and outlives a scene change, so a second run of this
        // scene must not add another.
        if (EventSystem.Current is null)
            Make(ScreenTemplates.EventSystemAddress);
        // A notice that already exists is used again. The result is null when no question is
        // asked, and also when the template or its component is not found, so LoadMainScene must
        // be able to do without one.
        var notice = askPrivacy
            ? UISpecialPopupGDPRNotice.Me
                ?? Make(ScreenTemplates.PrivacyNoticeAddress)?.GetComponent<UISpecialPopupGDPRNotice>()
            : null;
        var text = new Label
        {
            Color = ScreenArt.Text,
            Align = TextAlign.Right,
            VerticalAlign = TextVerticalAlign.Middle,
            Outline = ScreenArt.Outline,
        };
        ScreenWidgets
            .ScreenCanvas("Loader", ScreenArt.PanelCanvasOrder)
            .With(
                new LoadMainScene
                {
                    SceneName = mainScene,
                    privacyPopup = notice,
                    progressText = text,
                }
            )
            .WithChildren(
                ScreenWidgets.Backdrop("LoaderBackdrop", ScreenArt.Night),
                new SceneObject("LoaderPercent").With(
                    new RectTransform().Anchor(Vector2.UnitX, new Vector2(-CornerMargin, CornerMargin), PercentSize),
                    text
                )
            );
    }

    /// <summary>
    /// Gives null when no template loads from the address, and Build goes on without that object.
    /// </summary>
    private static SceneObject? Make(string address) =>
        Runtime.Current.Assets.LoadNow<Template>(address) is { } template
            ? Runtime.Current.Instantiate(template)
            : null;
}
