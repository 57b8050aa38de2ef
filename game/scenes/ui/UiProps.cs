using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>
/// Interface pieces the scene builders share. Sizes and positions are in the 1920x1080 reference
/// units of the canvas, Y down; anchors are (0,0) top-left to (1,1) bottom-right.
/// </summary>
public static class UiProps
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>The share of each side a menu keeps clear of content.</summary>
    public const float MenuSafeMargin = 0.02f;

    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    /// <summary>
    /// A menu's canvas: its content fits inside the window's safe area at any shape (scaled by the
    /// smaller side, 2% kept clear at each edge); backgrounds and shades made by <see cref="Cover"/>
    /// still reach the edges.
    /// </summary>
    public static SceneObject MenuCanvas(Scene scene, string name, int sortOrder = 0)
    {
        var obj = Canvas(scene, name, sortOrder);
        var canvas = obj.GetComponent<Canvas>()!;
        canvas.FitInside = true;
        canvas.SafeMargin = MenuSafeMargin;
        return obj;
    }

    /// <summary>An empty rectangle covering the whole window, past the canvas's safe area.</summary>
    public static SceneObject Cover(Scene scene, SceneObject parent, string name)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch().CoverWindow = true;
        return obj;
    }

    /// <summary>A window-covering shade of <paramref name="color"/> as the first child of a screen; it takes the pointer.</summary>
    public static Image Shade(Scene scene, SceneObject screen, Color color)
    {
        var image = Cover(scene, screen, "Shade").AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>An empty rectangle pinned at <paramref name="anchor"/> of its parent.</summary>
    public static SceneObject Rect(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        return obj;
    }

    /// <summary>An empty rectangle covering its parent.</summary>
    public static SceneObject Fill(Scene scene, SceneObject parent, string name, float inset = 0f)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch(inset);
        return obj;
    }

    public static Image Panel(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = Rect(scene, parent, name, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Label Label(Scene scene, SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Rect(scene, parent, name, anchor, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A rounded button with a centred caption in a child named "Text".</summary>
    public static Button Button(Scene scene, SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color fill, Color captionColor, Action? onClick = null)
    {
        // The hover rim: a bright rounded shape just larger than the button, drawn under it.
        const float rim = 6f;
        var halo = Panel(scene, parent, name + "Hover", anchor, position + rim * (2f * anchor - Vector2.One), size + new Vector2(2f * rim), Color.White, size.Y * 0.5f + rim);
        halo.RaycastTarget = false;
        halo.GameObject.SetActive(false);
        var image = Panel(scene, parent, name, anchor, position, size, Palette.Solid(fill), size.Y * 0.5f);
        var button = image.GameObject.AddComponent<Button>();
        var hover = image.GameObject.AddComponent<HoverOutline>();
        hover.Control = button;
        hover.Outline = halo.GameObject;
        button.TargetGraphic = image;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        var text = Label(scene, image.GameObject, "Text", caption, TopLeft, Vector2.Zero, size, size.Y * 0.42f, captionColor);
        text.GameObject.GetComponent<RectTransform>()!.Stretch();
        // Round ends: keep the caption clear of the curve.
        text.GameObject.AddComponent<FitTextToBox>().Padding = MathF.Min(size.X, size.Y) * 0.3f;
        return button;
    }

    /// <summary>A dark near-opaque rounded plate that text placed after it reads on, whatever moves behind.</summary>
    public static Image Plate(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Panel(scene, parent, name, anchor, position, size, Palette.Plate, MathF.Min(28f, size.Y * 0.5f));

    /// <summary>A horizontal bar: a track with a child "Fill" image whose fill amount shows progress.</summary>
    public static Image ProgressBar(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color track, Color fill)
    {
        var trackImage = Panel(scene, parent, name, anchor, position, size, track, size.Y * 0.5f);
        var fillImage = Fill(scene, trackImage.GameObject, "Fill").AddComponent<Image>();
        fillImage.Color = fill;
        fillImage.CornerRadius = size.Y * 0.5f;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        return fillImage;
    }

    /// <summary>A full-cover image showing a vertical gradient.</summary>
    public static Image Backdrop(Scene scene, SceneObject parent, string name, Color top, Color bottom)
    {
        var image = Cover(scene, parent, name).AddComponent<Image>();
        image.Sprite = Sprites.VerticalGradient(name, top, bottom);
        image.RaycastTarget = false;
        return image;
    }
}
