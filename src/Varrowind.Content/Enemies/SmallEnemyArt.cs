using Varrowind.Content.Effects;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Graphics.Art;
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

    /// <summary>
    /// Recolours every clip of an enemy's holder, before it wakes, by a look's swaps; the first clip is queued again
    /// in its new colours. The recoloured frames are made once for the whole game.
    /// </summary>
    public static void Recolour(SceneObject enemy, PaletteSwap swap, ArtLibrary art)
    {
        if (enemy.GetComponentInChildren<AnimationHolder>(includeInactive: true) is not { } holder)
            return;
        holder.Animations =
        [
            .. holder.Animations.Select(pair => new AnimationPair(pair.Key, Recoloured(pair.AnimationClip, swap, art))),
        ];
        if (holder.Animations.Length > 0 && holder.GetComponent<SpriteClipAnimator>() is { } animator)
            animator.Queue(holder.Animations[0].AnimationClip);
    }

    private static SpriteClip Recoloured(SpriteClip clip, PaletteSwap swap, ArtLibrary art) =>
        new(
            clip.Name,
            [.. clip.Frames.Select(frame => art.Recoloured(frame.Name, swap) ?? frame)],
            clip.FramesPerSecond,
            clip.Loop
        );
}
