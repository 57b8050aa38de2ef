using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Tests.Core;
using PhysicsApi = NetCafe.Engine.Physics.Physics;

namespace NetCafe.Engine.Tests.Physics;

public class ShrinkingColliderTests
{
    /// <summary>Shrinks its object a little every frame, as a fire does while sprayed, down to a third and back.</summary>
    private sealed class Shrinker : Component
    {
        public float Share = 1f;
        protected override void Update()
        {
            Share = Share <= 0.35f ? 1f : Share - 0.01f;
            Transform.LocalScale = new Vector3(2f, 4f, 2f) * Share;
        }
    }

    private static SceneObject Burning(Scene scene, Vector3 position, Vector3 center)
    {
        var obj = scene.CreateObject("Fire");
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(2f, 4f, 2f);
        obj.AddComponent<BoxCollider>().Center = center;
        return obj;
    }

    private static bool Hits(float height, float x) =>
        PhysicsApi.Raycast(new Vector3(x, height, -5f), Vector3.UnitZ, 10f, PhysicsApi.AllLayers, out _);

    [Theory]
    [InlineData(0f)] // the box around the object's origin
    [InlineData(0.4f)] // raised above it (aimed at the flames), so its offset scales too
    public void A_box_resized_with_its_object_is_met_only_where_it_now_is(float centerY)
    {
        using var host = new GameHost();
        SceneObject fire = null!;
        host.LoadFixture(scene => fire = Burning(scene, Vector3.Zero, new Vector3(0f, centerY, 0f)));
        host.Step();
        // Full size: 2 m wide, its middle 4 * centerY up.
        Assert.True(Hits(4f * centerY, 0.9f));

        fire.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        host.Step();

        Assert.False(Hits(4f * centerY, 0.9f));
        Assert.True(Hits(2f * centerY, 0.4f));
        Assert.False(Hits(2f * centerY + 1.2f, 0f));
        Assert.True(Hits(2f * centerY + 0.9f, 0f));

        // And back up (the broad phase must see it grow too).
        fire.Transform.LocalScale = new Vector3(2f, 4f, 2f);
        host.Step();
        Assert.True(Hits(4f * centerY, 0.9f));
        Assert.True(Hits(4f * centerY + 1.9f, 0f));
    }

    [Fact]
    public void Objects_shrinking_every_frame_allocate_nothing()
    {
        using var host = new GameHost();
        host.LoadFixture(scene =>
        {
            for (var i = 0; i < 5; i++)
            {
                Burning(scene, new Vector3(i * 4f, 0f, 0f), i % 2 == 0 ? Vector3.Zero : new Vector3(0f, 0.4f, 0f)).AddComponent<Shrinker>();
            }
        });
        host.Step(120);

        var allocated = SteadyAllocation.LeastOf(3, () => host.Step(300));

        Assert.True(Hits(0f, 0f));
        Assert.Equal(0, allocated);
    }
}
