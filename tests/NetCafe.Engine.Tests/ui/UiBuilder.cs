/*
 * Creates canvases, boxes, panels, buttons and labels for the UI tests, each helper adding an
 * object to the given scene and returning it or its main component. They build on one another:
 * Panel is a Box with an Image, and Button is a Panel with a click listener.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Ui;

/// <summary>Small scene pieces for UI tests; sizes in reference units of a 1920x1080 canvas.</summary>
internal static class UiBuilder
{
    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    public static SceneObject Box(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = scene.CreateObject(name, parent);
        // The zero anchor pins the box to its parent's top-left corner, so position is the offset
        // right and down from there.
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, position, size);
        return obj;
    }

    public static SceneObject Panel(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = Box(scene, parent, name, position, size);
        obj.AddComponent<Image>();
        return obj;
    }

    public static Button Button(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size, Action onClick)
    {
        var obj = Panel(scene, parent, name, position, size);
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// The default font size of 40 gives the 48-unit lines that the scroll tests calculate with.
    /// </summary>
    public static Label Label(Scene scene, SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize = 40f)
    {
        var obj = Box(scene, parent, name, position, size);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }
}
