/*
 * Checks the outline points that a radial fill writes for a rectangle, with y growing downwards.
 * The tests go through one helper that hands over a buffer and returns the used part, rounded, so
 * exact comparison works. They cover both directions, a closed full turn, a non-square rectangle
 * and fills that yield no points.
 */
using System.Numerics;
using NetCafe.Engine.Ui;
using NetCafe.Platform.Ui;

namespace NetCafe.Platform.Tests.Ui;

public class RadialFillShapeTests
{
    private static readonly UiRect Square = new(0f, 0f, 100f, 100f);

    private static Vector2[] Build(UiRect rect, float fill, int origin, bool clockwise)
    {
        var edge = new Vector2[RadialFillShape.MaxEdgePoints];
        var count = RadialFillShape.Build(rect, fill, origin, clockwise, edge);
        // Only the first count entries were written. Rounding to two decimals absorbs float error
        // from the edge calculation.
        return edge[..count].Select(p => new Vector2(MathF.Round(p.X, 2), MathF.Round(p.Y, 2))).ToArray();
    }

    [Fact]
    public void A_quarter_from_the_top_clockwise_runs_through_the_top_right_corner() =>
        Assert.Equal(new[] { new Vector2(50, 0), new Vector2(100, 0), new Vector2(100, 50) }, Build(Square, 0.25f, 2, clockwise: true));

    [Fact]
    public void A_quarter_from_the_top_anticlockwise_runs_through_the_top_left_corner() =>
        Assert.Equal(new[] { new Vector2(50, 0), new Vector2(0, 0), new Vector2(0, 50) }, Build(Square, 0.25f, 2, clockwise: false));

    [Fact]
    public void A_full_fill_from_the_bottom_visits_every_corner_in_order_and_closes()
    {
        var expected = new[] { new Vector2(50, 100), new Vector2(0, 100), new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 100), new Vector2(50, 100) };
        Assert.Equal(expected, Build(Square, 1f, 0, clockwise: true));
    }

    [Fact]
    public void A_wide_rectangle_ends_on_the_edge_the_sweep_reaches()
    {
        // A fill of 0.62 is past the half turn, so the sweep ends on the bottom edge, left of its
        // middle at x = 100.
        var points = Build(new UiRect(0f, 0f, 200f, 100f), 0.62f, 2, clockwise: true);
        Assert.Equal(new Vector2(100, 0), points[0]);
        Assert.Equal(new[] { new Vector2(200, 0), new Vector2(200, 100) }, points[1..3]);
        Assert.Equal(100f, points[^1].Y);
        Assert.InRange(points[^1].X, 0f, 100f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Nothing_shows_for_an_empty_fill(float fill) => Assert.Empty(Build(Square, fill, 0, clockwise: true));
}
