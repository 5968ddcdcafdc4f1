/*
 * Checks how a Spike's setup turns or flips its picture for a direction, and what touching it
 * costs. The first test calls the setup itself and reads the transform and the renderer. The
 * second runs a CombatGame, moves a hero or an enemy into the trigger and reads the health that is
 * left.
 */
using System.Numerics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Tests.Core.Combat;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Gameplay.Tests.World.Platforms;

public sealed class SpikeTests
{
    [Theory]
    [InlineData(Spike.Directions.Up, 0, false)]
    [InlineData(Spike.Directions.Down, 0, true)]
    [InlineData(Spike.Directions.Left, 90, false)]
    [InlineData(Spike.Directions.Right, 270, false)]
    public void A_spike_is_turned_a_quarter_to_either_side_and_only_flipped_to_point_down(
        Spike.Directions towards,
        float turned,
        bool flipped
    )
    {
        using var game = new CombatGame();
        var picture = new SpriteRenderer();
        var spike = new Spike { direction = towards, Sprite = picture };
        new SceneObject("Spike").With(picture, spike);
        // Called directly, so no frame has to run before the result is read.
        spike.DelayedStart();

        Assert.Equal((turned, flipped, true), (spike.Transform.LocalRotation, picture.FlipY, spike.isSetup));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_spike_costs_the_hero_one_hit_point_and_an_enemy_its_whole_health(bool hero, int left)
    {
        using var game = new CombatGame();
        HealthBase health;
        if (hero)
            health = game.LoadHero(0, 0).GetComponent<HealthBase>()!;
        else
        {
            health = game.Character(maxHealth: 5);
            health.SceneObject.Layer = GameLayers.Enemy;
        }
        new SceneObject("Spike").With(new BoxCollider(16, 16) { IsTrigger = true }, new Spike()).At(200, 8);
        // This frame passes with the character 200 units away, so the hit can come only from the
        // move that follows.
        game.Frames();

        health.Transform.Position = new Vector3(200, 0, 0);
        game.Frames(2);

        // The hero goes from 3 to 2. An enemy's health may drop below 0, which Max turns into 0.
        Assert.Equal(left, Math.Max(health.health, 0));
    }
}
