using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Animation;

namespace Varrowind.Gameplay.Tests.Core.Animation;

/// <summary>A small game for the animation helpers, stepped at 60 frames a second unless told otherwise.</summary>
internal sealed class AnimationGame : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly Runtime.Scope scope;
    private readonly List<string> expectedFaults = [];

    public AnimationGame() => scope = Runtime.Enter();

    public Runtime Runtime { get; } = new(new LayerTable("Default"));

    public IReadOnlyCollection<string> LogLines => Runtime.Log.Recent;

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

    public void Frames(int count = 1, double seconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(seconds);
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>A fault that the test provokes on purpose.</summary>
    public void ExpectFault(string message) => expectedFaults.Add(message);

    /// <summary>A test that runs the game fails on any fault it did not ask for.</summary>
    public void Dispose()
    {
        scope.Dispose();
        Assert.Equal(expectedFaults, Runtime.Faults.Messages);
    }
}
