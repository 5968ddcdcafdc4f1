/*
 * Checks how the helper turns string keys into clips, how it treats a repeated or unknown key, and
 * how the end of a clip is passed on to a script. Most tests build an AnimatedDoor and step one
 * frame before they use the helper, because it can play nothing until then. The last test works on
 * the holder that files clips by key and needs no door.
 */
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Animation;

namespace Varrowind.Gameplay.Tests.Core.Animation;

public sealed class AnimationPlayHelperTests
{
    private static readonly SpriteClip Idle = AnimatedDoor.Idle;
    private static readonly SpriteClip Open = AnimatedDoor.Open;

    [Fact]
    public void A_key_plays_its_clip_and_the_check_leaves_a_playing_or_last_played_key_alone()
    {
        using var game = new AnimationGame();
        var door = AnimatedDoor.Build();
        game.Frames();

        door.Helper.PlayAnim("Open", checkIfPlayingSameAnim: true);
        Assert.True(door.Helper.IsPlayingAnim(Open));
        Assert.Equal("Open", door.Helper.currentAnimationKey);
        // At ten frames a second, 0.25 seconds reaches the third sprite, index 2. That is far
        // enough from 0 for a restart to show.
        game.Seconds(0.25);
        Assert.Equal(2, door.Animator.FrameIndex);

        door.Helper.PlayAnim("Open", checkIfPlayingSameAnim: true);
        Assert.Equal(2, door.Animator.FrameIndex);

        // The one-shot has ended, yet its key is still the last played.
        game.Seconds(1);
        // The clip lasts 0.4 seconds and 1.25 have passed.
        Assert.False(door.Helper.IsPlayingAnim(Open));
        // The check goes by the last key as well as by what is playing, so even a finished clip is
        // not started again.
        door.Helper.PlayAnim("Open", checkIfPlayingSameAnim: true);
        Assert.False(door.Helper.IsPlayingAnim(Open));

        door.Helper.PlayAnim("Open", checkIfPlayingSameAnim: false);
        Assert.True(door.Helper.IsPlayingAnim(Open));
        Assert.Equal(0, door.Animator.FrameIndex);

        // An unknown key changes neither the remembered key nor the animator's clip.
        door.Helper.PlayAnim("Shatter", checkIfPlayingSameAnim: false);
        Assert.Equal("Open", door.Helper.currentAnimationKey);
        Assert.Same(Open, door.Animator.Clip);
    }

    [Fact]
    public void Before_its_first_frame_the_helper_has_nothing_to_play()
    {
        using var game = new AnimationGame();
        var door = AnimatedDoor.Build();

        // No frame has been stepped since the door was built, so the call is dropped, and the key
        // is not kept for later.
        door.Helper.PlayAnim("Idle", checkIfPlayingSameAnim: false);

        Assert.Null(door.Helper.currentAnimationKey);
        Assert.False(door.Animator.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_a_clip_hands_the_return_to_normal_to_the_script_when_there_is_one(bool withScript)
    {
        using var game = new AnimationGame();
        var door = AnimatedDoor.Build(withScript);
        game.Frames();

        door.Events.EntityBackToNormalState();

        // Only the back-to-normal count may rise. Without a script there is nothing to count, and
        // the case passes if the call above goes through.
        if (door.Script is { } script)
            Assert.Equal((0, 0, 1), (script.Killed, script.Damaged, script.BackToNormal));
    }

    [Fact]
    public void A_key_filed_twice_is_a_template_fault_that_keeps_the_first_clip_and_the_rest()
    {
        using var game = new AnimationGame();
        // Announced before the holder is built, since the duplicate is reported as the holder
        // joins its object and no frame is stepped here.
        game.ExpectFault("Art: a second animation has the key Idle and cannot be added");
        new SceneObject("Art").With(
            new AnimationHolder { Animations = [new("Idle", Idle), new("Idle", Open), new("Open", Open)] },
            out var holder
        );

        Assert.Same(Idle, holder.GetAnimation("Idle"));
        // This entry comes after the duplicate in the list, so it shows that filing carries on
        // past the fault.
        Assert.Same(Open, holder.GetAnimation("Open"));
        Assert.Null(holder.GetAnimation("Close"));
    }
}
