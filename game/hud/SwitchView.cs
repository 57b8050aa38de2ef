using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;

namespace NetCafe.Game.Hud;

/// <summary>Shows the "on" or the "off" face of a stored switch (0 on, 1 off) each time its panel opens.</summary>
public sealed class SwitchView : Component
{
    public string Key = "";
    public SceneObject OnFace = null!;
    public SceneObject OffFace = null!;

    protected override void OnEnable() => Show(PrefStore.GetInt(Key) != 1);

    /// <summary>Shows the face of the given state.</summary>
    public void Show(bool on)
    {
        OnFace.SetActive(on);
        OffFace.SetActive(!on);
    }
}
