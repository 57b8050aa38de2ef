using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Game.Scenes;
using NetCafe.Game.Shell;

namespace NetCafe.Bench;

/// <summary>
/// The sandbox scene headless: one frame of the whole engine and game (physics, characters, the
/// player, the HUD) in steady play, and the player's use ray on its own.
/// </summary>
[MemoryDiagnoser]
public class KitBenchmarks
{
    private GameHost host = null!;
    private FirstPersonPlayer player = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = GameStatics.CreateHost();
        host.LoadScene(SandboxScene.Name);
        player = host.Get("Player").GetComponent<FirstPersonPlayer>()!;
        // Settle: crates at rest, the customer on its loop, the bully at the player and striking.
        host.Step(600);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void SandboxFrame() => host.Engine.Step(1f / 60f);

    [Benchmark]
    public bool UseRayCast() => player.CastUseRay(out RaycastHit _);
}
