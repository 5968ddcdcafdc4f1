using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Effects;

/// <summary>What a pickup leaves behind: a ring of gold and twinkles where a coin was, hearts rising from a heal.</summary>
internal static class RewardEffects
{
    /// <summary>White to deep gold.</summary>
    private const string GoldRamp = "9HGF";

    /// <summary>A ring of gold pixels flying out and slowing, and twinkles that wink out one after another.</summary>
    public static SceneObject Coin() =>
        Effect.Of(
            "Explosion_Coin",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 12) },
                Lifetime = new ValueRange(0.25f, 0.35f),
                Speed = new ValueRange(60, 85),
                Drag = 6,
                Radius = 2,
                FromRim = true,
                Size = 2,
                EndSize = 1,
            }.Stepping(GoldRamp),
            new ParticleSystem
            {
                Duration = 0.2f,
                Bursts = { new(0, 2), new(0.08f, 2), new(0.16f, 1) },
                Lifetime = new ValueRange(0.25f, 0.35f),
                Speed = new ValueRange(0, 8),
                Direction = new ValueRange(60, 120),
                Radius = 9,
            }.Showing("twinkle", "twinkle", "twinkle_small")
        );

    /// <summary>Hearts floating up one after another, shrinking as they fade, with a few red motes among them.</summary>
    public static SceneObject HealHearts() =>
        Effect.Of(
            "Heal_Hearts",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 4), new(0.15f, 4) },
                Lifetime = new ValueRange(0.4f, 0.6f),
                Speed = new ValueRange(20, 35),
                Direction = new ValueRange(70, 110),
                Drag = 1,
                Extents = new Vector2(10, 5),
            }.Stepping("9DC"),
            new ParticleSystem
            {
                Duration = 0.3f,
                Bursts = { new(0, 1), new(0.1f, 1), new(0.2f, 1), new(0.3f, 1) },
                Lifetime = new ValueRange(0.6f, 0.8f),
                Speed = new ValueRange(26, 40),
                Direction = new ValueRange(84, 96),
                Drag = 1,
                Extents = new Vector2(12, 3),
                EndColor = new Color(1, 1, 1, 0.2f),
            }.Showing("heart_float", "heart_float", "heart_float_small")
        );
}
