using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Effects;

/// <summary>
/// What a sword's hit looks like: the blade's aqua bite at its tip, the white and gold star where it lands, and
/// streaks flung onward. The directed ones are drawn for a hero facing right and mirrored for one facing left.
/// </summary>
internal static class SwordEffects
{
    /// <summary>Cools from white through gold: the hit's own colours.</summary>
    private const string SparkRamp = "9HGF";

    /// <summary>A streak's white head and its tail cooling through gold to the deepest orange.</summary>
    private const string StreakRamp = "99HGFE";

    /// <summary>The blade's trail colours, white to deep aqua.</summary>
    private const string BladeRamp = "9RQP";

    /// <summary>A crescent of the blade's light where it strikes, and aqua chips thrown forward.</summary>
    public static SceneObject Hit() =>
        Effect.Of(
            "Sword_Hit",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 1) },
                Lifetime = ValueRange.Exactly(0.2f),
                Speed = ValueRange.Exactly(0),
            }.Showing("slash_impact", "slash_impact", "slash_impact_fade"),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 8) },
                Lifetime = new ValueRange(0.2f, 0.35f),
                Speed = new ValueRange(60, 130),
                Direction = new ValueRange(-45, 45),
                Drag = 6,
                Radius = 2,
            }.Stepping(BladeRamp)
        );

    /// <summary>The star of the hit: large, then smaller, then a glint, with white pixels spat out all round.</summary>
    public static SceneObject HitFlash() =>
        Effect.Of(
            "Sword_HitFlash",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 6) },
                Lifetime = new ValueRange(0.12f, 0.22f),
                Speed = new ValueRange(60, 110),
                Drag = 8,
                Radius = 2,
                FromRim = true,
            }.Stepping(SparkRamp),
            Star()
        );

    /// <summary>The white and gold star of a blow landing, shrinking to a glint; deaths flash with it too.</summary>
    public static ParticleSystem Star() =>
        new ParticleSystem
        {
            Duration = 0.05f,
            Bursts = { new(0, 1) },
            Lifetime = ValueRange.Exactly(0.22f),
            Speed = ValueRange.Exactly(0),
            EndColor = new Color(1, 1, 1, 0.5f),
        }.Showing("hit_spark", "hit_spark", "hit_spark_mid", "hit_spark_fade");

    /// <summary>A spray of short streaks flung forward, fast at first and quickly spent, shortening as they slow.</summary>
    public static SceneObject HitSmallStreak() =>
        Effect.Of(
            "Sword_HitSmallStreak",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 4), new(0.03f, 3) },
                Lifetime = new ValueRange(0.15f, 0.25f),
                Speed = new ValueRange(110, 190),
                Direction = new ValueRange(-60, 60),
                Drag = 4,
                Radius = 4,
                FromRim = true,
                StreakSeconds = 0.03f,
            }.Stepping(StreakRamp)
        );

    /// <summary>A few long, thick streaks shot straight on from the hit.</summary>
    public static SceneObject HitLargeStreak() =>
        Effect.Of(
            "Sword_HitLargeStreak",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 2), new(0.04f, 1) },
                Lifetime = new ValueRange(0.18f, 0.26f),
                Speed = new ValueRange(200, 280),
                Direction = new ValueRange(-10, 10),
                Drag = 6,
                Extents = new Vector2(2, 3),
                StreakSeconds = 0.06f,
            }.Stepping(StreakRamp)
        );
}
