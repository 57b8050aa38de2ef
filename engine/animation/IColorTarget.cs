using NetCafe.Engine.Render;

namespace NetCafe.Engine.Animation;

/// <summary>Something with a colour an animation track can drive (a renderer's material, a UI graphic).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
