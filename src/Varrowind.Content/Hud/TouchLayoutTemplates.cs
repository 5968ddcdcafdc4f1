using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.UI.Hud;
using static Varrowind.Gameplay.Game.GameManager;

namespace Varrowind.Content.Hud;

/// <summary>
/// The six touch layouts under "ControlButtons": the stick in the bottom-left corner and the four buttons in the
/// bottom-right, arranged in an arc, a square or a pad's diamond; each compact layout is the same at a smaller scale.
/// </summary>
internal static class TouchLayoutTemplates
{
    public const string StickGroupName = "StickGroup";
    public const string ButtonGroupName = "ButtonGroup";

    /// <summary>Canvas units of a button's picture and of the region that a finger presses, a little larger.</summary>
    private const float ButtonSize = 24;
    private const float ButtonRegion = 28;

    private const float StickBaseSize = 44;
    private const float StickKnobSize = 16;

    /// <summary>The stick's region reaches past its picture, since a thumb drifts.</summary>
    private const float StickRegion = 64;

    /// <summary>Canvas units from the corner to the stick's centre.</summary>
    private static readonly Vector2 StickCentre = new(40, 40);

    /// <summary>Canvas units of each group's box; the controls are placed inside it from its corner.</summary>
    private static readonly Vector2 GroupSize = new(96, 96);

    /// <summary>The compact layouts at this share of the full size.</summary>
    private const float CompactScale = 0.75f;

    /// <summary>The button centres by layout shape, from the screen's bottom-right corner (x grows to the left).</summary>
    private static readonly (string Control, string Icon, Vector2 Centre)[] Arc =
    [
        (TouchControlNames.Jump, "icon_jump", new(24, 24)),
        (TouchControlNames.Attack, "icon_attack", new(60, 20)),
        (TouchControlNames.Throw, "icon_throw", new(52, 50)),
        (TouchControlNames.Dash, "icon_dash", new(22, 58)),
    ];

    private static readonly (string Control, string Icon, Vector2 Centre)[] Grid =
    [
        (TouchControlNames.Jump, "icon_jump", new(22, 22)),
        (TouchControlNames.Attack, "icon_attack", new(52, 22)),
        (TouchControlNames.Dash, "icon_dash", new(22, 52)),
        (TouchControlNames.Throw, "icon_throw", new(52, 52)),
    ];

    private static readonly (string Control, string Icon, Vector2 Centre)[] Diamond =
    [
        (TouchControlNames.Jump, "icon_jump", new(40, 16)),
        (TouchControlNames.Attack, "icon_attack", new(64, 40)),
        (TouchControlNames.Dash, "icon_dash", new(16, 40)),
        (TouchControlNames.Throw, "icon_throw", new(40, 64)),
    ];

    public static SceneObject[] All() =>
        [
            Layout(ControlLayoutTypes.RadialDefault, Arc, square: false, 1),
            Layout(ControlLayoutTypes.RadialSmall, Arc, square: false, CompactScale),
            Layout(ControlLayoutTypes.SquareDefault, Grid, square: true, 1),
            Layout(ControlLayoutTypes.SquareSmall, Grid, square: true, CompactScale),
            Layout(ControlLayoutTypes.ConsoleDefault, Diamond, square: false, 1),
            Layout(ControlLayoutTypes.ConsoleSmall, Diamond, square: false, CompactScale),
        ];

    private static SceneObject Layout(
        ControlLayoutTypes layout,
        (string Control, string Icon, Vector2 Centre)[] buttons,
        bool square,
        float scale
    )
    {
        var stick = Group(StickGroupName, HudWidgets.BottomLeft, scale)
            .WithChildren(
                Region(
                    TouchControlNames.Move,
                    TouchRegionKind.Stick,
                    HudWidgets.BottomLeft,
                    StickCentre,
                    StickRegion,
                    square,
                    Picture("StickBase", "touch_stick_base", StickBaseSize),
                    Picture("StickKnob", "touch_stick_knob", StickKnobSize)
                )
            );
        var pad = Group(ButtonGroupName, HudWidgets.BottomRight, scale);
        foreach (var (control, icon, centre) in buttons)
            pad.WithChildren(
                Region(
                    control,
                    TouchRegionKind.Button,
                    HudWidgets.BottomRight,
                    new Vector2(-centre.X, centre.Y),
                    ButtonRegion,
                    square,
                    Picture("Button", square ? "touch_square" : "touch_button", ButtonSize),
                    Picture("Icon", icon, null)
                )
            );
        var root = new SceneObject(layout.ToString()).With(new RectTransform().Stretch()).WithChildren(stick, pad);
        root.SetActive(false);
        return root;
    }

    private static SceneObject Group(string name, Vector2 corner, float scale)
    {
        var group = new SceneObject(name).With(
            new RectTransform
            {
                AnchorMin = corner,
                AnchorMax = corner,
                Pivot = corner,
                SizeDelta = GroupSize,
            }
        );
        group.Transform.LocalScale = new Vector3(scale, scale, 1);
        return group;
    }

    /// <summary>
    /// A control's region over its pictures; its outline shows only while the layout is being looked at, and a
    /// finger moves it while the layout is being customised.
    /// </summary>
    private static SceneObject Region(
        string control,
        TouchRegionKind kind,
        Vector2 corner,
        Vector2 centre,
        float size,
        bool square,
        params SceneObject[] pictures
    )
    {
        var outline = new Image
        {
            Sprite = HudArt.Sprite(square ? "touch_region_square" : "touch_region"),
            Color = Color.Black.WithAlpha(RegionOutlineAlpha),
            RaycastTarget = false,
        };
        return new SceneObject(control)
            .With(
                new RectTransform
                {
                    AnchorMin = corner,
                    AnchorMax = corner,
                    AnchoredPosition = centre,
                    SizeDelta = new Vector2(size),
                },
                // Clear, but it catches the pointer, so that a finger on the control is not taken for one on the
                // level behind it.
                new Image { Sprite = outline.Sprite, Color = Color.Clear },
                new UITouchRegion
                {
                    Control = control,
                    Kind = kind,
                    Round = !square,
                    RegionImage = outline,
                },
                new UIElementDragger()
            )
            .WithChildren([.. pictures, new SceneObject("Region").With(new RectTransform().Stretch(), outline)]);
    }

    /// <summary>The outline is drawn faintly, so that the controls under it stay readable.</summary>
    private const float RegionOutlineAlpha = 0.8f;

    private static SceneObject Picture(string name, string sprite, float? size)
    {
        var picture = HudArt.Sprite(sprite);
        var box = size is { } side ? new Vector2(side) : new Vector2(picture?.Width ?? 9, picture?.Height ?? 9);
        return new SceneObject(name).With(
            new RectTransform().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, box),
            new Image { Sprite = picture, RaycastTarget = false }
        );
    }
}
