using Varrowind.Engine.Input;

namespace Varrowind.Desktop.Devices;

/// <summary>
/// Small pointer numbers for the game: the mouse is 0 (its left button presses it, and it moves without one), its
/// right and middle buttons 1 and 2, and each finger that touches a number of its own from 10 up, freed when it lifts.
/// </summary>
internal sealed class PointerIds
{
    public const int Mouse = PointerId.Mouse;
    public const int FirstFinger = PointerId.FirstFinger;
    private const int MostFingers = 10;
    private readonly ulong[] fingers = new ulong[MostFingers];
    private readonly bool[] taken = new bool[MostFingers];

    /// <summary>The pointer of one of SDL's mouse buttons, numbered from 1 for the left.</summary>
    public static int OfMouseButton(int sdlButton) => sdlButton - 1;

    /// <summary>The number of a finger that has just touched, or -1 when too many are down.</summary>
    public int Touch(ulong finger)
    {
        for (var i = 0; i < MostFingers; i++)
            if (!taken[i])
            {
                taken[i] = true;
                fingers[i] = finger;
                return FirstFinger + i;
            }
        return -1;
    }

    /// <summary>The number of a finger that is down, or -1.</summary>
    public int Find(ulong finger)
    {
        for (var i = 0; i < MostFingers; i++)
            if (taken[i] && fingers[i] == finger)
                return FirstFinger + i;
        return -1;
    }

    public void Lift(int pointer)
    {
        if (pointer >= FirstFinger && pointer < FirstFinger + MostFingers)
            taken[pointer - FirstFinger] = false;
    }
}
