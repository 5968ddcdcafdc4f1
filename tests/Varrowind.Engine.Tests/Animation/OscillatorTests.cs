/*
 * Checks the Oscillator's swing at set points of its period, the direction it reports, and that it
 * leaves room for motion from elsewhere.
 */
using System.Numerics;
using Varrowind.Engine.Animation.Motion;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Animation;

public sealed class OscillatorTests
{
    [Fact]
    public void It_swings_its_object_between_the_ends_of_the_axis_and_turns_at_each()
    {
        using var game = new TestGame();
        var bat = new SceneObject("Bat")
            .At(5, 50)
            .With(
                new Oscillator
                {
                    Axis = Vector2.UnitY,
                    Amplitude = 10,
                    Period = 2,
                },
                out var oscillator
            );
        // With a period of 2 about a height of 50, the top, 60, comes at 0.5 s and the bottom, 40,
        // at 1.5 s. Direction is read 0.1 s either side of the top and 0.1 s after the bottom.
        game.Seconds(0.4);
        Assert.Equal(Vector2.UnitY, oscillator.Direction);
        game.Seconds(0.1);
        Assert.Equal(60, bat.Transform.Position.Y, 2);
        game.Seconds(0.1);
        Assert.Equal(-Vector2.UnitY, oscillator.Direction);
        game.Seconds(0.9);
        Assert.Equal(40, bat.Transform.Position.Y, 2);
        game.Seconds(0.1);
        Assert.Equal(Vector2.UnitY, oscillator.Direction);
    }

    [Fact]
    public void It_adds_its_swing_to_motion_from_elsewhere_about_where_it_woke()
    {
        using var game = new TestGame();
        var bat = new SceneObject("Bat").With(
            new Oscillator
            {
                Axis = Vector2.UnitX,
                Amplitude = 4,
                Period = 1,
            }
        );
        bat.Transform.LocalPosition += new Vector3(0, 30, 0);
        // After one whole period the swing is back at zero, so X returns to 0. Y stays 30 only if
        // the oscillator adds to the position and doesn't overwrite it.
        game.Seconds(1);
        Assert.Equal(0, bat.Transform.Position.X, 3);
        Assert.Equal(30, bat.Transform.Position.Y);
    }
}
