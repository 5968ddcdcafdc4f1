/*
 * Checks what particle systems look like by measuring the quads of a drawn frame. Each test hangs
 * a system on a SceneObject, lets the scene's game run for a set time, then takes the quads from
 * scene.Frame(). WorldCentre turns a quad back into world units for checks of position, while
 * Width stays in screen pixels, two to a world unit here. Positions are checked as ranges, because
 * drawing rounds them.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Graphics;

/// <summary>The shapes, ramps, sizes, frames and streaks that effects are drawn with, looked at in drawn frames.</summary>
public sealed class ParticleLookTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// One particle that lives for exactly one second, so the seconds a test has run are also the
    /// fraction of life that ramps, sizes and frames go by. Fixed ranges leave speed and direction
    /// without chance.
    /// </summary>
    private static ParticleSystem Single(float speed = 0, float direction = 0) =>
        new()
        {
            Duration = 0.1f,
            Lifetime = ValueRange.Exactly(1),
            Speed = ValueRange.Exactly(speed),
            Direction = ValueRange.Exactly(direction),
            EndColor = Color.White,
            Bursts = { new ParticleBurst(0, 1) },
        };

    /// <summary>
    /// The midpoint of two opposite corners is the centre whether or not the quad is flipped.
    /// </summary>
    private static Vector2 WorldCentre(DrawingScene scene, in Quad quad) =>
        scene.Camera.ScreenToWorld((quad.TopLeft + quad.BottomRight) / 2);

    /// <summary>
    /// Signed: a mirrored quad, whose right corner lies left of its left one, would give a negative
    /// width.
    /// </summary>
    private static float Width(in Quad quad) => quad.TopRight.X - quad.TopLeft.X;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void A_mirrored_emitter_sends_its_particles_the_other_way(float scaleX, float side)
    {
        using var scene = new DrawingScene();
        var system = Single(speed: 20, direction: 10);
        new SceneObject("Spray").With(system).Transform.LocalScale = new Vector3(scaleX, 1, 1);
        scene.Game.Seconds(0.5);

        // At 20 units/s for 0.5 s the particle is 10 units out. Ten degrees up from the x axis
        // that is about 9.8 across and 1.7 up. Multiplying X by the expected side lets both cases
        // share one range, while Y is not mirrored.
        var centre = WorldCentre(scene, scene.Frame().Quads[0]);
        Assert.InRange(centre.X * side, 8, 12);
        Assert.InRange(centre.Y, 1, 3);
    }

    [Fact]
    public void A_mirrored_emitter_draws_its_sprites_flipped()
    {
        using var scene = new DrawingScene();
        var plain = Single();
        plain.Sprite = scene.Graphics.Art.FindSprite("quad");
        var mirrored = Single();
        mirrored.Sprite = plain.Sprite;
        new SceneObject("Plain").With(plain);
        new SceneObject("Mirrored").With(mirrored).Transform.LocalScale = new Vector3(-1, 1, 1);

        // The flip shows in the corners: the mirrored quad has its right corner to the left of its
        // left one. The indexes rely on quads coming in the order in which the objects were made.
        var quads = scene.Frame().Quads;
        Assert.True(quads[0].TopRight.X > quads[0].TopLeft.X);
        Assert.True(quads[1].TopRight.X < quads[1].TopLeft.X);
    }

    [Fact]
    public void A_ring_starts_on_its_rim_and_flies_outward_from_the_centre()
    {
        using var scene = new DrawingScene();
        var ring = new ParticleSystem
        {
            Duration = 0.1f,
            Lifetime = ValueRange.Exactly(1),
            Speed = ValueRange.Exactly(10),
            Radius = 4,
            FromRim = true,
            Bursts = { new ParticleBurst(0, 12) },
        };
        new SceneObject("Ring").With(ring);
        scene.Game.Frames();
        // The closing ToArray runs the query here, so the distances are measured before time moves
        // on.
        var start = scene.Frame().Quads.ToArray().Select(quad => WorldCentre(scene, quad).Length()).ToArray();
        scene.Game.Seconds(0.5);
        var later = scene.Frame().Quads.ToArray().Select(quad => WorldCentre(scene, quad).Length()).ToArray();

        Assert.Equal(12, start.Length);
        // Drawn squares land on whole units, so each distance is within a unit of the true one.
        Assert.All(start, distance => Assert.InRange(distance, 3.2f, 5.4f));
        // Half a second at 10 units/s adds 5 to the radius of 4, so about 9 is expected. A
        // particle sent any way but outward would end up nearer the centre.
        Assert.All(later, distance => Assert.InRange(distance, 8.2f, 10.8f));
    }

    [Fact]
    public void A_box_spreads_its_particles_over_its_whole_width_and_no_further()
    {
        using var scene = new DrawingScene();
        // Extents reach to each side of the centre, so 10 by 2 gives a box 20 wide and 4 high.
        var box = new ParticleSystem
        {
            Duration = 0.1f,
            Lifetime = ValueRange.Exactly(1),
            Speed = ValueRange.Exactly(0),
            Extents = new Vector2(10, 2),
            Bursts = { new ParticleBurst(0, 40) },
        };
        new SceneObject("Box").With(box);
        var centres = scene.Frame().Quads.ToArray().Select(quad => WorldCentre(scene, quad)).ToArray();

        // The limits are the extents plus one unit for rounding to whole units.
        Assert.All(centres, centre => Assert.True(MathF.Abs(centre.X) <= 11 && MathF.Abs(centre.Y) <= 3, $"{centre}"));
        // Where each particle starts is not fixed, so the spread need not reach the full 20. At
        // least 15 still proves that both halves are used, as one half alone could give only about
        // 10.
        Assert.InRange(centres.Max(centre => centre.X) - centres.Min(centre => centre.X), 15, 22);
    }

    [Fact]
    public void Drag_slows_a_particle_so_that_it_stops_short()
    {
        using var scene = new DrawingScene();
        var system = Single(speed: 40);
        system.Drag = 4;
        new SceneObject("Slowing").With(system);
        scene.Game.Seconds(0.8);

        // Without drag it would be 32 units out; with it, speed / drag at most.
        var centre = WorldCentre(scene, scene.Frame().Quads[0]);
        // The limit is 40 / 4 = 10 units, with half a unit left for rounding. The lower bound of 8
        // shows that the particle has covered most of that way after 0.8 s.
        Assert.InRange(centre.X, 8, 10.5f);
    }

    [Theory]
    [InlineData(0.2, 3, 1, 0, 0)]
    [InlineData(0.45, 2, 1, 0, 0)]
    [InlineData(0.9, 1, 0, 0, 1)]
    public void A_square_steps_along_its_ramp_and_shrinks_by_whole_units(
        double seconds,
        float side,
        float red,
        float green,
        float blue
    )
    {
        using var scene = new DrawingScene();
        var system = Single();
        system.Size = 3;
        // Size runs evenly from 3 to 1 over the one second of life and is rounded to the nearest
        // unit: 2.6 gives 3 at 0.2 s, 2.1 gives 2 at 0.45 s and 1.2 gives 1 at 0.9 s.
        system.EndSize = 1;
        system.Ramp.Add(Red);
        // Two colours split the life in halves without blending, so the square is still pure red
        // at 0.45 s and pure blue at 0.9 s.
        system.Ramp.Add(Blue);
        new SceneObject("Ember").With(system);
        scene.Game.Seconds(seconds);

        var quad = scene.Frame().Quads[0];
        Assert.Equal(side * 2, Width(quad));
        Assert.Equal((red, green, blue), (quad.Tint.R, quad.Tint.G, quad.Tint.B));
    }

    [Fact]
    public void Frames_follow_one_another_over_a_particle_life()
    {
        using var scene = new DrawingScene();
        var art = scene.Graphics.Art;
        var system = Single();
        // A missing sprite ends the test here with a clear message, rather than as a puzzling
        // width later on.
        system.Frames.Add(art.FindSprite("quad") ?? throw new InvalidOperationException("no quad"));
        system.Frames.Add(art.FindSprite("block") ?? throw new InvalidOperationException("no block"));
        new SceneObject("Puff").With(system);
        scene.Game.Seconds(0.2);
        var early = Width(scene.Frame().Quads[0]);
        scene.Game.Seconds(0.5);
        var late = Width(scene.Frame().Quads[0]);

        // Two frames share the one second of life, so 0.2 s shows the first and 0.7 s the second.
        // The sprites are 2 and 16 pixels wide, and each of their pixels covers two on the screen.
        Assert.Equal((2 * 2, 16 * 2), (early, late));
    }

    [Fact]
    public void A_streak_trails_back_along_the_path_and_fades_toward_its_tail()
    {
        using var scene = new DrawingScene();
        // Off the half units, whose rounding to whole pixels would fold squares together.
        var system = Single(speed: 33);
        system.StreakSeconds = 0.1f;
        new SceneObject("Spark").With(system);
        scene.Game.Frames();

        var quads = scene.Frame().Quads.ToArray();
        var xs = quads.Select(quad => WorldCentre(scene, quad).X).ToArray();
        // 33 units/s for 0.1 s: three squares behind the head, each a unit further back and fainter.
        Assert.Equal(4, quads.Length);
        // Matching a sorted copy shows that the head comes first and the tail last. Equal
        // neighbours would pass, so the range on the whole length below is what rules out squares
        // piled on one spot.
        Assert.Equal(xs.OrderDescending(), xs);
        Assert.Equal(quads.Select(quad => quad.Tint.A).OrderDescending(), quads.Select(quad => quad.Tint.A));
        Assert.InRange(xs[0] - xs[^1], 2.5f, 3.5f);
    }
}
