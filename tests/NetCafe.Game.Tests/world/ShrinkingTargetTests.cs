using System.Numerics;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

/// <summary>A heap or fire worn down shrinks to the floor, and the box the player aims at stays as it was until it is gone.</summary>
public class ShrinkingTargetTests
{
    [Theory]
    [InlineData(4)] // mopping a heap of rubbish
    [InlineData(9)] // spraying a fire
    public void The_look_shrinks_onto_its_base_while_the_aim_box_keeps_its_size(int levelIndex)
    {
        using var host = CafeHost.Started(levelIndex);
        var play = CafeHost.Play;
        var fire = levelIndex == GamePlay.LastLevelIndex;
        if (fire) host.StepSeconds(5.3f);
        var target = fire ? play.Fire1 : play.Garbage_Level5[0];
        var box = target.GetComponent<BoxCollider>()!;
        var look = target.GetComponent<PowerShrink>()!.Look!;
        var body = look.GameObject.GetComponentsInChildren<MeshRenderer>()[0];
        var aimBox = box.WorldBounds;
        var lookBox = body.WorldBounds;
        CafeAim.Face(host, target.Transform.Position, target.Transform.Position - new Vector3(0f, 0f, 1f));

        host.Input.SetAxis(fire ? TouchInput.UseAxis : TouchInput.FireAxis, 1f);
        host.Step(24);

        Assert.True(target.ActiveSelf);
        var shrunk = body.WorldBounds;
        Assert.True(shrunk.Size.Y < lookBox.Size.Y * 0.6f, $"the look shrinks ({shrunk.Size.Y} of {lookBox.Size.Y})");
        Assert.Equal(lookBox.Min.Y, shrunk.Min.Y, 0.01f);
        Assert.Equal(aimBox.Size, box.WorldBounds.Size);
        Assert.Equal(aimBox.Center, box.WorldBounds.Center);
        // Still in the aim: the last frames put it out.
        host.Step(8);
        Assert.False(target.ActiveSelf);
    }
}
