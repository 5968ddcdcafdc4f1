/*
 * Builds the burst for a broken arena base and lists it under an address, so that it can be looked
 * up and built by that key. The effect layers three particle systems, each with a single burst at
 * time zero, over a star borrowed from the sword effects. Smoke and ring start from a rim and are
 * slowed by drag, while only the shards have gravity, which brings them back down.
 */
using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Survival;

namespace Varrowind.Content.Pieces.Survival;

/// <summary>The arena's effects: the heartstone bursting when its base falls.</summary>
internal static class SurvivalEffects
{
    /// <summary>The heartstone's facets, from its pale spine to its deep blue.</summary>
    private const string ShardRamp = "RQPO";

    /// <summary>
    /// Pairs the address with the method itself, not with a finished object: nothing is built when
    /// the list is made, and each call of Build returns a new object with its own particle systems.
    /// The key is PlayerBase's own constant, so both sides stay in step.
    /// </summary>
    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All { get; } =
    [(PlayerBase.ShatterEffect, BaseShatter)];

    /// <summary>Shards of the heartstone thrown high and raining down, a ring of light, and the rubble's smoke.</summary>
    public static SceneObject BaseShatter() =>
        Effect.Of(
            "Base_Shatter",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 8) },
                Lifetime = new ValueRange(0.6f, 0.9f),
                Speed = new ValueRange(15, 35),
                Drag = 2,
                Radius = 10,
                FromRim = true,
            }.Showing("smoke_small", "smoke_large", "smoke_large", "smoke_fade", "smoke_wisp"),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 22) },
                Lifetime = new ValueRange(0.6f, 1.0f),
                Speed = new ValueRange(80, 170),
                Direction = new ValueRange(30, 150),
                Drag = 0.8f,
                Gravity = 380,
                Extents = new Vector2(6, 10),
                Size = 3,
                EndSize = 1,
            }.Stepping(ShardRamp),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 12) },
                Lifetime = new ValueRange(0.2f, 0.35f),
                Speed = new ValueRange(100, 160),
                Drag = 5,
                Radius = 5,
                FromRim = true,
                Size = 2,
                EndSize = 1,
            }.Stepping("9RQ"),
            SwordEffects.Star()
        );
}
