namespace Varrowind.Engine.Input;

/// <summary>A controller map as data: bindings that are switched on and off together, grouped by category.</summary>
public sealed record MapDefinition(
    string Name,
    int Category,
    bool EnabledAtStart,
    IReadOnlyList<ActionBinding> Bindings
);
