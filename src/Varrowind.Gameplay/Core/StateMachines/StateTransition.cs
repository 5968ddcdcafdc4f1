namespace Varrowind.Gameplay.Core.StateMachines;

/// <summary>How a state change treats a transition that is still running.</summary>
public enum StateTransition
{
    /// <summary>Waits for, redirects or queues behind a running transition.</summary>
    Safe = 0,

    /// <summary>Stops the running transition's routines and changes at once.</summary>
    Overwrite = 1,
}
