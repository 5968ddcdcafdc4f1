namespace Varrowind.Content.Levels;

/// <summary>
/// The map characters that stand for themselves, with those of the pieces that need no entry of the list; every
/// other character is a mark from the list.
/// </summary>
public static class LevelLegend
{
    public const char Air = '.';
    public const char Ground = '#';
    public const char Plank = '=';
    public const char Ladder = 'H';
    public const char Spawn = '@';
    public const char Checkpoint = 'C';
    public const char Exit = 'E';

    /// <summary>The character means something on its own: a tile of its own, or a piece that needs no entry.</summary>
    public static bool IsFixed(char c) =>
        c is ' ' or Air or Ground or Plank or Ladder or Spawn or Checkpoint or Exit
        || ThingKind.BySymbol.ContainsKey(c);
}
