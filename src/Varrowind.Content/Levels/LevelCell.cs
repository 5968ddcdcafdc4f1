namespace Varrowind.Content.Levels;

/// <summary>A tile of the map: its column from the left and its row from the bottom.</summary>
public readonly record struct LevelCell(int X, int Y);
