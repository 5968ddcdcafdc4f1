namespace Varrowind.Engine.Input;

/// <summary>
/// One direction of a binding: a key, a button, or an axis past its dead zone one way. It is engaged only by a press
/// that began while its map was enabled, and stays engaged until let go or until the map is switched off.
/// </summary>
internal struct BindingSide
{
    public bool DownLastFrame;
    public bool Engaged;

    /// <summary>How far the engaged control is pushed, from 0 to 1; 0 while not engaged.</summary>
    public float Amount;

    /// <summary>Takes this frame's reading; answers whether a press began and whether a hold ended by letting go.</summary>
    public void Take(bool mapEnabled, in ControlReading reading, out bool pressed, out bool released)
    {
        var began = reading.Down && (!DownLastFrame || reading.PressedThisFrame);
        var wasEngaged = Engaged;
        Engaged = mapEnabled && reading.Down && (Engaged || began);
        pressed = Engaged && began;
        released = wasEngaged && !reading.Down;
        DownLastFrame = reading.Down;
        Amount = Engaged ? reading.Amount : 0;
    }
}
