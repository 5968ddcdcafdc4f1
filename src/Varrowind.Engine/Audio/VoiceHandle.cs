namespace Varrowind.Engine.Audio;

/// <summary>A voice that the mixer lent out: its slot, and the serial of the start that claimed it.</summary>
internal readonly record struct VoiceHandle(int Slot, int StartSerial)
{
    public static readonly VoiceHandle None = new(-1, 0);
}
