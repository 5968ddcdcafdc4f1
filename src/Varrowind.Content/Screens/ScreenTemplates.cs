/*
 * Pairs each screen address with a function that builds its scene and registers the pairs as
 * templates in an asset catalogue. AddTo is the way in: it walks the list from All, whose
 * functions hold on to the preferences and links given at that moment. The canvas alone passes
 * through WithLinks, which fills in the privacy page after the build.
 */
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;

namespace Varrowind.Content.Screens;

/// <summary>The interface canvas, the fade, the loading overlays and the first-launch questions, by address.</summary>
public static class ScreenTemplates
{
    public const string UICanvasAddress = "UICanvas";
    public const string ScreenFaderAddress = "UI/ScreenFader";
    public const string LoadingScreenAddress = "UI/LoadingScreen";
    public const string LoadingProgressAddress = "UI/LoadingProgress";
    public const string PrivacyNoticeAddress = "UI/PrivacyNotice";
    public const string AgeQuestionAddress = "UI/AgeQuestion";
    public const string EventSystemAddress = "UI/EventSystem";

    /// <summary>
    /// Making the list builds nothing: building waits until an entry's function is called.
    /// </summary>
    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All(
        PreferenceStore preferences,
        ScreenLinks links
    ) =>
        [
            (UICanvasAddress, () => WithLinks(UICanvasTemplate.Build(), links)),
            (ScreenFaderAddress, ScreenFaderTemplate.Build),
            (LoadingScreenAddress, LoadingTemplates.Screen),
            (LoadingProgressAddress, LoadingTemplates.Progress),
            (PrivacyNoticeAddress, () => PrivacyNoticeTemplate.Build(preferences, links)),
            (AgeQuestionAddress, () => AgeQuestionTemplate.Build(preferences, links)),
            (EventSystemAddress, EventSystemTemplate.Build),
        ];

    /// <summary>The options' privacy button, and the main menu's handler of one, open the build's privacy page.</summary>
    private static SceneObject WithLinks(SceneObject canvas, ScreenLinks links)
    {
        // Inactive objects are searched too, as a screen that starts hidden would be missed
        // otherwise. A canvas without the component passes through unchanged.
        if (canvas.GetComponentInChildren<Gameplay.UI.Screens.UIOptions>(includeInactive: true) is { } options)
            options.PrivacyPolicyUrl = links.PrivacyPolicy;
        if (canvas.GetComponentInChildren<Gameplay.UI.Menus.UIMainMenu>(includeInactive: true) is { } menu)
            menu.PrivacyPolicyUrl = links.PrivacyPolicy;
        return canvas;
    }

    public static void AddTo(AssetCatalog assets, PreferenceStore preferences, ScreenLinks? links = null)
    {
        // Null links become ScreenLinks.None, so the functions can read their properties without a
        // check.
        foreach (var (address, build) in All(preferences, links ?? ScreenLinks.None))
            assets.AddTemplate(address, build);
    }
}
