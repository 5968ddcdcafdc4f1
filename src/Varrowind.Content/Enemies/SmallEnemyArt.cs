using Varrowind.Content.Effects;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Animation;

namespace Varrowind.Content.Enemies;

/// <summary>The frame clips of the small enemies that have no rig, under a sprite holder of their own.</summary>
internal static class SmallEnemyArt
{
    /// <summary>Small enemies draw with the actors.</summary>
    public const int SortingLayer = 2;

    /// <summary>A sprite holder that plays the clips by key, the first of them from the start.</summary>
    public static SceneObject Holder(params (string Key, SpriteClip Clip)[] clips)
    {
        var animator = new SpriteClipAnimator { SortingLayer = SortingLayer };
        animator.Queue(clips[0].Clip);
        return new SceneObject("SpriteHolder").With(
            animator,
            new AnimationHolder { Animations = [.. clips.Select(clip => new AnimationPair(clip.Key, clip.Clip))] }
        );
    }

    public static SpriteClip Loop(float framesPerSecond, params string[] frames) =>
        new(frames[0], [.. EffectArt.Frames(frames)], framesPerSecond);
}
