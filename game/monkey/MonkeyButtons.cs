/*
 * Fills the caller's list with the buttons of a scene that pass every test for being pressable,
 * both to aim random clicks and to notice when nothing can be pressed.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Monkey;

/// <summary>The buttons a player could press now: interactable, on an enabled canvas, not faded out, on screen.</summary>
internal static class MonkeyButtons
{
    public static void Collect(Scene? scene, List<Button> into)
    {
        // Cleared before the null check, so without a scene the list comes back empty, not stale.
        into.Clear();
        if (scene is null) return;
        foreach (var obj in scene.AllObjects())
        {
            if (!obj.ActiveInHierarchy || obj.GetComponent<Button>() is not { } button || !button.IsInteractable()) continue;
            var canvas = UiLayout.CanvasOf(obj);
            if (canvas is null || !canvas.IsActiveAndEnabled || CanvasGroup.AlphaAt(obj) <= 0f) continue;
            var rect = UiLayout.GetScreenRect(obj);
            if (rect.Width <= 0f || rect.Height <= 0f || !rect.Overlaps(new UiRect(0f, 0f, UiScreen.Width, UiScreen.Height))) continue;
            into.Add(button);
        }
    }
}
