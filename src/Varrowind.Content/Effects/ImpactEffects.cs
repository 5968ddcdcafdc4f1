using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Effects;

/// <summary>Bodies hurt and broken: the hero's red burst, an enemy's death and the smoke that most things vanish in.</summary>
internal static class ImpactEffects
{
    /// <summary>Red from its brightest to its darkest, as a wound cools.</summary>
    private const string BloodRamp = "DCBA";

    /// <summary>White-hot gold cooling to red: the sparks of a death.</summary>
    private const string EmberRamp = "HGDCB";

    /// <summary>Pale grey to mid grey, for smoke specks.</summary>
    private const string AshRamp = "987";

    /// <summary>A ring of red chips bursting from the hero and dropping, with a few hotter sparks among them.</summary>
    public static SceneObject PlayerHurt() =>
        Effect.Of(
            "Player_Hurt",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 10) },
                Lifetime = new ValueRange(0.25f, 0.45f),
                Speed = new ValueRange(50, 90),
                Drag = 4,
                Gravity = 140,
                Radius = 3,
                FromRim = true,
                Size = 2,
                EndSize = 1,
            }.Stepping(BloodRamp),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 6) },
                Lifetime = new ValueRange(0.15f, 0.3f),
                Speed = new ValueRange(90, 140),
                Drag = 6,
                Radius = 2,
                FromRim = true,
            }.Stepping("9DC")
        );

    /// <summary>A flash, a ring of smoke rolling out and thinning, and embers thrown up that fall away.</summary>
    public static SceneObject DeathEnemy() =>
        Effect.Of(
            "Death_Enemy",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 8) },
                Lifetime = new ValueRange(0.45f, 0.6f),
                Speed = new ValueRange(30, 50),
                Drag = 4,
                Radius = 4,
                FromRim = true,
                EndColor = new Color(1, 1, 1, 0.4f),
            }.Showing("smoke_small", "smoke_large", "smoke_large", "smoke_fade", "smoke_wisp"),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 10) },
                Lifetime = new ValueRange(0.4f, 0.7f),
                Speed = new ValueRange(70, 130),
                Direction = new ValueRange(15, 165),
                Drag = 2,
                Gravity = 220,
                Radius = 3,
                Size = 2,
                EndSize = 1,
            }.Stepping(EmberRamp),
            SwordEffects.Star()
        );

    /// <summary>A round puff of smoke with specks flung from it: a crate breaking, a shot, a summons, a vanishing.</summary>
    public static SceneObject SmokeCrate() =>
        Effect.Of(
            "Explosion_Smoke_Crate",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 6) },
                Lifetime = new ValueRange(0.35f, 0.5f),
                Speed = new ValueRange(20, 40),
                Drag = 3,
                Radius = 2,
                FromRim = true,
                EndColor = new Color(1, 1, 1, 0.4f),
            }.Showing("smoke_small", "smoke_large", "smoke_large", "smoke_fade", "smoke_wisp"),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 1) },
                Lifetime = ValueRange.Exactly(0.3f),
                Speed = ValueRange.Exactly(10),
                Direction = ValueRange.Exactly(90),
                EndColor = new Color(1, 1, 1, 0.4f),
            }.Showing("smoke_large", "smoke_large", "smoke_fade", "smoke_wisp"),
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 6) },
                Lifetime = new ValueRange(0.2f, 0.4f),
                Speed = new ValueRange(45, 75),
                Drag = 4,
                Radius = 3,
                FromRim = true,
            }.Stepping(AshRamp)
        );
}
