namespace Varrowind.Engine.Animation.Rigs;

/// <summary>One palette key drawn as another.</summary>
public readonly record struct PaletteSwap(char From, char To);
