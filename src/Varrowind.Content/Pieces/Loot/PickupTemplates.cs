using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Content.Levels;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Content.Pieces.Loot;

/// <summary>
/// The pickups: those flung out of crates, which bounce, settle and fly to the hero, and those that wait in the level
/// where its map puts them, a spinning coin, a twinkling Glimmet, a beating heart and a potion.
/// </summary>
internal static class PickupTemplates
{
    private const float PickupRadius = 4;
    private const float Bounce = 0.45f;
    private const int SpinFps = 10;
    private const int BeatFps = 4;

    private static readonly string[] CoinSpin = ["coin", "coin_turn", "coin_edge", "coin_turn"];
    private static readonly string[] GlimmetTwinkle = ["glimmet", "glimmet", "glimmet_lit", "glimmet"];
    private static readonly string[] HeartBeat = ["heart", "heart", "heart_beat", "heart"];

    /// <summary>Units above the ground at which a waiting pickup floats.</summary>
    private const float FloatHeight = 8;

    /// <summary>
    /// Coins that a chest, a crate or a fallen foe flings out are each worth this many, those waiting along the way
    /// one: a level pays 80 to 200 on Casual, most of it for the fights won and the chests found.
    /// </summary>
    private const int FlungCoinWorth = 5;

    public static IReadOnlyList<(string Address, Func<SceneObject> Build)> Pooled { get; } =
    [
        (LootAddresses.Coin, () => Flung("Coin", GemItems.ItemTypes.Gem, "Coin", CoinSpin)),
        (LootAddresses.Glimmet, () => Flung("Glimmet", GemItems.ItemTypes.Glimmet, "Glimmet", GlimmetTwinkle)),
        (LootAddresses.GlimmetPhysics, () => Flung("Glimmet", GemItems.ItemTypes.Glimmet, "Glimmet", GlimmetTwinkle)),
        (LootAddresses.Heart, () => Flung("Heart", GemItems.ItemTypes.Health, "Heart", HeartBeat)),
        (LootAddresses.Splinter, () => Debris("Splinter", "crate_splinter")),
        (LootAddresses.Plank, () => Debris("Plank Fragment", "crate_board")),
    ];

    /// <summary>A coin, Glimmet or heart waiting in the level; the hero knows each by its tag.</summary>
    public static SceneObject Waiting(string tag, LevelCell cell)
    {
        var frames = tag switch
        {
            "Coin" => CoinSpin,
            "Glimmet" => GlimmetTwinkle,
            _ => HeartBeat,
        };
        var foot = LevelProps.Foot(cell);
        return Animated(
                new SceneObject(tag, GameLayers.FloatingCoins).Tagged(tag),
                frames,
                tag == "Coin" ? SpinFps : BeatFps
            )
            .With(new CircleCollider(PickupRadius + 1) { IsTrigger = true })
            .At(foot.X, foot.Y + FloatHeight);
    }

    /// <summary>A potion on the floor that heals the hero who is hurt.</summary>
    public static SceneObject Potion(LevelCell cell)
    {
        var foot = LevelProps.Foot(cell);
        return new SceneObject("HealthPotion", GameLayers.Interactable)
            .With(
                new BoxCollider(new Vector2(8, 12), new Vector2(0, 6)) { IsTrigger = true },
                new SpriteRenderer("health_potion") { SortingLayer = LevelProps.PickupLayer },
                new HealthPotion()
            )
            .At(foot.X, foot.Y + 1);
    }

    private static SceneObject Flung(string name, GemItems.ItemTypes type, string sound, string[] frames) =>
        Animated(
                new SceneObject(name, GameLayers.FloatingCoins),
                frames,
                type == GemItems.ItemTypes.Gem ? SpinFps : BeatFps
            )
            .With(
                new CircleCollider(PickupRadius),
                new RigidBody
                {
                    Bounciness = Bounce,
                    Friction = 0.6f,
                    FreezeRotation = true,
                },
                new GemItems
                {
                    ItemType = type,
                    ItemAmount = type == GemItems.ItemTypes.Gem ? FlungCoinWorth : 1,
                    ItemSfx = sound,
                    ItemVfx = type == GemItems.ItemTypes.Health ? EffectAddresses.HealHearts : EffectAddresses.Coin,
                }
            );

    /// <summary>A bit of wood that tumbles out of a broken crate and is gone a few seconds later.</summary>
    private static SceneObject Debris(string name, string sprite) =>
        new SceneObject(name, GameLayers.FloatingCoins).With(
            new CircleCollider(2),
            new SpriteRenderer(sprite) { SortingLayer = LevelProps.PropLayer },
            new RigidBody { Bounciness = 0.3f, Friction = 0.8f },
            new ReturnItemsToPoolAfterRandomWaitTime { TimeInSecsMin = 1.5f, TimeInSecsMax = 2.5f }
        );

    /// <summary>A looping run of frames, drawn on the given sorting layer, pickups' by default.</summary>
    public static SceneObject Animated(SceneObject pickup, string[] frames, int fps, int layer = LevelProps.PickupLayer)
    {
        var sprite = new SpriteRenderer(frames[0]) { SortingLayer = layer };
        return pickup.With(
            sprite,
            new SpritesAnimator
            {
                spriteRenderer = sprite,
                animations =
                [
                    new()
                    {
                        name = "Idle",
                        fps = fps,
                        frames = [.. EffectArt.Frames(frames)],
                    },
                ],
                playAnimationOnStart = "Idle",
            }
        );
    }
}
