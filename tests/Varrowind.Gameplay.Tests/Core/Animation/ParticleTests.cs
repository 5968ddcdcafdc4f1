/*
 * Checks a particle's movement, fading, expiry and random speed. The movement and speed tests
 * place particles straight into an AnimationGame. The life tests go through a PoolGame, where a
 * template is registered under a key, a copy is taken from it, and the copy goes back to the pool
 * when its life ends.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Tests.Core.Pooling;

namespace Varrowind.Gameplay.Tests.Core.Animation;

public sealed class ParticleTests
{
    private const string Pixel = "Effects/Pixel";

    /// <summary>A speed of 0.4 units a frame moves 2 units every 5 frames, whatever the frame's length.</summary>
    [Theory]
    [InlineData(AnimationGame.FrameSeconds)]
    [InlineData(1.0 / 20)]
    public void A_slow_particle_moves_whole_units_as_its_counter_rounds(double frameSeconds)
    {
        using var game = new AnimationGame();
        // Halves round to even: the particle starts at (10, 4). No life means it never expires.
        var particle = new SceneObject("Spark")
            .At(10.5f, 3.5f)
            .AddComponent(new Particle { Speed = new Vector2(0.4f, 0) });

        var xs = new List<float>();
        for (var frame = 0; frame < 10; frame++)
        {
            game.Frames(1, frameSeconds);
            xs.Add(particle.Transform.Position.X);
            Assert.Equal(4, particle.Transform.Position.Y);
        }

        // The list fits a remainder that gains 0.4 a frame and gives up whole units as it rounds:
        // 0.4 moves 0, 0.8 moves 1 and leaves -0.2, 0.2 moves 0, 0.6 moves 1 and leaves -0.4, and
        // the fifth frame brings it back to 0.
        Assert.Equal([10, 11, 11, 12, 12, 12, 13, 13, 14, 14], xs);
        Assert.True(particle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pooled_particle_fades_over_its_life_and_then_parks_itself()
    {
        const float life = 0.2f;
        using var game = new PoolGame();
        // The template has to be registered before MakeOne can ask for its key.
        game.AddTemplate(
            Pixel,
            copy =>
                copy.With(
                    new SpriteRenderer(),
                    new Particle
                    {
                        Life = life,
                        startingColor = Color.White,
                        finalColor = Color.Black,
                    }
                )
        );
        var pixel = game.MakeOne(Pixel);
        var renderer = pixel.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException("no renderer");

        game.Seconds(life / 2);
        Assert.True(pixel.ActiveSelf);
        // Halfway from white to black is 0.5, and the tolerance allows for time moving in whole
        // frames. Alpha stays at 1 because the fade is between two opaque colours.
        Assert.Equal(0.5f, renderer.Tint.R, 0.05f);
        Assert.Equal(1, renderer.Tint.A);

        // The 0.05 seconds beyond the life are three more frames, so the check does not hang on
        // the exact frame of expiry.
        game.Seconds(life / 2 + 0.05);
        Assert.False(pixel.ActiveSelf);
        // A parked copy hangs under an object named after its template key.
        Assert.Equal(Pixel, pixel.Transform.Parent?.SceneObject.Name);
    }

    [Fact]
    public void A_particle_handed_out_again_lives_afresh_where_it_is_put()
    {
        const float life = 0.2f;
        using var game = new PoolGame();
        game.AddTemplate(Pixel, copy => copy.With(new SpriteRenderer(), new Particle { Life = life }));
        var pixel = game.MakeOne(Pixel);
        game.Seconds(life + 0.05);
        Assert.False(pixel.ActiveSelf);

        // The copy arrives through the Received list, so the newest entry is the answer to this
        // request.
        game.Ask(Pixel, new System.Numerics.Vector3(40, 30, 0));
        var again = game.Received[^1] ?? throw new InvalidOperationException("no copy");
        // The test switches the copy on itself before it steps the game.
        again.SetActive(true);
        game.Frames();
        // The pool hands back the parked object and does not build a second one, so its life has
        // to start over for it to expire again below.
        Assert.Same(pixel, again);
        Assert.Equal(new Vector2(40, 30), new Vector2(again.Transform.Position.X, again.Transform.Position.Y));
        // One full life after the second start it must be parked again.
        game.Seconds(life + 0.05);
        Assert.False(again.ActiveSelf);
    }

    /// <summary>
    /// Only the X axis has its random switch on, so X may land anywhere from -3 to 3 while Y must
    /// stay exactly 2.
    /// </summary>
    [Fact]
    public void A_random_range_spreads_the_speed_of_its_axis_both_ways()
    {
        const int count = 20;
        var speed = new Vector2(3, 2);
        using var game = new AnimationGame();
        var particles = Enumerable
            .Range(0, count)
            .Select(_ =>
                new SceneObject("Spark").AddComponent(new Particle { Speed = speed, randomRangeXSpeed = true })
            )
            .ToList();

        game.Frames();

        Assert.All(particles, p => Assert.InRange(p.Speed.X, -speed.X, speed.X));
        Assert.All(particles, p => Assert.Equal(speed.Y, p.Speed.Y));
        // If both signs are equally likely, 20 draws all fall on one side only about twice in a
        // million runs (2 × 0.5^20), so these two checks hardly ever fail by chance.
        Assert.Contains(particles, p => p.Speed.X < 0);
        Assert.Contains(particles, p => p.Speed.X > 0);
    }
}
