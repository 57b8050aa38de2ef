using System.Diagnostics;
using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Monkey;

/// <summary>
/// Loads the menu, the vehicle scene and each level in turn, many times over, stepping each a
/// little, and samples after a full collection what is held. From load 20 on, each scene must
/// hold what it held the first time it was sampled: the heap within 5%, the same objects, bodies
/// and routines. Process handles and threads settle while the runtime warms up (its thread pool,
/// the background compiler), so they are held to the most seen in the first half instead.
/// </summary>
public sealed class SoakRun(GameHost host)
{
    public const int FirstCheckedLoad = 20;
    public const double HeapTolerance = 0.05;
    private const int HandleSlack = 4;

    public List<SoakSample> Samples { get; } = new();
    public List<string> Faults { get; } = new();

    public void Run(int loads = 200, int framesPerLoad = 30)
    {
        var legs = MonkeyLeg.All(host.Engine.Registry).Where(l => l.Name != SceneNames.Consent && l.Name != Scenes.SandboxScene.Name).ToArray();
        var baseline = new Dictionary<string, SoakSample>(StringComparer.Ordinal);
        var handlesSettled = 0;
        var threadsSettled = 0;
        for (var load = 1; load <= loads; load++)
        {
            var leg = legs[(load - 1) % legs.Length];
            GameReplay.OpenDirect(host.Engine, leg.SceneIndex, leg.Level);
            host.Step(framesPerLoad);
            if (Log.ErrorCount > 0 && Faults.Count == 0) Faults.Add($"error logged by load {load} ({leg.Name}): {Log.LastError}");
            var sample = Sample(load, leg.Name);
            Samples.Add(sample);
            if (load < FirstCheckedLoad) continue;
            if (load <= loads / 2)
            {
                handlesSettled = Math.Max(handlesSettled, sample.ProcessHandles);
                threadsSettled = Math.Max(threadsSettled, sample.Threads);
            }
            else if (sample.ProcessHandles > handlesSettled + HandleSlack || sample.Threads > threadsSettled + HandleSlack)
                Faults.Add($"load {load}: {sample.ProcessHandles} handles and {sample.Threads} threads, above the {handlesSettled} and {threadsSettled} of loads {FirstCheckedLoad} to {loads / 2}");
            if (!baseline.TryGetValue(leg.Name, out var first))
            {
                baseline[leg.Name] = sample;
                continue;
            }
            Compare(first, sample);
        }
    }

    /// <summary>Plays the whole ten-level autoplay <paramref name="loops"/> times in a row; a loop that fails or logs an error is a fault.</summary>
    public int RunAutoplayLoops(int loops = 20)
    {
        var passed = 0;
        for (var loop = 1; loop <= loops; loop++)
        {
            if (AutoplayLoop.PlayAllLevels(host) is { } why) Faults.Add($"autoplay loop {loop}: {why}");
            else passed++;
        }
        return passed;
    }

    /// <summary>The heap figure of one load, in MB, for reports.</summary>
    public string HeapAt(int load) => Samples.FirstOrDefault(s => s.Load == load) is { } s
        ? string.Create(CultureInfo.InvariantCulture, $"load {load} ({s.Leg}): {s.HeapBytes / 1048576.0:0.00} MB, {s.SceneObjects} objects, {s.PhysicsBodies} bodies, {s.ProcessHandles} handles")
        : $"load {load}: not reached";

    private void Compare(SoakSample first, SoakSample now)
    {
        if (now.HeapBytes > first.HeapBytes * (1 + HeapTolerance))
            Faults.Add($"load {now.Load} ({now.Leg}): heap {now.HeapBytes} B, above load {first.Load}'s {first.HeapBytes} B by more than 5%");
        if (now.SceneObjects != first.SceneObjects || now.PhysicsBodies != first.PhysicsBodies || now.Routines > first.Routines)
            Faults.Add($"load {now.Load} ({now.Leg}): {now.SceneObjects} objects, {now.PhysicsBodies} bodies, {now.Routines} routines; load {first.Load} had {first.SceneObjects}, {first.PhysicsBodies}, {first.Routines}");
    }

    private SoakSample Sample(int load, string leg)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        var objects = host.Scene?.AllObjects().Count() ?? 0;
        var bodies = host.Engine.GetSystem<PhysicsWorld>()?.BodyCount ?? 0;
        return new SoakSample(load, leg, GC.GetTotalMemory(forceFullCollection: true), objects, bodies, host.Engine.RunningRoutineCount, process.HandleCount, process.Threads.Count);
    }
}
