/*
 * Tests an animator that shows the sprites of a clip one after another: how a clip is queued
 * before the animator wakes, how a loop wraps and how a one-shot holds its end.
 */
using System.Numerics;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Animation;

public sealed class SpriteClipAnimatorTests
{
    /// <summary>
    /// Makes three sprites, ending in _a, _b and _c, at ten a second, so each shows for 0.1 s and a
    /// pass takes 0.3 s.
    /// </summary>
    private static SpriteClip Clip(string name, bool loop) =>
        new(
            name,
            [.. "abc".Select(f => new Sprite($"{name}_{f}", 1, 1, Vector2.Zero, () => new Bitmap(1, 1)))],
            10,
            loop
        );

    [Fact]
    public void A_clip_queued_before_the_animator_wakes_plays_once_it_has()
    {
        using var game = new TestGame();
        var worm = new SceneObject("Worm").Inactive().With(new SpriteClipAnimator(), out var animator);
        var crawl = Clip("crawl", loop: true);
        // Play needs an animator that has woken, which an inactive object prevents; Queue keeps
        // the clip until then.
        Assert.Throws<InvalidOperationException>(() => animator.Play(crawl));
        animator.Queue(crawl);
        Assert.False(animator.IsInitialised);

        worm.SetActive(true);
        Assert.True(animator.IsInitialised);
        Assert.True(animator.IsPlayingClip(crawl));
        // This is 0.05 s into the second pass, so the first sprite is back.
        game.Seconds(0.35);
        Assert.Equal("crawl_a", animator.CurrentSprite?.Name);
    }

    [Fact]
    public void A_one_shot_stops_on_its_last_frame_and_keeps_showing_it()
    {
        using var game = new TestGame();
        new SceneObject("Worm").With(new SpriteClipAnimator(), out var animator);
        var bite = Clip("bite", loop: false);
        animator.Play(bite);
        game.Seconds(0.15);
        Assert.Equal("bite_b", animator.CurrentSprite?.Name);
        // In all 0.65 s have passed, well beyond the end at 0.3 s.
        game.Seconds(0.5);
        Assert.Equal("bite_c", animator.CurrentSprite?.Name);
        Assert.False(animator.IsPlayingClip(bite));
    }
}
