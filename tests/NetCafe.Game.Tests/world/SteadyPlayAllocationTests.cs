using System.Numerics;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Game.Play;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

/// <summary>
/// Frames of steady play with the tool held on its target allocate nothing: the heap or fire shrinks
/// every frame (its collider with it) and the mop swings or the spray runs throughout.
/// </summary>
public class SteadyPlayAllocationTests
{
    [Theory]
    [InlineData(4)] // mopping a heap of rubbish
    [InlineData(9)] // spraying a fire
    public void Holding_the_tool_on_its_target_allocates_nothing(int levelIndex)
    {
        using var host = CafeHost.Started(levelIndex);
        var play = CafeHost.Play;
        if (levelIndex == CafeHost.FireLevel) host.StepSeconds(5.3f);
        var target = levelIndex == CafeHost.FireLevel ? play.Fire1 : play.Garbage_Level5[0];
        var axis = levelIndex == CafeHost.FireLevel ? TouchInput.UseAxis : TouchInput.FireAxis;
        var power = target.GetComponent<Garage_Power>()!;
        CafeAim.Face(host, target.Transform.Position, target.Transform.Position - new Vector3(0f, 0f, 1f));
        host.Input.SetAxis(axis, 1f);

        var allocated = 0L;
        var shrank = false;
        for (var frame = 0; frame < 150; frame++)
        {
            // Topped up before it runs out, so the target stays and keeps shrinking.
            if (power.Power < 5) power.Power = Garage_Power.FullPower;
            var was = power.Power;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            if (frame >= 30) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            shrank |= power.Power < was;
        }

        Assert.True(target.ActiveSelf);
        Assert.True(shrank, "the tool wears the target down");
        Assert.Equal(0, allocated);
    }
}
