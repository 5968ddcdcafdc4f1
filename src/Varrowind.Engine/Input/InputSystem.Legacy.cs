/*
 * Answers queries by key or button name without going through the maps. Configure builds the
 * buttons once through ConfigureLegacyButtons; each BeginFrame then calls UpdateLegacyButtons
 * after the devices and touch controls are up to date, since the bindings read both.
 * EndLegacyFrame clears the one-frame flags but leaves Held, which the next update needs for
 * comparison.
 */
namespace Varrowind.Engine.Input;

/// <summary>The legacy query: keys and named buttons of player 0, read outside every controller map.</summary>
public sealed partial class InputSystem
{
    private Dictionary<string, LegacyButton> legacyButtons = new(StringComparer.Ordinal);
    private readonly List<LegacyButton> legacyButtonList = [];

    public bool IsKeyHeld(Key key) => keys.IsDown((int)key);

    public bool WasKeyPressed(Key key) => keys.WasPressed((int)key);

    /// <summary>
    /// An unknown name is reported as a fault and reads as not held. Names are case-sensitive.
    /// </summary>
    public bool IsButtonHeld(string button) => FindLegacyButton(button) is { Held: true };

    public bool WasButtonPressed(string button) => FindLegacyButton(button) is { Pressed: true };

    private void ConfigureLegacyButtons(IReadOnlyList<LegacyButtonDefinition> definitions)
    {
        // The buttons are gathered here and stored only after every definition passes, so a
        // rejected one leaves the lookup and the list unchanged.
        var made = new Dictionary<string, LegacyButton>(StringComparer.Ordinal);
        foreach (var definition in definitions)
        {
            var slots = new BindingSlot[definition.Bindings.Count];
            for (var i = 0; i < slots.Length; i++)
            {
                var binding = definition.Bindings[i];
                // UpdateLegacyButtons reads only the positive side, so a pair's negative side
                // would never be seen.
                if (binding.IsPair)
                    throw new ArgumentException($"The legacy button \"{definition.Name}\" is bound to a pair");
                slots[i] = new BindingSlot(-1, feedsButton: true, binding, TouchControlFor(binding));
            }
            if (!made.TryAdd(definition.Name, new LegacyButton(slots)))
                throw new ArgumentException($"The legacy button \"{definition.Name}\" is defined twice");
        }
        legacyButtons = made;
        legacyButtonList.AddRange(made.Values);
    }

    private void UpdateLegacyButtons()
    {
        foreach (var button in legacyButtonList)
        {
            var down = false;
            var pressed = false;
            foreach (ref readonly var slot in button.Bindings.AsSpan())
            {
                var reading = Read(slot, player: 0, positive: true);
                down |= reading.Down;
                pressed |= reading.PressedThisFrame;
            }
            // Held still has last frame's value here, so it must be assigned last. With two keys
            // bound, pressing the second while the first is held counts as a new press, but
            // letting one go is no release until both are up.
            button.Pressed = down && (!button.Held || pressed);
            button.Released = button.Held && !down;
            button.Held = down;
        }
    }

    private void EndLegacyFrame()
    {
        foreach (var button in legacyButtonList)
            button.Pressed = button.Released = false;
    }

    private LegacyButton? FindLegacyButton(string name)
    {
        if (legacyButtons.TryGetValue(name, out var button))
            return button;
        runtime.Faults.Report($"No legacy button \"{name}\"");
        return null;
    }
}
