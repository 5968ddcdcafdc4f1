using Varrowind.Engine.Graphics.Particles;

namespace Varrowind.Content.Effects;

/// <summary>Dresses a particle system in the game's art: sprite frames over life and palette ramps.</summary>
internal static class ParticleLooks
{
    /// <summary>The named sprites, one after another over each particle's life.</summary>
    public static ParticleSystem Showing(this ParticleSystem system, params string[] sprites)
    {
        foreach (var frame in EffectArt.Frames(sprites))
            system.Frames.Add(frame);
        return system;
    }

    /// <summary>Palette keys that each particle steps through, brightest first: "9HGF" cools from white to gold.</summary>
    public static ParticleSystem Stepping(this ParticleSystem system, string keys)
    {
        foreach (var color in EffectArt.Ramp(keys))
            system.Ramp.Add(color);
        return system;
    }
}
