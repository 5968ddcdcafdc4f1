namespace Varrowind.Engine.Graphics.Atlas;

/// <summary>Where a sprite's pixels lie in the atlas: the page and the top-left of its interior, past the border.</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y);
