/*
 * Checks two small platforms by the state they leave behind: a FallingPlatform in an ActorScene
 * and a Spring in a CombatGame. The slab test puts a grounded actor, an airborne one or a bare
 * collider on top and looks whether the slab was triggered and lost its collider. The spring test
 * moves the hero into the trigger at a given vertical speed and, one frame later, compares his
 * speed with SpringJumpSpeed.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Tests.Core;
using Varrowind.Gameplay.Tests.Core.Combat;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Gameplay.Tests.World.Platforms;

public sealed class SmallPlatformTests
{
    public enum Standing
    {
        ActorOnGround,
        ActorInTheAir,
        NoActor,
    }

    [Theory]
    [InlineData(Standing.ActorOnGround, true)]
    [InlineData(Standing.ActorInTheAir, false)]
    [InlineData(Standing.NoActor, false)]
    public void Only_an_actor_on_the_ground_sets_a_falling_platform_off(Standing who, bool falls)
    {
        using var scene = new ActorScene();
        var picture = new Sprite("slab", 16, 6, Vector2.Zero, () => new Bitmap(16, 6));
        // Both states that FallingPlatform names get a clip of one frame with the same picture, so
        // the two differ in name alone.
        var animator = new SpritesAnimator
        {
            animations =
            [
                new()
                {
                    name = FallingPlatform.IdleState,
                    fps = 1,
                    frames = [picture],
                },
                new()
                {
                    name = FallingPlatform.FallState,
                    fps = 1,
                    frames = [picture],
                },
            ],
        };
        var slab = new FallingPlatform();
        new SceneObject("Slab", GameLayers.OneWay)
            .At(100, 50)
            .WithChildren(new SceneObject("Sprite").With(new SpriteRenderer(picture), animator))
            .With(new BoxCollider(new Vector2(16, 6), new Vector2(0, -3)), slab);
        // The stone has a collider at the same spot but is no actor, which shows that touch alone
        // is not enough. For an actor, onGround is set by hand.
        if (who == Standing.NoActor)
            new SceneObject("Stone").At(100, 50.01f).With(new BoxCollider(8, 8, Pivot.Feet));
        else
            scene.Add(new TestActor(), 100, 50.01f).onGround = who == Standing.ActorOnGround;
        scene.Frames(40);

        Assert.Equal(falls, slab.isTriggered);
        Assert.Equal(falls, !slab.myCollider!.Enabled);
    }

    [Theory]
    [InlineData(-100, true)]
    [InlineData(100, false)]
    public void A_spring_launches_the_hero_who_comes_down_into_it_and_not_one_rising_through_it(
        float speed,
        bool launched
    )
    {
        using var game = new CombatGame();
        var hero = game.LoadHero(0, 200);
        new SceneObject("Spring", GameLayers.Interactable)
            .With(new BoxCollider(new Vector2(14, 10), new Vector2(0, 5)) { IsTrigger = true }, new Spring())
            .At(100, 0);
        game.Frames();

        // The trigger reaches from y 0 to 10, so at 4 the hero is inside it, and just the sign of
        // his speed differs between the cases.
        hero.Transform.Position = new Vector3(100, 4, 0);
        hero.Speed = new Vector2(0, speed);
        game.Frames();

        Assert.Equal(launched, hero.Speed.Y == hero.SpringJumpSpeed);
    }
}
