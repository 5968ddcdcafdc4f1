using Varrowind.Content.Effects;
using Varrowind.Content.Sound;
using Varrowind.Engine;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Sound;

namespace Varrowind.Content.Pieces.Traps;

/// <summary>What the traps' templates share: their drawing order, a looping animation and a table of sounds.</summary>
internal static class TrapArt
{
    /// <summary>Spikes that sink into the ground are drawn behind it.</summary>
    public const int BehindGround = -1;

    /// <summary>Traps stand among the props, in front of the ground.</summary>
    public const int TrapLayer = Levels.LevelProps.PropLayer;

    /// <summary>Lava over the actors, so that what falls in sinks into it.</summary>
    public const int LavaLayer = 3;

    public const int Tile = Levels.LevelProps.Tile;

    public static SceneObject Sprite(string name, string sprite, float x, float y, int layer = TrapLayer) =>
        new SceneObject(name).With(new SpriteRenderer(sprite) { SortingLayer = layer }).At(x, y);

    /// <summary>A sprite renderer that plays one looping animation from its first frame.</summary>
    public static SpritesAnimator Looping(SpriteRenderer renderer, int fps, params string[] frames) =>
        new()
        {
            spriteRenderer = renderer,
            animations =
            [
                new SpritesAnimator.Animation
                {
                    name = "Loop",
                    fps = fps,
                    frames = [.. EffectArt.Frames(frames)],
                },
            ],
            playAnimationOnStart = "Loop",
        };

    /// <summary>A sound table of the effects by these keys, each with its takes; a key without a sound has none.</summary>
    public static SoundPair[] Sounds(params string[] keys) => SoundTables.Of(keys.Select(key => (key, key)));
}
