using NetCafe.Engine.Inputs;
using NetCafe.Platform.Inputs;

namespace NetCafe.Platform.Tests.Inputs;

public class CursorStateTests
{
    private sealed class RecordingCursor : ICursorDevice
    {
        public List<string> Calls { get; } = [];
        public void Lock() => Calls.Add("Lock");
        public void Unlock() => Calls.Add("Unlock");
        public void Show() => Calls.Add("Show");
        public void Hide() => Calls.Add("Hide");
    }

    private readonly RecordingCursor device = new();
    private readonly CursorState cursor;

    public CursorStateTests() => cursor = new CursorState(device);

    private string[] Frame(CursorLockMode wish, bool visible, bool focused = true)
    {
        device.Calls.Clear();
        cursor.Apply(wish, visible, focused);
        return [.. device.Calls];
    }

    [Fact]
    public void Lock_changes_are_reported_for_the_frame_they_happen_in_only()
    {
        var seen = new List<bool>();
        foreach (var (wish, focused) in new[] { (CursorLockMode.None, true), (CursorLockMode.Locked, true), (CursorLockMode.Locked, true),
                     (CursorLockMode.Locked, false), (CursorLockMode.Locked, true), (CursorLockMode.None, true) })
        {
            cursor.Apply(wish, visible: false, focused);
            seen.Add(cursor.LockChanged);
        }
        Assert.Equal([false, true, false, true, true, true], seen);
    }

    [Fact]
    public void The_device_is_touched_only_when_the_wish_changes()
    {
        Assert.Empty(Frame(CursorLockMode.None, visible: true));
        Assert.Equal(["Lock"], Frame(CursorLockMode.Locked, visible: false));
        for (var i = 0; i < 5; i++) Assert.Empty(Frame(CursorLockMode.Locked, visible: false));
        Assert.True(cursor.IsLocked);
    }

    [Theory]
    [InlineData(CursorLockMode.Locked, true, CursorLockMode.None, true, "Unlock")]
    [InlineData(CursorLockMode.Locked, false, CursorLockMode.None, false, "Unlock,Hide")]
    [InlineData(CursorLockMode.Locked, true, CursorLockMode.Locked, false, "")]
    [InlineData(CursorLockMode.None, false, CursorLockMode.Locked, false, "Lock")]
    [InlineData(CursorLockMode.None, true, CursorLockMode.None, false, "Hide")]
    [InlineData(CursorLockMode.None, false, CursorLockMode.None, true, "Show")]
    [InlineData(CursorLockMode.None, true, CursorLockMode.Confined, false, "Hide")]
    [InlineData(CursorLockMode.Confined, true, CursorLockMode.None, true, "")]
    public void Changing_the_wish_makes_the_fewest_calls(CursorLockMode fromMode, bool fromVisible, CursorLockMode toMode, bool toVisible, string expected)
    {
        Frame(fromMode, fromVisible);
        Assert.Equal(expected.Split(',', StringSplitOptions.RemoveEmptyEntries), Frame(toMode, toVisible));
        Assert.Equal(toMode == CursorLockMode.Locked, cursor.IsLocked);
    }

    [Fact]
    public void Losing_focus_releases_the_lock_without_moving_the_pointer_and_regaining_it_restores_the_wish()
    {
        Frame(CursorLockMode.Locked, visible: false);

        Assert.Equal(["Show"], Frame(CursorLockMode.Locked, visible: false, focused: false));
        Assert.False(cursor.IsLocked);
        Assert.Empty(Frame(CursorLockMode.Locked, visible: false, focused: false));

        Assert.Equal(["Lock"], Frame(CursorLockMode.Locked, visible: false));
        Assert.True(cursor.IsLocked);
    }

    [Fact]
    public void A_wish_changed_while_out_of_focus_is_the_one_restored()
    {
        Frame(CursorLockMode.None, visible: true, focused: false);
        Assert.Empty(Frame(CursorLockMode.Locked, visible: false, focused: false));
        Assert.False(cursor.IsLocked);

        Frame(CursorLockMode.Locked, visible: false, focused: false);
        Assert.Equal(["Hide"], Frame(CursorLockMode.None, visible: false));
        Assert.Equal(["Lock"], Frame(CursorLockMode.Locked, visible: false));
    }
}
