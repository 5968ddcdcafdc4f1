namespace Varrowind.Engine.Animation.Rigs;

/// <summary>One palette key drawn as another.</summary>
public readonly record struct KeySwap(char From, char To);
