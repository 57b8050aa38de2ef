using System.Numerics;
using Raylib_cs;

namespace NetCafe.Platform.Rendering;

/// <summary>Puts a camera's view and projection on raylib's matrix stacks for the 3D pass.</summary>
public static class CameraMatrices
{
    /// <summary>Flushes what is batched, then loads the camera (raylib reads matrices column-vector style: transpose) and turns on depth testing.</summary>
    public static void Begin(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
    }
}
