using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Enemies.Bosses;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The wizard bosses' own warning, the flaring burst of a fan or a dragon's breath, beside the warnings that every boss
/// shares; their larger end; and the fire that their fireballs trail and the dragon breathes.
/// </summary>
internal static class WizardBossEffects
{
    /// <summary>Hot to cold: white, gold, orange, red, the dark red of embers.</summary>
    private const string FireRamp = "9HGFDCBA";

    private const string SparkRamp = "HGDC";

    private const string MagicRamp = "NMLK";

    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All { get; } =
    [(WizardBoss.MultiFireballTelegraph, MultiFireball), (DeathAddress, Death)];

    /// <summary>A wizard boss's end, larger than any enemy's.</summary>
    public const string DeathAddress = "Particles/Death_WizardBoss";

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
