using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Pieces.Traps;

/// <summary>The traps' pooled effects: the cloud of dust and stone chips that a pillar throws out as it lands.</summary>
internal static class TrapEffects
{
    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All { get; } =
    [(Gameplay.World.Traps.StompingPillar.DustEffect, StompDust)];

    /// <summary>Placed above the pillar's foot: dust rolls out low to both sides and chips of stone fly and fall.</summary>
    private static SceneObject StompDust() =>
        Effect.Of(
            "Dust_Fall_Land",
            Roll(new ValueRange(165, 180)),
            Roll(new ValueRange(0, 15)),
            new ParticleSystem
            {
                Duration = 0.1f,
                Bursts = { new(0, 10) },
                Lifetime = new ValueRange(0.3f, 0.45f),
                Speed = new ValueRange(50, 95),
                Direction = new ValueRange(25, 155),
                Gravity = 420,
                Extents = new Vector2(12, 2),
            }.Stepping("7543")
        );

    /// <summary>Big puffs along the ground one way, slowing and thinning out.</summary>
    private static ParticleSystem Roll(ValueRange heading) =>
        new ParticleSystem
        {
            Duration = 0.1f,
            Bursts = { new(0, 6) },
            Lifetime = new ValueRange(0.4f, 0.65f),
            Speed = new ValueRange(35, 85),
            Direction = heading,
            Drag = 4,
            Extents = new Vector2(8, 2),
            EndColor = new(1, 1, 1, 0.4f),
        }.Showing("dust_puff", "dust_large", "dust_small", "dust_thin");
}
