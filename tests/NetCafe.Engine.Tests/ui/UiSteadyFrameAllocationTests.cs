/*
 * Checks that steady UI frames allocate no managed memory. The test builds twenty captioned
 * buttons and a scrolling text view, then runs a repeating pattern of pointer moves, wheel turns
 * and presses. After each step it walks the canvases in draw order and reads what a renderer would
 * need. Warm-up frames come first, and only the frames after them are measured.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Ui;

public class UiSteadyFrameAllocationTests : UiTest
{
    [Fact]
    public void Pointer_work_and_reading_the_ui_as_a_backend_does_allocate_nothing()
    {
        using var host = new GameHost();
        var clicks = 0;
        ScrollRect scroll = null!;
        host.LoadFixture(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            for (var i = 0; i < 20; i++)
            {
                var button = UiBuilder.Button(scene, canvas, "Button" + i, new Vector2(50 + 90 * i, 50), new Vector2(80, 80), () => clicks++);
                UiBuilder.Label(scene, button.GameObject, "Caption", "按钮 " + i, Vector2.Zero, new Vector2(80, 80), fontSize: 20f);
            }
            var view = UiBuilder.Panel(scene, canvas, "View", new Vector2(50, 300), new Vector2(600, 300));
            var content = UiBuilder.Box(scene, view, "Content", Vector2.Zero, new Vector2(600, 300));
            UiBuilder.Label(scene, content, "Body", string.Concat(Enumerable.Repeat("隐私政策与用户协议 Privacy terms. ", 40)), Vector2.Zero, new Vector2(600, 300));
            scroll = view.AddComponent<ScrollRect>();
            scroll.Content = content.GetComponent<RectTransform>();
        });
        var events = EventSystem.Current!;
        // Lies inside the first button, which spans 50 to 130 in both directions.
        var buttonPoint = new Vector2(60, 60);
        var viewPoint = UiLayout.GetScreenRect(host.Get("Canvas/View")).Center;

        void Frame(int frame)
        {
            host.Input.PointerPosition = frame % 2 == 0 ? buttonPoint : viewPoint;
            // Wheel turns fall on odd frames, when the pointer is over the view, and alternate
            // down and up so the text keeps moving instead of resting at one end.
            host.Input.ScrollDelta = frame % 4 == 1 ? -1f : frame % 4 == 3 ? 1f : 0f;
            if (frame % 10 == 0) host.Input.Hold(Key.MouseLeft);
            // Press and release both fall on even frames, with the pointer over the button, so
            // they make a click.
            if (frame % 10 == 2) host.Input.Release(Key.MouseLeft);
            host.Step();
            var canvases = events.CanvasesInDrawOrder;
            for (var i = 0; i < canvases.Count; i++) ReadLikeABackend(canvases[i].GameObject);
        }

        // Gives one-time work such as JIT compilation and buffer growth a chance to finish before
        // counting. The input pattern repeats after 20 frames, so 60 end on a full cycle and the
        // measured loop continues it unbroken.
        for (var f = 0; f < 60; f++) Frame(f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 300; f++) Frame(f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: zero allocation would mean little if the clicks never
        // arrived.
        Assert.True(clicks > 0);
    }

    /// <summary>
    /// Walks the tree depth first and leaves out inactive subtrees. It uses indexed loops because
    /// foreach over an interface-typed list can allocate an enumerator, which would count against
    /// the measured total.
    /// </summary>
    private static void ReadLikeABackend(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic) continue;
            _ = graphic.GetScreenRect();
            _ = graphic.GetDisplayColor();
            if (graphic is Label label)
            {
                _ = label.GetPixelFontSize();
                for (var l = 0; l < label.Lines.Count; l++) _ = label.GetLineSpan(l);
            }
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++) ReadLikeABackend(obj.Transform.GetChild(i).GameObject);
    }
}
