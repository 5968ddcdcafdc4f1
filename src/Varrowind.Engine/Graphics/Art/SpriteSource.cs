namespace Varrowind.Engine.Graphics.Art;

/// <summary>The sprites that one content file holds, in the order it lists them.</summary>
public sealed record SpriteSource(string File, IReadOnlyList<string> Names);
