using NetCafe.Engine.Ui;
using Image = NetCafe.Engine.Ui.Image;

namespace NetCafe.Platform.Ui;

/// <summary>What <see cref="DrawnInterface"/> hands over as it walks the interface in drawing order.</summary>
public interface IDrawnInterfaceVisitor
{
    void Image(Image image);
    void RawImage(RawImage raw);
    void Label(Label label);

    /// <summary>A scroll view's children follow, clipped to its viewport, until <see cref="EndClip"/>.</summary>
    void BeginClip(UiRect viewport);

    void EndClip();
}
