using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>
/// The menu's night street in a storm: rain falls all the time; when the night sky's picture is
/// switched off for a moment the lightning-lit sky and its bolt behind it show, and a gust of
/// bright rain bursts from the storm emitter.
/// </summary>
public static class MenuBackground
{
    /// <summary>Builds the background; <paramref name="sky"/> is the picture that blinks, <paramref name="storm"/> the burst emitter.</summary>
    public static SceneObject Build(Scene scene, SceneObject canvas, out SceneObject sky, out SceneObject storm)
    {
        var root = Cover(scene, canvas, "Background");
        var flash = Backdrop(scene, root, "Flash", Color.FromHex("#c9d4ff"), Color.FromHex("#6a5a9e"));
        Bolt(scene, flash.GameObject);
        var skyImage = Backdrop(scene, root, "Sky", Palette.NightTop, Palette.NightBottom);
        sky = skyImage.GameObject;
        var flashing = root.AddComponent<ShowWhileHidden>();
        flashing.Watched = skyImage;
        flashing.Shown = flash.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true).ToArray();
        Panel(scene, root, "Moon", UiProps.TopRight, new Vector2(-360f, 170f), new Vector2(140f, 140f), Color.FromHex("#fff3c4"), 70f).RaycastTarget = false;

        var row = Rect(scene, root, "Street", new Vector2(0f, 1f), Vector2.Zero, new Vector2(0f, 0f));
        // The row is repeated so wide windows stay filled.
        for (var repeat = 0; repeat < 2; repeat++)
        for (var i = 0; i < Skyline.Buildings.Length; i++)
        {
            var (x, w, h) = Skyline.Buildings[i];
            Skyline.Building(scene, row, $"Building{repeat}_{i}", new Vector2(0f, 1f), new Vector2(x + repeat * 1960f, 0f), new Vector2(w, h), i + repeat);
        }
        Panel(scene, root, "Road", Bottom, Vector2.Zero, new Vector2(4000f, 40f), Color.FromHex("#07080f")).RaycastTarget = false;

        Rain(scene, root, "Rain", loop: true, rate: 70f, color: new Color(0.7f, 0.78f, 1f, 0.45f));
        storm = Rain(scene, root, "Storm_Particles", loop: false, rate: 0f, color: new Color(0.92f, 0.95f, 1f, 0.9f));
        storm.GetComponent<ParticleSystem>()!.Bursts.Add(new ParticleBurst(0f, 90));
        return root;
    }

    private static SceneObject Rain(Scene scene, SceneObject parent, string name, bool loop, float rate, Color color)
    {
        // The emitter sits above the window's top edge; particles are in reference units.
        var emitter = Rect(scene, parent, name, Top, new Vector2(0f, -60f), new Vector2(10f, 10f));
        emitter.Transform.Position = new Vector3(0f, 10000f, 0f); // far from any 3D camera
        var system = emitter.AddComponent<ParticleSystem>();
        system.Loop = loop;
        system.PlayOnAwake = loop;
        system.Duration = loop ? 1f : 0.8f;
        system.EmissionRate = rate;
        system.MaxParticles = 150;
        system.StartLifetime = new ValueRange(0.8f, 1.3f);
        system.StartSpeed = new ValueRange(1100f, 1500f);
        system.StartSize = new ValueRange(0.7f, 1.2f);
        system.Direction = new Vector3(-0.18f, -1f, 0f);
        system.ConeAngle = 2f;
        system.ShapeRadius = 1300f;
        system.StartColor = color;
        system.ColorOverLifetimeStart = Color.White;
        system.ColorOverLifetimeEnd = Color.White;
        emitter.AddComponent<ParticlesOnCanvas>();
        return emitter;
    }

    // A zig-zag of short vertical strokes, brightest in the middle.
    private static void Bolt(Scene scene, SceneObject flash)
    {
        var bolt = Rect(scene, flash, "Bolt", Top, new Vector2(-320f, 0f), new Vector2(200f, 700f));
        float[] offsets = { 0f, 38f, 8f, 52f, 20f, 70f, 40f };
        for (var i = 0; i < offsets.Length; i++)
        {
            var stroke = Panel(scene, bolt, "Stroke" + i, TopLeft, new Vector2(60f + offsets[i], i * 92f), new Vector2(16f, 104f), Color.White, 6f);
            stroke.RaycastTarget = false;
        }
    }
}
