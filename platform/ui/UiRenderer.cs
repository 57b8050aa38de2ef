/*
 * Draws the interface through raylib in two steps a frame. PrepareText comes first: it asks the
 * font library for the characters the labels need, and on a scene change also drops the sprite
 * textures and the record of texts already asked for. Draw then sets the render state and lets
 * DrawnInterface walk the canvases, which calls back into this class as the visitor; each callback
 * draws one element or moves the clip stack. Elements arrive back to front and are drawn at once
 * in that order, so later ones cover earlier ones.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Platform.Diagnostics;
using NetCafe.Platform.Rendering;
using NetCafe.Platform.Text;
using Raylib_cs;
using Image = NetCafe.Engine.Ui.Image;

namespace NetCafe.Platform.Ui;

/// <summary>
/// Draws the canvases, lowest sort order first, each subtree in hierarchy order (later siblings
/// and children on top): images as flat or rounded panels, sprites and fills, labels from their
/// wrapped lines, raw images from the world's render textures, all in the colours the UI model
/// gives them (tints and group alpha included), scroll views clipped to their viewports.
/// </summary>
public sealed class UiRenderer : IDisposable, IDrawnInterfaceVisitor
{
    private const int CornerSegments = 8;

    private readonly FontLibrary fonts;
    private readonly SceneRenderer? world;
    private readonly SpriteTextureCache sprites = new();
    private readonly ClipStack clips = new();
    /// <summary>
    /// The text last asked for by each label, so an unchanged label costs one lookup a frame.
    /// </summary>
    private readonly Dictionary<Label, string> requiredText = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Reused by each radial fill; its length must cover the most points Build can write.
    /// </summary>
    private readonly Vector2[] fanEdge = new Vector2[RadialFillShape.MaxEdgePoints];
    private Scene? preparedScene;

    /// <param name="world">Where raw images find their render textures; without it they show nothing.</param>
    public UiRenderer(FontLibrary fonts, SceneRenderer? world = null)
    {
        this.fonts = fonts;
        this.world = world;
    }

    /// <summary>
    /// Makes sure the font has every character the scene's labels show, before anything is laid
    /// out or drawn this frame. A new scene is read whole, hidden labels included, in one batch.
    /// </summary>
    public void PrepareText(GameEngine engine)
    {
        var scene = engine.ActiveScene;
        if (!ReferenceEquals(scene, preparedScene))
        {
            preparedScene = scene;
            requiredText.Clear();
            // Textures are keyed by sprite object, so those of the old scene would otherwise stay
            // on the GPU. Sprites still in use are uploaded again when next drawn.
            sprites.Clear();
            if (scene is not null)
                foreach (var obj in scene.AllObjects())
                {
                    var label = obj.GetComponent<Label>();
                    if (label is not null) Require(label);
                }
        }
        // Runs each frame, not just for a new scene, to catch labels whose text changed or that
        // were added since.
        var events = engine.GetSystem<EventSystem>();
        if (events is not null)
        {
            var canvases = events.CanvasesInDrawOrder;
            for (var i = 0; i < canvases.Count; i++)
                if (canvases[i].IsActiveAndEnabled) RequireSubtree(canvases[i].GameObject);
        }
        // Comes after all the requests above so that one commit covers them. Only when it returns
        // true is text measurement told that its metrics changed.
        if (fonts.Commit()) TextMeasurement.NotifyMetricsChanged();
    }

    public void Draw(GameEngine engine, RenderStats stats)
    {
        var events = engine.GetSystem<EventSystem>();
        if (events is null) return;
        // Flat 2D: both windings show.
        Rlgl.DrawRenderBatchActive();
        // The native library queues geometry, and culling applies when the queue is drawn. Earlier
        // work is therefore flushed before this switch, and the interface's own queue is flushed
        // before culling is turned back on.
        Rlgl.DisableBackfaceCulling();
        DrawnInterface.Walk(engine, this);
        clips.Reset();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        stats.AddDraw(0);
    }

    public void Dispose() => sprites.Dispose();

    private void Require(Label label)
    {
        var text = label.Text;
        // Compares references, not characters: cheap, but an equal string built anew counts as
        // changed and is asked for again.
        if (requiredText.TryGetValue(label, out var known) && ReferenceEquals(known, text)) return;
        requiredText[label] = text;
        fonts.Require(text);
    }

    /// <summary>
    /// Goes further than the drawing walk: it does not stop at faded-out groups or nested canvases,
    /// so their text is ready before they show. A label under a nested canvas can be reached twice;
    /// the second visit ends at the lookup in Require.
    /// </summary>
    private void RequireSubtree(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Label label && label.Enabled) Require(label);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) RequireSubtree(t.GetChild(i).GameObject);
    }

    void IDrawnInterfaceVisitor.Image(Image image) => DrawImage(image);
    void IDrawnInterfaceVisitor.RawImage(RawImage raw) => DrawRawImage(raw);
    void IDrawnInterfaceVisitor.Label(Label label) => DrawLabel(label);
    void IDrawnInterfaceVisitor.BeginClip(UiRect viewport) => clips.Push(viewport);
    void IDrawnInterfaceVisitor.EndClip() => clips.Pop();

    private void DrawImage(Image image)
    {
        var color = image.GetDisplayColor();
        if (color.A <= 0f) return;
        var tint = color.ToNative();
        // This lookup uploads the sprite on first use. A sprite without pixels gives false and is
        // drawn as a flat colour below.
        var hasTexture = image.Sprite is { } sprite && sprites.TryGet(sprite, out _);
        var drawRect = image.GetDrawRect();
        if (drawRect.Width <= 0f || drawRect.Height <= 0f) return;
        // A radial fill of 1 or more skips the fan and takes the ordinary path, where the corner
        // radius applies.
        if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            DrawRadial(image, drawRect, tint, hasTexture);
            return;
        }
        var fill = image.GetFillRect();
        if (fill.Width <= 0f || fill.Height <= 0f) return;
        if (hasTexture)
        {
            sprites.TryGet(image.Sprite!, out var texture);
            // The part of the picture the fill shows, in texels.
            var u0 = (fill.X - drawRect.X) / drawRect.Width;
            var v0 = (fill.Y - drawRect.Y) / drawRect.Height;
            // The fill uncovers the picture instead of squeezing it: a fill 50 wide in a panel 200
            // wide reads 16 texels of a 64-texel texture.
            var source = new Rectangle(u0 * texture.Width, v0 * texture.Height, fill.Width / drawRect.Width * texture.Width, fill.Height / drawRect.Height * texture.Height);
            Raylib.DrawTexturePro(texture, source, ToRectangle(fill), Vector2.Zero, 0f, tint);
            return;
        }
        var radius = image.CornerRadius * PixelScaleOf(image.GameObject);
        var shortest = MathF.Min(fill.Width, fill.Height);
        // The native call takes roundness as a share of half the shorter side: radius 10 on a
        // short side of 40 gives 0.5. The cap at 1 holds larger radii to a half circle, and under
        // half a pixel a plain rectangle is drawn.
        if (radius >= 0.5f && shortest > 0f)
            Raylib.DrawRectangleRounded(ToRectangle(fill), MathF.Min(1f, 2f * radius / shortest), CornerSegments, tint);
        else
            Raylib.DrawRectangleRec(ToRectangle(fill), tint);
    }

    private void DrawRawImage(RawImage image)
    {
        var color = image.GetDisplayColor();
        if (color.A <= 0f) return;
        var rect = image.GetScreenRect();
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var tint = color.ToNative();
        if (image.Texture is not { } picture)
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), tint);
            return;
        }
        if (world is null || !world.TryGetTargetTexture(picture, out var texture)) return;
        // Render targets hold their bottom row first: a negative height reads the rows upwards.
        var uv = image.UvRect;
        // UvRect.Y counts down from the picture's top. With Y 0 and height 0.25 on a 400-row
        // target, the source starts at row 300 with height -100: the last stored rows, which hold
        // the top of the picture.
        var source = new Rectangle(
            uv.X * texture.Width, (1f - uv.Y - uv.Height) * texture.Height,
            uv.Width * texture.Width, -uv.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, ToRectangle(rect), Vector2.Zero, 0f, tint);
    }

    private void DrawRadial(Image image, UiRect rect, Color tint, bool hasTexture)
    {
        var count = RadialFillShape.Build(rect, image.FillAmount, image.FillOrigin, image.FillClockwise, fanEdge);
        // Build gives 0 points for an empty fill and otherwise at least a start and an end.
        if (count < 2) return;
        var texture = default(Texture2D);
        if (hasTexture) sprites.TryGet(image.Sprite!, out texture);
        // The default texture is plain white, so an untextured fan shows just the tint.
        Rlgl.SetTexture(hasTexture ? texture.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var center = rect.Center;
        // Each neighbouring pair of edge points makes a triangle with the centre. A quarter fill
        // of a square from the top has a start, one corner and an end: two triangles. Their
        // winding follows the fill direction, which is why Draw turns culling off.
        for (var i = 0; i + 1 < count; i++)
        {
            FanVertex(rect, center);
            FanVertex(rect, fanEdge[i]);
            FanVertex(rect, fanEdge[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void FanVertex(UiRect rect, Vector2 point)
    {
        // Coordinates are relative to the whole rectangle, so the centre is always (0.5, 0.5) and
        // the picture stays put as the fill grows. They must be set before the vertex, which takes
        // the current ones.
        Rlgl.TexCoord2f((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private void DrawLabel(Label label)
    {
        var color = label.GetDisplayColor();
        if (color.A <= 0f || label.Text.Length == 0) return;
        var tint = color.ToNative();
        var frame = UiLayout.FrameOf(label.GameObject);
        var rect = frame.ScreenRect;
        var scale = frame.PixelScale;
        var size = label.FontSize * scale;
        if (size < 1f) return;
        var lines = label.Lines;
        var lineHeight = label.LineHeight * scale;
        var blockHeight = lines.Count * lineHeight;
        // Text taller than its rectangle overflows according to its alignment: three lines of 40
        // centred in a height of 100 start 10 above the rectangle.
        var top = VerticalPosition(label.Alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Bottom - blockHeight,
        };
        // Each line sits centred in its line box; the font's own line is a little taller or shorter.
        var inset = (lineHeight - fonts.LineHeight(size)) * 0.5f;
        var horizontal = HorizontalPosition(label.Alignment);
        // Faux bold: the line again at small steps to the right, so wide offsets leave no notches.
        var boldOffset = label.Bold ? MathF.Max(1f, size * 0.035f) : 0f;
        // At size 100 the offset is 3.5 pixels, which takes 3 extra passes about 1.17 apart; at
        // size 20 the offset is held at 1 and one pass is enough.
        var boldSteps = label.Bold ? Math.Min(MaxBoldSteps, (int)MathF.Ceiling(boldOffset / BoldStepPixels)) : 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var y = top + i * lineHeight + inset;
            // Lines wholly above or below the screen are skipped; later lines are still checked.
            if (y > UiScreenBottom || y + lineHeight < 0f) continue;
            // Line widths come from the label's unscaled layout, so they need the same scale as
            // the font size.
            var width = lines[i].Width * scale;
            var x = horizontal switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.Right - width,
            };
            var span = label.GetLineSpan(i);
            fonts.DrawLine(span, new Vector2(x, y), size, tint);
            for (var step = 1; step <= boldSteps; step++)
                fonts.DrawLine(span, new Vector2(x + boldOffset * step / boldSteps, y), size, tint);
        }
    }

    private const float BoldStepPixels = 1.25f;
    /// <summary>
    /// Limits the cost of large bold text: once the offset passes 7.5 pixels, the steps grow wider
    /// than BoldStepPixels instead of more numerous.
    /// </summary>
    private const int MaxBoldSteps = 6;

    private static float UiScreenBottom => UiScreen.Height;

    private static float PixelScaleOf(SceneObject obj) => UiLayout.FrameOf(obj).PixelScale;

    /// <summary>
    /// Relies on the alignment values running row by row, three to a row: 5 gives column 2 (right)
    /// here and row 1 (middle) in VerticalPosition. Reordering the enum would break both.
    /// </summary>
    private static int HorizontalPosition(TextAlignment alignment) => (int)alignment % 3;

    private static int VerticalPosition(TextAlignment alignment) => (int)alignment / 3;

    private static Rectangle ToRectangle(UiRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
