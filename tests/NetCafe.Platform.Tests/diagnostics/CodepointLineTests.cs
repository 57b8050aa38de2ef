using NetCafe.Platform.Diagnostics;

namespace NetCafe.Platform.Tests.Diagnostics;

public class CodepointLineTests
{
    [Theory]
    [InlineData(16.666, 2, "16.67")]
    [InlineData(0.05, 1, "0.1")]
    [InlineData(7.0, 3, "7.000")]
    [InlineData(-3.25, 1, "-3.3")]
    [InlineData(1234567.0, 0, "1234567")]
    [InlineData(0.0, 0, "0")]
    [InlineData(double.NaN, 2, "-")]
    [InlineData(double.PositiveInfinity, 2, "-")]
    public void Numbers_print_with_fixed_decimals(double value, int decimals, string expected) =>
        Assert.Equal(expected, new CodepointLine().Append(value, decimals).ToString());

    [Fact]
    public void Text_and_numbers_run_together_and_stop_at_capacity()
    {
        var line = new CodepointLine(12).Append("fps ").Append(59.94, 1);
        Assert.Equal("fps 59.9", line.ToString());
        line.Append(" and much more text");
        Assert.Equal(12, line.Length);
        Assert.Equal("fps 59.9", line.Clear().Append("fps ").Append(59.94, 1).ToString());
    }
}
