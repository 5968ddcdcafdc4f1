/*
 * Follows spikes through rest, thrust and sinking, and checks that their collider is enabled only
 * in the thrust of the states it looks at. The builder gives them the three clips they play, on a
 * child sprite, and a trigger box on the interactable layer. Tests start a thrust by hand or
 * through the timer and step the clock just past each expected change of state.
 */
using System.Numerics;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.World.Devices;
using States = Varrowind.Gameplay.World.Devices.InteractableVerticalSpikes.States;

namespace Varrowind.Gameplay.Tests.World.Devices;

public sealed class InteractableVerticalSpikesTests
{
    private static InteractableVerticalSpikes Spikes(float x, bool auto = false)
    {
        // A clip of one blank frame is enough here, because the tests read states and health and
        // not pictures.
        static AnimationPair Clip(string key) =>
            new(key, new SpriteClip(key, [new Sprite(key, 4, 4, Vector2.Zero, () => new Bitmap(4, 4))], 10, false));
        var sprite = new SceneObject("Sprite").With(
            new SpriteClipAnimator(),
            new AnimationHolder
            {
                Animations =
                [
                    Clip(InteractableVerticalSpikes.IdleAnimation),
                    Clip(InteractableVerticalSpikes.AttackAnimation),
                    Clip(InteractableVerticalSpikes.DownAnimation),
                ],
            }
        );
        var spikes = new InteractableVerticalSpikes { AutoTrigger = auto, AutoTriggerDelay = 2 };
        new SceneObject("Spikes", GameLayers.Interactable)
            .At(x, 0)
            .WithChildren(sprite)
            .With(new BoxCollider(14, 12, Pivot.Feet) { IsTrigger = true }, spikes);
        // Only the component is returned; the tests reach the collider through it.
        return spikes;
    }

    [Fact]
    public void Spikes_triggered_while_up_finish_their_thrust_and_triggered_while_sinking_thrust_again_at_once()
    {
        using var scene = new DeviceScene();
        var spikes = Spikes(0);
        var reach = spikes.GetComponent<Collider>()!;
        scene.Frames();
        Assert.Equal((States.Rest, false), (spikes.State, reach.Enabled));

        spikes.Trigger();
        // The state and the collider change within the call itself, before a frame has run.
        Assert.Equal((States.Attack, true), (spikes.State, reach.Enabled));
        scene.Seconds(1);
        // This trigger comes one second into the thrust and must not restart it. At 2.1 seconds
        // the spikes are already sinking; a restart would have kept them up until about 3.
        spikes.Trigger();
        scene.Seconds(1.1f);
        Assert.Equal((States.Down, false), (spikes.State, reach.Enabled));

        // While sinking, a trigger does take effect at once, and the new thrust again runs its
        // full length before the spikes sink and rest.
        spikes.Trigger();
        Assert.Equal(States.Attack, spikes.State);
        scene.Seconds(2.1f);
        Assert.Equal(States.Down, spikes.State);
        scene.Seconds(1.1f);
        Assert.Equal(States.Rest, spikes.State);
    }

    [Fact]
    public void Spikes_on_a_timer_thrust_after_resting_for_their_delay()
    {
        using var scene = new DeviceScene();
        var spikes = Spikes(0, auto: true);
        // Exactly two seconds of rest is not enough; the thrust comes once the delay has been
        // passed.
        scene.Seconds(2);
        Assert.Equal(States.Rest, spikes.State);
        scene.Seconds(0.1f);
        Assert.Equal(States.Attack, spikes.State);
    }

    [Fact]
    public void Spikes_take_one_heart_from_the_hero_once_a_thrust_and_the_whole_health_of_anything_else()
    {
        using var scene = new DeviceScene();
        var hero = scene.Hero(0, 0).healthBase!;
        var enemy = scene.Combat.Character(maxHealth: 5, x: 100);
        var heroSpikes = Spikes(0);
        var enemySpikes = Spikes(100);
        scene.Frames();

        heroSpikes.Trigger();
        enemySpikes.Trigger();
        // The time stays just short of the thrust's end, so both victims stand in the raised
        // spikes throughout. The hero loses a single heart despite the long contact, while the
        // enemy drops from 5 to 0.
        scene.Seconds(1.9f);

        Assert.Equal(2, hero.health);
        Assert.Equal((0, true), (enemy.health, enemy.dead));
    }
}
