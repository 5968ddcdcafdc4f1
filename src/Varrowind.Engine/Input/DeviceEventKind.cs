namespace Varrowind.Engine.Input;

/// <summary>What a queued device event reports.</summary>
internal enum DeviceEventKind
{
    KeyDown,
    KeyUp,
    PadAdded,
    PadRemoved,
    PadButtonDown,
    PadButtonUp,
    PadAxisMoved,
    PointerDown,
    PointerMoved,
    PointerUp,
    FocusLost,
}
