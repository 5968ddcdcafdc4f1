using System.Numerics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Animation;
using static Varrowind.Gameplay.Tests.Core.Animation.AnimationGame;

namespace Varrowind.Gameplay.Tests.Core.Animation;

/// <summary>
/// A looping animation far off screen rests, and whatever looks at it then finds it where it would have stepped to:
/// a widget's animation, which never rests, plays the same clip beside it as the measure.
/// </summary>
public sealed class RestingAnimatorTests
{
    private const float Far = 5000;

    /// <summary>Reads a torch's frame in its own step, before or after the torch's place in the pass.</summary>
    private sealed class Looker : Component
    {
        public SpritesAnimator? Torch { get; set; }

        public bool Looking { get; set; }

        public List<int> Seen { get; } = [];

        protected override void Update()
        {
            if (Looking && Torch is not null)
                Seen.Add(Torch.currentFrame);
        }
    }

    public enum Look
    {
        CameraPassing,
        StepBeforeIt,
        StepAfterIt,
    }

    [Theory]
    [InlineData(Look.CameraPassing)]
    [InlineData(Look.StepBeforeIt)]
    [InlineData(Look.StepAfterIt)]
    public void A_resting_animation_is_found_where_it_would_have_stepped_to_however_time_ran(Look look)
    {
        using var game = new AnimationGame();
        var camera = new SceneObject("Camera").With(new Camera());
        var before = new SceneObject("Before").With(new Looker(), out var lookerBefore);
        // Two rests that start alike share one cadence; the other one is looked at only by the widget's measure.
        var torch = Torch(Far, out var twin);
        var after = new SceneObject("After").With(new Looker(), out var lookerAfter);
        new SceneObject("Icon")
            .With(new Image())
            .With(new SpritesAnimatorUI { animations = [Clip("burn", 7)] }, out var measure);
        var looker = look == Look.StepBeforeIt ? lookerBefore : lookerAfter;
        looker.Torch = torch;
        foreach (var animator in (ReadOnlySpan<FrameAnimator>)[torch, twin, measure])
            animator.ForcePlay("burn", loop: true, startFrame: 2);

        var expected = new List<int>();
        var rested = 0;
        var random = new Random(5);
        for (var frame = 0; frame < 600; frame++)
        {
            // Hit-stops, pauses and uneven frames.
            Time.TimeScale =
                frame % 97 < 6 ? 0
                : frame % 53 < 9 ? 0.25f
                : 1;
            var lookNow = frame % 41 == 40;
            if (torch.resting)
                rested++;
            var lastFrame = measure.currentFrame;
            if (look == Look.CameraPassing)
                camera.Transform.Position = new Vector3(lookNow ? Far : 0, 0, 0);
            else
                looker.Looking = lookNow;
            game.Frames(1, random.Next(3) == 0 ? 1.0 / 30 : FrameSeconds);
            if (lookNow && look != Look.CameraPassing)
                expected.Add(look == Look.StepBeforeIt ? lastFrame : measure.currentFrame);
            if (lookNow)
            {
                // Only a view keeps it awake; a step that reads its frame lets it rest again once it has stepped.
                Assert.Equal(look != Look.StepBeforeIt, !torch.resting);
                Assert.Equal(measure.currentFrame, torch.currentFrame);
                Assert.Equal($"burn_{measure.currentFrame}", torch.spriteRenderer?.Sprite?.Name);
            }
        }

        Assert.Equal(expected, looker.Seen);
        Assert.True(rested > 500, $"rested on {rested} frames");
        Assert.True(twin.resting);
        Assert.Equal(measure.currentFrame, twin.currentFrame);
    }

    [Fact]
    public void Playing_another_animation_or_switching_off_ends_a_rest()
    {
        using var game = new AnimationGame();
        new SceneObject("Camera").With(new Camera());
        var torch = Torch(Far, out _);
        torch.ForcePlay("burn", loop: true, startFrame: 0);
        game.Frames(3);
        Assert.True(torch.resting);

        torch.ForcePlay("burn", loop: false, startFrame: 5);
        Assert.False(torch.resting);
        game.Seconds(1);
        Assert.Equal(6, torch.currentFrame);
        Assert.False(torch.resting);

        torch.ForcePlay("burn", loop: true, startFrame: 0);
        game.Frames(3);
        Assert.True(torch.resting);
        torch.SceneObject.SetActive(false);
        Assert.False(torch.resting);
        Assert.Null(torch.currentAnimation);
    }

    /// <summary>A torch at some place with a twin beside it, both off screen while the camera is at the origin.</summary>
    private static SpritesAnimator Torch(float x, out SpritesAnimator twin)
    {
        new SceneObject("Twin")
            .With(new SpriteRenderer())
            .With(new SpritesAnimator { animations = [Clip("burn", 7)] }, out twin)
            .At(x + 40, 0);
        new SceneObject("Torch")
            .With(new SpriteRenderer())
            .With(new SpritesAnimator { animations = [Clip("burn", 7)] }, out var torch)
            .At(x, 0);
        return torch;
    }
}
