namespace Varrowind.Engine.Audio.Mixing;

/// <summary>
/// A ring of commands from one writer (the main thread) to one reader (the sound device's thread), without locks:
/// each side only moves its own end, and neither ever waits for the other.
/// </summary>
internal sealed class CommandQueue(int capacity)
{
    private readonly VoiceCommand[] ring = new VoiceCommand[capacity];
    private long written;
    private long read;

    public bool TryEnqueue(in VoiceCommand command)
    {
        var tail = written;
        if (tail - Volatile.Read(ref read) >= ring.Length)
            return false;
        ring[tail % ring.Length] = command;
        Volatile.Write(ref written, tail + 1);
        return true;
    }

    public bool TryDequeue(out VoiceCommand command)
    {
        var head = read;
        if (head == Volatile.Read(ref written))
        {
            command = default;
            return false;
        }
        command = ring[head % ring.Length];
        ring[head % ring.Length].Clip = null;
        Volatile.Write(ref read, head + 1);
        return true;
    }
}
