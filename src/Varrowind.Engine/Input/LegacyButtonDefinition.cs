namespace Varrowind.Engine.Input;

/// <summary>A named button of the legacy query, read outside every map.</summary>
public sealed record LegacyButtonDefinition(string Name, IReadOnlyList<InputBinding> Bindings);
