/*
 * Checks the frame-by-frame animators, on a sprite renderer in the world and on an image in a
 * widget. Tests start an animation by name, step the game and compare currentFrame with the sprite
 * on show. They cover the pace of stepping, what each way of starting does to a running animation,
 * and what a pause, a long frame or a switch-off does to it. Sprites are named after their clip
 * and index, so a sprite's name proves which frame is drawn.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Animation;
using static Varrowind.Gameplay.Tests.Core.Animation.AnimationGame;

namespace Varrowind.Gameplay.Tests.Core.Animation;

public sealed class SpritesAnimatorTests
{
    /// <summary>
    /// Builds an animator with its renderer on the same object; nothing plays until the test asks
    /// for it.
    /// </summary>
    private static SpritesAnimator Torch(params SpritesAnimator.Animation[] animations)
    {
        new SceneObject("Torch")
            .With(new SpriteRenderer())
            .With(new SpritesAnimator { animations = animations }, out var animator);
        return animator;
    }

    private static Sprite? Shown(SpritesAnimator animator) => animator.spriteRenderer?.Sprite;

    [Fact]
    public void A_frame_that_steps_adds_no_time_so_ten_frames_a_second_step_every_seventh_frame()
    {
        using var game = new AnimationGame();
        var animator = Torch(Clip("burn", 30));
        animator.ForcePlay("burn", loop: true, startFrame: 0);

        var frames = new List<int>();
        for (var i = 0; i < 14; i++)
        {
            game.Frames();
            frames.Add(animator.currentFrame);
        }

        // A clip frame lasts 0.1 seconds, which is six game frames. The seventh takes the step and
        // adds no time, so the index rises on the 7th and the 14th frame.
        Assert.Equal([0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 1, 1, 2], frames);
        game.Seconds(1);
        // Sixty more game frames at seven a step make 8 whole steps, with four frames left over.
        Assert.Equal(2 + 8, animator.currentFrame);
        Assert.Equal("burn_10", Shown(animator)?.Name);
    }

    [Fact]
    public void A_one_shot_stops_on_its_last_frame_and_keeps_its_sprite()
    {
        using var game = new AnimationGame();
        var animator = Torch(Clip("snuff", 3));
        animator.ForcePlay("snuff", loop: false, startFrame: 0);

        game.Seconds(1);

        // Three clip frames are over well within a second. The current animation is cleared, but
        // the frame index and the sprite stay, so the last picture remains on screen.
        Assert.Null(animator.currentAnimation);
        Assert.False(animator.IsPlaying("snuff"));
        Assert.Equal(2, animator.currentFrame);
        Assert.Equal("snuff_2", Shown(animator)?.Name);
    }

    [Fact]
    public void Play_leaves_the_current_animation_running_and_ForcePlay_restarts_it()
    {
        using var game = new AnimationGame();
        var animator = Torch(Clip("burn", 8), Clip("gutter", 4));
        animator.Play("burn");
        game.Seconds(0.5);
        var reached = animator.currentFrame;
        // Guards the next check: had the animation not moved off frame 0, a restart could not be
        // told from being left alone.
        Assert.True(reached > 0);

        animator.Play("burn");
        Assert.Equal(reached, animator.currentFrame);

        // An unknown name is logged and the running animation goes on; it does not throw.
        animator.Play("flare");
        Assert.Contains("could not find animation: flare", game.LogLines);
        Assert.True(animator.IsPlaying("burn"));

        animator.ForcePlay("burn", loop: true, startFrame: 0);
        Assert.Equal(0, animator.currentFrame);
        // The sprite changes within the call itself, before any frame is stepped.
        Assert.Equal("burn_0", Shown(animator)?.Name);

        // The clip has four frames, so 3 is the last valid start. The range is checked before
        // anything is switched, which is why the old animation is still playing afterwards.
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.ForcePlay("gutter", loop: false, startFrame: 4));
        Assert.True(animator.IsPlaying("burn"));

        // A different name does replace the running animation, and with it the loop setting.
        animator.Play("gutter", loop: false, startFrame: 3);
        Assert.Equal("gutter_3", Shown(animator)?.Name);
        Assert.False(animator.loop);
    }

    /// <summary>
    /// Both cases start at frame 3 and differ only in the animation they leave. From walk, which is
    /// named in the call, frame 3 is kept; from idle, which is not, run starts at the wanted frame
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(3, "walk", 3)]
    [InlineData(3, "idle", 1)]
    public void SlipPlay_carries_the_frame_over_only_from_the_named_animations(int walkFrame, string from, int runFrame)
    {
        const int wantFrame = 1;
        using var game = new AnimationGame();
        var animator = Torch(Clip("idle", 6), Clip("walk", 6), Clip("run", 6));
        animator.ForcePlay(from, loop: true, startFrame: walkFrame);

        animator.SlipPlay("run", wantFrame, "walk");

        Assert.True(animator.IsPlaying("run"));
        Assert.Equal(runFrame, animator.currentFrame);
        Assert.Equal($"run_{runFrame}", Shown(animator)?.Name);
    }

    [Fact]
    public void The_start_animation_plays_each_time_the_animator_is_enabled()
    {
        using var game = new AnimationGame();
        var torch = new SceneObject("Torch")
            .With(new SpriteRenderer())
            .With(
                new SpritesAnimator { animations = [Clip("burn", 8)], playAnimationOnStart = "burn" },
                out var animator
            );
        // No frame has been stepped yet, so joining the scene is enough to start it, and it starts
        // looping.
        Assert.True(animator.IsPlaying("burn"));
        Assert.True(animator.loop);
        // Moves the animation off frame 0, so that the 0 after switching back on shows a fresh
        // start.
        game.Seconds(0.5);

        torch.SetActive(false);
        // Switching off drops the current animation and does not just pause it.
        Assert.False(animator.playing);
        Assert.Null(animator.currentAnimation);

        torch.SetActive(true);
        Assert.Equal(0, animator.currentFrame);
        Assert.True(animator.IsPlaying("burn"));
    }

    [Fact]
    public void FlipTo_mirrors_the_renderer_toward_a_direction_or_a_point()
    {
        using var game = new AnimationGame();
        var art = new SceneObject("Art").With(new SpriteRenderer(), out var renderer);
        // The renderer sits on a child, so it is handed to the animator explicitly, and the flip
        // shows on the art's scale.
        new SceneObject("Bat")
            .At(50, 0)
            .WithChildren(art)
            .With(new SpritesAnimator { spriteRenderer = renderer }, out var animator);

        // The point is at x = 20 and the bat at x = 50, so it faces left; the height of 90 plays
        // no part.
        animator.FlipTo(new Vector3(20, 90, 0));
        Assert.Equal(-1, animator.GetFacing());
        Assert.Equal(new Vector3(-1, 1, 1), art.Transform.LocalScale);

        // A point level with the bat's own x counts as facing right.
        animator.FlipTo(new Vector3(50, 0, 0));
        Assert.Equal(1, animator.GetFacing());
        // This overload takes a direction rather than a point: -0.5 turns the bat left, although
        // its own x is 50.
        animator.FlipTo(-0.5f);
        Assert.Equal(-1, animator.GetFacing());
    }

    /// <summary>A 2 s frame steps the animation 10 frames, not 20: by time scale for game time, or a stall for real time.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_two_second_frame_advances_at_most_ten_frames(bool onWidget)
    {
        const double stall = 2;
        using var game = new AnimationGame();
        FrameAnimator animator;
        double frameSeconds;
        if (onWidget)
        {
            new SceneObject("Icon")
                .With(new Image())
                .With(new SpritesAnimatorUI { animations = [Clip("spin", 30)], useUnscaledTime = true }, out var icon);
            animator = icon;
            frameSeconds = stall;
        }
        else
        {
            animator = Torch(Clip("spin", 30));
            // Game time is the frame's length times the scale, so the longest frame the clock
            // allows is scaled up to make two seconds. The widget runs on real time and is given
            // the long frame directly.
            Time.TimeScale = (float)(stall / GameClock.MaxFrameTime);
            frameSeconds = GameClock.MaxFrameTime;
        }
        animator.ForcePlay("spin", loop: false, startFrame: 0);

        game.Frames(1, frameSeconds);
        // The first long frame only gathers its two seconds; the steps are taken on the next one.
        Assert.Equal(0, animator.currentFrame);
        game.Frames(1, frameSeconds);
        // Two seconds at ten frames a second are worth 20 steps, and the 30-frame clip has room
        // for them, so stopping at 10 comes from the cap and not from the clip's end.
        Assert.Equal(FrameAnimator.MaxFramesPerStep, animator.currentFrame);
    }

    /// <summary>
    /// With the time scale at 0, a second of real time is 60 game frames, or 8 steps of seven
    /// frames each. On game time no time gathers, and the first frame stays.
    /// </summary>
    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 0)]
    public void A_widget_animates_through_a_pause_only_on_real_time(bool useUnscaledTime, int framesReached)
    {
        using var game = new AnimationGame();
        new SceneObject("Icon")
            .With(new Image(), out var image)
            .With(
                new SpritesAnimatorUI { animations = [Clip("spin", 30)], useUnscaledTime = useUnscaledTime },
                out var animator
            );
        animator.ForcePlay("spin", loop: true, startFrame: 0);
        Time.TimeScale = 0;

        game.Seconds(1);

        Assert.Equal(framesReached, animator.currentFrame);
        Assert.Equal($"spin_{framesReached}", image.Sprite?.Name);
    }
}
