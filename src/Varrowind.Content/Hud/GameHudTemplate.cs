using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Content.Hud;

/// <summary>
/// The display of play: the touch controls along the bottom, the hearts and two rows of counters in the top-left
/// corner, the pause button in the top-right with the picked-up key items in a column below it, the boss bar and
/// the survival countdown at the top centre, the message line in the band above them, and its panels over all of it. Its
/// widgets are found by name.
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

    /// <summary>Canvas units from the top of the hearts to the top of the first row of counters.</summary>
    private const float CounterRowTop = 14;

    private const float CounterRowHeight = 12;

    /// <summary>Canvas units from the top of one row of counters to the next.</summary>
    private const float CounterRowStep = CounterRowHeight + 2;

    private const int CounterRows = 2;

    /// <summary>Canvas units from the screen's top to the bottom of the hearts and counters.</summary>
    public const float StatsBottom = Margin + CounterRowTop + CounterRows * CounterRowStep;

    /// <summary>Canvas units between an icon and its number, and after the number.</summary>
    private const float IconGap = 2;
    private const float CounterGap = 6;

    public const int PickedItemSlots = 4;

    /// <summary>Canvas units of a slot, which holds a key item's sprite at its own size.</summary>
    private const float SlotSize = 18;

    /// <summary>Canvas units of the pause button, a square in the top-right corner.</summary>
    private const float CornerButtonSize = 16;

    /// <summary>Canvas units from the pause button's bottom to the first slot.</summary>
    private const float SlotsBelowButton = 4;

    // At most three lines high, since a long line wraps three times on a portrait screen; a shorter text takes less.
    private static readonly Vector2 MessageSize = new(260, 42);

    private const float MessagePadding = 4;

    /// <summary>The boss bar across the top, below the counters, and the countdown below it.</summary>
    private static readonly Vector2 BossBarSize = new(100, 6);
    private const float BossBarTop = 50;
    private const int BossBarBorder = 2;
    private static readonly Vector2 TimeSize = new(60, 14);
    private const float TimeTop = 60;

    private static readonly Vector2 TopLeft = HudWidgets.TopLeft;
    private static readonly Vector2 TopRight = HudWidgets.TopRight;

    /// <summary>The display on a screen canvas of its own, for a scene that has no interface canvas.</summary>
    public static SceneObject OnCanvas() =>
        new SceneObject("GameHUDCanvas")
            .With(new Canvas { Mode = CanvasMode.Screen, SortingOrder = HudArt.HudCanvasOrder })
            .WithChildren(Build());

    /// <summary>The screen "GameHUD", as a panel of the interface canvas.</summary>
    public static SceneObject Build() =>
        new SceneObject(UIManager.GameHudScreen)
            .With(new RectTransform().Stretch(), new UIGameHUD(), new UIGameHUDInput())
            .WithChildren(
                ControlButtons(),
                Stats(),
                PickedItems(),
                HudWidgets.CornerButton(
                    UIGameHUD.PauseButtonName,
                    TopRight,
                    new Vector2(-Margin, -Margin),
                    CornerButtonSize,
                    "icon_pause"
                ),
                Hidden(
                    HudWidgets.CornerButton(
                        UIGameHUD.CameraButtonName,
                        TopRight,
                        new Vector2(-Margin - CornerButtonSize - IconGap, -Margin),
                        CornerButtonSize,
                        "icon_pause"
                    )
                ),
                BossBar(),
                Countdown(),
                MessageLine(),
                HudPanelTemplates.Pause(),
                HudPanelTemplates.LevelEnd(),
                HudPanelTemplates.ChooseLayout(),
                HudPanelTemplates.Customize(),
                HudPanelTemplates.Camera()
            );

    private static SceneObject Hidden(SceneObject widget)
    {
        widget.SetActive(false);
        return widget;
    }

    private static SceneObject ControlButtons() =>
        new SceneObject(UIGameHUD.ControlButtonsName)
            .With(new RectTransform().Stretch(), new CanvasGroup())
            .WithChildren(TouchLayoutTemplates.All());

    private static SceneObject Stats()
    {
        // Two short rows, so that the counters fit beside the pause button on a portrait screen.
        var rows = new (string Icon, string Name, string Text, float Width)[CounterRows][]
        {
            [("glimmet", UIGameHUD.GlimmetCountTextName, "0", 30), ("coin", UIGameHUD.CoinCountTextName, "0", 30)],
            [
                ("hud_chest", UIGameHUD.RegularChestCountTextName, "0/0", 24),
                ("hud_treasure", UIGameHUD.TreasureChestCountTextName, "0/0", 24),
                ("hud_life", UIGameHUD.PlayerLivesCountTextName, "x0", 18),
            ],
        };
        var children = new List<SceneObject> { Hearts() };
        var widest = HeartCount * HeartStep;
        for (var row = 0; row < rows.Length; row++)
        {
            var top = CounterRowTop + row * CounterRowStep;
            var x = 0f;
            foreach (var (icon, name, text, width) in rows[row])
            {
                if (x > 0)
                    x += CounterGap;
                var sprite = HudArt.Sprite(icon);
                var iconSize = sprite is null
                    ? new Vector2(CounterRowHeight)
                    : new Vector2(sprite.Width, sprite.Height);
                // Icons of different heights share one middle line with their numbers.
                var iconTop = -top - MathF.Floor((CounterRowHeight - iconSize.Y) / 2);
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
                            new Vector2(x, -top - 1),
                            new Vector2(width, CounterRowHeight)
                        ),
                        HudWidgets.Number(text)
                    )
                );
                x += width;
            }
            widest = MathF.Max(widest, x);
        }
        return new SceneObject(UIGameHUD.StatsContainerName)
            .With(
                new RectTransform().Anchor(
                    TopLeft,
                    new Vector2(Margin, -Margin),
                    new Vector2(widest, StatsBottom - Margin)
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

    private static SceneObject PickedItems()
    {
        var slots = new SceneObject[PickedItemSlots];
        for (var i = 0; i < PickedItemSlots; i++)
            slots[i] = new SceneObject("Item" + i).With(
                new RectTransform
                {
                    AnchorMin = new Vector2(0.5f, 1),
                    AnchorMax = new Vector2(0.5f, 1),
                    AnchoredPosition = new Vector2(0, -(i + 0.5f) * SlotSize),
                    SizeDelta = new Vector2(SlotSize),
                },
                new Image { RaycastTarget = false }
            );
        return new SceneObject(UIGameHUD.PickableItemsName)
            .With(
                new RectTransform().Anchor(
                    TopRight,
                    new Vector2(-Margin, -Margin - CornerButtonSize - SlotsBelowButton),
                    new Vector2(SlotSize, PickedItemSlots * SlotSize)
                )
            )
            .WithChildren(slots);
    }

    private static SceneObject BossBar()
    {
        var fill = new SceneObject(HealthBar.FillImageName).With(
            new RectTransform().Stretch(1),
            new Image
            {
                Sprite = HudArt.Sprite("health_bar_fill"),
                Type = ImageType.Filled,
                FillOrigin = FillOrigin.Left,
                RaycastTarget = false,
            }
        );
        var bar = new SceneObject(UIGameHUD.BossHealthBarName)
            .With(
                new RectTransform().Anchor(HudWidgets.TopCentre, new Vector2(0, -BossBarTop), BossBarSize),
                new Image
                {
                    Sprite = HudArt.Sprite("health_bar_frame"),
                    Type = ImageType.Sliced,
                    Border = BossBarBorder,
                    RaycastTarget = false,
                },
                new HealthBar { HideAtStart = false }
            )
            .WithChildren(fill);
        bar.SetActive(false);
        return bar;
    }

    private static SceneObject Countdown()
    {
        var panel = new SceneObject(UIGameHUD.TimeName)
            .With(new RectTransform().Anchor(HudWidgets.TopCentre, new Vector2(0, -TimeTop), TimeSize))
            .WithChildren(
                new SceneObject(UIGameHUD.TimeTextName).With(
                    new RectTransform().Stretch(),
                    HudWidgets.Number("0:00", TextAlign.Center)
                )
            );
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The message line in the top band, between the counters and the pause button and above the boss bar, where
    /// the level's signs never stand; on a portrait screen below them all.
    /// </summary>
    private static SceneObject MessageLine()
    {
        var text = new Label();
        return NoticePanel
            .Build(UIGameHUD.MessageName, new RectTransform { SizeDelta = MessageSize }, text, MessagePadding)
            .With(
                new TopBandPlacement
                {
                    Left = Margin + HeartCount * HeartStep + IconGap,
                    Right = Margin + MathF.Max(CornerButtonSize, SlotSize) + IconGap,
                    Top = Margin,
                    TopBelowCorners = BossBarTop + BossBarSize.Y + IconGap,
                    PreferredWidth = MessageSize.X,
                    Margin = Margin,
                    FitText = text,
                    Padding = MessagePadding,
                }
            );
    }
}
