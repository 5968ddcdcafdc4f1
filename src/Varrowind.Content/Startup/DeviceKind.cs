namespace Varrowind.Content.Startup;

/// <summary>What the game runs on: a phone or a tablet is a touch device, and only these count as mobile.</summary>
public enum DeviceKind
{
    Desktop,
    Phone,
    Tablet,
}
