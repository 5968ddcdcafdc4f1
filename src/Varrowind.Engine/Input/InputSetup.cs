namespace Varrowind.Engine.Input;

/// <summary>What the game gives the action mapper: its actions, its controller maps and its legacy buttons.</summary>
public sealed record InputSetup(IReadOnlyList<ActionDefinition> Actions, IReadOnlyList<MapDefinition> Maps)
{
    public const float DefaultDeadZone = 0.2f;

    public IReadOnlyList<LegacyButtonDefinition> LegacyButtons { get; init; } = [];

    /// <summary>Input players, numbered from 0; each has its own copy of every map.</summary>
    public int PlayerCount { get; init; } = 1;

    /// <summary>Pad axes and touch sticks read 0 up to this far from their centre.</summary>
    public float DeadZone { get; init; } = DefaultDeadZone;
}
