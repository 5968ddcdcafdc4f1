using Varrowind.Tools.Pilot;

namespace Varrowind.Desktop.Tests.Pilot;

public sealed class SlabTimingTests
{
    // The slabs as built: two seconds at rest, one to turn over.
    private const float Rest = 2;
    private const float Turn = 1;

    [Theory]
    // Spikes up from the start: five seconds up (its first turn is to the face it shows), then a turn over.
    [InlineData(true, 0f, false)]
    [InlineData(true, 4.5f, false)]
    // Early in the turn down it still tips; past most of it, it lies flat enough to land on.
    [InlineData(true, 5.2f, false)]
    [InlineData(true, 5.5f, true)]
    [InlineData(true, 7.5f, true)]
    // The turn back up throws him off from its first moment.
    [InlineData(true, 8.1f, false)]
    // Smooth face up from the start: its first turn is to the face it shows, so it stays flat for five seconds.
    [InlineData(false, 0f, true)]
    [InlineData(false, 2.1f, true)]
    [InlineData(false, 4.9f, true)]
    [InlineData(false, 5.1f, false)]
    [InlineData(false, 7.9f, false)]
    [InlineData(false, 8.5f, true)]
    public void A_slab_is_stood_on_only_while_its_smooth_face_lies_up(bool spikesUp, float seconds, bool flat)
    {
        // As a slab starts: spikes up, at the rest before its first turn; smooth face up, at the rest before it.
        var (state, target) = spikesUp ? (3, 0f) : (1, 180f);

        Assert.Equal(flat, PilotRun.LiesFlat(state, 0, Rest, target, true, Rest, Turn, seconds));
    }
}
