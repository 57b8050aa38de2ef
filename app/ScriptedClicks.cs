/*
 * Keeps the clicks sorted by time. On a BeforeFrame call the due ones are taken off the front,
 * looked up in the active scene and invoked directly on the button, without any pointer input.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.App;

/// <summary>Clicks buttons by path at set times (for display tests and demos): --click PATH@SECONDS.</summary>
internal sealed class ScriptedClicks
{
    private readonly List<(string Path, float At)> pending;

    public ScriptedClicks(IEnumerable<(string Path, float At)> clicks) =>
        pending = clicks.OrderBy(c => c.At).ToList();

    public void BeforeFrame(double secondsSinceStart)
    {
        while (pending.Count > 0 && pending[0].At <= secondsSinceStart)
        {
            var (path, _) = pending[0];
            // Removed before the lookup, so a click that finds no button is logged and dropped,
            // not retried.
            pending.RemoveAt(0);
            var button = GameEngine.Current?.ActiveScene?.Find(path)?.GetComponent<Button>();
            if (button is null || !button.IsInteractable())
            {
                Log.Warning($"Scripted click: no interactable button at '{path}'.");
                continue;
            }
            Log.Info($"Scripted click on '{path}'.");
            button.OnClick.Invoke();
        }
    }
}
