using System.Numerics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;
using NetCafe.Game.Menu;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;
using NetCafe.Game.World;

namespace NetCafe.Bench;

/// <summary>
/// The world's share of a frame in the busiest levels (3 a door held open, 4 chairs, 5 rubbish,
/// 9 bullies, 10 fires): <see cref="DispatchAndInteractables"/> runs, per frame, the look-and-use
/// dispatch on the object in view (with its button held, except level 4's chair, which a held
/// button would pick up at once), the health bar, and the per-frame step of every active world
/// component of the level; <see cref="SteadyFrames"/> steps whole engine frames of that play and
/// returns the bytes they allocated (expected: 0, the heap or fire shrinking with its collider as it is worn down).
/// </summary>
[MemoryDiagnoser]
public class WorldInteractionBenchmarks
{
    public const int Frames = 300;

    private GameHost host = null!;
    private GamePlay play = null!;
    private SceneObject target = null!;
    private Garage_Power? power;
    private Action[] steps = Array.Empty<Action>();
    private Action<FirstPersonPlayer> healthBar = null!;
    private FirstPersonPlayer player = null!;

    [Params(3, 4, 5, 9, 10)]
    public int Level { get; set; } = 5;

    [GlobalSetup]
    public void Setup()
    {
        host = GameStatics.CreateHost();
        MainMenuGame.WhichLevelLoad = Level - 1;
        host.LoadScene(SceneNames.Cafe);
        host.StepSeconds(Level == 10 ? 5.5f : 1f);
        play = GamePlay.Instance!;
        (target, var axis) = Level switch
        {
            3 => (play.NewShop_Door1, TouchInput.UseAxis),
            4 => (play.Level4Chair1_Dummy!, "none"),
            5 => (play.Garbage_Level5[0], TouchInput.FireAxis),
            9 => (SceneObject.Find("Levels/Level9/Bully1")!, TouchInput.FireAxis),
            _ => (play.Fire1, TouchInput.UseAxis),
        };
        power = target.GetComponent<Garage_Power>();
        Face(target.Transform.Position + new Vector3(0f, 0.4f, 0f));
        if (axis != "none") host.Input.SetAxis(axis, 1f);
        host.Step();
        player = play.CurrentController!.GetComponent<FirstPersonPlayer>()!;
        healthBar = (Action<FirstPersonPlayer>)typeof(PlayerHooks).GetMethod("FillHealthBar", BindingFlags.NonPublic | BindingFlags.Static)!
            .CreateDelegate(typeof(Action<FirstPersonPlayer>));
        steps = WorldSteps(host.Scene!);
    }

    /// <summary>The level is still being played (no outcome panel, time running).</summary>
    [IterationCleanup(Target = nameof(SteadyFrames))]
    public void CheckStillPlaying()
    {
        if (GameClock.TimeScale == 0f || play.LevelComplete.ActiveSelf || play.GameOver.ActiveSelf)
            throw new InvalidOperationException($"Level {Level} left steady play during the measurement.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void DispatchAndInteractables()
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            // Keep the heap or fire burning and the chair on the floor, so every frame does the same work.
            if (power is not null) power.Power = Garage_Power.FullPower;
            if (!target.ActiveSelf) target.SetActive(true);
            healthBar(player);
            LookAndUse.Dispatch(play, target);
            for (var i = 0; i < steps.Length; i++) steps[i]();
        }
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public long SteadyFrames()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            // Steady play: the heap or fire stays, the player survives the bullies, the clock does not run out.
            if (power is not null && power.Power < 5) power.Power = Garage_Power.FullPower;
            player.HitPoints = player.MaxHitPoints;
            if (NetCafe.Game.Hud.TimerGame.Instance is { } timer) timer.currentTimeLeft = 60f;
            host.Engine.Step(1f / 60f);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The per-frame step of every active component of the world's own classes, as delegates.</summary>
    private static Action[] WorldSteps(Scene scene)
    {
        var list = new List<Action>();
        foreach (var obj in scene.AllObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var component in obj.Components)
            {
                if (component.GetType().Namespace != typeof(LookAndUse).Namespace || !component.Enabled) continue;
                var update = component.GetType().GetMethod("Update", BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes);
                if (update is null || update.DeclaringType == typeof(Component)) continue;
                list.Add((Action)update.CreateDelegate(typeof(Action), component));
            }
        }
        return list.ToArray();
    }

    private void Face(Vector3 point)
    {
        var player = play.CurrentController!;
        var stand = new Vector3(point.X, 0.05f, point.Z - 1f);
        player.GetComponent<CharacterMotor>()?.Teleport(stand);
        host.Step();
        var view = player.GetComponent<FirstPersonPlayer>()!.View ?? player.Transform;
        var direction = Vector3.Normalize(point - view.Position);
        var look = view.GameObject.GetComponent<FirstPersonLook>();
        if (look is null)
        {
            view.Rotation = Quaternions.LookRotation(direction, Vector3.UnitY);
            return;
        }
        look.Yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        look.Pitch = MathF.Asin(direction.Y) * 180f / MathF.PI;
    }
}
