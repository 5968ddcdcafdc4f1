/*
 * Checks how a simple entity reacts to damage and buffs, and how its view shows facing, squash and
 * animations. Entities are built with a skeleton rig when withRig is set, and otherwise the view
 * looks its animation keys up among sprite clips. Most tests step a frame before reading
 * components, so that these have started. The attack test joins both sides: an event in the rig's
 * clip makes the combat part fire.
 */
using System.Numerics;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Simple;

namespace Varrowind.Gameplay.Tests.Enemies.Simple;

public sealed class SimpleEntityHealthAndViewTests
{
    [Fact]
    public void A_hit_flashes_the_rig_and_pushes_the_entity_back_and_a_lethal_one_removes_the_object()
    {
        using var game = new SimpleGame();
        var entity = game.Entity(0, 100, health: 2, withRig: true);
        game.Frames();
        var health = entity.GetComponent<Health>()!;
        // Two points let the first hit leave 1 and the second one kill.
        health.SetHealth(2);
        var skeleton = entity.GetComponentInChildren<Skeleton>()!;

        // The entity is already falling, and the knockback is added to that speed rather than
        // replacing it.
        var falling = entity.Movement!.Speed;
        Assert.True(health.TakeDamage(1));
        // The hit comes from 10 units to the left, so the push goes to the right and up.
        health.Knockback(new Vector3(-10, 100, 0));
        Assert.Equal(1, skeleton.Flash);
        Assert.Equal(falling + new Vector2(120, 190), entity.Movement.Speed);

        game.Frames(3);
        Assert.True(health.TakeDamage(1));
        game.Frames();
        Assert.False(entity.SceneObject.Exists());
    }

    [Fact]
    public void A_buff_takes_on_a_simple_entity()
    {
        using var game = new SimpleGame();
        var entity = game.Entity(0, 100, health: 5);
        game.Frames();
        var health = entity.GetComponent<Health>()!;

        // GetBuff turns the description into the buff that is applied, and the check below shows
        // that it was kept and added once.
        health.ApplyBuff(Buff.GetBuff(new BuffObject { BuffVfx = "" }));

        Assert.Single(health.buffs);
    }

    [Fact]
    public void The_entity_is_mirrored_to_its_facing_and_its_squash_eases_back()
    {
        using var game = new SimpleGame();
        var entity = game.Entity(0, 100, dress: (m, _) => m.FallDueToGravity = false);
        var view = entity.View!;
        game.Frames();
        // The entity faces left at first, which shows as a negative x scale.
        Assert.Equal(-1, entity.Transform.LocalScale.X);

        entity.Movement!.Facing = Facings.Right;
        // The squash goes to the sprite holder and the facing to the entity itself, so the two
        // scales do not disturb each other.
        view.spriteScale = new Vector2(1.5f, 0.5f);
        game.Seconds(0.25f);
        Assert.Equal(1, entity.Transform.LocalScale.X);
        // Each axis moves back to 1 at one unit a second: after 0.25 s, 1.5 has become 1.25 and
        // 0.5 has become 0.75.
        Assert.Equal(new Vector3(1.25f, 0.75f, 1), view.spriteHolder!.LocalScale, new Vector3Near(1e-3f));
        game.Seconds(0.3f);
        // After 0.55 s in all, more than the 0.5 s needed, the scale rests at 1 and has not run
        // past it.
        Assert.Equal(Vector3.One, view.spriteHolder.LocalScale, new Vector3Near(1e-5f));
    }

    [Theory]
    [InlineData("Idle", true)]
    [InlineData("Attack", false)]
    [InlineData("RiseNoLoop", false)]
    public void Rig_keys_of_attacks_and_one_shots_play_once_and_the_rest_loop(string key, bool loops)
    {
        using var game = new SimpleGame();
        var entity = game.Entity(0, 100, withRig: true);
        var skeleton = entity.GetComponentInChildren<Skeleton>()!;
        game.Frames();

        entity.View!.PlayAnim(key);
        var first = skeleton.Current;
        // Asking for the key that is already playing must keep the running animation, not restart
        // it.
        entity.View.PlayAnim(key);

        Assert.Same(first, skeleton.Current);
        Assert.Equal((key, loops), (skeleton.CurrentAnimationName, skeleton.Current!.Loop));
    }

    [Fact]
    public void The_attack_clip_throws_the_shot_on_its_event_frame()
    {
        using var game = new SimpleGame();
        var bolt = new Template(
            "Enemies/TestBolt",
            () =>
                new SceneObject("Bolt")
                    .Inactive()
                    .With(new BoxCollider(4, 4) { IsTrigger = true }, new SimpleProjectile { MuzzleVfxId = "" })
        );
        var entity = game.Entity(0, 100, dress: (m, c) => c.ProjectilePrefab = bolt, withRig: true);
        var hero = game.Combat.LoadHero(-100, 100);
        // The ranged attack fires only with a target, so one is given by hand.
        entity.Combat!.Target = hero.SceneObject;
        game.Frames();

        entity.View!.PlayAnim("Attack");
        game.Seconds(0.05f);
        // The shot belongs to an event inside the clip, not to its start: at 0.05 s there is no
        // bolt yet, and by 0.2 s there is.
        Assert.Null(game.Runtime.Scene.Find("Bolt"));
        game.Seconds(0.15f);
        Assert.NotNull(game.Runtime.Scene.Find("Bolt"));
    }

    [Fact]
    public void A_sprite_clip_key_that_is_missing_is_logged_and_changes_nothing()
    {
        using var game = new SimpleGame();
        var entity = game.Entity(0, 100);
        game.Frames();

        entity.View!.PlayAnim("Spit");

        // The view stays without a current animation, so a wrong key is reported but does not
        // throw.
        Assert.Null(entity.View.curAnim);
        Assert.Contains("PlayAnim: Cannot find animation for Simple:Spit", game.LogLines);
    }

    /// <summary>
    /// Compares vectors by distance, since eased scales carry small rounding errors that exact
    /// equality would reject.
    /// </summary>
    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which only a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
