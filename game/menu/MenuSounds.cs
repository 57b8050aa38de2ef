using NetCafe.Engine.Audio;

namespace NetCafe.Game.Menu;

/// <summary>
/// The sounds of the two menu scenes, made on a worker thread as soon as the game starts, so
/// entering the menu finds them ready instead of synthesising its music on the main thread.
/// </summary>
public static class MenuSounds
{
    public static readonly string[] Names =
    {
        SoundNames.MenuMusic, SoundNames.VehicleSelectMusic, SoundNames.Tap, SoundNames.PageTurn,
        SoundNames.VehicleSelect, SoundNames.VehicleChange, SoundNames.Arrow,
    };

    private static int started;

    /// <summary>Starts making the sounds in the background; later calls do nothing.</summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref started, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            foreach (var name in Names) SoundLibrary.Shared.Get(name);
        }, null);
    }
}
