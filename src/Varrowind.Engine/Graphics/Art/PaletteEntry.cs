namespace Varrowind.Engine.Graphics.Art;

/// <summary>One colour of the palette: the character that stands for it in sprite grids, its colour and its name.</summary>
public readonly record struct PaletteEntry(char Key, uint Rgba, string Name);
