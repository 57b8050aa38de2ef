using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Render;

/// <summary>
/// A view of the scene. The enabled camera of highest <see cref="Depth"/> draws the window
/// (<see cref="RenderRegistry.MainCamera"/>); one with a <see cref="TargetTexture"/> draws into it.
/// <para>
/// Matrices use System.Numerics' row-vector convention (<c>clip = v * model * view * projection</c>).
/// The world is left-handed (+X right, +Y up, +Z forward); <see cref="ViewMatrix"/> mirrors Z so
/// that view space is right-handed with the camera looking down -Z, and the projections produce
/// OpenGL clip space (depth -1..1). In memory order their sixteen floats are the column-major
/// layout a raw OpenGL uniform expects; raylib (through Raylib-cs) reads a Matrix4x4 in the
/// column-vector sense instead, so hand it <c>Matrix4x4.Transpose(m)</c>. Model matrices need no
/// mirroring: <c>Transform.LocalToWorld</c> goes straight in, and the picture is the one the
/// left-handed world shows, winding included (see <see cref="Mesh"/>).
/// </para>
/// </summary>
public sealed class Camera : Component
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public float Depth { get; set; }
    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Skybox;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view, in metres, when <see cref="Orthographic"/>.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The layers this camera draws, one bit per layer (all by default).</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>True when objects on <paramref name="layer"/> (0..31) show in this camera.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// Layers drawn after the rest of the scene and in front of it, one bit per layer (none by
    /// default): what the player holds, which then never sinks into a wall the eye stands close to.
    /// </summary>
    public int OverlayMask { get; set; }

    /// <summary>True when objects on <paramref name="layer"/> are drawn with the scene, not over it.</summary>
    public bool DrawsLayerInScene(int layer) => DrawsLayer(layer) && (OverlayMask & (1 << layer)) == 0;

    /// <summary>True when objects on <paramref name="layer"/> are drawn over the scene.</summary>
    public bool DrawsLayerOver(int layer) => DrawsLayer(layer) && (OverlayMask & (1 << layer)) != 0;

    /// <summary>
    /// <paramref name="projection"/> with its depth squeezed into the nearest hundredth of the range:
    /// what it draws is in front of everything but what lies within a hair of the near plane.
    /// </summary>
    public static Matrix4x4 OverlayProjection(Matrix4x4 projection)
    {
        var squeeze = Matrix4x4.Identity;
        squeeze.M33 = 0.01f;
        squeeze.M43 = -0.99f;
        return projection * squeeze;
    }

    /// <summary>Order of enabling, for picking between cameras of equal depth.</summary>
    internal long EnableOrder { get; set; }

    /// <summary>World to right-handed view space, from the object's position and rotation (scale ignored).</summary>
    public Matrix4x4 ViewMatrix => CreateView(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix(float aspect) => Orthographic
        ? CreateOrthographic(OrthographicSize, aspect, NearClip, FarClip)
        : CreatePerspective(FieldOfView, aspect, NearClip, FarClip);

    public Matrix4x4 ViewProjectionMatrix(float aspect) => ViewMatrix * ProjectionMatrix(aspect);

    public Frustum GetFrustum(float aspect) => Frustum.FromViewProjection(ViewProjectionMatrix(aspect));

    /// <summary>
    /// Where a world point lands in the view: X and Y from 0 (left, bottom) to 1 (right, top), Z the
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewport(Vector3 world, float aspect)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix(aspect));
        var inFront = Vector3.Dot(world - Transform.Position, Transform.Forward);
        if (MathF.Abs(clip.W) < 1e-12f) return new Vector3(0.5f, 0.5f, inFront);
        return new Vector3(clip.X / clip.W * 0.5f + 0.5f, clip.Y / clip.W * 0.5f + 0.5f, inFront);
    }

    public static Matrix4x4 CreateView(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation))) * MirrorZ;

    /// <summary>OpenGL-style perspective projection for a right-handed view looking down -Z.</summary>
    public static Matrix4x4 CreatePerspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        RequireClipRange(near, far, perspective: true);
        if (!(aspect > 0f)) throw new ArgumentOutOfRangeException(nameof(aspect), aspect, "The aspect ratio must be positive.");
        if (!(fieldOfViewDegrees > 0f && fieldOfViewDegrees < 180f))
            throw new ArgumentOutOfRangeException(nameof(fieldOfViewDegrees), fieldOfViewDegrees, "The field of view is between 0 and 180 degrees.");
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>OpenGL-style orthographic projection, <paramref name="halfHeight"/> metres above and below the centre.</summary>
    public static Matrix4x4 CreateOrthographic(float halfHeight, float aspect, float near, float far)
    {
        RequireClipRange(near, far, perspective: false);
        if (!(aspect > 0f) || !(halfHeight > 0f)) throw new ArgumentOutOfRangeException(nameof(halfHeight), "The view size and aspect ratio must be positive.");
        var halfWidth = halfHeight * aspect;
        return new Matrix4x4(
            1f / halfWidth, 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, -2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
    }

    private static void RequireClipRange(float near, float far, bool perspective)
    {
        if ((perspective && !(near > 0f)) || !(far > near))
            throw new ArgumentOutOfRangeException(nameof(near), $"Clip range {near}..{far} is not usable.");
    }
}
