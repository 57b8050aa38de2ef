using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Hud;

/// <summary>
/// The HUD's count of a level's jobs, "垃圾 3/9": how many of <see cref="Things"/> are gone (put
/// away when done), out of all of them. The text is written only when the count changes.
/// </summary>
public sealed class ThingsDoneCount : Component
{
    public Label? Text;
    public string Caption = "";
    public SceneObject[] Things = [];

    private int shown = -1;

    /// <summary>Starts counting <paramref name="things"/> under <paramref name="caption"/>.</summary>
    public void Count(string caption, SceneObject[] things)
    {
        Caption = caption;
        Things = things;
        shown = -1;
        Refresh();
    }

    public int Done
    {
        get
        {
            var done = 0;
            foreach (var thing in Things)
                if (!thing.ActiveSelf) done++;
            return done;
        }
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var done = Done;
        if (done == shown || Text is null) return;
        shown = done;
        Text.Text = $"{Caption} {done}/{Things.Length}";
    }
}
