/*
 * Walks the UI tree once, in the constructor, and stores each visible image and line of text as a
 * rectangle or string with its screen position, colour and clip. Draw then replays the two lists
 * through raylib without visiting the UI objects again, so later changes to the scene do not show.
 * Panels all go out before texts, so text lands on top even of panels from canvases later in the
 * draw order.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Platform.Text;
using NetCafe.Platform.Ui;
using Raylib_cs;
using Image = NetCafe.Engine.Ui.Image;

namespace NetCafe.RenderBench;

/// <summary>The stress scene's UI frozen into plain draw commands, as a hand-written raylib screen would issue them.</summary>
public sealed class UiSnapshot
{
    private readonly List<(Rectangle Rect, Color Color, float Roundness, Rectangle? Clip)> panels = new();
    private readonly List<(string Text, Vector2 Position, float Size, Color Color, Rectangle? Clip)> texts = new();
    private readonly FontLibrary fonts;

    public UiSnapshot(GameEngine engine, FontLibrary fonts)
    {
        this.fonts = fonts;
        var events = engine.GetSystem<EventSystem>()!;
        foreach (var canvas in events.CanvasesInDrawOrder) Walk(canvas.GameObject, null);
    }

    /// <summary>The rectangles drawn (one quad each, rounded or not).</summary>
    public int Quads => panels.Count;

    /// <summary>The visible characters drawn, one textured quad each.</summary>
    public int Glyphs
    {
        get
        {
            var count = 0;
            foreach (var (text, _, _, _, _) in texts)
                foreach (var c in text)
                    if (!char.IsWhiteSpace(c)) count++;
            return count;
        }
    }

    public void Draw()
    {
        Rectangle? clip = null;
        foreach (var (rect, color, roundness, panelClip) in panels)
        {
            SetClip(ref clip, panelClip);
            if (roundness > 0f) Raylib.DrawRectangleRounded(rect, roundness, 8, color);
            else Raylib.DrawRectangleRec(rect, color);
        }
        foreach (var (text, position, size, color, textClip) in texts)
        {
            SetClip(ref clip, textClip);
            // Stored sizes are the label's font size in screen pixels; the font's line height
            // factor is applied only here.
            Raylib.DrawTextEx(fonts.Font, text, position, size * fonts.Metrics.LineHeightEm, 0f, color);
        }
        if (clip is not null) Raylib.EndScissorMode();
    }

    /// <summary>
    /// Touches the scissor only when the wanted clip differs from the one in force.
    /// BeginScissorMode replaces the old rectangle rather than nesting, so going from one clip to
    /// another needs no End between, and one End after the last text is enough.
    /// </summary>
    private static void SetClip(ref Rectangle? current, Rectangle? wanted)
    {
        if (Nullable.Equals(current, wanted)) return;
        if (wanted is { } r) Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        else Raylib.EndScissorMode();
        current = wanted;
    }

    private void Walk(SceneObject obj, Rectangle? clip)
    {
        // An inactive object drops its whole subtree, while the continues below skip one component
        // and still let the children be walked.
        if (!obj.ActiveInHierarchy) return;
        foreach (var component in obj.Components)
        {
            if (component is Image image)
            {
                if (!image.Enabled || image.GetDisplayColor().A <= 0f) continue;
                var fill = image.GetFillRect();
                var radius = image.CornerRadius * UiLayout.FrameOf(obj).PixelScale;
                var shortest = MathF.Min(fill.Width, fill.Height);
                // Raylib takes roundness as the radius over half the shorter side: radius 8 on a
                // 100 x 40 fill gives 16 / 40 = 0.4. Larger radii are capped at 1.
                panels.Add((new Rectangle(fill.X, fill.Y, fill.Width, fill.Height), image.GetDisplayColor().ToNative(), radius > 0 ? MathF.Min(1f, 2f * radius / shortest) : 0f, clip));
            }
            else if (component is Label label)
            {
                if (!label.Enabled || label.GetDisplayColor().A <= 0f) continue;
                var frame = UiLayout.FrameOf(obj);
                var rect = frame.ScreenRect;
                var scale = frame.PixelScale;
                var lineHeight = label.LineHeight * scale;
                var block = label.Lines.Count * lineHeight;
                // Alignment is read as a 3 x 3 grid, row by row: 5 gives vertical 1 and horizontal
                // 2, so centred in height and against the right edge.
                var vertical = (int)label.Alignment / 3;
                var horizontal = (int)label.Alignment % 3;
                var top = vertical == 0 ? rect.Y : vertical == 1 ? rect.Y + (rect.Height - block) / 2 : rect.Bottom - block;
                for (var i = 0; i < label.Lines.Count; i++)
                {
                    var width = label.Lines[i].Width * scale;
                    var x = horizontal == 0 ? rect.X : horizontal == 1 ? rect.X + (rect.Width - width) / 2 : rect.Right - width;
                    texts.Add((label.GetLineText(i), new Vector2(x, top + i * lineHeight), label.FontSize * scale, label.GetDisplayColor().ToNative(), clip));
                }
            }
        }
        // The viewport becomes the clip only after this object's own graphics are stored, so it
        // bounds the children and not the object itself.
        var scroll = obj.GetComponent<ScrollRect>();
        if (scroll is not null)
        {
            var r = scroll.GetViewportScreenRect();
            clip = new Rectangle(r.X, r.Y, r.Width, r.Height);
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++) Walk(obj.Transform.GetChild(i).GameObject, clip);
    }
}
