/*
 * Fills a Scene with a fixed, repeatable load for the render benchmark: camera, lights, boxes,
 * floor, particles and a canvas. Build is the entry point, handed to the scene registry as a
 * callback, and it finishes by calling BuildUi, which assembles the interface from the Widget and
 * Text helpers. Positions, colours and counts come from loop indices, not random numbers, so each
 * build asks for the same layout. The fog and ambient values go into the static RenderSettings,
 * not into the scene.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using Color = NetCafe.Engine.Render.Color;

namespace NetCafe.RenderBench;

/// <summary>
/// The heavy scene both loops draw: 1,000 lit boxes (most static and merged, some spinning),
/// eight point lights, a sun and fog, three particle systems and a full-window UI of about fifty
/// widgets with text.
/// </summary>
public static class StressScene
{
    public const int BoxCount = 1000;
    /// <summary>
    /// Boxes with an index below this spin; the remaining 900 are static.
    /// </summary>
    public const int MovingBoxes = 100;

    public static void Build(Scene scene)
    {
        RenderSettings.AmbientColor = new Color(0.3f, 0.3f, 0.35f);
        RenderSettings.FogMode = FogMode.Exponential;
        RenderSettings.FogDensity = 0.015f;
        RenderSettings.FogColor = new Color(0.1f, 0.12f, 0.16f);

        var camera = scene.CreateObject("Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 9f, -22f);
        // Aimed after the position is set, since the direction depends on where the camera stands.
        camera.Transform.LookAt(new Vector3(0f, 0f, 4f));
        var view = camera.AddComponent<Camera>();
        view.ClearMode = CameraClearMode.SolidColor;
        // The same colour as the fog, so distant surfaces fade into the background instead of
        // standing out against it.
        view.ClearColor = new Color(0.1f, 0.12f, 0.16f);

        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(55f, 30f, 0f);
        var sunLight = sun.AddComponent<Light>();
        sunLight.Kind = LightKind.Directional;
        sunLight.Intensity = 0.7f;
        for (var i = 0; i < 8; i++)
        {
            var lamp = scene.CreateObject($"Lamp{i}");
            // Lamps run from x = -14 to 14 in steps of 4 and alternate between z = 0 and z = 10:
            // lamp 0 is at (-14, 2, 0), lamp 7 at (14, 2, 10).
            lamp.Transform.LocalPosition = new Vector3(-14f + 4f * i, 2f, (i % 2) * 10f);
            var light = lamp.AddComponent<Light>();
            light.Color = new Color(1f, 0.4f + 0.07f * i, 0.3f);
            light.Range = 8f;
            light.Intensity = 1.5f;
        }

        // Four instances shared by all boxes in turn, 250 boxes each; the floor reuses the tiles.
        var materials = new[]
        {
            new Material("Wood") { Texture = new GeneratedTexture(TextureKind.Wood, new Color(0.6f, 0.4f, 0.2f), new Color(0.4f, 0.25f, 0.1f)) },
            new Material("Tiles") { Texture = new GeneratedTexture(TextureKind.Tiles, new Color(0.8f, 0.8f, 0.75f), new Color(0.4f, 0.4f, 0.4f)) },
            new Material("Red", new Color(0.85f, 0.2f, 0.15f)),
            new Material("Blue", new Color(0.2f, 0.35f, 0.85f)),
        };
        var cube = MeshFactory.Cube();
        for (var i = 0; i < BoxCount; i++)
        {
            var box = scene.CreateObject($"Box{i}");
            // A grid of 40 columns and 25 rows, with heights cycling through 0.4, 0.7 and 1.0. Box
            // 85 has x = 5 and z = 2, so it stands at (-15, 0.7, -2).
            var x = i % 40;
            var z = i / 40;
            box.Transform.LocalPosition = new Vector3(-20f + x, 0.4f + (i % 3) * 0.3f, -4f + z);
            box.Transform.LocalScale = new Vector3(0.6f);
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = cube;
            renderer.Material = materials[i % materials.Length];
            // The same bound decides Static and Spinner, so no static box is ever turned. Keep the
            // two in step: static geometry is drawn in the raw loop with an identity transform and
            // would not follow a rotation.
            renderer.Static = i >= MovingBoxes;
            if (i < MovingBoxes) box.AddComponent<Spinner>();
        }
        var floor = scene.CreateObject("Floor");
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.Mesh = MeshFactory.Plane(60f, 60f);
        floorRenderer.Material = materials[1];
        floorRenderer.Static = true;

        for (var i = 0; i < 3; i++)
        {
            var smoke = scene.CreateObject($"Smoke{i}");
            smoke.Transform.LocalPosition = new Vector3(-8f + 8f * i, 0.5f, 2f);
            var particles = smoke.AddComponent<ParticleSystem>();
            // At 50 a second with a life of 2 seconds, each system levels off near 100 live
            // particles, about 300 in all. That takes about 120 steps of 1/60 s, so a shorter
            // warm-up measures a load that is still growing.
            particles.EmissionRate = 50f;
            particles.StartLifetime = 2f;
            particles.StartSpeed = 2f;
            particles.StartSize = 0.5f;
            particles.StartColor = new Color(1f, 0.8f, 0.4f, 0.7f);
            particles.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        }
        BuildUi(scene);
    }

    private static void BuildUi(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var top = Widget(scene, canvas, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(1920f, 110f), new Color(0f, 0f, 0f, 0.55f), 0f);
        Text(scene, top, "金币：12,345   等级 3   网咖营业中", 44f, TextAlignment.MiddleLeft, Color.Yellow);
        for (var i = 0; i < 20; i++)
        {
            // Five columns by four rows, with a 30 unit gap both ways (260 - 230 and 130 - 100).
            // Button 7 falls in column 2, row 1, at (580, 310).
            var column = i % 5;
            var row = i / 5;
            var button = Widget(scene, canvas, new Vector2(0f, 0f), new Vector2(60f + column * 260f, 180f + row * 130f), new Vector2(230f, 100f),
                new Color(0.2f + 0.03f * i, 0.45f, 0.85f, 0.9f), 18f);
            button.AddComponent<Button>();
            Text(scene, button, $"按钮 {i + 1} 购买电脑", 30f, TextAlignment.MiddleCenter, Color.White);
        }
        var panel = Widget(scene, canvas, new Vector2(1f, 0f), new Vector2(-40f, 180f), new Vector2(520f, 760f), new Color(0.95f, 0.95f, 0.97f, 0.92f), 24f);
        // With anchor and pivot both on the right, the panel's right edge sits 40 units inside the
        // canvas and its 520 units of width extend leftward.
        panel.GetComponent<RectTransform>()!.Pivot = new Vector2(1f, 0f);
        var scroll = scene.CreateObject("Scroll", panel);
        scroll.AddComponent<RectTransform>().Stretch(20f);
        var scrollRect = scroll.AddComponent<ScrollRect>();
        var content = scene.CreateObject("Content", scroll);
        var contentRect = content.AddComponent<RectTransform>();
        contentRect.AnchorMin = Vector2.Zero;
        // The anchors span the parent's full width, so a SizeDelta of 0 in x means "as wide as the
        // parent", while the height is the explicit 2400. That is far taller than the 760 unit
        // panel, which leaves content to scroll.
        contentRect.AnchorMax = new Vector2(1f, 0f);
        contentRect.Pivot = new Vector2(0.5f, 0f);
        contentRect.SizeDelta = new Vector2(0f, 2400f);
        var policy = content.AddComponent<Label>();
        policy.FontSize = 28f;
        policy.Color = new Color(0.15f, 0.15f, 0.18f);
        // The copies are joined without line breaks, so the label gets one long run of mixed
        // Chinese and Latin text.
        policy.Text = string.Concat(Enumerable.Repeat("隐私政策：本游戏在本地保存您的进度和设置，不会上传个人信息。We keep your progress on this computer. ", 14));
        scrollRect.Content = contentRect;
        for (var i = 0; i < 12; i++)
        {
            var bar = Widget(scene, canvas, new Vector2(0f, 1f), new Vector2(60f + i * 110f, -60f), new Vector2(90f, 40f), new Color(0.2f, 0.8f, 0.3f), 10f);
            // Anchor and pivot at the bottom put each bar's lower edge 60 units above the canvas's
            // bottom edge.
            bar.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 1f);
            var image = bar.GetComponent<Image>()!;
            image.FillMethod = FillMethod.Horizontal;
            // The float divisor matters: the bars fill in twelfths, with i = 5 half full and i =
            // 11 full, whereas integer division would leave the first eleven empty.
            image.FillAmount = (i + 1) / 12f;
        }
        for (var i = 0; i < 8; i++)
        {
            var label = scene.CreateObject($"Hint{i}", canvas);
            // Each hint sits 40 units above the one before, equal to its height, so the lines
            // stack without overlapping.
            label.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(60f, -120f - i * 40f), new Vector2(700f, 40f));
            // The hint object already has its own placed RectTransform, so the label goes straight
            // onto it instead of onto a stretched child.
            Text(scene, label, $"提示 {i}: 按 E 使用，鼠标左键攻击，空格跳跃", 26f, TextAlignment.MiddleLeft, Color.White, stretch: false);
        }
    }

    /// <summary>
    /// Callers rely on the returned object having both a RectTransform and an Image, since they
    /// fetch them with a null-forgiving GetComponent.
    /// </summary>
    private static SceneObject Widget(Scene scene, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
    {
        var obj = scene.CreateObject("Widget", parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return obj;
    }

    private static void Text(Scene scene, SceneObject parent, string text, float size, TextAlignment alignment, Color color, bool stretch = true)
    {
        var target = parent;
        // A stretched label gets a child object of its own, inset by 10 units and kept apart from
        // the parent's Image. Without stretch, the parent must already carry a RectTransform.
        if (stretch)
        {
            target = scene.CreateObject("Text", parent);
            target.AddComponent<RectTransform>().Stretch(10f);
        }
        var label = target.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
    }
}
