/*
 * Checks the timing of three traps that repeat a cycle: a stomping pillar, ground spikes and a
 * platform that turns over. Each test builds its trap in a TrapScene, lets seconds pass and
 * samples height, angle, collider or number of sounds between the trap's changes. The stretches of
 * time add up within a test, so altering one moves all later samples to another point of the
 * cycle. TrapScene also counts the voices and can look away from the trap.
 */
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Gameplay.Tests.World.Traps;

public sealed class CyclingTrapTests
{
    /// <summary>
    /// The body is a child in both cases; without withBody just the pillar's reference to it is
    /// null.
    /// </summary>
    private static StompingPillar Pillar(bool withBody = true)
    {
        var body = new SceneObject("Body").With(TrapScene.Sprite());
        var pillar = new StompingPillar
        {
            Sounds = TrapScene.Sounds(),
            PillarTransform = withBody ? body.Transform : null,
        };
        // Its body first, so that the pillar finds its sprite as it wakes.
        new SceneObject("Pillar")
            .WithChildren(body)
            .With(pillar);
        return pillar;
    }

    private static float Height(Component trap) => trap.Transform.Position.Y;

    [Fact]
    public void A_pillar_rises_waits_slams_down_with_a_thud_and_rests_before_rising_again()
    {
        using var scene = new TrapScene();
        var pillar = Pillar();
        // The samples fall at 0.35 seconds while rising, 0.8 and 1.5 at the top, 2.35 after the
        // slam, 3.2 at rest and 3.6 on the way up again.
        scene.Seconds(0.35f);
        Assert.InRange(Height(pillar), 8, 56);
        scene.Seconds(0.45f);
        Assert.Equal(64, Height(pillar));
        scene.Seconds(0.7f);
        Assert.Equal(64, Height(pillar));
        Assert.Equal(0, scene.Voices);

        scene.Seconds(0.85f);
        Assert.Equal(0, Height(pillar));
        Assert.Equal((3, 1), (pillar.state, scene.Voices));
        scene.Seconds(0.85f);
        Assert.Equal(0, Height(pillar));
        scene.Seconds(0.4f);
        Assert.True(Height(pillar) > 0, "it rises again after its rest");
    }

    [Fact]
    public void A_pillar_out_of_view_stops_where_it_is_and_makes_no_sound_then_goes_on_from_there()
    {
        using var scene = new TrapScene();
        var pillar = Pillar();
        scene.Seconds(0.35f);
        scene.LookAway(true);
        // Seen at the end of one frame, it steps once more in the next.
        scene.Seconds(0.05f);
        var stoppedAt = Height(pillar);

        scene.Seconds(3);
        // Three seconds would have been enough for the slam and its thud, yet state is still 0,
        // the rise, and no voice has played.
        Assert.Equal((stoppedAt, 0, 0), (Height(pillar), pillar.state, scene.Voices));

        scene.LookAway(false);
        scene.Seconds(0.5f);
        Assert.Equal(64, Height(pillar));
    }

    [Fact]
    public void A_pillar_without_its_body_never_moves()
    {
        using var scene = new TrapScene();
        var pillar = Pillar(withBody: false);
        scene.Seconds(3);
        Assert.Equal(0, Height(pillar));
    }

    [Fact]
    public void Ground_spikes_rise_hurting_stand_sink_harmless_and_wait_below_with_a_thud()
    {
        using var scene = new TrapScene();
        // This collider is what hurts, so its Enabled flag tells whether the spikes are harmful at
        // the moment.
        var hurt = new BoxCollider(16, 8) { IsTrigger = true };
        var spikes = new SceneObject("Spikes").With(hurt, TrapScene.Sprite()).At(0, -13);
        new SceneObject("Rising Spikes")
            .WithChildren(spikes)
            .With(
                new GroundSpikesDisappearing
                {
                    SpikeTransform = spikes.Transform,
                    TOP_Y = 0,
                    BOTTOM_Y = -13,
                    Sounds = TrapScene.Sounds(),
                }
            );
        (float Y, bool Hurts, int Voices) Now() => (spikes.Transform.LocalPosition.Y, hurt.Enabled, scene.Voices);

        // The samples fall at 0.25 seconds while rising, 0.75 at the top, 1.65 while sinking, 2.25
        // at the bottom and 3.25 after the next rise has begun.
        scene.Seconds(0.25f);
        Assert.InRange(Now().Y, -12, -1);
        Assert.True(Now().Hurts);
        scene.Seconds(0.5f);
        Assert.Equal((0, true, 0), Now());
        scene.Seconds(0.9f);
        Assert.False(Now().Hurts);
        scene.Seconds(0.6f);
        // The thud belongs to the arrival below: the count was still 0 when the spikes stood at
        // the top.
        Assert.Equal((-13, false, 1), Now());
        scene.Seconds(1);
        Assert.True(Now().Hurts, "up again after a second below");
    }

    [Theory]
    [InlineData(true, 0, 180)]
    [InlineData(false, 180, 0)]
    public void A_spike_platform_rests_two_seconds_turns_over_in_one_and_turns_back(
        bool startsUp,
        float first,
        float second
    )
    {
        using var scene = new TrapScene();
        var platform = new InvertingSpikePlatform { IsInitialDirectionUp = startsUp };
        new SceneObject("Platform").With(platform, TrapScene.Sprite());
        // Folds equal directions together, so that -180 reads as 180 and a full turn of 360 as 0.
        float Angle() => MathF.Abs(platform.Transform.Rotation % 360);

        scene.Seconds(0.1f);
        Assert.Equal(first, Angle());
        // The rest, then a turn that leads where it already points.
        scene.Seconds(4.9f);
        Assert.Equal(first, Angle());
        // Five seconds have gone by in a rest of two, a turn of one and another rest of two, so
        // the first visible turn is now 0.15 seconds old.
        scene.Seconds(0.15f);
        Assert.InRange(Angle(), 1, 179);
        scene.Seconds(0.95f);
        Assert.Equal(second, Angle(), 0.01f);
        // At 7.9 seconds the rest that began at 6 is nearly over; the turn back runs from 8 to 9,
        // before the last sample at 9.1.
        scene.Seconds(1.8f);
        Assert.Equal(second, Angle(), 0.01f);
        scene.Seconds(1.2f);
        Assert.Equal(first, Angle(), 0.01f);
    }
}
