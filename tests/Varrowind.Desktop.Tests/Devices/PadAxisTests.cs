/*
 * Checks that raw axis readings scale to exactly 1 and -1 at both ends, although -32768 lies
 * further from zero than 32767, and that vertical sticks are flipped.
 */
using Varrowind.Desktop.Devices;
using Varrowind.Engine.Input;

namespace Varrowind.Desktop.Tests.Devices;

public sealed class PadAxisTests
{
    [Theory]
    [InlineData(PadAxis.LeftX, 32767, 1f)]
    [InlineData(PadAxis.LeftX, -32768, -1f)]
    [InlineData(PadAxis.LeftY, -32768, 1f)]
    [InlineData(PadAxis.RightY, 32767, -1f)]
    [InlineData(PadAxis.LeftTrigger, 32767, 1f)]
    [InlineData(PadAxis.RightTrigger, 0, 0f)]
    public void Sticks_run_from_minus_one_to_one_with_up_positive(PadAxis axis, short raw, float expected) =>
        Assert.Equal(expected, DeviceEvents.AxisValue(axis, raw));
}
