/*
 * Pins down the angle and pose conventions of transforms. The angle tests send degrees through a
 * quaternion and back and expect readings from 0 to 360. The pose test builds a small hierarchy in
 * a host, checks world values derived from local ones, then moves a child to another parent and
 * checks that its world position stays while the links and the path lookup change.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;

namespace NetCafe.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 180, 5)]
    [InlineData(0, 0, 300)]
    public void Euler_angles_round_trip_and_read_in_0_to_360(float x, float y, float z)
    {
        var angles = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z)));
        // The tolerance is in plain degrees and does not wrap: 359.999 read back for 0 would fail,
        // although it is nearly the same angle.
        Assert.Equal(x, angles.X, 0.01f);
        Assert.Equal(y, angles.Y, 0.01f);
        Assert.Equal(z, angles.Z, 0.01f);
    }

    [Fact]
    public void Negative_angles_read_back_in_0_to_360()
    {
        var angles = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(0, -90, 0)));
        // -90 + 360 = 270.
        Assert.Equal(270f, angles.Y, 0.01f);
    }

    [Fact]
    public void World_pose_follows_parents_and_reparenting_keeps_it()
    {
        using var host = new GameHost();
        SceneObject parent = null!, child = null!, other = null!;
        host.LoadFixture(scene =>
        {
            parent = scene.CreateObject("Parent");
            child = scene.CreateObject("Child", parent);
            other = scene.CreateObject("Other");
        });
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // One metre ahead of the parent, whose yaw turns that offset into (1, 0, 0); added to the
        // parent's (10, 0, 0) it gives (11, 0, 0).
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns forward (+Z) to the right (+X).
        AssertNear(new Vector3(11, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);

        other.Transform.Position = new Vector3(0, 5, 0);
        child.Transform.SetParent(other.Transform);
        // With Other unrotated at height 5, the child's local position has to become (11, -5, 0)
        // for this to hold.
        AssertNear(new Vector3(11, 0, 0), child.Transform.Position);
        Assert.Same(other.Transform, child.Transform.Parent);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Same(child.Transform, other.Transform.GetChild(0));
        Assert.Same(child, host.Find("Other/Child"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
