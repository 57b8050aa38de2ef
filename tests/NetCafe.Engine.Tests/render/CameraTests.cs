using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Tests.Render;

public class CameraTests
{
    private static Camera MakeCamera(GameHost host, Vector3 position, Quaternion rotation)
    {
        Camera camera = null!;
        host.LoadFixture(scene =>
        {
            var obj = scene.CreateObject("Camera");
            obj.Transform.LocalPosition = position;
            obj.Transform.LocalRotation = rotation;
            camera = obj.AddComponent<Camera>();
        });
        return camera;
    }

    [Fact]
    public void The_picture_keeps_the_worlds_sides_and_shows_front_faces_counter_clockwise()
    {
        using var host = new GameHost();
        var camera = MakeCamera(host, new Vector3(0, 0, -5), Quaternion.Identity);
        var vp = camera.ViewProjectionMatrix(16f / 9f);

        var right = Project(vp, new Vector3(1, 0, 0));
        var up = Project(vp, new Vector3(0, 1, 0));
        Assert.True(right.X > 0f && MathF.Abs(right.Y) < 1e-5f, "+X should land right of centre");
        Assert.True(up.Y > 0f, "+Y should land above centre");
        Assert.InRange(Project(vp, Vector3.Zero).Z, -1f, 1f);

        // Every triangle of a cube facing the camera turns counter-clockwise on screen, every other clockwise.
        var cube = MeshFactory.Cube();
        for (var i = 0; i < cube.Indices.Length; i += 3)
        {
            var a = Project(vp, cube.Vertices[cube.Indices[i]]);
            var b = Project(vp, cube.Vertices[cube.Indices[i + 1]]);
            var c = Project(vp, cube.Vertices[cube.Indices[i + 2]]);
            var signedArea = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            var facesCamera = cube.Normals[cube.Indices[i]].Z < -0.5f;
            var sideways = MathF.Abs(cube.Normals[cube.Indices[i]].Z) < 0.5f;
            if (facesCamera) Assert.True(signedArea > 0f);
            else if (!sideways) Assert.True(signedArea < 0f);
        }
    }

    [Fact]
    public void Viewport_points_follow_the_cameras_turn()
    {
        using var host = new GameHost();
        // Turned to look along +X.
        var camera = MakeCamera(host, Vector3.Zero, Quaternions.AngleAxis(90, Vector3.UnitY));
        var ahead = camera.WorldToViewport(new Vector3(10, 0, 0), 1f);
        MeshFactoryTests.AssertClose(new Vector3(0.5f, 0.5f, 10f), ahead, 1e-4f);
        // Looking along +X with Y up, right is -Z.
        Assert.True(camera.WorldToViewport(new Vector3(10, 0, -3), 1f).X > 0.5f);
        Assert.True(camera.WorldToViewport(new Vector3(-10, 0, 0), 1f).Z < 0f);
    }

    [Theory]
    [InlineData(0, 0, 10, true)]      // straight ahead
    [InlineData(0, 0, -10, false)]    // behind
    [InlineData(0, 0, 600, false)]    // beyond the far plane
    [InlineData(-40, 0, 10, false)]   // far off to the left
    [InlineData(0, 0, 0.05, true)]    // straddles the near plane
    [InlineData(7, 0, 10, true)]      // pokes into the right edge
    public void Frustum_keeps_what_the_camera_can_see(float x, float y, float z, bool visible)
    {
        using var host = new GameHost();
        var camera = MakeCamera(host, Vector3.Zero, Quaternion.Identity);
        var frustum = camera.GetFrustum(16f / 9f);
        Assert.Equal(visible, frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(0.5f))));
    }

    [Fact]
    public void An_orthographic_camera_maps_its_size_to_the_edges()
    {
        using var host = new GameHost();
        var camera = MakeCamera(host, new Vector3(0, 20, 0), Quaternions.AngleAxis(90, Vector3.UnitX));
        camera.Orthographic = true;
        camera.OrthographicSize = 10f;
        // Looking straight down with +Z at the top of the picture.
        var corner = camera.WorldToViewport(new Vector3(20, 0, 10), 2f);
        MeshFactoryTests.AssertClose(new Vector3(1f, 1f, 20f), corner, 1e-4f);
    }

    /// <summary>What a held item's pass draws lands in front of any wall the eye can stand at, in the same place on screen.</summary>
    [Fact]
    public void The_overlay_pass_draws_in_front_of_walls_in_the_same_place_on_screen()
    {
        using var host = new GameHost();
        var camera = MakeCamera(host, Vector3.Zero, Quaternion.Identity);
        camera.NearClip = 0.05f;
        camera.FarClip = 400f;
        var projection = camera.ProjectionMatrix(16f / 9f);
        var overlay = Camera.OverlayProjection(projection);
        var view = camera.ViewMatrix;

        // A wall 6 cm from the eye, and the far end of a held bat 1 m out.
        var wall = Project(view * projection, new Vector3(0f, 0f, 0.06f));
        foreach (var held in new[] { new Vector3(0.3f, -0.3f, 0.3f), new Vector3(0.2f, 0.1f, 1f) })
        {
            var scene = Project(view * projection, held);
            var over = Project(view * overlay, held);
            Assert.True(over.Z < wall.Z, $"held point {held} at depth {over.Z} should be in front of the wall at {wall.Z}");
            Assert.True(over.Z > -1f, "still inside the depth range");
            MeshFactoryTests.AssertClose(new Vector3(scene.X, scene.Y, 0f), new Vector3(over.X, over.Y, 0f), 1e-5f);
        }
    }

    private static Vector3 Project(Matrix4x4 viewProjection, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
