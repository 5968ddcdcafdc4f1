/*
 * Checks the swinging aim of ArcSpikeThrow, first as plain arithmetic through SweepAngle and then
 * on a live ability whose barrel hangs under a hero. ArcSpike builds that pair, the scene runs
 * frames to advance the sweep, and the tests read debugZAngle and the barrel's world rotation.
 * Angles are compared through Direction, so two values a full turn apart count as equal.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Abilities;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Gameplay.Tests.Core.Abilities;

public sealed class ArcSpikeThrowTests
{
    /// <summary>
    /// With a limit of 60 the angle is a triangle wave that repeats after 240 degrees of sweep: 150
    /// is 30 past the top at 120, so the aim is back down to 60 - 30 = 30.
    /// </summary>
    [Theory]
    [InlineData(0, -60)]
    [InlineData(30, -30)]
    [InlineData(120, 60)]
    [InlineData(150, 30)]
    [InlineData(240, -60)]
    [InlineData(270, -30)]
    public void The_aim_sweeps_from_the_bottom_to_the_top_and_back(float swept, float angle) =>
        Assert.Equal(angle, ArcSpikeThrow.SweepAngle(swept, 60), 3);

    /// <summary>
    /// Sixty frames are one second, so the aim climbs from -60 to -40; facing left mirrors it to
    /// 180 - (-40) = 220.
    /// </summary>
    [Theory]
    [InlineData(Facings.Right, 1, -40)]
    [InlineData(Facings.Left, -1, 220)]
    public void A_second_of_sweep_at_20_degrees_turns_the_barrel_to_the_aim_whichever_way_the_hero_faces(
        Facings facing,
        float heroScaleX,
        float aim
    )
    {
        using var scene = new ActorScene();
        var (spike, barrel) = ArcSpike(facing, heroScaleX);

        scene.Frames(60);

        Assert.Equal(aim, spike.debugZAngle, 2);
        Assert.Equal(Direction(aim).X, Direction(barrel.Rotation).X, 3);
        Assert.Equal(Direction(aim).Y, Direction(barrel.Rotation).Y, 3);
        Assert.Equal(heroScaleX, spike.Transform.LocalScale.X);
    }

    [Fact]
    public void The_sweep_is_clamped_on_the_first_frame_and_holds_while_paused()
    {
        using var scene = new ActorScene();
        var (spike, _) = ArcSpike(Facings.Right, 1);
        // A limit above 90 is cut to 90 once a frame has run, not when it is set.
        spike.maxRotationDegrees = 120;
        scene.Frames();
        Assert.Equal(90, spike.maxRotationDegrees);

        // The pause lasts 18 frames at 60 a second: 17 stay inside it, and 3 more pass its end.
        spike.pauseRotationTime = Engine.Timing.Time.Now + 0.3f;
        var held = spike.debugZAngle;
        scene.Frames(17);
        Assert.Equal(held, spike.debugZAngle);
        scene.Frames(3);
        Assert.NotEqual(held, spike.debugZAngle);
    }

    private static (ArcSpikeThrow Spike, Transform Barrel) ArcSpike(Facings facing, float heroScaleX)
    {
        var hero = new SceneObject("Hero")
            .With(new BoxCollider(12, 28, Pivot.Feet))
            .AddComponent(new Player { Facing = (int)facing });
        hero.Transform.LocalScale = new Vector3(heroScaleX, 1, 1);
        var barrel = new SceneObject("GunBarrel").At(6, 0);
        var spike = new SceneObject("ArcSpike").WithChildren(barrel).AddComponent(new ArcSpikeThrow());
        spike.Transform.SetParent(hero.Transform, keepWorldPosition: false);
        spike.SetEntity(hero);
        return (spike, barrel.Transform);
    }

    private static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
}
