namespace Varrowind.Content.Screens;

/// <summary>How much of a panel's width a button takes: all of it, or one half of a pair.</summary>
internal enum ButtonSpan
{
    Whole,
    LeftHalf,
    RightHalf,
}
