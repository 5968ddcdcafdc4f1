namespace Varrowind.Gameplay.Core.StateMachines;

/// <summary>An enter and update pair that the lighter enemies' stack state machine pushes and pops.</summary>
public readonly struct StackFSMState(Action? enter, Action? update) : IEquatable<StackFSMState>
{
    public readonly Action? Enter = enter;

    public readonly Action? Update = update;

    /// <summary>
    /// Two pairs are equal when their actions are. Hash codes alone cannot tell states apart: the methods of one
    /// object give delegates of one hash, so that every pair of an object's own methods would hash alike.
    /// </summary>
    public bool Equals(StackFSMState other) => Equals(Enter, other.Enter) && Equals(Update, other.Update);

    public override bool Equals(object? obj) => obj is StackFSMState other && Equals(other);

    public override int GetHashCode() => (Enter?.GetHashCode() ?? 0) ^ (Update?.GetHashCode() ?? 0);

    public static bool operator ==(StackFSMState left, StackFSMState right) => left.Equals(right);

    public static bool operator !=(StackFSMState left, StackFSMState right) => !left.Equals(right);
}
