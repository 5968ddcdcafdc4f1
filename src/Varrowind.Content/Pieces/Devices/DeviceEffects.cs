using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Pieces.Devices;

/// <summary>The effects of the level's devices: a barred door bursting, a floor appearing.</summary>
internal static class DeviceEffects
{
    public const string Burst = "Particles/Explosion_Bomb";
    public const string Appear = "Particles/Interactable_Appear";

    /// <summary>Wood from its pale heart to its dark bark: splinters.</summary>
    private const string SplinterRamp = "utsr";

    /// <summary>White-hot gold cooling to red: the flash of a burst.</summary>
    private const string FlashRamp = "9HGFC";

    /// <summary>Pale aqua and gold: the sparkle of something that appears or vanishes.</summary>
    private const string SparkleRamp = "RQHG";

    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All { get; } =
    [(Burst, ExplosionBomb), (Appear, InteractableAppear)];

    /// <summary>A flash, a cloud of smoke rolling out and splinters of wood and iron thrown high and falling away.</summary>
    public static SceneObject ExplosionBomb() =>
        Effect.Of(
            "Explosion_Bomb",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 10) },
                Lifetime = new ValueRange(0.5f, 0.7f),
                Speed = new ValueRange(25, 55),
                Drag = 3,
                Radius = 6,
                FromRim = true,
                EndColor = new Color(1, 1, 1, 0.4f),
            }.Showing("smoke_small", "smoke_large", "smoke_large", "smoke_fade", "smoke_wisp"),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 14) },
                Lifetime = new ValueRange(0.5f, 0.8f),
                Speed = new ValueRange(70, 140),
                Direction = new ValueRange(20, 160),
                Drag = 1,
                Gravity = 320,
                Extents = new Vector2(6, 16),
                Size = 3,
                EndSize = 2,
            }.Stepping(SplinterRamp),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 8) },
                Lifetime = new ValueRange(0.15f, 0.3f),
                Speed = new ValueRange(90, 150),
                Drag = 5,
                Radius = 4,
                FromRim = true,
                Size = 2,
                EndSize = 1,
            }.Stepping(FlashRamp),
            SwordEffects.Star()
        );

    /// <summary>Twinkles rising from a line the width of a tile, where a floor has appeared or gone.</summary>
    public static SceneObject InteractableAppear() =>
        Effect.Of(
            "Interactable_Appear",
            new ParticleSystem
            {
                Duration = 0.2f,
                Bursts = { new(0, 4), new(0.1f, 3) },
                Lifetime = new ValueRange(0.35f, 0.6f),
                Speed = new ValueRange(8, 20),
                Direction = new ValueRange(70, 110),
                Extents = new Vector2(8, 3),
            }.Showing("twinkle", "twinkle_small"),
            new ParticleSystem
            {
                Duration = 0.1f,
                Bursts = { new(0, 8) },
                Lifetime = new ValueRange(0.3f, 0.5f),
                Speed = new ValueRange(10, 30),
                Direction = new ValueRange(40, 140),
                Drag = 2,
                Extents = new Vector2(8, 2),
            }.Stepping(SparkleRamp)
        );
}
