namespace NetCafe.Engine.Render;

/// <summary>What a camera paints before the scene.</summary>
public enum CameraClearMode
{
    /// <summary>The scene's sky (<see cref="RenderSettings.Skybox"/>), or the clear colour without one.</summary>
    Skybox,
    SolidColor,

    /// <summary>Keeps the picture, clears depth only: for a camera drawn over another.</summary>
    DepthOnly,
}
