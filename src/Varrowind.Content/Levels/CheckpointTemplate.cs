using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Engine;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.World.Levels;

namespace Varrowind.Content.Levels;

/// <summary>
/// A checkpoint: a grey banner hanging still until the hero touches it, then a bright one waving in the wind, with a
/// chime, a glow and motes of light rising while it is the one he respawns at.
/// </summary>
internal static class CheckpointTemplate
{
    public const string RestingSprite = "checkpoint_resting";
    public const string Sound = "Checkpoint";

    private static readonly string[] WaveSprites =
    [
        "checkpoint_wave_0",
        "checkpoint_wave_1",
        "checkpoint_wave_2",
        "checkpoint_wave_3",
    ];

    private const int WaveFps = 8;

    private static readonly Vector2 Size = new(16, 32);

    /// <summary>Where the motes rise from, the middle of the cloth, and where the glow rings the pole's gilt top;
    /// both from the foot of the pole.</summary>
    private static readonly Vector2 MotesAt = new(8, 20);
    private static readonly Vector2 FinialAt = new(0, 32);

    /// <summary>Units before the pole where the hero stands up again, so that he is not born inside it.</summary>
    private const float SpawnOffset = 10;

    public static SceneObject Build(string name, LevelCell cell)
    {
        var foot = LevelProps.Foot(cell);
        var banner = new SpriteRenderer(RestingSprite) { SortingLayer = LevelProps.PropLayer };
        var glow = new SceneObject("Glow")
            .With(new SpriteRenderer("glimmet_halo") { SortingLayer = LevelProps.PropLayer - 1 })
            .At(FinialAt.X - MotesAt.X, FinialAt.Y - MotesAt.Y);
        var effects = new SceneObject("VFXAndSFX")
            .With(Motes(), new AudioSource { Clip = Chime(), PlayOnEnable = true })
            .WithChildren(glow)
            .At(MotesAt.X, MotesAt.Y);
        // Off from the start, so that its chime sounds when the checkpoint is taken and never when the level loads.
        effects.SetActive(false);
        var spawn = new SceneObject("SpawnPoint").At(SpawnOffset, 0);
        return new SceneObject(name, GameLayers.Interactable)
            .Tagged("Checkpoint")
            .With(
                new BoxCollider(Size, new Vector2(0, Size.Y / 2)) { IsTrigger = true },
                banner,
                new SpritesAnimator
                {
                    spriteRenderer = banner,
                    animations =
                    [
                        Animation(Checkpoint.DisabledState, WaveFps, RestingSprite),
                        Animation(Checkpoint.EnabledState, WaveFps, WaveSprites),
                    ],
                    playAnimationOnStart = Checkpoint.DisabledState,
                },
                new Checkpoint { SpawnPoint = spawn.Transform }
            )
            .WithChildren(effects, spawn)
            .At(foot.X, foot.Y + 1);
    }

    /// <summary>Small motes of gold light drifting up around the banner.</summary>
    private static ParticleSystem Motes() =>
        new ParticleSystem
        {
            Looping = true,
            Duration = 1,
            Rate = 6,
            Lifetime = new ValueRange(0.8f, 1.3f),
            Speed = new ValueRange(8, 16),
            Direction = new ValueRange(80, 100),
            Extents = new Vector2(10, 12),
            Size = 2,
            EndSize = 1,
            EndColor = new Color(1, 1, 1, 0),
        }.Stepping("HGF");

    private static SpritesAnimator.Animation Animation(string name, int fps, params string[] sprites) =>
        new()
        {
            name = name,
            fps = fps,
            frames = [.. EffectArt.Frames(sprites)],
        };

    private static AudioClip? Chime() =>
        Runtime.Current.Assets.Contains(SoundLibrary.EffectPrefix + Sound)
            ? Runtime.Current.Assets.LoadNow<AudioClipSet>(SoundLibrary.EffectPrefix + Sound)?.Clips[0]
            : null;
}
