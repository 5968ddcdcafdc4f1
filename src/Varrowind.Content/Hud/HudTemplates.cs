/*
 * Pairs each address with the function that builds its scene object, and hands the pairs to an
 * asset catalog through AddTo; nothing is built here.
 */
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Content.Hud;

/// <summary>The display, the message bar, the floating texts and the characters' health bar, by address.</summary>
public static class HudTemplates
{
    public const string GameHudAddress = "UI/GameHUD";
    public const string MessageBarAddress = "UI/MessagePopupBar";

    /// <summary>
    /// Holds method references, so reading the list runs no template. A template missing from it is
    /// not registered by AddTo, which reads only these rows.
    /// </summary>
    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All { get; } =
    [
        (UIGameHUD.CoinTextAddress, FloatingTextTemplates.Coin),
        (UIGameHUD.GlimmetTextAddress, FloatingTextTemplates.Glimmet),
        (UIGameHUD.DamageTextAddress, FloatingTextTemplates.Damage),
        (UIGameHUD.BuffFireTextAddress, FloatingTextTemplates.BuffFire),
        (UIGameHUD.BuffPoisonedTextAddress, FloatingTextTemplates.BuffPoisoned),
        (UIGameHUD.HealthBarAddress, HealthBarTemplate.Build),
        (GameHudAddress, GameHudTemplate.OnCanvas),
        (MessageBarAddress, MessageBarTemplate.OnCanvas),
    ];

    public static void AddTo(AssetCatalog assets)
    {
        // Passes the function itself, not its result: eight rows make eight AddTemplate calls, in
        // list order.
        foreach (var (address, build) in All)
            assets.AddTemplate(address, build);
    }
}
