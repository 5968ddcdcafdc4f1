using System.Numerics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Effects;

/// <summary>Glows that last as long as a buff does, following its victim until told to stop.</summary>
internal static class BuffEffects
{
    private const float SecondsPerCycle = 1;

    /// <summary>Green bubbles rising about the victim and bursting, and drops of venom falling from it, until stopped.</summary>
    public static SceneObject Poison() =>
        Effect.Of(
            "Buff_Poison",
            new ParticleSystem
            {
                Duration = SecondsPerCycle,
                Looping = true,
                Rate = 10,
                Bursts = { new(0, 3) },
                Lifetime = new ValueRange(0.5f, 0.7f),
                Speed = new ValueRange(10, 18),
                Direction = new ValueRange(80, 100),
                Extents = new Vector2(8, 8),
            }.Showing("bubble_small", "bubble", "bubble", "bubble_pop"),
            new ParticleSystem
            {
                Duration = SecondsPerCycle,
                Looping = true,
                Rate = 8,
                Lifetime = new ValueRange(0.4f, 0.6f),
                Speed = new ValueRange(2, 6),
                Direction = new ValueRange(250, 290),
                Gravity = 40,
                Extents = new Vector2(6, 4),
            }.Stepping("VUT")
        );
}
