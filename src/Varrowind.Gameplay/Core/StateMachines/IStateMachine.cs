using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.StateMachines;

/// <summary>What the runner sees of a state machine.</summary>
public interface IStateMachine
{
    Component Component { get; }

    StateMapping CurrentStateMap { get; }

    bool IsInTransition { get; }

    Action? RegularUpdate1 { get; }

    Action? RegularUpdate2 { get; }
}
