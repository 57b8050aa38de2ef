using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Settings;

namespace NetCafe.Game.Menu;

/// <summary>
/// Keeps the player's desktop settings and key bindings in the preference store under keys of
/// our own ("Desktop.*"), loads them once per run, and applies the volumes to the audio mix.
/// </summary>
public static class SettingsStore
{
    public const string MasterVolumeKey = "Desktop.MasterVolume";
    public const string MusicVolumeKey = "Desktop.MusicVolume";
    public const string EffectsVolumeKey = "Desktop.EffectsVolume";
    public const string FullscreenKey = "Desktop.Fullscreen";
    public const string VSyncKey = "Desktop.VSync";
    public const string FrameRateCapKey = "Desktop.FrameRateCap";
    public const string FieldOfViewKey = "Desktop.FieldOfView";
    public const string RenderScaleKey = "Desktop.RenderScale";
    public const string MouseSensitivityKey = "Desktop.MouseSensitivity";
    public const string InvertLookKey = "Desktop.InvertLook";
    private const string BindPrefix = "Desktop.Bind.";

    /// <summary>The game keys the player can bind, with what they do.</summary>
    public static readonly (Key Key, string Action)[] Bindable =
    {
        (Key.W, "前进"), (Key.S, "后退"), (Key.A, "左移"), (Key.D, "右移"),
        (Key.E, "使用"), (Key.Space, "跳跃"), (Key.LeftShift, "冲刺"),
        (Key.C, "蹲下"), (Key.MouseLeft, "攻击"), (Key.Q, "切换物品"),
    };

    private static readonly string[] bindKeys = Array.ConvertAll(Bindable, b => BindPrefix + b.Key);
    private static bool loaded;
    private static int savedVersion = -1;

    /// <summary>Loads the stored settings into the running game, once per run.</summary>
    public static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        PlayerSettings.SetMasterVolume(PrefStore.GetInt(MasterVolumeKey, PlayerSettings.DefaultVolume));
        PlayerSettings.SetMusicVolume(PrefStore.GetInt(MusicVolumeKey, PlayerSettings.DefaultVolume));
        PlayerSettings.SetEffectsVolume(PrefStore.GetInt(EffectsVolumeKey, PlayerSettings.DefaultVolume));
        PlayerSettings.SetFullscreen(PrefStore.GetInt(FullscreenKey, 0) != 0);
        PlayerSettings.SetVSync(PrefStore.GetInt(VSyncKey, 1) != 0);
        PlayerSettings.SetFrameRateCap(PrefStore.GetInt(FrameRateCapKey, 0));
        PlayerSettings.SetFieldOfView(PrefStore.GetInt(FieldOfViewKey, PlayerSettings.DefaultFieldOfView));
        PlayerSettings.SetRenderScale(PrefStore.GetInt(RenderScaleKey, PlayerSettings.DefaultRenderScale));
        PlayerSettings.SetMouseSensitivity(PrefStore.GetInt(MouseSensitivityKey, PlayerSettings.DefaultMouseSensitivity));
        PlayerSettings.SetInvertLook(PrefStore.GetInt(InvertLookKey, 0) != 0);
        for (var i = 0; i < Bindable.Length; i++)
        {
            var stored = (Key)PrefStore.GetInt(bindKeys[i], (int)Bindable[i].Key);
            if (stored > Key.None && stored < Key.Count) KeyRemap.Set(Bindable[i].Key, stored);
        }
        ApplyAudio();
        savedVersion = PlayerSettings.Version;
    }

    /// <summary>Stores the settings when something outside the settings page changed them (F11 for fullscreen).</summary>
    public static void SaveIfChanged()
    {
        if (!loaded || savedVersion == PlayerSettings.Version) return;
        Save();
    }

    /// <summary>Writes every setting and binding as it stands now.</summary>
    public static void Save()
    {
        savedVersion = PlayerSettings.Version;
        PrefStore.SetInt(MasterVolumeKey, PlayerSettings.MasterVolume);
        PrefStore.SetInt(MusicVolumeKey, PlayerSettings.MusicVolume);
        PrefStore.SetInt(EffectsVolumeKey, PlayerSettings.EffectsVolume);
        PrefStore.SetInt(FullscreenKey, PlayerSettings.Fullscreen ? 1 : 0);
        PrefStore.SetInt(VSyncKey, PlayerSettings.VSync ? 1 : 0);
        PrefStore.SetInt(FrameRateCapKey, PlayerSettings.FrameRateCap);
        PrefStore.SetInt(FieldOfViewKey, PlayerSettings.FieldOfView);
        PrefStore.SetInt(RenderScaleKey, PlayerSettings.RenderScale);
        PrefStore.SetInt(MouseSensitivityKey, PlayerSettings.MouseSensitivity);
        PrefStore.SetInt(InvertLookKey, PlayerSettings.InvertLook ? 1 : 0);
        for (var i = 0; i < Bindable.Length; i++) PrefStore.SetInt(bindKeys[i], (int)KeyRemap.PhysicalOf(Bindable[i].Key));
    }

    public static void ApplyAudio()
    {
        AudioMix.MasterVolume = PlayerSettings.MasterVolume / 100f;
        AudioMix.MusicVolume = PlayerSettings.MusicVolume / 100f;
        AudioMix.EffectsVolume = PlayerSettings.EffectsVolume / 100f;
    }

    /// <summary>
    /// Binds <paramref name="gameKey"/> to <paramref name="physicalKey"/>; a bindable key that read
    /// that physical key takes the old one instead, so no two actions share a key. Returns the
    /// index in <see cref="Bindable"/> of the action that gave up the key, or -1.
    /// </summary>
    public static int Bind(Key gameKey, Key physicalKey)
    {
        var old = KeyRemap.PhysicalOf(gameKey);
        var swapped = -1;
        for (var i = 0; i < Bindable.Length; i++)
        {
            var other = Bindable[i].Key;
            if (other == gameKey || KeyRemap.PhysicalOf(other) != physicalKey) continue;
            KeyRemap.Set(other, old);
            swapped = i;
        }
        KeyRemap.Set(gameKey, physicalKey);
        return swapped;
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        loaded = false;
        savedVersion = -1;
    }
}
