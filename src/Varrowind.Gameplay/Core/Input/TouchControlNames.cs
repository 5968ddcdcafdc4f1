namespace Varrowind.Gameplay.Core.Input;

/// <summary>The on-screen controls that the heads-up display's touch regions feed, by name.</summary>
public static class TouchControlNames
{
    /// <summary>The stick that moves the hero.</summary>
    public const string Move = "Move";
    public const string Jump = "Jump";
    public const string Attack = "Attack";
    public const string Throw = "Throw";
    public const string Dash = "Dash";
}
