namespace Varrowind.Engine.Input;

/// <summary>A named button of the legacy query and its state this frame.</summary>
internal sealed class LegacyButton(BindingSlot[] bindings)
{
    public BindingSlot[] Bindings { get; } = bindings;

    public bool Held { get; set; }

    public bool Pressed { get; set; }

    public bool Released { get; set; }
}
