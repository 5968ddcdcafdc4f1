using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Enemies.Bosses;

namespace Varrowind.Content.Effects;

/// <summary>
/// The warnings that a boss gives before it strikes, at its hand: a red star that flares while sparks rush into it,
/// before a dash or a dive; a violet ring that winds into a point, before a spell.
/// </summary>
internal static class BossEffects
{
    /// <summary>Gold to red: force gathering.</summary>
    private const string ForceRamp = "HGFDC";

    /// <summary>Pale to deep violet: a spell drawn in.</summary>
    private const string SpellRamp = "NMLK";

    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> All { get; } =
    [(BossEnemy.TelegraphDashEffect, Dash), (BossEnemy.TelegraphSwirlEffect, Swirl)];

    public static SceneObject Dash() =>
        Effect.Of(
            "Boss_Telegraph_Dash",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 1) },
                Lifetime = ValueRange.Exactly(0.4f),
                Speed = ValueRange.Exactly(0),
                EndColor = new Color(1, 1, 1, 0.6f),
            }.Showing("boss_glint_small", "boss_glint", "boss_glint_large", "boss_glint", "boss_glint_small"),
            new ParticleSystem
            {
                Duration = 0.2f,
                Bursts = { new(0, 6), new(0.1f, 6) },
                Lifetime = ValueRange.Exactly(0.2f),
                Speed = new ValueRange(-90, -70),
                Radius = 20,
                FromRim = true,
                StreakSeconds = 0.04f,
            }.Stepping(ForceRamp)
        );

    public static SceneObject Swirl() =>
        Effect.Of(
            "Boss_Telegraph_Swirl",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 1) },
                Lifetime = ValueRange.Exactly(0.6f),
                Speed = ValueRange.Exactly(0),
                EndColor = new Color(1, 1, 1, 0.5f),
            }.Showing("boss_swirl_large", "boss_swirl", "boss_swirl_small", "boss_glint_violet"),
            new ParticleSystem
            {
                Duration = 0.45f,
                Rate = 40,
                Lifetime = ValueRange.Exactly(0.25f),
                Speed = new ValueRange(-80, -60),
                Radius = 18,
                FromRim = true,
                Size = 2,
                EndSize = 1,
                StreakSeconds = 0.03f,
            }.Stepping(SpellRamp)
        );
}
