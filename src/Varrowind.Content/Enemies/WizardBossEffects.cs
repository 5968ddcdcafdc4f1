using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Enemies.Bosses;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The wizard bosses' warnings, each a shape of its own so that a player learns which blow follows: the swirl of a
/// single fireball gathering, the flaring burst of a fan or a dragon's breath, the flash of a summoning; and the fire
/// that their fireballs trail and the dragon breathes.
/// </summary>
internal static class WizardBossEffects
{
    /// <summary>Hot to cold: white, gold, orange, red, the dark red of embers.</summary>
    private const string FireRamp = "9HGFDCBA";

    private const string SparkRamp = "HGDC";

    private const string MagicRamp = "NMLK";

    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All { get; } =
    [
        (WizardBoss.SwirlTelegraph, Swirl),
        (WizardBoss.MultiFireballTelegraph, MultiFireball),
        (WizardBoss.DashTelegraph, Flash),
        (DeathAddress, Death),
    ];

    /// <summary>A wizard boss's end, larger than any enemy's.</summary>
    public const string DeathAddress = "Particles/Death_WizardBoss";

    /// <summary>Violet sparks drawn in from a ring to a point that glows brighter as they come.</summary>
    public static SceneObject Swirl() =>
        Effect.Of(
            "Boss_Telegraph_Swirl",
            new ParticleSystem
            {
                Duration = 0.45f,
                Rate = 120,
                Lifetime = new ValueRange(0.25f, 0.35f),
                Speed = new ValueRange(-75, -55),
                Radius = 20,
                FromRim = true,
                Size = 3,
                EndSize = 1,
            }.Stepping(MagicRamp),
            new ParticleSystem
            {
                Duration = 0.5f,
                Bursts = { new(0, 1), new(0.25f, 1) },
                Lifetime = ValueRange.Exactly(0.3f),
                Speed = ValueRange.Exactly(0),
                EndColor = new Color(1, 1, 1, 0.6f),
            }.Showing("wraith_orb", "hit_spark_mid", "hit_spark", "hit_spark_mid")
        );

    /// <summary>Two rings of fire sparks flung out around a white star: something big is about to burst from here.</summary>
    public static SceneObject MultiFireball() =>
        Effect.Of(
            "Boss_Telegraph_MultiFireball",
            new ParticleSystem
            {
                Duration = 0.3f,
                Bursts = { new(0, 14), new(0.15f, 14) },
                Lifetime = new ValueRange(0.3f, 0.45f),
                Speed = new ValueRange(60, 90),
                Drag = 3,
                Radius = 4,
                FromRim = true,
                Size = 3,
                EndSize = 1,
            }.Stepping(SparkRamp),
            new ParticleSystem
            {
                Duration = 0.3f,
                Rate = 40,
                Lifetime = new ValueRange(0.3f, 0.5f),
                Speed = new ValueRange(10, 25),
                Direction = new ValueRange(60, 120),
                Radius = 6,
                Size = 2,
            }.Stepping(FireRamp),
            SwordEffects.Star()
        );

    /// <summary>Gold streaks shooting out to both sides in a flat flash.</summary>
    public static SceneObject Flash() =>
        Effect.Of(
            "Boss_Telegraph_Dash",
            new ParticleSystem
            {
                Duration = 0.1f,
                Bursts = { new(0, 6), new(0.08f, 6) },
                Lifetime = new ValueRange(0.2f, 0.3f),
                Speed = new ValueRange(120, 180),
                Direction = new ValueRange(-12, 12),
                Drag = 5,
                Radius = 2,
                StreakSeconds = 0.06f,
                Size = 2,
            }.Stepping("9HG"),
            new ParticleSystem
            {
                Duration = 0.1f,
                Bursts = { new(0, 6), new(0.08f, 6) },
                Lifetime = new ValueRange(0.2f, 0.3f),
                Speed = new ValueRange(120, 180),
                Direction = new ValueRange(168, 192),
                Drag = 5,
                Radius = 2,
                StreakSeconds = 0.06f,
                Size = 2,
            }.Stepping("9HG"),
            SwordEffects.Star()
        );

    /// <summary>
    /// The boss's magic tearing loose: a wide ring of smoke, two bursts of fire sparks flung high that rain down, a
    /// violet flare and the star of a blow.
    /// </summary>
    public static SceneObject Death() =>
        Effect.Of(
            "Death_WizardBoss",
            new ParticleSystem
            {
                Duration = 0.3f,
                Bursts = { new(0, 14), new(0.15f, 10) },
                Lifetime = new ValueRange(0.6f, 0.9f),
                Speed = new ValueRange(35, 60),
                Drag = 3,
                Radius = 10,
                FromRim = true,
                EndColor = new Color(1, 1, 1, 0.4f),
            }.Showing("smoke_small", "smoke_large", "smoke_large", "smoke_fade", "smoke_wisp"),
            new ParticleSystem
            {
                Duration = 0.3f,
                Bursts = { new(0, 24), new(0.2f, 16) },
                Lifetime = new ValueRange(0.6f, 1.1f),
                Speed = new ValueRange(90, 170),
                Direction = new ValueRange(20, 160),
                Drag = 1.5f,
                Gravity = 200,
                Radius = 8,
                Size = 3,
                EndSize = 1,
            }.Stepping(FireRamp),
            new ParticleSystem
            {
                Duration = 0.2f,
                Bursts = { new(0, 18) },
                Lifetime = new ValueRange(0.3f, 0.5f),
                Speed = new ValueRange(60, 110),
                Drag = 4,
                Radius = 6,
                FromRim = true,
                Size = 3,
                EndSize = 1,
            }.Stepping(MagicRamp),
            SwordEffects.Star()
        );

    /// <summary>Embers that a fireball sheds as it flies, falling behind it.</summary>
    public static ParticleSystem FireTrail(float rate, float size) =>
        new ParticleSystem
        {
            Looping = true,
            Duration = 1,
            Rate = rate,
            Lifetime = new ValueRange(0.2f, 0.4f),
            Speed = new ValueRange(4, 14),
            Radius = size,
            Gravity = -20,
            Size = 2,
            EndSize = 1,
            SortingLayer = Effect.SortingLayer,
        }.Stepping("HGDCB");

    /// <summary>The dragon's breath: a roaring cone of fire that rolls along the floor and cools to embers.</summary>
    public static ParticleSystem Breath() =>
        new ParticleSystem
        {
            PlayOnAwake = false,
            Duration = 1.3f,
            Rate = 150,
            Lifetime = new ValueRange(0.5f, 0.75f),
            Speed = new ValueRange(150, 210),
            Direction = new ValueRange(-24, -4),
            Drag = 1.2f,
            Gravity = -30,
            Radius = 3,
            Size = 4,
            EndSize = 9,
            MostParticles = 240,
            EndColor = new Color(1, 1, 1, 0.7f),
            SortingLayer = Effect.SortingLayer,
        }.Stepping(FireRamp);

    /// <summary>Where the breath leaves the lowered head, from the dragon's feet, facing right.</summary>
    public static readonly Vector3 BreathAt = new(63, 37, 0);
}
