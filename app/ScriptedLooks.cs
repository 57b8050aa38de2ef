using NetCafe.Engine.Core;
using NetCafe.Game.Autoplay;

namespace NetCafe.App;

/// <summary>
/// Stands the player before an object at set times (for display tests and demos): --look-at
/// PATH@SECONDS. The stance is held for a few frames, so the view has settled when a shot is taken.
/// </summary>
internal sealed class ScriptedLooks
{
    private const int HoldFrames = 3;
    private const float Distance = 1.2f;

    private readonly List<(string Path, float At)> pending;
    private SceneObject? holding;
    private int framesLeft;

    public ScriptedLooks(IEnumerable<(string Path, float At)> looks) =>
        pending = looks.OrderBy(l => l.At).ToList();

    public void BeforeFrame(double secondsSinceStart)
    {
        if (holding is not null && framesLeft-- > 0 && !holding.IsDestroyed) PlayerAim.Face(holding, Distance);
        while (pending.Count > 0 && pending[0].At <= secondsSinceStart)
        {
            var (path, _) = pending[0];
            pending.RemoveAt(0);
            var target = GameEngine.Current?.ActiveScene?.Find(path);
            if (target is null || !PlayerAim.Face(target, Distance))
            {
                Log.Warning($"Scripted look: no player or no object at '{path}'.");
                continue;
            }
            Log.Info($"Scripted look at '{path}'.");
            holding = target;
            framesLeft = HoldFrames;
        }
    }
}
