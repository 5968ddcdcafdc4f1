namespace Varrowind.Engine.Input;

/// <summary>A control that feeds the named action while its map is enabled.</summary>
public readonly record struct ActionBinding(string Action, InputBinding Binding);
