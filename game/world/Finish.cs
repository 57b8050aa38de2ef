using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.World;

/// <summary>
/// A finish line: every arrival of the player shows its children 1 and 2 and settles the vehicle;
/// the first one, with the camera rig in the scene, completes the level and takes the ridden
/// scooter out of sight (the shot has its own, parked).
/// </summary>
public sealed class Finish : Component
{
    public bool isOne;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != WorldTags.Player) return;
        Transform.GetChild(1).GameObject.SetActive(true);
        Transform.GetChild(2).GameObject.SetActive(true);
        if (SceneObject.FindWithTag(WorldTags.CameraHandler) is not null && !isOne) Complete();
        // Settle the vehicle that carries the player, when there is one.
        if (other.Transform.Parent?.GameObject.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            body.IsKinematic = false;
        }
    }

    /// <summary>
    /// The arrival shot shows the scooter parked before the door: the one ridden, still rolling
    /// on past the line, would cross the shot as a second scooter.
    /// </summary>
    private static void HideRiddenScooter(GamePlay play)
    {
        if (play.PlayerScooter is not { } seat) return;
        foreach (var renderer in seat.GameObject.GetComponentsInChildren<MeshRenderer>()) renderer.Enabled = false;
    }

    private void Complete()
    {
        isOne = true;
        var marker = Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>();
        if (marker is not null) marker.Enabled = false;
        SceneObject.FindWithTag(WorldTags.CameraHandler)?.Transform.GetChild(0).GameObject.SetActive(true);
        var play = GamePlay.Instance!;
        HideRiddenScooter(play);
        play.ControlsActive(false);
        play.LevelCompleteAction();
        play.GamePlaySound.Mute = true;
        var sound = PrefStore.GetInt(PrefKeys.Sound);
        if (sound == 0)
        {
            play.LevelCompleteSound.IgnoreListenerPause = true;
            play.LevelCompleteSound.IgnoreListenerVolume = true;
            play.LevelCompleteSound.Play();
        }
        else if (sound == 1)
        {
            play.LevelCompleteSound.IgnoreListenerPause = false;
            play.LevelCompleteSound.IgnoreListenerVolume = false;
        }
    }
}
