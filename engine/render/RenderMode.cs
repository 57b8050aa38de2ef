namespace NetCafe.Engine.Render;

/// <summary>How a material meets what is behind it.</summary>
public enum RenderMode
{
    /// <summary>Hides what is behind; alpha is ignored.</summary>
    Opaque,

    /// <summary>Blended by the colour's alpha, drawn after the opaque pass.</summary>
    Transparent,
}
