using NetCafe.Engine.Render;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Shows a picture a camera draws (a <see cref="RenderTexture"/>, such as the minimap), tinted by
/// its colour; with no texture it is a flat panel of that colour.
/// </summary>
public sealed class RawImage : Graphic
{
    public static readonly UiRect FullUvRect = new(0f, 0f, 1f, 1f);

    private UiRect uvRect = FullUvRect;

    public RenderTexture? Texture { get; set; }

    /// <summary>
    /// The part of the texture shown, as fractions of its size: X to the right and Y downwards from
    /// the picture's top-left corner, as on screen.
    /// </summary>
    public UiRect UvRect
    {
        get => uvRect;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Width) || !float.IsFinite(value.Height))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A UV rectangle needs finite numbers.");
            uvRect = value;
        }
    }
}
