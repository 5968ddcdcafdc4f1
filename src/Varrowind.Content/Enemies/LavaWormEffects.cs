using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The lava worm's effects: the spray of its spit leaving the maw, the splash where the spit lands, its death in a
/// burst of magma and cooling rock, and the embers that its spit and its pool throw off.
/// </summary>
internal static class LavaWormEffects
{
    public const string Spit = "Particles/LavaWorm_Spit";
    public const string Splash = "Particles/LavaWorm_Splash";
    public const string Death = "Particles/LavaWorm_Death";

    /// <summary>Magma from white-hot to dull red, as a drop cools in the air.</summary>
    private const string MagmaRamp = "9HGFEC";

    /// <summary>Gold sparks going out.</summary>
    private const string SparkRamp = "HGFE";

    /// <summary>The worm's basalt skin, from its lit edge to its dark core: the chunks of a broken worm.</summary>
    private const string RockRamp = "srqp";

    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All { get; } =
    [(Spit, SpitSpray), (Splash, SpitSplash), (Death, WormDeath)];

    /// <summary>A hot flash at the maw and drops sprayed up and out that arc down.</summary>
    public static SceneObject SpitSpray() =>
        Effect.Of(
            "LavaWorm_Spit",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 9) },
                Lifetime = new ValueRange(0.25f, 0.45f),
                Speed = new ValueRange(40, 80),
                Direction = new ValueRange(10, 170),
                Drag = 2,
                Gravity = 260,
                Radius = 2,
                Size = 2,
                EndSize = 1,
            }.Stepping(MagmaRamp),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 6) },
                Lifetime = new ValueRange(0.1f, 0.2f),
                Speed = new ValueRange(60, 100),
                Drag = 6,
                Radius = 1,
                FromRim = true,
            }.Stepping("9HG")
        );

    /// <summary>Where a spit lands: a splat of magma drops thrown up, a hiss of sparks and a wisp of smoke.</summary>
    public static SceneObject SpitSplash() =>
        Effect.Of(
            "LavaWorm_Splash",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 3) },
                Lifetime = new ValueRange(0.35f, 0.5f),
                Speed = new ValueRange(10, 20),
                Direction = new ValueRange(60, 120),
                Drag = 3,
                Radius = 2,
                EndColor = new Color(1, 1, 1, 0.4f),
            }.Showing("smoke_small", "smoke_large", "smoke_fade", "smoke_wisp"),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 10) },
                Lifetime = new ValueRange(0.3f, 0.55f),
                Speed = new ValueRange(50, 100),
                Direction = new ValueRange(25, 155),
                Drag = 1,
                Gravity = 300,
                Radius = 2,
                Size = 2,
                EndSize = 1,
            }.Stepping(MagmaRamp),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 6) },
                Lifetime = new ValueRange(0.12f, 0.25f),
                Speed = new ValueRange(80, 130),
                Drag = 5,
                Radius = 2,
                FromRim = true,
                StreakSeconds = 0.02f,
            }.Stepping(SparkRamp)
        );

    /// <summary>
    /// The worm breaks: a flash, a column of magma thrown high that rains back, chunks of its dark skin tumbling
    /// away, and smoke rolling up where it was.
    /// </summary>
    public static SceneObject WormDeath() =>
        Effect.Of(
            "LavaWorm_Death",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 8) },
                Lifetime = new ValueRange(0.5f, 0.75f),
                Speed = new ValueRange(15, 35),
                Direction = new ValueRange(50, 130),
                Drag = 3,
                Extents = new Vector2(6, 10),
                EndColor = new Color(1, 1, 1, 0.4f),
            }.Showing("smoke_small", "smoke_large", "smoke_large", "smoke_fade", "smoke_wisp"),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 18) },
                Lifetime = new ValueRange(0.5f, 0.9f),
                Speed = new ValueRange(80, 160),
                Direction = new ValueRange(55, 125),
                Drag = 1,
                Gravity = 320,
                Extents = new Vector2(5, 8),
                Size = 2,
                EndSize = 1,
            }.Stepping(MagmaRamp),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 8) },
                Lifetime = new ValueRange(0.5f, 0.8f),
                Speed = new ValueRange(50, 110),
                Direction = new ValueRange(20, 160),
                Drag = 1,
                Gravity = 360,
                Extents = new Vector2(5, 9),
                Size = 3,
                EndSize = 2,
            }.Stepping(RockRamp),
            SwordEffects.Star()
        );

    /// <summary>Embers that a flying spit sheds behind it; they hang a moment, drip and go out.</summary>
    public static ParticleSystem SpitEmbers() =>
        new ParticleSystem
        {
            Looping = true,
            Duration = 1,
            Rate = 40,
            Lifetime = new ValueRange(0.15f, 0.3f),
            Speed = new ValueRange(2, 8),
            Gravity = 90,
            Radius = 2,
            SortingLayer = Effect.SortingLayer,
        }.Stepping(SparkRamp);

    /// <summary>Bubbles popping in the pool around the worm, which give away where it lurks.</summary>
    public static ParticleSystem PoolBubbles() =>
        new ParticleSystem
        {
            Looping = true,
            Duration = 1,
            Rate = 5,
            Lifetime = new ValueRange(0.3f, 0.6f),
            Speed = new ValueRange(6, 16),
            Direction = new ValueRange(75, 105),
            Gravity = 50,
            Extents = new Vector2(9, 0),
            Size = 2,
            EndSize = 1,
            SortingLayer = Effect.SortingLayer,
            SortingOrder = 2,
        }.Stepping("HGF");
}
