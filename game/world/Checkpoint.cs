using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// A checkpoint on the road: the player passing records it as the respawn point and it goes away.
/// The last checkpoint reached is remembered across scene loads.
/// </summary>
public sealed class Checkpoint : Component
{
    public static Transform? lastPoint;
    public static bool isOneTime;

    [StaticReset]
    internal static void ResetStatics()
    {
        lastPoint = null;
        isOneTime = false;
    }

    protected override void Start() => isOneTime = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ReferenceEquals(lastPoint, Transform) || other.GameObject.Tag != WorldTags.Player) return;
        var play = GamePlay.Instance;
        if (play is not null) play.LastCheckPointPosition = GameObject;
        lastPoint = Transform;
        if (!isOneTime) Log.Debug("Checkpoint Sound Play");
        GameObject.SetActive(false);
        isOneTime = false;
    }

    /// <summary>The player was caught by a hazard: see <see cref="LoseLife"/>.</summary>
    public void Reset() => LoseLife();

    /// <summary>
    /// Costs a life; with none left the level fails, otherwise the player comes back at the last
    /// checkpoint, the screen's edge flashing and <paramref name="line"/> (what happened) shown for a
    /// moment. Lives never go below 0.
    /// </summary>
    public static void LoseLife(string? line = null)
    {
        var play = GamePlay.Instance;
        if (play is null) return;
        if (play.Lives > 0) play.Lives--;
        if (play.Lives <= 0) play.LevelFailedAction();
        else
        {
            play.SpawnFromLastCheckPoint();
            play.SpillNotice?.Show(line);
        }
    }
}
