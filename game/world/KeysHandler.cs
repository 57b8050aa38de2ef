using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using RenderColor = NetCafe.Engine.Render.Color;
using NetCafe.Game.Shell;

namespace NetCafe.Game.World;

/// <summary>A coloured key: names its colour and records that a key of that colour was seen.</summary>
public sealed class KeysHandler : Component
{
    public RenderColor KeyColor = RenderColor.White;
    public string Color = "";

    public string GetColorHandle()
    {
        var name = ColorNames.Primary(KeyColor);
        if (name is null) return Color;
        Color = name;
        PrefStore.SetInt(PrefKeys.KeyColor(name), 1);
        return Color;
    }
}
