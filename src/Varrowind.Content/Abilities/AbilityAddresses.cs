/*
 * Holds the keys that tie an ability or shot to the function that builds it: AbilityTemplates
 * lists each constant beside its builder, and the ability objects name their shots by the same
 * constants, so the text must change here and not at a use.
 */
namespace Varrowind.Content.Abilities;

/// <summary>The addresses of the ability objects that items attach to the hero, and of what those objects throw.</summary>
public static class AbilityAddresses
{
    public const string GlimmetThrow = "Abilities/GlimmetThrow";
    public const string EmberBolt = "Abilities/EmberBolt";
    public const string StoneLob = "Abilities/StoneLob";
    public const string ArcSpike = "Abilities/ArcSpike";
    public const string EnergyWave = "Abilities/EnergyWave";
    public const string Heal = "Abilities/Heal";
    public const string FireballFan = "Abilities/FireballFan";
    public const string PoisonSword = "Abilities/PoisonSword";
    public const string SummonWisp = "Abilities/SummonWisp";
    public const string Teleport = "Abilities/Teleport";

    /// <summary>
    /// Shots have a prefix of their own, so an ability and its shot can share a name, as with
    /// Abilities/ArcSpike and Projectiles/ArcSpike.
    /// </summary>
    public const string GlimmetShot = "Projectiles/Glimmet";
    public const string EmberBoltShot = "Projectiles/EmberBolt";
    public const string StoneShot = "Projectiles/Stone";
    public const string SpikeShot = "Projectiles/ArcSpike";
    public const string WaveShot = "Projectiles/EnergyWave";
    public const string FireballShot = "Projectiles/Fireball";
    public const string PoisonShot = "Projectiles/PoisonPuff";
    public const string TeleportShot = "Projectiles/TeleportMark";

    public const string Wisp = "Allies/Wisp";
}
