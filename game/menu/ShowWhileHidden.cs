using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Menu;

/// <summary>
/// Shows <see cref="Shown"/> only while <see cref="Watched"/> is switched off (the lightning behind
/// the night sky). Hidden graphics are made fully transparent, which the interface skips drawing,
/// so they cost nothing the rest of the time and switching them makes no garbage.
/// </summary>
public sealed class ShowWhileHidden : Component
{
    public Image Watched = null!;
    public Graphic[] Shown = Array.Empty<Graphic>();

    private Color[] colors = Array.Empty<Color>();
    private bool showing = true;

    protected override void Awake()
    {
        colors = new Color[Shown.Length];
        for (var i = 0; i < Shown.Length; i++) colors[i] = Shown[i].Color;
    }

    protected override void LateUpdate()
    {
        var show = !Watched.Enabled;
        if (show == showing) return;
        showing = show;
        for (var i = 0; i < Shown.Length; i++) Shown[i].Color = show ? colors[i] : Color.Clear;
    }
}
