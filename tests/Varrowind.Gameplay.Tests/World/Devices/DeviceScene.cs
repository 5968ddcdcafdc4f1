using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Tests.Core.Combat;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Gameplay.Tests.World.Devices;

/// <summary>
/// A level in play with its game manager, a pool whose effects are empty objects, solid tiles 16 units square and
/// the game's hero, 8 by 16 units, who stays where he is put. Frames run at 60 a second; any fault fails the test.
/// </summary>
internal sealed class DeviceScene : IDisposable
{
    private static readonly string[] Effects =
    [
        "Particles/Dust_Fall_Land",
        "Particles/Explosion_Smoke_Crate",
        "Particles/Explosion_Bomb",
        "Particles/Death_Enemy",
        "Particles/Interactable_Appear",
        "Particles/Player_Hurt",
        "Particles/Sword_HitFlash",
        "Particles/Sword_HitSmallStreak",
        "Particles/Sword_HitLargeStreak",
    ];

    private readonly CombatGame game = new();

    public DeviceScene()
    {
        foreach (var effect in Effects)
            Runtime.Assets.AddTemplate(effect, () => new SceneObject(effect));
        new SceneObject("Pool").With(new ObjectPoolManager());
        new SceneObject("Ground", GameLayers.Solid).With(Ground);
    }

    public Runtime Runtime => game.Runtime;

    /// <summary>The level's game, for its characters.</summary>
    public CombatGame Combat => game;

    public TileLayerCollider Ground { get; } = new();

    /// <summary>The game's hero, tagged as the level's hero is, standing at the feet position.</summary>
    public Player Hero(float x, float y)
    {
        var hero = game.LoadHero(x, y);
        hero.SceneObject.Tag = "Player";
        return hero;
    }

    public SceneObject HeroObject => game.Game.PlayerGO ?? throw new InvalidOperationException("no hero");

    public void MoveHero(float x, float y) => HeroObject.Transform.Position = new Vector3(x, y, 0);

    /// <summary>A switch, its parts in place before it wakes, with a sprite to flip, the arrow and, with an item, the bubble.</summary>
    public static Interactable Switch(
        float x = 0,
        float y = 0,
        SceneObject? target = null,
        Action<Interactable>? dress = null
    )
    {
        var arrow = new SceneObject(Interactable.TargetArrowName).With(new SpriteRenderer());
        var bubble = new SceneObject(Interactable.ItemUIName).With(new Engine.Widgets.CanvasGroup());
        var lever = new Interactable { Target = target };
        dress?.Invoke(lever);
        new SceneObject("Lever", GameLayers.Interactable)
            .At(x, y)
            .WithChildren(arrow, bubble)
            .With(new SpriteRenderer(), lever);
        return lever;
    }

    /// <summary>A device that counts its triggers.</summary>
    public static CountingDevice Device(float x = 0, float y = 0)
    {
        var device = new CountingDevice();
        new SceneObject("Device").With(device).At(x, y);
        return device;
    }

    public void Frames(int count = 1) => game.Frames(count);

    public void Seconds(double seconds) => game.Seconds(seconds);

    public void Dispose() => game.Dispose();

    public sealed class CountingDevice : InteractableTriggerBase
    {
        public List<float> Fired { get; } = [];

        public override void Trigger() => Fired.Add(Engine.Timing.Time.Now);
    }
}
