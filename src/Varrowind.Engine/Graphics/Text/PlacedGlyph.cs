namespace Varrowind.Engine.Graphics.Text;

/// <summary>A glyph of a laid-out text: its top-left in layout pixels from the box's top-left, y down, and its colour.</summary>
public readonly record struct PlacedGlyph(Sprite Sprite, int X, int Y, Color Color);
