/*
 * Builds the objects AdKitOverlay is assembled from when it wakes. Each helper creates a named
 * object under the given parent, gives it a RectTransform and then its graphic. Button is composed
 * from Box and Text. Nothing is kept here, so the caller holds whatever it later shows, hides or
 * rewrites.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Kits.Ads;

/// <summary>The few widgets the kit's overlay is made of; positions are offsets from the parent's centre unless anchored.</summary>
internal static class AdKitWidgets
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static SceneObject Cover(Scene scene, SceneObject parent, string name, Color color)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch();
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    public static SceneObject Box(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    /// <summary>
    /// Returns the label, not its object, so callers can change the text or replace the centred
    /// alignment set here; the object is reached through GameObject.
    /// </summary>
    public static Label Text(Scene scene, SceneObject parent, string name, string text, Vector2 offset, Vector2 size, float fontSize, Color color)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Place(Centre, offset, size);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = TextAlignment.MiddleCenter;
        return label;
    }

    public static SceneObject Button(Scene scene, SceneObject parent, string name, string caption, Vector2 offset, Vector2 size, Action onClick)
    {
        var obj = Box(scene, parent, name, Centre, offset, size, new Color(1f, 0.54f, 0.24f));
        var image = obj.GetComponent<Image>()!;
        // Half the height rounds the ends fully: the 96-high close button gets a radius of 48.
        image.CornerRadius = size.Y * 0.5f;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        // The caption is a child with the button's own size, so it stays centred; its font scales
        // with the height, 96 giving about 40.
        Text(scene, obj, "Text", caption, Vector2.Zero, size, size.Y * 0.42f, Color.White);
        return obj;
    }
}
