namespace Varrowind.Gameplay.UI.Messages;

/// <summary>Where a fading message stands: hidden, fading in, fading out, or fully shown.</summary>
public enum MessageState
{
    Invisible = 0,
    Showing = 1,
    Hiding = 2,
    Visible = 3,
}
