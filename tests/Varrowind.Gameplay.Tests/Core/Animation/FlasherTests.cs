/*
 * Checks when a hit turns a renderer's flash on and when it goes off again. The skeleton flasher
 * sets the flash at once in FlashMe and clears it as game time passes, so the tests step the game
 * between a hit and each look at the renderer. The sprite flasher is held to doing nothing.
 */
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Animation;

namespace Varrowind.Gameplay.Tests.Core.Animation;

public sealed class FlasherTests
{
    /// <summary>
    /// The flash value of a fully lit sprite; 0 is no flash.
    /// </summary>
    private const float White = 1;

    [Fact]
    public void A_second_hit_keeps_the_flash_on_until_its_own_time_has_passed()
    {
        using var game = new AnimationGame();
        new SceneObject("Knight")
            .With(new SpriteRenderer(), out var renderer)
            .With(new SkeletonFlasher(), out var flasher);

        flasher.FlashMe();
        Assert.Equal(White, renderer.Flash);
        game.Seconds(0.1);
        flasher.FlashMe();
        // The clock is now 0.05 seconds past the end of the first hit's flash but 0.05 short of
        // the second's, so only a restarted time keeps the sprite white.
        game.Seconds(SkeletonFlasher.timeToFlashFor - 0.05);
        Assert.Equal(White, renderer.Flash);

        // The extra frame gives the flasher a step after its time has run out.
        game.Seconds(0.05 + AnimationGame.FrameSeconds);
        Assert.Equal(0, renderer.Flash);
    }

    [Fact]
    public void The_flash_runs_on_game_time_and_waits_out_a_pause()
    {
        using var game = new AnimationGame();
        new SceneObject("Knight")
            .With(new SpriteRenderer(), out var renderer)
            .With(new SkeletonFlasher(), out var flasher);
        flasher.FlashMe();

        // With a time scale of 0 the frames still run but game time stands still, so the flash
        // must not shorten.
        Time.TimeScale = 0;
        game.Seconds(1);
        Assert.Equal(White, renderer.Flash);

        Time.TimeScale = 1;
        game.Seconds(SkeletonFlasher.timeToFlashFor + AnimationGame.FrameSeconds);
        Assert.Equal(0, renderer.Flash);
    }

    [Fact]
    public void A_flasher_without_a_renderer_or_out_of_play_does_nothing()
    {
        using var game = new AnimationGame();
        var bare = new SceneObject("Bare").With(new SkeletonFlasher(), out var bareFlasher);
        bareFlasher.FlashMe();
        // A renderer added after the one look-up is not found.
        var late = bare.AddComponent(new SpriteRenderer());
        // The first look-up found nothing and is not repeated, so a renderer has to be present
        // before it.
        bareFlasher.FlashMe();
        Assert.Equal(0, late.Flash);

        var resting = new SceneObject("Resting")
            .With(new SpriteRenderer(), out var renderer)
            .With(new SkeletonFlasher(), out var flasher);
        // Here the renderer is present, so being switched off is all that holds the flash back.
        resting.SetActive(false);
        flasher.FlashMe();
        Assert.Equal(0, renderer.Flash);
    }

    [Fact]
    public void A_sprite_flasher_never_flashes()
    {
        using var game = new AnimationGame();
        // Both renderer fields are filled in, so the missing flash cannot be put down to a missing
        // reference.
        new SceneObject("Bat")
            .With(new SpriteRenderer(), out var renderer)
            .With(new SpriteFlasher { spriteRenderer = renderer, renderer = renderer }, out var flasher);

        flasher.FlashMe();
        game.Frames();

        Assert.Equal(0, renderer.Flash);
    }
}
