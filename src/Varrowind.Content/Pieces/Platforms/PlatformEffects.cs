using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Content.Pieces.Platforms;

/// <summary>The effects of the platforms and small pieces: stone crumbling away, a dash crystal shattering and growing back.</summary>
internal static class PlatformEffects
{
    public const string Crumble = "Particles/Platform_Crumble";

    /// <summary>Sandstone from its sunlit face to its shadow: the crumbs of a falling platform.</summary>
    private const string StoneRamp = "ZYXq";

    /// <summary>White through the crystal's aqua to its deep blue.</summary>
    private const string CrystalRamp = "9RQPO";

    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All { get; } =
    [(Crumble, PlatformCrumble), (Refill.UsedEffect, RefillShatter), (Refill.BackEffect, RefillReturn)];

    /// <summary>Crumbs and grit dropping out of the width of a tile, with a little dust left hanging.</summary>
    public static SceneObject PlatformCrumble() =>
        Effect.Of(
            "Platform_Crumble",
            new ParticleSystem
            {
                Duration = 0.15f,
                Bursts = { new(0, 10), new(0.08f, 6) },
                Lifetime = new ValueRange(0.6f, 0.9f),
                Speed = new ValueRange(15, 45),
                Direction = new ValueRange(210, 330),
                Gravity = 420,
                Extents = new Vector2(8, 2),
                Size = 3,
                EndSize = 2,
            }.Stepping(StoneRamp),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 3) },
                Lifetime = new ValueRange(0.3f, 0.45f),
                Speed = new ValueRange(4, 12),
                Direction = new ValueRange(160, 380),
                Drag = 2,
                Extents = new Vector2(7, 1),
                EndColor = new Color(1, 1, 1, 0.3f),
            }.Showing("smoke_small", "smoke_fade", "smoke_wisp")
        );

    /// <summary>Shards of aqua glass flying out and falling, round a white flash.</summary>
    public static SceneObject RefillShatter() =>
        Effect.Of(
            "Refill_Shatter",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 12) },
                Lifetime = new ValueRange(0.3f, 0.55f),
                Speed = new ValueRange(50, 110),
                Drag = 2,
                Gravity = 220,
                Radius = 3,
                FromRim = true,
                Size = 3,
                EndSize = 1,
            }.Stepping(CrystalRamp),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 6) },
                Lifetime = new ValueRange(0.12f, 0.2f),
                Speed = new ValueRange(70, 120),
                Drag = 6,
                Radius = 2,
                FromRim = true,
                Size = 2,
                EndSize = 1,
                StreakSeconds = 0.04f,
            }.Stepping("9R"),
            SwordEffects.Star()
        );

    /// <summary>Sparks of aqua drawn in to the crystal's place from a ring around it, and twinkles as it is whole again.</summary>
    public static SceneObject RefillReturn() =>
        Effect.Of(
            "Refill_Return",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 10) },
                Lifetime = new ValueRange(0.25f, 0.3f),
                Speed = new ValueRange(-45, -35),
                Radius = 11,
                FromRim = true,
                Size = 2,
                EndSize = 1,
            }.Stepping("RQP"),
            new ParticleSystem
            {
                Duration = 0.2f,
                Bursts = { new(0.15f, 3), new(0.25f, 2) },
                Lifetime = new ValueRange(0.25f, 0.35f),
                Speed = new ValueRange(0, 6),
                Radius = 6,
            }.Showing("twinkle", "twinkle_small")
        );
}
