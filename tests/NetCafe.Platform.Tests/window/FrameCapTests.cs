/*
 * Pins the frame cap choice: a positive setting wins, zero takes the display's refresh rate, and
 * zero for both gives 60.
 */
using NetCafe.Platform.Window;

namespace NetCafe.Platform.Tests.Window;

public sealed class FrameCapTests
{
    [Theory]
    [InlineData(0, 144, 144)]
    [InlineData(0, 60, 60)]
    [InlineData(0, 0, 60)]
    [InlineData(30, 144, 30)]
    [InlineData(240, 0, 240)]
    public void The_default_cap_follows_the_display_and_falls_back_to_60(int setting, int refreshRate, int expected)
    {
        Assert.Equal(expected, DisplaySettingsApplier.CapFor(setting, refreshRate));
    }
}
