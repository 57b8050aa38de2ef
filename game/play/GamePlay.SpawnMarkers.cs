/*
 * Gives the spawn markers two ways in, by fixed name and by level index, both over the one array
 * LevelSpawnMarkers. A marker set through a property is therefore what SpawnMarker returns for
 * that index. Slots start out null, and SpawnMarker checks only the index, so a slot must be
 * filled before its marker is used.
 */
using NetCafe.Engine.Core;

namespace NetCafe.Game.Play;

/// <summary>The spawn markers under the names the levels' start table uses; all read <see cref="LevelSpawnMarkers"/>.</summary>
public sealed partial class GamePlay
{
    /// <summary>
    /// The number in the name is the zero-based array index: after LevelSpawnPosition3 is set,
    /// SpawnMarker(3) returns that object.
    /// </summary>
    public SceneObject LevelSpawnPosition0 { get => LevelSpawnMarkers[0]; set => LevelSpawnMarkers[0] = value; }
    public SceneObject LevelSpawnPosition1 { get => LevelSpawnMarkers[1]; set => LevelSpawnMarkers[1] = value; }
    public SceneObject LevelSpawnPosition2 { get => LevelSpawnMarkers[2]; set => LevelSpawnMarkers[2] = value; }
    public SceneObject LevelSpawnPosition3 { get => LevelSpawnMarkers[3]; set => LevelSpawnMarkers[3] = value; }
    public SceneObject LevelSpawnPosition4 { get => LevelSpawnMarkers[4]; set => LevelSpawnMarkers[4] = value; }
    public SceneObject LevelSpawnPosition5 { get => LevelSpawnMarkers[5]; set => LevelSpawnMarkers[5] = value; }
    public SceneObject LevelSpawnPosition6 { get => LevelSpawnMarkers[6]; set => LevelSpawnMarkers[6] = value; }
    public SceneObject LevelSpawnPosition7 { get => LevelSpawnMarkers[7]; set => LevelSpawnMarkers[7] = value; }
    public SceneObject LevelSpawnPosition8 { get => LevelSpawnMarkers[8]; set => LevelSpawnMarkers[8] = value; }
    /// <summary>
    /// Needs an array of at least ten entries; with fewer, this throws IndexOutOfRangeException,
    /// while SpawnMarker(9) throws ArgumentOutOfRangeException with the valid range.
    /// </summary>
    public SceneObject LevelSpawnPosition9 { get => LevelSpawnMarkers[9]; set => LevelSpawnMarkers[9] = value; }

    /// <summary>The spawn marker of a level index.</summary>
    public SceneObject SpawnMarker(int levelIndex) => levelIndex >= 0 && levelIndex < LevelSpawnMarkers.Length
        ? LevelSpawnMarkers[levelIndex]
        : throw new ArgumentOutOfRangeException(nameof(levelIndex), levelIndex, $"Levels are 0 to {LevelSpawnMarkers.Length - 1}.");
}
