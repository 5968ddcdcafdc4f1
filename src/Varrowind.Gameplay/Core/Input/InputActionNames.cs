namespace Varrowind.Gameplay.Core.Input;

/// <summary>The names of the game's input actions, as the mapper and the screens know them.</summary>
public static class InputActionNames
{
    public const string MoveHorizontal = "Move Horizontal";
    public const string MoveVertical = "Move Vertical";
    public const string Attack = "Attack";
    public const string Throw = "Throw";
    public const string Dash = "Dash";
    public const string Jump = "Jump";
    public const string PauseMenu = "PauseMenu";
    public const string UIHorizontal = "UIHorizontal";
    public const string UIVertical = "UIVertical";
    public const string UICancel = "UICancel";
    public const string UILeftTab = "UILeftTab";
    public const string UIRightTab = "UIRightTab";

    /// <summary>Confirms the selected widget.</summary>
    public const string UISubmit = "UISubmit";
}
