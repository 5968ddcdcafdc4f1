/*
 * Registers the builders of abilities, their shots and the summoned wisp with the asset catalogue,
 * so that they can be asked for by address. The table holds functions rather than finished
 * objects, so setting it up creates no scene object. AddTo walks the table and then hands the same
 * catalogue to the pets' own registration. A new ability needs its address, its builder and a row
 * here.
 */
using Varrowind.Content.Pets;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Abilities;

/// <summary>Every ability object and what it throws, by address; the skins' pets come with them.</summary>
public static class AbilityTemplates
{
    /// <summary>Each address with the function that builds its object.</summary>
    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All { get; } =
    [
        (AbilityAddresses.GlimmetThrow, AbilityObjects.GlimmetThrow),
        (AbilityAddresses.EmberBolt, AbilityObjects.EmberBolt),
        (AbilityAddresses.StoneLob, AbilityObjects.StoneLob),
        (AbilityAddresses.ArcSpike, AbilityObjects.ArcSpike),
        (AbilityAddresses.EnergyWave, AbilityObjects.EnergyWave),
        (AbilityAddresses.Heal, AbilityObjects.Heal),
        (AbilityAddresses.FireballFan, AbilityObjects.FireballFan),
        (AbilityAddresses.PoisonSword, AbilityObjects.PoisonSword),
        (AbilityAddresses.SummonWisp, AbilityObjects.SummonWisp),
        (AbilityAddresses.Teleport, AbilityObjects.Teleport),
        (AbilityAddresses.GlimmetShot, AbilityProjectiles.Glimmet),
        (AbilityAddresses.EmberBoltShot, AbilityProjectiles.EmberBolt),
        (AbilityAddresses.StoneShot, AbilityProjectiles.Stone),
        (AbilityAddresses.SpikeShot, AbilityProjectiles.ArcSpike),
        (AbilityAddresses.WaveShot, AbilityProjectiles.EnergyWave),
        (AbilityAddresses.FireballShot, AbilityProjectiles.Fireball),
        (AbilityAddresses.PoisonShot, AbilityProjectiles.PoisonPuff),
        (AbilityAddresses.TeleportShot, AbilityProjectiles.TeleportMark),
        (AbilityAddresses.Wisp, Allies.Wisp),
    ];

    /// <summary>
    /// Needs to run on a catalogue before anything looks up one of these addresses in it.
    /// </summary>
    public static void AddTo(AssetCatalog assets)
    {
        foreach (var (address, build) in All)
            assets.AddTemplate(address, build);
        // The pets are tied to this set: the wisp's spawner takes its shot from PetTemplates.
        PetTemplates.AddTo(assets);
    }
}
