using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Effects;

/// <summary>Every particle effect by its address, for the pool to ask for; each plays once and returns, but a buff's lasts.</summary>
public static class EffectTemplates
{
    /// <summary>Each address with the function that builds its effect.</summary>
    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All { get; } =
    [
        (EffectAddresses.DustJump, DustEffects.Jump),
        (EffectAddresses.DustLand, DustEffects.Land),
        (EffectAddresses.DustFallLand, DustEffects.FallLand),
        (EffectAddresses.DustDash, DustEffects.Dash),
        (EffectAddresses.DustPixel, DustEffects.Pixel),
        (EffectAddresses.SwordHit, SwordEffects.Hit),
        (EffectAddresses.SwordHitFlash, SwordEffects.HitFlash),
        (EffectAddresses.SwordHitSmallStreak, SwordEffects.HitSmallStreak),
        (EffectAddresses.SwordHitLargeStreak, SwordEffects.HitLargeStreak),
        (EffectAddresses.PlayerHurt, ImpactEffects.PlayerHurt),
        (EffectAddresses.DeathEnemy, ImpactEffects.DeathEnemy),
        (EffectAddresses.SmokeCrate, ImpactEffects.SmokeCrate),
        (EffectAddresses.Coin, RewardEffects.Coin),
        (EffectAddresses.HealHearts, RewardEffects.HealHearts),
        (EffectAddresses.BuffPoison, BuffEffects.Poison),
        .. Pieces.Devices.DeviceEffects.All,
        .. BossEffects.All,
        .. Pieces.Platforms.PlatformEffects.All,
        .. Pieces.Survival.SurvivalEffects.All,
        .. Enemies.WizardBossEffects.All,
        .. Enemies.LavaWormEffects.All,
    ];

    /// <summary>The effects that go on until stopped, as a buff's glow does while it lasts.</summary>
    public static IReadOnlySet<string> Lasting { get; } =
        new HashSet<string>(StringComparer.Ordinal) { EffectAddresses.BuffPoison };

    public static void AddTo(AssetCatalog assets)
    {
        foreach (var (address, build) in All)
            assets.AddTemplate(address, build);
    }
}
