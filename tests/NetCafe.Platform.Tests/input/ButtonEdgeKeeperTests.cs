using NetCafe.Platform.Inputs;

namespace NetCafe.Platform.Tests.Inputs;

public class ButtonEdgeKeeperTests
{
    // Each row: polled state, presses and releases since the last frame -> what the frame reads.
    [Theory]
    [InlineData("quick click between two frames", new[] { false, false, false }, new[] { 0, 1, 0 }, new[] { 0, 1, 0 }, new[] { false, true, false })]
    [InlineData("ordinary press and release", new[] { true, true, false }, new[] { 1, 0, 0 }, new[] { 0, 0, 1 }, new[] { true, true, false })]
    [InlineData("release and press again between frames", new[] { true, true, true }, new[] { 1, 1, 0 }, new[] { 0, 1, 0 }, new[] { true, false, true })]
    [InlineData("nothing happens", new[] { false, false }, new[] { 0, 0 }, new[] { 0, 0 }, new[] { false, false })]
    public void Presses_and_releases_between_frames_are_kept(string name, bool[] polled, int[] presses, int[] releases, bool[] expected)
    {
        var keeper = new ButtonEdgeKeeper();
        var seen = new bool[polled.Length];
        for (var frame = 0; frame < polled.Length; frame++) seen[frame] = keeper.Next(polled[frame], presses[frame], releases[frame]);
        Assert.True(expected.SequenceEqual(seen), name);
    }
}
