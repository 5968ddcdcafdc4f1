using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Content.Pieces.Devices;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.World;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Content.Pieces.Platforms;

/// <summary>
/// The platforms and the small pieces of a level's way: plank platforms and iron-bound blocks that travel between
/// two bumpers, stone that crumbles under a step and comes back, glass that fades out and in, a spring pad, a dash
/// crystal and a block to push.
/// </summary>
internal static class PlatformTemplates
{
    private const int Tile = LevelProps.Tile;

    /// <summary>Units of a travelling platform's deck and beam, from the top of its tile down.</summary>
    private const float PlatformThickness = 8;

    /// <summary>Units of a crumbling or fading platform, flush with the top of its tile, as a plank is.</summary>
    private const float SlabThickness = 6;

    private const int CrumbleFps = 14;
    private const int SpringFps = 20;
    private const int GlowFps = 6;

    /// <summary>The spring's trigger: as wide as its pad and as high as its top, which a falling hero enters first.</summary>
    private static readonly Vector2 SpringReach = new(14, 10);

    private const float CrystalRadius = 7;

    /// <summary>Layers of what the travelling pieces carry: the hero and enemies, and for blocks, push blocks too.</summary>
    private static int Riders => Mask(GameLayers.Default, GameLayers.Enemy);

    private static int Stops => Mask(GameLayers.Solid, GameLayers.Bumper);

    /// <summary>A plank platform on an iron beam, as wide as its row, with its top flush with the top of its tiles.</summary>
    public static SceneObject Platform(PieceSite site, Vector2 speed)
    {
        var width = site.Width * Tile;
        var holder = new SceneObject("SpriteHolder");
        for (var i = 0; i < site.Width; i++)
            holder.WithChildren(
                new SceneObject("Plank")
                    .With(new SpriteRenderer(PlankSprite(i, site.Width)) { SortingLayer = LevelProps.PropLayer })
                    .At(-width / 2f + i * Tile, 0)
            );
        return new SceneObject("Moving Platform", GameLayers.OneWay)
            .With(
                new BoxCollider(new Vector2(width, PlatformThickness), new Vector2(0, -PlatformThickness / 2)),
                new MovingPlatform
                {
                    Speed = speed,
                    SpriteHolder = holder.Transform,
                    bumper_layer = Stops,
                    entities_layer = Riders,
                }
            )
            .WithChildren(holder)
            .At(site.Foot.X, site.Foot.Y + Tile);
    }

    private static string PlankSprite(int index, int count) =>
        count == 1 ? "platform_one"
        : index == 0 ? "platform_left"
        : index == count - 1 ? "platform_right"
        : "platform_mid";

    /// <summary>A block of iron-bound stone a tile high and as wide as its row, standing in its tiles.</summary>
    public static SceneObject Block(PieceSite site, Vector2 speed)
    {
        var width = site.Width * Tile;
        var block = new SceneObject("Moving Block", GameLayers.Solid).With(
            new BoxCollider(new Vector2(width, Tile), new Vector2(0, Tile / 2f)),
            new MovingBlock
            {
                Speed = speed,
                bumper_layer = Stops,
                entities_layer = Riders | Mask(GameLayers.Solid),
            }
        );
        for (var i = 0; i < site.Width; i++)
            block.WithChildren(
                new SceneObject("Stone")
                    .With(new SpriteRenderer("moving_block") { SortingLayer = LevelProps.PropLayer })
                    .At(-width / 2f + i * Tile, Tile)
            );
        return block.At(site.Foot.X, site.Foot.Y);
    }

    /// <summary>
    /// An unseen stop on the bumper layer, which turns travelling platforms and blocks and nothing else: a tile deep
    /// along the way and as broad as what travels.
    /// </summary>
    public static SceneObject Bumper(Vector2 centre, Vector2 size) =>
        new SceneObject("Bumper", GameLayers.Bumper)
            .Tagged(DoorTemplates.NotOptimizableTag)
            .With(new BoxCollider(size, Vector2.Zero) { IsTrigger = true })
            .At(centre.X, centre.Y);

