using System.Reflection;
using System.Runtime.CompilerServices;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Ui;
using NetCafe.Game.Audio;

namespace NetCafe.Game.Menu;

/// <summary>
/// Gets the menu ready on a worker thread as soon as the game starts: makes the sounds of the two
/// menu scenes and compiles the game's code, so entering the menu neither synthesises its music
/// nor compiles its builders on the main thread. The vehicle selection's music is left out: the
/// main menu does not play it, so the library would let go of it on entering the menu anyway.
/// </summary>
public static class MenuWarmUp
{
    /// <summary>The work starts this long after the first scene, so it does not slow the first frames.</summary>
    private const int DelayMilliseconds = 500;

    public static readonly string[] Sounds =
    {
        SoundNames.MenuMusic, SoundNames.Tap, SoundNames.PageTurn,
        SoundNames.VehicleSelect, SoundNames.VehicleChange, SoundNames.Arrow,
    };

    private static int started;
    private static Timer? timer;

    /// <summary>
    /// Starts the work in the background; later calls do nothing. Without <paramref name="withSounds"/>
    /// only the code is compiled: a run that starts elsewhere than before the menu would only keep
    /// the menu's music resident for nothing.
    /// </summary>
    public static void WarmUp(bool withSounds = true)
    {
        if (Interlocked.Exchange(ref started, 1) == 1) return;
        timer = new Timer(_ =>
        {
            if (withSounds)
                foreach (var name in Sounds) GameSounds.Shared.Get(name);
            // A native build has nothing left to compile; walking every method would only cost time.
            if (RuntimeFeature.IsDynamicCodeCompiled)
            {
                Compile(typeof(MenuWarmUp).Assembly);
                Compile(typeof(FocusNavigator).Assembly);
            }
            ReturnScratchMemory();
            timer?.Dispose();
        }, null, DelayMilliseconds, Timeout.Infinite);
    }

    /// <summary>
    /// The music's synthesis leaves track-sized scratch arrays behind, and a still menu allocates
    /// nothing that would ever collect them: hand them back to the system now.
    /// </summary>
    public static void ReturnScratchMemory() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>Compiles every non-generic method of the assembly ahead of its first call.</summary>
    public static void Compile(Assembly assembly)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(all))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException)
                {
                }
            }
        }
    }
}
