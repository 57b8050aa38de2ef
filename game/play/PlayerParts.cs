using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;

namespace NetCafe.Game.Play;

/// <summary>
/// Where the controller finds the parts it drives inside a player object. Every respawn brings a
/// new copy of the template, so the references are taken from the player in control each time.
/// </summary>
public static class PlayerParts
{
    public const string Camera = "Main Camera";
    public const string CameraHandlerTag = "Camera Handler";
    public const string Weapons = Camera + "/Hands";
    public const string Bat = Weapons + "/Bat_FPS";
    public const string Mop = Weapons + "/Mop_FPS";
    public const string Chairs = Weapons + "/Chairs_FPS";
    public const string Nothing = Weapons + "/Nothing_FPS";
    public const string Extinguisher = Weapons + "/Fire_Extinghser";
    public const string Smoke = Camera + "/Smoke_Fire_Extinghser";

    /// <summary>Points the controller's player references at the parts of <paramref name="player"/>.</summary>
    public static void BindTo(GamePlay play, SceneObject player)
    {
        play.StandardCamera = Find(player, Camera);
        play.Bat_FPS = Find(player, Bat);
        play.Mop_FPS = Find(player, Mop);
        play.Chairs_FPS = Find(player, Chairs);
        play.Nothing_FPS = Find(player, Nothing);
        play.Fire_Extinghser = Find(player, Extinguisher);
        play.Smoke_Fire_Extinghser = Find(player, Smoke);
        play.BottleSprayUp = play.Fire_Extinghser.GetComponent<AudioSource>()!;
        play.PlayerController = player.GetComponent<FirstPersonPlayer>();
        play.PlayerInput = player.GetComponent<FirstPersonInput>();
    }

    private static SceneObject Find(SceneObject player, string path) =>
        player.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"The player '{player.Name}' has no '{path}'.");
}
