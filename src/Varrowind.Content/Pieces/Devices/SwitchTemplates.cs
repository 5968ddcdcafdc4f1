using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Content.Levels;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Content.Pieces.Devices;

/// <summary>
/// The switches: an iron lever that a strike throws over, a lock post that takes a key of its colour, and a pressure
/// plate that what stands on it holds down. Each points an arrow at what it worked.
/// </summary>
internal static class SwitchTemplates
{
    private static readonly Vector2 LeverSize = new(14, 16);
    private static readonly Vector2 LockSize = new(14, 20);

    /// <summary>Where the arrow to the target and the bubble asking for a key hang, above the switch's foot.</summary>
    private static readonly Vector2 ArrowAt = new(0, 26);

    private static readonly Vector2 BubbleAt = new(0, 30);
    private static readonly Vector2 BubbleSize = new(16, 13);

    /// <summary>The key's picture inside the bubble, above the bubble's tail.</summary>
    private static readonly Vector2 BubbleItemSize = new(15, 7);

    private const float BubbleItemRaise = 2;

    /// <summary>The arrow and the bubble draw over the actors, as the world's texts do.</summary>
    private const int OverlayLayer = LevelProps.SignTextLayer;

    public static SceneObject Lever(Vector2 foot) =>
        Switch("Lever", foot, LeverSize)
            .With(new SpriteRenderer("lever") { SortingLayer = LevelProps.PropLayer }, new Interactable());

    public static SceneObject Lock(Vector2 foot, KeyColour key)
    {
        var shut = DeviceArt.Clip(key.LockSprite, 1, false, key.LockSprite);
        var open = DeviceArt.Clip(key.OpenLockSprite, 1, false, key.OpenLockSprite);
        return Switch("Lock", foot, LockSize)
            .With(
                new SpriteClipAnimator { SortingLayer = LevelProps.PropLayer },
                new Interactable
                {
                    NeedsItem = true,
                    ItemId = key.ItemId,
                    ItemImage = EffectArt.Sprite(key.Sprite),
                    UsesAnimationsInsteadOfSpriteFlipping = true,
                    OffAnimation = shut,
                    OnAnimation = open,
                }
            )
            .WithChildren(ItemBubble());
    }

    public static SceneObject Plate(Vector2 foot) =>
        new SceneObject("PressurePlate", GameLayers.Interactable)
            .With(
                new SpriteClipAnimator { SortingLayer = LevelProps.PropLayer },
                new Interactable
                {
                    UsesAnimationsInsteadOfSpriteFlipping = true,
                    OffAnimation = DeviceArt.Clip("plate_up", 1, false, "plate_up"),
                    OnAnimation = DeviceArt.Clip("plate_down", 1, false, "plate_down"),
                },
                // The box stands above the plate's top, clear of the ground below, or the plate would never rise.
                new PressurePlateInteractable { offset = new Vector2(0, 7), size = new Vector2(14, 8) }
            )
            .WithChildren(TargetArrow())
            .At(foot.X, foot.Y);

    /// <summary>A switch that strikes reach: a trigger the size of its drawing, and the arrow to its target.</summary>
    private static SceneObject Switch(string name, Vector2 foot, Vector2 size) =>
        new SceneObject(name, GameLayers.Interactable)
            .With(new BoxCollider(size, new Vector2(0, size.Y / 2)) { IsTrigger = true })
            .WithChildren(TargetArrow())
            .At(foot.X, foot.Y);

    private static SceneObject TargetArrow() =>
        new SceneObject(Interactable.TargetArrowName)
            .With(new SpriteRenderer("target_arrow") { SortingLayer = OverlayLayer })
            .At(ArrowAt.X, ArrowAt.Y);

    /// <summary>A speech bubble with the missing key's picture in it, faded in and out as a whole.</summary>
    private static SceneObject ItemBubble()
    {
        var frame = new SceneObject("Bubble").With(
            new RectTransform().Stretch(),
            new Image { Sprite = EffectArt.Sprite("key_bubble"), RaycastTarget = false }
        );
        var item = new SceneObject(Interactable.ItemImageName).With(
            new RectTransform().Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, BubbleItemRaise), BubbleItemSize),
            new Image { RaycastTarget = false }
        );
        return new SceneObject(Interactable.ItemUIName)
            .With(
                new Canvas
                {
                    Mode = CanvasMode.World,
                    WorldSize = BubbleSize,
                    SortingLayer = OverlayLayer,
                },
                new CanvasGroup()
            )
            .WithChildren(frame, item)
            .At(BubbleAt.X, BubbleAt.Y);
    }
}
