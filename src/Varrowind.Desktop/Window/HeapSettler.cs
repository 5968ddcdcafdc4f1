namespace Varrowind.Desktop.Window;

/// <summary>
/// Gives back the memory that a load leaves behind. Building a level allocates megabytes over a few frames, and the
/// collector keeps room for as much again; steady play allocates nothing, so that room would stay taken for good.
/// Half a second of quiet frames after such a burst, the heap is compacted once and its free space returned to the
/// system: one collection for the whole load, however many frames it took.
/// </summary>
internal sealed class HeapSettler(Func<long> allocatedBytes, Action settle)
{
    /// <summary>A frame that allocates no more than this is quiet: a menu's or a level's at play.</summary>
    private const long QuietBytes = 64 * 1024;

    /// <summary>Frames that allocated this much or more between them, with no quiet spell between, were a load.</summary>
    private const long LoadBytes = 4 * 1024 * 1024;

    /// <summary>The quiet spell that ends a burst.</summary>
    private const int QuietFrames = 30;

    private long allocated = allocatedBytes();
    private long burst;
    private int quiet;

    public HeapSettler()
        : this(
            () => GC.GetTotalAllocatedBytes(),
            () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true)
        ) { }

    /// <summary>Counts what the frame allocated, and settles the heap when a load has ended.</summary>
    public void EndFrame()
    {
        var now = allocatedBytes();
        var frame = now - allocated;
        allocated = now;
        if (frame > QuietBytes)
        {
            burst += frame;
            quiet = 0;
            return;
        }
        if (++quiet < QuietFrames)
            return;
        var wasLoad = burst >= LoadBytes;
        burst = 0;
        if (!wasLoad)
            return;
        settle();
        allocated = allocatedBytes();
    }
}
