using NetCafe.Engine.Core;
using NetCafe.Engine.UI;

namespace NetCafe.Game.Menu;

/// <summary>Keeps <see cref="Shown"/> active only while <see cref="Watched"/> is switched off (the lightning behind the night sky), so it costs nothing the rest of the time.</summary>
public sealed class ShowWhileHidden : Component
{
    public Image Watched = null!;
    public SceneObject Shown = null!;

    protected override void LateUpdate()
    {
        var show = !Watched.Enabled;
        if (Shown.ActiveSelf != show) Shown.SetActive(show);
    }
}
