/*
 * Gives the input tests a game that is configured on construction, with known actions, maps and
 * touch positions. A test sends events through Input, calls Frames to advance, and reads what
 * Watch or Probe recorded. Touch bindings refer to regions by name, so they stay idle until
 * PlaceTouchControls adds those regions.
 */
using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using static Varrowind.Engine.Input.InputBinding;

namespace Varrowind.Engine.Tests.Input;

/// <summary>A test game with a small set of actions: a play map and a menu map that both listen to Escape.</summary>
internal sealed class InputScene : TestGame
{
    public const int PlayCategory = 0;
    public const int MenuCategory = 1;

    /// <summary>A stick disc on the left of a 1280x720 window and a fire button on the right.</summary>
    public static readonly Vector2 StickCentre = new(150, 570);
    /// <summary>
    /// A finger this far from the centre reads as a full push of 1.
    /// </summary>
    public const float StickRadius = 100;
    public static readonly Vector2 FireCentre = new(1150, 600);
    /// <summary>
    /// Measured from the centre to each edge, so the button covers x 1100 to 1200 and y 550 to 650.
    /// </summary>
    public static readonly Vector2 FireHalfSize = new(50, 50);

    public InputScene(InputSetup? setup = null) => Input.Configure(setup ?? Setup());

    public InputSystem Input => Runtime.Input;

    public InputPlayer Player => Input.Player(0);

    /// <summary>
    /// The index follows the order of the map definitions in Setup, so reordering them there would
    /// swap PlayMap and MenuMap.
    /// </summary>
    public ControllerMap PlayMap => Player.Maps[0];

    public ControllerMap MenuMap => Player.Maps[1];

    /// <summary>
    /// The play map starts enabled and the menu map disabled. Move and Climb read the two
    /// directions of the same stick.
    /// </summary>
    public static InputSetup Setup(int players = 1) =>
        new(
            [
                new("Jump", ActionKind.Button),
                new("Fire", ActionKind.Button),
                new("Dash", ActionKind.Button),
                new("Move", ActionKind.Axis),
                new("Climb", ActionKind.Axis),
                new("Pause", ActionKind.Button),
                new("Back", ActionKind.Button),
            ],
            [
                new MapDefinition(
                    "Play",
                    PlayCategory,
                    true,
                    [
                        new("Jump", OfKey(Key.Space)),
                        new("Jump", OfButton(PadButton.South)),
                        new("Fire", OfTouchButton("Fire")),
                        new("Dash", OfAxis(PadAxis.RightTrigger)),
                        new("Move", OfKeys(Key.Left, Key.Right)),
                        new("Move", OfAxis(PadAxis.LeftX)),
                        new("Move", OfTouchStick("Stick", TouchAxis.Across)),
                        new("Climb", OfTouchStick("Stick", TouchAxis.Up)),
                        new("Pause", OfKey(Key.Escape)),
                    ]
                ),
                new MapDefinition("Menu", MenuCategory, false, [new("Back", OfKey(Key.Escape))]),
            ]
        )
        {
            // This button belongs to no map, so it still answers when the maps are switched off.
            LegacyButtons = [new LegacyButtonDefinition("Item", [OfKey(Key.I)])],
            PlayerCount = players,
        };

    /// <summary>
    /// Records all four answers for an action in every later frame. Call it before the first frame
    /// that should appear in the list, since expected sequences count from there.
    /// </summary>
    public FrameProbe<ActionReading> Watch(string action, int player = 0)
    {
        var reader = Input.Player(player);
        return Probe(() =>
            new ActionReading(
                reader.WasPressed(action),
                reader.IsHeld(action),
                reader.WasReleased(action),
                reader.Axis(action)
            )
        );
    }

    public FrameProbe<T> Probe<T>(Func<T> read)
    {
        var probe = new FrameProbe<T>(read);
        // The object joins the running game without being handed to it, and its update then adds
        // one reading per frame.
        new SceneObject("Probe").With(probe);
        return probe;
    }

    /// <summary>
    /// Order matters: Stick becomes region 0 and Fire region 1, and tests reach them by index.
    /// </summary>
    public void PlaceTouchControls()
    {
        Input.AddTouchRegion(TouchRegion.Circle("Stick", TouchRegionKind.Stick, StickCentre, StickRadius));
        Input.AddTouchRegion(TouchRegion.Rectangle("Fire", TouchRegionKind.Button, FireCentre, FireHalfSize));
    }
}
