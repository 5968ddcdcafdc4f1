using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Tests.Core.Combat;

namespace Varrowind.Gameplay.Tests.World.Traps;

/// <summary>
/// A level being played with a camera over the origin and the effects player on a silent source, for traps that
/// step and sound only while they are seen. Fails on any fault.
/// </summary>
internal sealed class TrapScene : IDisposable
{
    public const string Impact = "Impact";

    public TrapScene()
    {
        Game.Runtime.Screen.Resize(1280, 720);
        Camera = new SceneObject("Camera").With(new Camera());
        new SceneObject("Sound")
            .With(new AudioSource(), out var effects)
            .With(new SoundManager { AudioSource = effects });
    }

    public CombatGame Game { get; } = new();

    public SceneObject Camera { get; }

    /// <summary>Effects sounding now.</summary>
    public int Voices => Game.Runtime.Audio.ActiveVoices;

    /// <summary>A sound table with a long, silent clip of the impact.</summary>
    public static SoundPair[] Sounds() =>
        [
            new SoundPair
            {
                Key = Impact,
                Clips =
                [
                    new AudioClip(Impact, 1, 10 * AudioMixer.SampleRate, () => new float[10 * AudioMixer.SampleRate]),
                ],
            },
        ];

    /// <summary>A small sprite, so that a camera can see it; its pixels are never painted.</summary>
    public static SpriteRenderer Sprite() =>
        new(new Sprite("trap", 16, 16, new Vector2(8, 16), () => new Bitmap(16, 16)));

    /// <summary>The camera looks far away from the traps, or back over them.</summary>
    public void LookAway(bool away) => Camera.Transform.Position = new Vector3(away ? 10000 : 0, 0, 0);

    public void Seconds(float seconds) => Game.Seconds(seconds);

    public void Dispose() => Game.Dispose();
}
