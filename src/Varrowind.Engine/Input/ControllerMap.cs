namespace Varrowind.Engine.Input;

/// <summary>
/// A player's bindings that are enabled and disabled together, in a category of the game's own numbering.
/// A switch takes effect as the next frame's input is taken: a map switched off drops the presses it holds, without a
/// release, and a map switched on takes only presses that begin after it.
/// </summary>
public sealed class ControllerMap
{
    internal ControllerMap(MapDefinition definition, BindingSlot[] slots)
    {
        Name = definition.Name;
        Category = definition.Category;
        Enabled = definition.EnabledAtStart;
        Slots = slots;
    }

    public string Name { get; }

    public int Category { get; }

    public bool Enabled { get; set; }

    internal BindingSlot[] Slots { get; }
}
