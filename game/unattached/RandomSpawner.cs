/*
 * Instantiates SpawnTemplate with the position and rotation of a randomly picked spawn point on
 * each call to Spawner_Manager. Start spawns nothing; it only publishes the component through
 * Instance.
 */
using NetCafe.Engine.Core;
using NetCafe.Game.Play;

namespace NetCafe.Game.Unattached;

/// <summary>Drops a copy of its template at one of its spawn points, chosen at random.</summary>
public sealed class RandomSpawner : Component
{
    public static RandomSpawner? Instance;

    [StaticReset]
    internal static void ResetStatics() => Instance = null;

    public SceneObject? SpawnTemplate;
    public SceneObject[] SpawnPoints = Array.Empty<SceneObject>();

    protected override void Start()
    {
        // The first component to start keeps the slot until it is destroyed; then the next to
        // start takes it.
        if (Instance is null || Instance.IsDestroyed) Instance = this;
    }

    public void Spawner_Manager()
    {
        if (SpawnTemplate is null || SpawnPoints.Length == 0) return;
        var index = GameRandom.Range(0, SpawnPoints.Length);
        var point = SpawnPoints[index].Transform;
        SceneObject.Instantiate(SpawnTemplate, point.Position, point.Rotation);
        Log.Debug("Spawn Value" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
