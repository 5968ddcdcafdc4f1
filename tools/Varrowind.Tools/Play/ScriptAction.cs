namespace Varrowind.Tools.Play;

/// <summary>What one line of a play script does.</summary>
internal enum ScriptAction
{
    Wait,
    Down,
    Up,
    Tap,
    Click,
    Drag,
    Shot,
    State,
}
