namespace Varrowind.Gameplay.Core.Characters;

/// <summary>Which way a character looks; used as a sign.</summary>
public enum Facings
{
    Right = 1,
    Left = -1,
}
