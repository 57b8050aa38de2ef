/*
 * Turns the drawn interface into a run of values added to a FrameFingerprint. Write points one
 * shared visitor at the caller's fingerprint and starts the walk, which calls back for each
 * element; the callback adds a kind number and then the element's values in a fixed order. Clip
 * starts and ends go in too, since a moved viewport changes what shows even when its children stay
 * as they were. As the visitor is shared, calls to Write must not overlap.
 */
using System.Runtime.CompilerServices;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Platform.Window;
using Image = NetCafe.Engine.Ui.Image;

namespace NetCafe.Platform.Ui;

/// <summary>
/// Writes down what <see cref="UiRenderer"/> would draw this frame, walking the canvases with it
/// (<see cref="DrawnInterface"/>) and noting each drawn image, picture and
/// label by what decides its pixels: place, colour, fill, picture and text.
/// </summary>
public static class InterfaceFingerprint
{
    // One visitor for every frame, so writing the fingerprint allocates nothing.
    private static readonly Writer TheWriter = new();

    public static void Write(GameEngine engine, FrameFingerprint into)
    {
        // Set just for the walk: the callbacks use Into without a null check, and clearing it
        // afterwards keeps the static writer from holding on to the fingerprint.
        TheWriter.Into = into;
        DrawnInterface.Walk(engine, TheWriter);
        TheWriter.Into = null;
    }

    private sealed class Writer : IDrawnInterfaceVisitor
    {
        public FrameFingerprint? Into;

        public void Image(Image image) => WriteImage(image, Into!);
        public void RawImage(RawImage raw) => WriteRawImage(raw, Into!);
        public void Label(Label label) => WriteLabel(label, Into!);

        public void BeginClip(UiRect viewport)
        {
            Into!.Add(4);
            Add(Into, viewport);
        }

        public void EndClip() => Into!.Add(5);
    }

    private static void WriteImage(Image image, FrameFingerprint into)
    {
        var color = image.GetDisplayColor();
        // The same test as in the renderer, so a change to an invisible image adds nothing.
        if (color.A <= 0f) return;
        into.Add(1);
        Add(into, color);
        // The sprite counts by object identity, not by its pixels; 0 stands for no sprite.
        into.Add(image.Sprite is { } sprite ? RuntimeHelpers.GetHashCode(sprite) : 0);
        Add(into, image.GetDrawRect());
        Add(into, image.GetFillRect());
        into.Add((int)image.FillMethod);
        into.Add(image.FillAmount);
        into.Add(image.FillOrigin);
        into.Add(image.FillClockwise);
        // Screen pixels, as the renderer uses them: a radius of 8 at scale 1.5 is noted as 12.
        into.Add(image.CornerRadius * UiLayout.FrameOf(image.GameObject).PixelScale);
    }

    private static void WriteRawImage(RawImage image, FrameFingerprint into)
    {
        var color = image.GetDisplayColor();
        if (color.A <= 0f) return;
        into.Add(2);
        Add(into, color);
        into.Add(image.Texture is { } texture ? RuntimeHelpers.GetHashCode(texture) : 0);
        Add(into, image.GetScreenRect());
        Add(into, image.UvRect);
    }

    private static void WriteLabel(Label label, FrameFingerprint into)
    {
        var color = label.GetDisplayColor();
        if (color.A <= 0f || label.Text.Length == 0) return;
        into.Add(3);
        Add(into, color);
        into.Add(label.Text);
        into.Add(label.LayoutVersion);
        var frame = UiLayout.FrameOf(label.GameObject);
        Add(into, frame.ScreenRect);
        into.Add(frame.PixelScale);
        into.Add(label.FontSize);
        into.Add(label.LineHeight);
        into.Add((int)label.Alignment);
        into.Add(label.Bold);
        into.Add(label.Wrap);
    }

    private static void Add(FrameFingerprint into, UiRect rect)
    {
        into.Add(rect.X);
        into.Add(rect.Y);
        into.Add(rect.Width);
        into.Add(rect.Height);
    }

    private static void Add(FrameFingerprint into, Color color)
    {
        into.Add(color.R);
        into.Add(color.G);
        into.Add(color.B);
        into.Add(color.A);
    }
}
