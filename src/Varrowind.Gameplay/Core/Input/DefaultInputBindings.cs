/*
 * Builds the default control scheme that InputManager.Awake hands to the engine's input when
 * nothing has configured it yet. Create joins the action list, the two maps and one legacy button
 * into a single setup. The maps tie physical controls to the action names that InputManager's
 * readers query, so a binding works through a name that the list, the map and the reader share.
 * The maps' categories are what InputManager compares when it switches between play and menus.
 */
using Varrowind.Engine.Input;
using static Varrowind.Engine.Input.InputBinding;
using static Varrowind.Gameplay.Core.Input.InputActionNames;

namespace Varrowind.Gameplay.Core.Input;

/// <summary>
/// The game's actions and its two controller maps: keyboard, pad and touch controls for play, keyboard and pad for
/// the menus, whose widgets take touches themselves. Escape and the pad's Start pause in play and go back in the menus.
/// </summary>
public static class DefaultInputBindings
{
    /// <summary>
    /// InputManager switches maps by category, so this name plays no part in that choice.
    /// </summary>
    public const string GameplayMap = "Gameplay";
    public const string MenusMap = "Menus";

    /// <summary>The button that picks up and drops a carried object, read through the legacy query.</summary>
    public const string ItemButton = "Item";

    /// <summary>
    /// Each call makes a new setup around the same static action array and map definitions. Item is
    /// declared only as a legacy button, outside the action list, so neither map binds it.
    /// </summary>
    public static InputSetup Create() =>
        new(Actions, [Gameplay, Menus])
        {
            LegacyButtons = [new LegacyButtonDefinition(ItemButton, [OfKey(Key.I), OfButton(PadButton.RightStick)])],
        };

    /// <summary>
    /// The kind must suit the reader: InputManager rounds axis actions to a direction, so 0.5 reads
    /// 0 and 0.6 reads 1, and asks button actions whether they are pressed or held.
    /// </summary>
    private static readonly ActionDefinition[] Actions =
    [
        new(MoveHorizontal, ActionKind.Axis),
        new(MoveVertical, ActionKind.Axis),
        new(Attack, ActionKind.Button),
        new(Throw, ActionKind.Button),
        new(Dash, ActionKind.Button),
        new(Jump, ActionKind.Button),
        new(PauseMenu, ActionKind.Button),
        new(UIHorizontal, ActionKind.Axis),
        new(UIVertical, ActionKind.Axis),
        new(UICancel, ActionKind.Button),
        new(UILeftTab, ActionKind.Button),
        new(UIRightTab, ActionKind.Button),
        new(UISubmit, ActionKind.Button),
    ];

    /// <summary>
    /// Pairs run left then right and down then up; swapping two keys would reverse the movement.
    /// Several entries for one action are alternatives. Dash is a button action even though one of
    /// its sources is the trigger's axis.
    /// </summary>
    private static readonly MapDefinition Gameplay = new(
        GameplayMap,
        InputManager.GameplayMapCategory,
        true,
        [
            new(MoveHorizontal, OfKeys(Key.Left, Key.Right)),
            new(MoveHorizontal, OfKeys(Key.A, Key.D)),
            new(MoveHorizontal, OfButtons(PadButton.DpadLeft, PadButton.DpadRight)),
            new(MoveHorizontal, OfAxis(PadAxis.LeftX)),
            new(MoveHorizontal, OfTouchStick(TouchControlNames.Move, TouchAxis.Across)),
            new(MoveVertical, OfKeys(Key.Down, Key.Up)),
            new(MoveVertical, OfKeys(Key.S, Key.W)),
            new(MoveVertical, OfButtons(PadButton.DpadDown, PadButton.DpadUp)),
            new(MoveVertical, OfAxis(PadAxis.LeftY)),
            new(MoveVertical, OfTouchStick(TouchControlNames.Move, TouchAxis.Up)),
            new(Jump, OfKey(Key.Space)),
            new(Jump, OfKey(Key.Z)),
            new(Jump, OfButton(PadButton.South)),
            new(Jump, OfTouchButton(TouchControlNames.Jump)),
            new(Attack, OfKey(Key.X)),
            new(Attack, OfKey(Key.J)),
            new(Attack, OfButton(PadButton.West)),
            new(Attack, OfTouchButton(TouchControlNames.Attack)),
            new(Throw, OfKey(Key.C)),
            new(Throw, OfKey(Key.K)),
            new(Throw, OfButton(PadButton.North)),
            new(Throw, OfTouchButton(TouchControlNames.Throw)),
            new(Dash, OfKey(Key.LeftShift)),
            new(Dash, OfKey(Key.RightShift)),
            new(Dash, OfKey(Key.L)),
            new(Dash, OfButton(PadButton.RightShoulder)),
            new(Dash, OfAxis(PadAxis.RightTrigger)),
            new(Dash, OfTouchButton(TouchControlNames.Dash)),
            new(PauseMenu, OfKey(Key.Escape)),
            new(PauseMenu, OfButton(PadButton.Start)),
        ]
    );

    /// <summary>
    /// Arrows, WASD, Escape, Start, South and the right shoulder also serve the gameplay map, so
    /// with both maps enabled one press feeds two actions, such as Jump and UISubmit on South.
    /// InputManager.EnableDisableMaps avoids this by enabling a single category.
    /// </summary>
    private static readonly MapDefinition Menus = new(
        MenusMap,
        InputManager.MenuMapCategory,
        false,
        [
            new(UIHorizontal, OfKeys(Key.Left, Key.Right)),
            new(UIHorizontal, OfKeys(Key.A, Key.D)),
            new(UIHorizontal, OfButtons(PadButton.DpadLeft, PadButton.DpadRight)),
            new(UIHorizontal, OfAxis(PadAxis.LeftX)),
            new(UIVertical, OfKeys(Key.Down, Key.Up)),
            new(UIVertical, OfKeys(Key.S, Key.W)),
            new(UIVertical, OfButtons(PadButton.DpadDown, PadButton.DpadUp)),
            new(UIVertical, OfAxis(PadAxis.LeftY)),
            new(UICancel, OfKey(Key.Escape)),
            new(UICancel, OfButton(PadButton.East)),
            new(UICancel, OfButton(PadButton.Start)),
            new(UILeftTab, OfKey(Key.Q)),
            new(UILeftTab, OfButton(PadButton.LeftShoulder)),
            new(UIRightTab, OfKey(Key.E)),
            new(UIRightTab, OfButton(PadButton.RightShoulder)),
            new(UISubmit, OfKey(Key.Return)),
            new(UISubmit, OfButton(PadButton.South)),
        ]
    );
}
