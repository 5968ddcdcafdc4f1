using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Animation;

namespace Varrowind.Gameplay.Tests.Core.Animation;

/// <summary>A small game for the animation helpers, stepped at 60 frames a second unless told otherwise.</summary>
internal sealed class AnimationGame : SteppedGame
{
    public const double FrameSeconds = 1.0 / 60;

    public AnimationGame()
        : base(new Runtime(new LayerTable("Default"))) { }

    /// <summary>Blank sprites named prefix_0, prefix_1 and so on.</summary>
    public static Sprite[] Sprites(string prefix, int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new Sprite($"{prefix}_{i}", 1, 1, Vector2.Zero, () => new Bitmap(1, 1))),
        ];

    public static SpritesAnimator.Animation Clip(string name, int frames, int fps = 10) =>
        new()
        {
            name = name,
            fps = fps,
            frames = Sprites(name, frames),
        };

    public void Frames(int count, double seconds)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(seconds);
    }
}
