/*
 * Pins the play-time text at its boundaries: under a minute or NaN gives "0h 0m", minutes below an
 * hour stand alone, and hours run past 24.
 */
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Tests.UI.Screens;

public sealed class SaveSlotRowTests
{
    [Theory]
    [InlineData(0f, "0h 0m")]
    [InlineData(59f, "0h 0m")]
    [InlineData(60f, "1m")]
    [InlineData(3599f, "59m")]
    [InlineData(3660f, "1h 1m")]
    [InlineData(90061f, "25h 1m")]
    [InlineData(float.NaN, "0h 0m")]
    public void Play_time_reads_in_minutes_then_hours_and_minutes(float seconds, string text) =>
        Assert.Equal(text, UISaveSlot.FormatPlaytime(seconds));
}
