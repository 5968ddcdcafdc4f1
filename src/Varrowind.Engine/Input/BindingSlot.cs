namespace Varrowind.Engine.Input;

/// <summary>A binding of a map, with what it holds of its action this frame.</summary>
internal struct BindingSlot(int action, bool feedsButton, InputBinding binding, TouchControl? touch)
{
    public readonly int Action = action;
    public readonly bool FeedsButton = feedsButton;
    public readonly InputBinding Binding = binding;
    public readonly TouchControl? Touch = touch;
    public BindingSide Negative;
    public BindingSide Positive;
    public bool PressedThisFrame;
    public bool ReleasedThisFrame;

    public readonly bool Engaged => Negative.Engaged || Positive.Engaged;

    /// <summary>From -1 to 1.</summary>
    public readonly float Value => Positive.Amount - Negative.Amount;
}
