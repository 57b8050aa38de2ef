using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Ui;
using NetCafe.Game.Audio;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// Puts the world's interactive objects into "Cafe": the game's hooks on the player templates, the
/// doors, the switchboard, the chairs, the rubbish, the office computer and its shop, the towers,
/// the characters, the fires, the street's checkpoints and hazards, and the cut-scene scooter.
/// Runs after the world, the players and the HUD are built.
/// </summary>
public static class WorldProps
{
    /// <summary>Height of the scooter's jump test above its wheels' contact: more than 0.3 m off the road is a jump.</summary>
    public const float AirborneProbeHeight = 0.2f;

    public static void Place(Scene scene, GamePlay play, WorldMaterials m)
    {
        HookPlayers(play);
        play.GameObject.AddComponent<LevelCountersReset>();
        play.GameObject.AddComponent<Hud.TutorialHints>();
        Sounds(scene, play);
        foreach (var skip in new[] { play.SkipCutSceneButton1, play.SkipCutSceneButton2 })
        {
            var button = skip.GetComponent<Button>();
            button?.OnClick.AddListener(play.Stop_Dreaming_CutScene_Co);
            if (button is not null) skip.AddComponent<PanelKeyboard>().Buttons.Add(button);
        }
        Characters.Templates(scene, play);
        OldCafeProps.Place(play);
        for (var i = 0; i < LevelTable.Count; i++)
            LevelTable.All[i].Content(new LevelBuild(scene, play, play.Levels_Container[i], m));
    }

    /// <summary>The game's additions to every player template, so each copy in play carries them.</summary>
    private static void HookPlayers(GamePlay play)
    {
        foreach (var player in play.allCar)
        {
            // The use ray looks from the eyes, when the rig has not said otherwise.
            var controller = player.GetComponent<FirstPersonPlayer>();
            if (controller is not null) controller.View ??= player.Transform.Find(PlayerParts.Camera);
            player.AddComponent<PlayerHooks>();
            player.AddComponent<HurtFeedback>();
            player.AddComponent<PipeStrikes>();
            player.AddComponent<PlayerEvents>();
            var scooter = player.Transform.Find("Scooter")?.GameObject;
            if (scooter is null) continue;
            scooter.AddComponent<RotationHandler>();
            // The jump test looks down from inside the scooter's body, a little above its wheels, so
            // standing on the road reads as landed and its own body is not taken for ground.
            var probe = player.Scene!.CreateObject("AirborneProbe", scooter);
            probe.Transform.LocalPosition = new System.Numerics.Vector3(0f, AirborneProbeHeight, 0f);
            probe.AddComponent<RaycastHandler>();
        }
    }

    private static void Sounds(Scene scene, GamePlay play)
    {
        var holder = scene.CreateObject("WorldSounds", play.GameObject);
        play.MainSwitchBoard = PropParts.Sound(scene, holder, "MainSwitchBoard", SoundNames.LightSwitch);
        play.WiperForward = PropParts.Sound(scene, holder, "WiperForward", SoundNames.MopForward);
        play.WiperBackward = PropParts.Sound(scene, holder, "WiperBackward", SoundNames.MopBackward);
        play.Truck_Gate_Hit_Sound = PropParts.Sound(scene, holder, "Truck_Gate_Hit_Sound", SoundNames.GateHit);
        play.Truck_Gate_Missed_Sound = PropParts.Sound(scene, holder, "Truck_Gate_Missed_Sound", SoundNames.GateMissed);
        play.Truck_Gate_Start_DriveOff = PropParts.Sound(scene, holder, "Truck_Gate_Start_DriveOff", SoundNames.TruckDriveOff);
    }
}
