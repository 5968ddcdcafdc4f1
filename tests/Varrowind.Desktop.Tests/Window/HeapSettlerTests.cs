using Varrowind.Desktop.Window;

namespace Varrowind.Desktop.Tests.Window;

public sealed class HeapSettlerTests
{
    private const long KiB = 1024;
    private const long MiB = 1024 * KiB;

    public static TheoryData<long[], int[], int[]> Runs =>
        new()
        {
            // A load of three frames, one of them quiet, settles once, on the 30th quiet frame after its last.
            { [3 * MiB, 0, 2 * MiB, 0], [1, 1, 1, 100], [33] },
            // A menu that allocates a little each frame never settles.
            { [32 * KiB], [600], [] },
            // Bursts a quiet spell apart are loads only each on its own.
            { [3 * MiB, 0, 3 * MiB, 0], [1, 30, 1, 30], [] },
            { [5 * MiB, 0, 5 * MiB, 0], [1, 30, 1, 30], [31, 62] },
        };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Settles_once_after_each_load_and_never_in_steady_frames(long[] bytesAFrame, int[] frames, int[] settled)
    {
        var (allocated, frame) = (0L, 0);
        var settlings = new List<int>();
        var heap = new HeapSettler(() => allocated, () => settlings.Add(frame));
        for (var span = 0; span < bytesAFrame.Length; span++)
        for (var f = 0; f < frames[span]; f++)
        {
            frame++;
            allocated += bytesAFrame[span];
            heap.EndFrame();
        }

        Assert.Equal(settled, settlings);
    }
}
