/*
 * Plays the clips of CharacterScene's small rig through Entity and watches the skeleton, the swing
 * trail and the script that takes over after a strike. Waits are chosen against keys of 100 ms
 * each, so changing the rig's clip lengths or events shifts the expectations here.
 */
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.Core.Characters;

public sealed class EntityAnimationTests
{
    [Theory]
    [InlineData("Run", true)]
    [InlineData("AttackSwing", false)]
    [InlineData("HurtNoLoop", false)]
    public void Keys_of_strikes_and_one_shot_clips_play_once(string key, bool loops)
    {
        using var scene = new CharacterScene();
        Assert.True(scene.Entity.PlayAnim(key, false));
        Assert.Equal(loops, scene.Skeleton.Current!.Loop);
    }

    [Fact]
    public void The_current_skeletal_animation_is_never_restarted()
    {
        using var scene = new CharacterScene();
        scene.Entity.PlayAnim("Run", false);
        // Nine frames are 0.15 s, so the run is under way and a restart would give a different
        // current animation.
        scene.Frames(9);
        var running = scene.Skeleton.Current;
        Assert.False(scene.Entity.PlayAnim("Run", false));
        Assert.Same(running, scene.Skeleton.Current);
        Assert.True(scene.Entity.IsPlayingAnim("Run"));
    }

    [Fact]
    public void A_strike_shows_the_swing_trail_until_its_clear_event()
    {
        using var scene = new CharacterScene(
            new BuyableWeapon { ItemId = "Weapon.Test", SkeletonWhooshAttachmentName = "trail_a" }
        );
        scene.Entity.EquipWeapon("Weapon.Test");
        scene.Entity.PlayAnim("AttackSwing", false);
        // At 0.15 s the strike is in its second key, whose event showed the trail; the timer
        // started at 1 and has lost about 0.05.
        scene.Seconds(0.15f);
        Assert.True(scene.Entity.isWhooshVisible);
        Assert.InRange(scene.Entity.whooshVisibleTimer, 0.9f, 1f);
        // At 0.25 s the third key's event has hidden the trail and zeroed the timer, which had
        // most of its second left.
        scene.Seconds(0.1f);
        Assert.False(scene.Entity.isWhooshVisible);
        Assert.Equal(0, scene.Entity.whooshVisibleTimer);
    }

    [Fact]
    public void The_swing_trail_hides_itself_after_a_second()
    {
        using var scene = new CharacterScene();
        scene.Frames();
        // Setting the fields directly leaves out any strike, so only the timer can hide the trail.
        scene.Entity.isWhooshVisible = true;
        scene.Entity.whooshVisibleTimer = 1;
        scene.Seconds(0.95f);
        Assert.True(scene.Entity.isWhooshVisible);
        scene.Seconds(0.1f);
        Assert.False(scene.Entity.isWhooshVisible);
    }

    [Fact]
    public void The_end_of_a_strike_hands_the_character_back_to_its_script()
    {
        using var scene = new CharacterScene();
        var script = new NormalStateSpy();
        scene.Entity.SceneObject.AddComponent(script);
        scene.Entity.scriptReplacement = script;
        scene.Frames();
        scene.Entity.PlayAnim("AttackSwing", false);
        // The strike lasts 0.3 s; the exact count of one also shows that the hand-back is not
        // repeated in later frames.
        scene.Seconds(0.35f);
        Assert.Equal(1, script.Returns);
    }

    private sealed class NormalStateSpy : Engine.Scenes.Component, Gameplay.Core.IScriptReplacement
    {
        public int Returns { get; private set; }

        public void OnKilledEvent() { }

        public void OnDamageReceivedEvent() { }

        public void OnGoToNormalState() => Returns++;
    }
}
