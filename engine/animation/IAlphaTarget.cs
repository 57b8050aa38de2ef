namespace NetCafe.Engine.Animation;

/// <summary>Something with an opacity 0..1 an animation track can drive (an image, a canvas group).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
