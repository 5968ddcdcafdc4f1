using System.Numerics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Content.Hud;

/// <summary>
/// The display of play as far as it goes yet: the hearts and the counters in the top-left corner, the row of
/// picked-up key items in the top-right, and the message line above the middle. Its widgets are found by name.
/// </summary>
public static class GameHudTemplate
{
    /// <summary>Canvas units from the screen's edges to the corner groups.</summary>
    private const float Margin = 6;

    /// <summary>Heart images in the row; a maximum above it shows them all.</summary>
    public const int HeartCount = 10;

    /// <summary>Canvas units from one heart to the next: the sprite and a gap of one.</summary>
    private const float HeartStep = 12;

    private const float HeartRowHeight = 10;

    /// <summary>Canvas units from the top of the hearts to the top of the counters.</summary>
    private const float CounterRowTop = 14;

    private const float CounterRowHeight = 12;

    /// <summary>Canvas units between an icon and its number, and after the number.</summary>
    private const float IconGap = 2;
    private const float CounterGap = 6;

    public const int PickedItemSlots = 4;

    /// <summary>Canvas units of a slot, which holds a key item's sprite at its own size.</summary>
    private const float SlotSize = 18;

    private static readonly Vector2 MessageSize = new(260, 28);

    /// <summary>Where the message line stands, as a share of the screen: centred, above the middle.</summary>
    private static readonly Vector2 MessageAnchor = new(0.5f, 0.72f);

    private const float MessagePadding = 4;

    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);

    /// <summary>The display on a screen canvas of its own, for as long as no screen manager holds it.</summary>
    public static SceneObject OnCanvas() =>
        new SceneObject("GameHUDCanvas")
            .With(new Canvas { Mode = CanvasMode.Screen, SortingOrder = HudArt.HudCanvasOrder })
            .WithChildren(Build());

    public static SceneObject Build() =>
        new SceneObject("GameHUD")
            .With(new RectTransform().Stretch(), new UIGameHUD())
            .WithChildren(Stats(), PickedItems(), MessageLine());

    private static SceneObject Stats()
    {
        var counters = new (string Icon, string Name, string Text, float Width)[]
        {
            ("glimmet", UIGameHUD.GlimmetCountTextName, "0", 30),
            ("coin", UIGameHUD.CoinCountTextName, "0", 30),
            ("hud_chest", UIGameHUD.RegularChestCountTextName, "0/0", 24),
            ("hud_treasure", UIGameHUD.TreasureChestCountTextName, "0/0", 24),
            ("hud_life", UIGameHUD.PlayerLivesCountTextName, "x0", 18),
        };
        var children = new List<SceneObject> { Hearts() };
        var x = 0f;
        foreach (var (icon, name, text, width) in counters)
        {
            var sprite = HudArt.Sprite(icon);
            var iconSize = sprite is null ? new Vector2(CounterRowHeight) : new Vector2(sprite.Width, sprite.Height);
            // Icons of different heights share one middle line with their numbers.
            var iconTop = -CounterRowTop - MathF.Floor((CounterRowHeight - iconSize.Y) / 2);
            children.Add(
                new SceneObject(name.Replace("CountText", "Icon", StringComparison.Ordinal)).With(
                    new RectTransform().Anchor(TopLeft, new Vector2(x, iconTop), iconSize),
                    new Image { Sprite = sprite, RaycastTarget = false }
                )
            );
            x += iconSize.X + IconGap;
            children.Add(
                new SceneObject(name).With(
                    new RectTransform().Anchor(
                        TopLeft,
                        new Vector2(x, -CounterRowTop - 1),
                        new Vector2(width, CounterRowHeight)
                    ),
                    Number(text)
                )
            );
            x += width + CounterGap;
        }
        return new SceneObject(UIGameHUD.StatsContainerName)
            .With(
                new RectTransform().Anchor(
                    TopLeft,
                    new Vector2(Margin, -Margin),
                    new Vector2(x, CounterRowTop + CounterRowHeight)
                )
            )
            .WithChildren([.. children]);
    }

    private static SceneObject Hearts()
    {
        var red = HudArt.Sprite("heart");
        var grey = HudArt.Sprite("heart_empty");
        var hearts = new Image[HeartCount];
        var objects = new SceneObject[HeartCount];
        for (var i = 0; i < HeartCount; i++)
        {
            hearts[i] = new Image { Sprite = red, RaycastTarget = false };
            objects[i] = new SceneObject("Heart" + i).With(
                new RectTransform().Anchor(
                    TopLeft,
                    new Vector2(i * HeartStep, 0),
                    new Vector2(red?.Width ?? HeartRowHeight, red?.Height ?? HeartRowHeight)
                ),
                hearts[i]
            );
        }
        return new SceneObject(UIGameHUD.PlayerHealthName)
            .With(
                new RectTransform().Anchor(TopLeft, Vector2.Zero, new Vector2(HeartCount * HeartStep, HeartRowHeight)),
                new CanvasGroup(),
                new UIHealthBar
                {
                    redHeart = red,
                    greyHeart = grey,
                    hearts = hearts,
                }
            )
            .WithChildren(objects);
    }

    private static Label Number(string text) =>
        new()
        {
            Text = text,
            Wrap = false,
            Outline = HudArt.Outline,
            VerticalAlign = TextVerticalAlign.Middle,
        };

    private static SceneObject PickedItems()
    {
        var slots = new SceneObject[PickedItemSlots];
        for (var i = 0; i < PickedItemSlots; i++)
            slots[i] = new SceneObject("Item" + i).With(
                new RectTransform
                {
                    AnchorMin = new Vector2(1, 0.5f),
                    AnchorMax = new Vector2(1, 0.5f),
                    AnchoredPosition = new Vector2(-(i + 0.5f) * SlotSize, 0),
                    SizeDelta = new Vector2(SlotSize),
                },
                new Image { RaycastTarget = false }
            );
        return new SceneObject(UIGameHUD.PickableItemsName)
            .With(
                new RectTransform().Anchor(
                    TopRight,
                    new Vector2(-Margin, -Margin),
                    new Vector2(PickedItemSlots * SlotSize, SlotSize)
                )
            )
            .WithChildren(slots);
    }

    private static SceneObject MessageLine() =>
        NoticePanel.Build(
            UIGameHUD.MessageName,
            new RectTransform().Anchor(MessageAnchor, Vector2.Zero, MessageSize),
            new Label(),
            MessagePadding
        );
}
