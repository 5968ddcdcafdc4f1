/*
 * Holds the string keys under which EffectTemplates pairs each effect with its builder and adds it
 * to the asset catalog, so a new address needs an entry there too.
 */
namespace Varrowind.Content.Effects;

/// <summary>The addresses that the hero, combat, pickups and heavy landings ask the pool for their effects by.</summary>
public static class EffectAddresses
{
    public const string DustJump = "Particles/Dust_Jump";
    /// <summary>
    /// Builds the lighter landing with grit; the shorter string below builds the heavier one with
    /// stone chips.
    /// </summary>
    public const string DustLand = "Particles/Dust_Fall_Land_Detailed";
    public const string DustFallLand = "Particles/Dust_Fall_Land";
    public const string DustDash = "Particles/Dust_Dash";
    public const string DustPixel = "Particles/Dust_Pixel";
    public const string SwordHit = "Particles/Sword_Hit";
    public const string SwordHitFlash = "Particles/Sword_HitFlash";
    public const string SwordHitSmallStreak = "Particles/Sword_HitSmallStreak";
    public const string SwordHitLargeStreak = "Particles/Sword_HitLargeStreak";
    public const string PlayerHurt = "Particles/Player_Hurt";
    public const string DeathEnemy = "Particles/Death_Enemy";
    public const string SmokeCrate = "Particles/Explosion_Smoke_Crate";
    public const string Coin = "Particles/Explosion_Coin";
    public const string HealHearts = "Particles/Heal_Hearts";
    /// <summary>
    /// Its systems loop, so this address must also stay in EffectTemplates.Lasting.
    /// </summary>
    public const string BuffPoison = "Particles/Buff_Poison";
}
