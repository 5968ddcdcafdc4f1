using System.Numerics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Effects;

/// <summary>
/// Soft dust at the hero's feet: a jump's kick, a landing's roll, a dash's trail and a lone pixel of it. Each is
/// placed on the ground line and rises from there.
/// </summary>
internal static class DustEffects
{
    private const string BigPuff = "dust_puff";
    private const string Puff = "dust_large";
    private const string SmallPuff = "dust_small";
    private const string ThinPuff = "dust_thin";

    /// <summary>Bone light to dark: dust lit from above, then settling.</summary>
    private const string DustRamp = "ZYX";

    /// <summary>Grey stone from lit face to shadow, for chips knocked loose.</summary>
    private const string StoneRamp = "7543";

    /// <summary>Earth and bone for grit thrown up by a landing.</summary>
    private const string GritRamp = "YXts";

    /// <summary>Degrees: mostly along the ground, a little up from it.</summary>
    private static readonly ValueRange LeftAlongGround = new(158, 176);

    private static readonly ValueRange RightAlongGround = new(4, 22);

    /// <summary>Small puffs kicked out to either side of the feet.</summary>
    public static SceneObject Jump() =>
        Effect.Of(
            "Dust_Jump",
            Sideways(LeftAlongGround, puffs: 3, fastest: 55),
            Sideways(RightAlongGround, puffs: 3, fastest: 55)
        );

    /// <summary>A wider roll of dust both ways along the ground, with grit thrown up and falling back.</summary>
    public static SceneObject Land() =>
        Effect.Of(
            "Dust_Fall_Land_Detailed",
            Sideways(LeftAlongGround, puffs: 5, fastest: 70, BigPuff),
            Sideways(RightAlongGround, puffs: 5, fastest: 70, BigPuff),
            new ParticleSystem
            {
                Duration = 0.1f,
                Bursts = { new(0, 6) },
                // Short enough that grit is gone before it falls back through the ground.
                Lifetime = new ValueRange(0.22f, 0.3f),
                Speed = new ValueRange(45, 80),
                Direction = new ValueRange(35, 145),
                Gravity = 320,
                Extents = new Vector2(6, 0),
            }.Stepping(GritRamp)
        );

    /// <summary>
    /// Something heavy coming down: a pillar's stamp, a boss landing from a dash, a lever thrown. Placed above the
    /// impact, dust rolls out low to both sides and chips of stone fly and fall.
    /// </summary>
    public static SceneObject FallLand() =>
        Effect.Of(
            "Dust_Fall_Land",
            Rolling(new ValueRange(165, 180)),
            Rolling(new ValueRange(0, 15)),
            new ParticleSystem
            {
                Duration = 0.1f,
                Bursts = { new(0, 10) },
                Lifetime = new ValueRange(0.3f, 0.45f),
                Speed = new ValueRange(50, 95),
                Direction = new ValueRange(25, 155),
                Gravity = 420,
                Extents = new Vector2(12, 2),
            }.Stepping(StoneRamp)
        );

    /// <summary>Puffs left behind the dash (the effect is mirrored for a hero facing left), one cloud after another.</summary>
    public static SceneObject Dash() =>
        Effect.Of(
            "Dust_Dash",
            new ParticleSystem
            {
                Duration = 0.12f,
                Bursts = { new(0, 2), new(0.05f, 2), new(0.1f, 1) },
                Lifetime = new ValueRange(0.25f, 0.4f),
                Speed = new ValueRange(25, 60),
                Direction = new ValueRange(172, 188),
                Drag = 5,
                Extents = new Vector2(3, 1),
                EndColor = new(1, 1, 1, 0.5f),
            }.Showing(SmallPuff, BigPuff, Puff, ThinPuff),
            new ParticleSystem
            {
                Duration = 0.1f,
                Bursts = { new(0, 5) },
                Lifetime = new ValueRange(0.15f, 0.3f),
                Speed = new ValueRange(60, 100),
                Direction = new ValueRange(165, 195),
                Drag = 6,
                Extents = new Vector2(2, 3),
            }.Stepping(DustRamp)
        );

    /// <summary>One pixel of dust drifting up from a wall or the ground.</summary>
    public static SceneObject Pixel() =>
        Effect.Of(
            "Dust_Pixel",
            new ParticleSystem
            {
                Duration = 0.05f,
                Bursts = { new(0, 1) },
                Lifetime = new ValueRange(0.3f, 0.45f),
                Speed = new ValueRange(4, 10),
                Direction = new ValueRange(60, 120),
            }.Stepping(DustRamp)
        );

    /// <summary>
    /// A faint trail of dust kicked up behind the heels of a runner, drawn on its rig's layer: so many puffs a second
    /// for as long as it is shown.
    /// </summary>
    public static SceneObject RunTrail(string name, float rate, int sortingLayer) =>
        new SceneObject(name).With(
            new ParticleSystem
            {
                Looping = true,
                Duration = 1,
                Rate = rate,
                Lifetime = new ValueRange(0.2f, 0.35f),
                Speed = new ValueRange(6, 14),
                Direction = new ValueRange(150, 170),
                Extents = new Vector2(3, 0),
                SortingLayer = sortingLayer,
            }.Stepping(DustRamp)
        );

    /// <summary>Puffs rolling one way along the ground and slowing, growing and then thinning out.</summary>
    private static ParticleSystem Sideways(ValueRange heading, int puffs, float fastest, string largest = Puff) =>
        new ParticleSystem
        {
            Duration = 0.1f,
            Bursts = { new(0, puffs) },
            Lifetime = new ValueRange(0.3f, 0.45f),
            Speed = new ValueRange(fastest * 0.4f, fastest),
            Direction = heading,
            Drag = 4,
            Extents = new Vector2(3, 1),
            EndColor = new(1, 1, 1, 0.4f),
        }.Showing(SmallPuff, largest, Puff, ThinPuff);

    /// <summary>Big puffs along the ground one way, slowing and thinning out.</summary>
    private static ParticleSystem Rolling(ValueRange heading) =>
        new ParticleSystem
        {
            Duration = 0.1f,
            Bursts = { new(0, 6) },
            Lifetime = new ValueRange(0.4f, 0.65f),
            Speed = new ValueRange(35, 85),
            Direction = heading,
            Drag = 4,
            Extents = new Vector2(8, 2),
            EndColor = new(1, 1, 1, 0.4f),
        }.Showing(BigPuff, Puff, SmallPuff, ThinPuff);
}
