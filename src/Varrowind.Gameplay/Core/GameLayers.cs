using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core;

/// <summary>The game's layers, named once: the program and the tests build their runtime with this table.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Solid = 1;
    public const int OneWay = 2;
    public const int Enemy = 3;
    public const int Bumper = 4;
    public const int Interactable = 5;
    public const int OnlyDefault = 6;
    public const int OnlyDefaultAndEnemy = 7;
    public const int FloatingCoins = 8;
    public const int UI = 9;

    /// <summary>The unseen ceiling over a level, which stops the hero alone.</summary>
    public const int Ceiling = 10;

    public static LayerTable Table() =>
        new(
            "Default",
            "Solid",
            "OneWay",
            "Enemy",
            "Bumper",
            "Interactable",
            "OnlyDefault",
            "OnlyDefaultAndEnemy",
            "FloatingCoins",
            "UI",
            "Ceiling"
        );
}
