using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Menu;

/// <summary>The line under the game's name on the plain loading picture: it says where the loading leads.</summary>
public static class LoadingTagline
{
    public const string ToTheRide = "骑上小电驴，出发去网咖！";
    public const string ToTheGarage = "先挑一辆小电驴";
    public const string ToTheLevels = "选一关，今天的网咖等你开张";
    public const string ToTheLobby = "回到大厅";

    /// <summary>Writes <paramref name="line"/> into the picture's "Tagline" label, when it has one.</summary>
    public static void Set(SceneObject? plainPicture, string line)
    {
        if (plainPicture?.Transform.Find("Tagline")?.GameObject.GetComponent<Label>() is { } tagline) tagline.Text = line;
    }
}
