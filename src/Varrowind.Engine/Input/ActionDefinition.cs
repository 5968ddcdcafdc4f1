namespace Varrowind.Engine.Input;

/// <summary>An action of the game, by the name its readers use.</summary>
public readonly record struct ActionDefinition(string Name, ActionKind Kind);