    /// <summary>A slab of cracked sandstone that shakes under a standing actor, crumbles away and comes back.</summary>
    public static SceneObject Crumbling(PieceSite site)
    {
        var picture = new SpriteRenderer("crumble_0") { SortingLayer = LevelProps.PropLayer };
        var sprite = new SceneObject("Sprite").With(
            picture,
            new SpritesAnimator
            {
                spriteRenderer = picture,
                animations =
                [
                    DeviceArt.Animation(FallingPlatform.IdleState, 1, "crumble_0"),
                    DeviceArt.Animation(
                        FallingPlatform.FallState,
                        CrumbleFps,
                        "crumble_1",
                        "crumble_2",
                        "crumble_3",
                        "crumble_4"
                    ),
                ],
            }
        );
        var centre = new Vector3(Tile / 2f, -SlabThickness / 2, 0);
        return new SceneObject("Falling Platform", GameLayers.OneWay)
            .Tagged(DoorTemplates.NotOptimizableTag)
            .With(
                new BoxCollider(new Vector2(Tile, SlabThickness), new Vector2(centre.X, centre.Y)),
                new FallingPlatform
                {
                    reappearVFX = DeviceEffects.Appear,
                    fallVFX = PlatformEffects.Crumble,
                    vfxOffset = centre,
                }
            )
            .WithChildren(sprite)
            .At(site.Cell.X * Tile, (site.Cell.Y + 1) * Tile);
    }

    /// <summary>A slab of pale glass that fades to a ghost and back; "hidden" starts it as the ghost.</summary>
    public static SceneObject Fading(PieceSite site, bool hidden) =>
        new SceneObject("Fading Platform", GameLayers.OneWay)
            .Tagged(DoorTemplates.NotOptimizableTag)
            .With(
                new BoxCollider(new Vector2(Tile, SlabThickness), new Vector2(Tile / 2f, -SlabThickness / 2)),
                new DisappearingPlatform { isVisibleOnStart = !hidden }
            )
            .WithChildren(
                new SceneObject("Sprite").With(
                    new SpriteRenderer("fade_platform") { SortingLayer = LevelProps.PropLayer }
                )
            )
            .At(site.Cell.X * Tile, (site.Cell.Y + 1) * Tile);

    /// <summary>A red spring pad on an iron foot, standing on its tile's floor.</summary>
    public static SceneObject SpringPad(PieceSite site)
    {
        var picture = new SpriteRenderer("spring_0") { SortingLayer = LevelProps.PropLayer };
        var sprite = new SceneObject("Sprite")
            .With(
                picture,
                new SpritesAnimator
                {
                    spriteRenderer = picture,
                    animations =
                    [
                        DeviceArt.Animation(
                            Spring.BounceState,
                            SpringFps,
                            "spring_1",
                            "spring_2",
                            "spring_2",
                            "spring_0",
                            "spring_1",
                            "spring_0"
                        ),
                    ],
                }
            )
            // Standing sprites overlap the ground by one row.
            .At(0, 1);
        return new SceneObject("Spring", GameLayers.Interactable)
            .With(
                new BoxCollider(SpringReach, new Vector2(0, SpringReach.Y / 2)) { IsTrigger = true },
                new Spring { animator = sprite.GetComponent<SpritesAnimator>() }
            )
            .WithChildren(sprite)
            .At(site.Foot.X, site.Foot.Y);
    }

    /// <summary>An aqua crystal floating in the middle of its tile, glinting.</summary>
    public static SceneObject Crystal(PieceSite site)
    {
        var picture = new SpriteRenderer("refill_0") { SortingLayer = LevelProps.PickupLayer };
        return new SceneObject("Dash Crystal", GameLayers.Interactable)
            .With(
                new CircleCollider(CrystalRadius) { IsTrigger = true },
                picture,
                Loop(picture, GlowFps, "refill_0", "refill_1", "refill_2", "refill_1", "refill_0", "refill_3"),
                new Refill { Sprite = picture }
            )
            .At(site.Foot.X, site.Foot.Y + Tile / 2f);
    }

    /// <summary>A block of carved sandstone, a tile square, that the hero pushes and that falls where nothing holds it.</summary>
    public static SceneObject Pushable(PieceSite site) =>
        new SceneObject("Push Block", GameLayers.Solid)
            .Tagged(Gameplay.World.PushBlock.Tag)
            .With(
                new BoxCollider(Tile, Tile, Pivot.Feet),
                new PushBlock { solid_layer = Mask(GameLayers.Solid), oneway_layer = Mask(GameLayers.OneWay) }
            )
            .WithChildren(
                new SceneObject("Sprite")
                    .With(new SpriteRenderer("push_block") { SortingLayer = LevelProps.PropLayer })
                    .At(0, 1)
            )
            .At(site.Foot.X, site.Foot.Y);

    private static SpritesAnimator Loop(SpriteRenderer renderer, int fps, params string[] frames) =>
        new()
        {
            spriteRenderer = renderer,
            animations = [DeviceArt.Animation("Glow", fps, frames)],
            playAnimationOnStart = "Glow",
        };

    private static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }
}
