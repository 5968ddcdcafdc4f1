namespace Varrowind.Gameplay.Core.StateMachines;

/// <summary>An enter and update pair that the lighter enemies' stack state machine pushes and pops.</summary>
public readonly struct StackFSMState(Action? enter, Action? update) : IEquatable<StackFSMState>
{
    public readonly Action? Enter = enter;

    public readonly Action? Update = update;

    /// <summary>Two pairs are equal when their hash codes are, as the stack compares them.</summary>
    public bool Equals(StackFSMState other) => GetHashCode() == other.GetHashCode();

    public override bool Equals(object? obj) => obj is StackFSMState other && Equals(other);

    public override int GetHashCode() => (Enter?.GetHashCode() ?? 0) ^ (Update?.GetHashCode() ?? 0);

    public static bool operator ==(StackFSMState left, StackFSMState right) => left.Equals(right);

    public static bool operator !=(StackFSMState left, StackFSMState right) => !left.Equals(right);
}
