using System.Numerics;

namespace Varrowind.Engine.Input;

/// <summary>One event as a device reported it, waiting for the next frame to apply it.</summary>
/// <param name="Device">The pad or pointer; unused for keys.</param>
/// <param name="Code">The key, pad button or pad axis.</param>
internal readonly record struct DeviceEvent(
    DeviceEventKind Kind,
    int Device = 0,
    int Code = 0,
    float Value = 0,
    Vector2 Position = default
);
