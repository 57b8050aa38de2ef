/*
 * Shows the player's settings and key bindings and carries out changes to them. The setters write
 * to PlayerSettings and then call Changed, which applies the audio, saves through SettingsStore
 * and redraws the page from the values now held. Binding a key spans frames: BeginBinding notes
 * the action and the frame, and Update takes the next key pressed. Restoring defaults needs two
 * presses, and any change or new binding in between cancels the first.
 */
using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Settings;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Menu;

/// <summary>
/// The lobby's settings page: volumes, fullscreen, vsync, frame-rate cap, render scale, field of view, mouse
/// sensitivity, invert look and key bindings. Every change applies at once and is stored.
/// </summary>
public sealed class SettingsPage : Component
{
    /// <summary>The frame-rate caps offered, in order; 0 follows the display.</summary>
    public static readonly int[] FrameRateCaps = { 0, 30, 60, 120, 144, 240 };

    /// <summary>The render scales offered, in percent of the window, in order.</summary>
    public static readonly int[] RenderScales = { 100, 85, 70, 50 };

    public Slider MasterSlider = null!, MusicSlider = null!, EffectsSlider = null!, FieldOfViewSlider = null!, SensitivitySlider = null!;
    public Label MasterValue = null!, MusicValue = null!, EffectsValue = null!, FieldOfViewValue = null!, SensitivityValue = null!;
    public Image FullscreenOn = null!, FullscreenOff = null!, VSyncOn = null!, VSyncOff = null!, InvertOn = null!, InvertOff = null!;
    public Label FrameRateCapText = null!, RenderScaleText = null!;
    /// <summary>
    /// Entry i shows the key of SettingsStore.Bindable[i], so the two must keep the same order.
    /// </summary>
    public Label[] BindingTexts = Array.Empty<Label>();
    public Label Hint = null!;
    public Label DefaultsText = null!;
    /// <summary>
    /// Optional. It is disabled while the page waits for a key, so that press does not also steer
    /// the focus.
    /// </summary>
    public FocusNavigator? Navigator;

    public const string DefaultsCaption = "恢复默认";
    public const string ConfirmDefaultsCaption = "再按一次确认";

    /// <summary>
    /// An index into SettingsStore.Bindable, or -1 when no binding is under way.
    /// </summary>
    private int waitingFor = -1;
    /// <summary>
    /// The frame number at which the wait began, not a time.
    /// </summary>
    private long waitingSince;
    private bool defaultsArmed;
    // A line that stays under the page until the next change (which action lost its key).
    private string? notice;

    /// <summary>The bindable action waiting for its new key, or -1.</summary>
    public int WaitingFor => waitingFor;

    protected override void OnEnable()
    {
        // Refresh below reads PlayerSettings, so the stored values must be loaded first. Later
        // openings return from this call at once.
        SettingsStore.EnsureLoaded();
        waitingFor = -1;
        notice = null;
        Disarm();
        Refresh();
    }

    protected override void Update()
    {
        // The press that started the wait may still read as down in the same frame and would be
        // bound itself. A wait begun in frame 500 therefore takes keys from 501 on.
        if (waitingFor < 0 || GameClock.FrameCount == waitingSince) return;
        var pressed = Input.PhysicalKeyDown;
        if (pressed == Key.None) return;
        var action = waitingFor;
        // Cleared before any Refresh, so the row shows its key again instead of the prompt.
        waitingFor = -1;
        if (Navigator is not null) Navigator.Enabled = true;
        // Escape is tested before binding, so it cancels and can never become an action's key
        // here.
        if (pressed == Key.Escape)
        {
            Refresh();
            return;
        }
        // Read before Bind overwrites it, because this is the key the losing action receives. With
        // forward on W and use on E, binding forward to E moves use to W, and the notice names use
        // and W.
        var oldKey = KeyRemap.PhysicalOf(SettingsStore.Bindable[action].Key);
        var lost = SettingsStore.Bind(SettingsStore.Bindable[action].Key, pressed);
        Changed();
        if (lost >= 0)
        {
            // Set after Changed, which clears the notice, and so a second Refresh is needed to
            // show it.
            notice = $"{KeyNames.Of(pressed)} 原是“{SettingsStore.Bindable[lost].Action}”的按键，“{SettingsStore.Bindable[lost].Action}”已改用 {KeyNames.Of(oldKey)}";
            Refresh();
        }
    }

    /// <summary>
    /// Sliders pass a float and the cast drops the fraction, so 70.9 is handed on as 70.
    /// </summary>
    public void SetMasterVolume(float value) { PlayerSettings.SetMasterVolume((int)value); Changed(); }
    public void SetMusicVolume(float value) { PlayerSettings.SetMusicVolume((int)value); Changed(); }
    public void SetEffectsVolume(float value) { PlayerSettings.SetEffectsVolume((int)value); Changed(); }
    public void SetFieldOfView(float value) { PlayerSettings.SetFieldOfView((int)value); Changed(); }
    public void SetMouseSensitivity(float value) { PlayerSettings.SetMouseSensitivity((int)value); Changed(); }
    public void ToggleFullscreen() { PlayerSettings.SetFullscreen(!PlayerSettings.Fullscreen); Changed(); }
    public void ToggleVSync() { PlayerSettings.SetVSync(!PlayerSettings.VSync); Changed(); }
    public void ToggleInvertLook() { PlayerSettings.SetInvertLook(!PlayerSettings.InvertLook); Changed(); }

    public void NextFrameRateCap()
    {
        // A cap missing from the list gives -1, so the next step lands on the first entry. From
        // 60, index 2, it moves to 120; from 240, index 5, it wraps to 0.
        var index = Array.IndexOf(FrameRateCaps, PlayerSettings.FrameRateCap);
        PlayerSettings.SetFrameRateCap(FrameRateCaps[(index + 1) % FrameRateCaps.Length]);
        Changed();
    }

    public void NextRenderScale()
    {
        // Steps and wraps in the same way: 50 is followed by 100.
        var index = Array.IndexOf(RenderScales, PlayerSettings.RenderScale);
        PlayerSettings.SetRenderScale(RenderScales[(index + 1) % RenderScales.Length]);
        Changed();
    }

    /// <summary>Waits for the next key to bind to action <paramref name="index"/>; Escape keeps the old key.</summary>
    public void BeginBinding(int index)
    {
        // A call during another wait simply replaces the action waited for.
        waitingFor = index;
        waitingSince = GameClock.FrameCount;
        notice = null;
        Disarm();
        if (Navigator is not null) Navigator.Enabled = false;
        Refresh();
    }

    /// <summary>The first press asks (the caption says to press again); the second puts every setting and key back.</summary>
    public void RestoreDefaults()
    {
        if (!defaultsArmed)
        {
            defaultsArmed = true;
            DefaultsText.Text = ConfirmDefaultsCaption;
            // Written straight to the label rather than to notice, so the next Refresh replaces
            // it.
            Hint.Text = "再按一次“恢复默认”，所有设置和按键都会回到初始值";
            return;
        }
        Disarm();
        PlayerSettings.SetMasterVolume(PlayerSettings.DefaultVolume);
        PlayerSettings.SetMusicVolume(PlayerSettings.DefaultVolume);
        PlayerSettings.SetEffectsVolume(PlayerSettings.DefaultVolume);
        PlayerSettings.SetFullscreen(false);
        PlayerSettings.SetVSync(true);
        PlayerSettings.SetFrameRateCap(0);
        PlayerSettings.SetFieldOfView(PlayerSettings.DefaultFieldOfView);
        PlayerSettings.SetRenderScale(PlayerSettings.DefaultRenderScale);
        PlayerSettings.SetMouseSensitivity(PlayerSettings.DefaultMouseSensitivity);
        PlayerSettings.SetInvertLook(false);
        // Maps each game key to itself. Setting them directly avoids the swaps Bind would make,
        // and no two actions end up sharing a key.
        foreach (var (key, _) in SettingsStore.Bindable) KeyRemap.Set(key, key);
        // Called once after all the values are set, so the store is written and the page redrawn a
        // single time.
        Changed();
    }

    private void Disarm()
    {
        defaultsArmed = false;
        if (DefaultsText is not null) DefaultsText.Text = DefaultsCaption;
    }

    /// <summary>
    /// The shared last step of a change. Refresh comes last, so the labels show what PlayerSettings
    /// holds, not what was asked for.
    /// </summary>
    private void Changed()
    {
        notice = null;
        Disarm();
        SettingsStore.ApplyAudio();
        SettingsStore.Save();
        Refresh();
    }

    private void Refresh()
    {
        Show(MasterSlider, MasterValue, PlayerSettings.MasterVolume);
        Show(MusicSlider, MusicValue, PlayerSettings.MusicVolume);
        Show(EffectsSlider, EffectsValue, PlayerSettings.EffectsVolume);
        Show(FieldOfViewSlider, FieldOfViewValue, PlayerSettings.FieldOfView);
        Show(SensitivitySlider, SensitivityValue, PlayerSettings.MouseSensitivity);
        ShowSwitch(FullscreenOn, FullscreenOff, PlayerSettings.Fullscreen);
        ShowSwitch(VSyncOn, VSyncOff, PlayerSettings.VSync);
        ShowSwitch(InvertOn, InvertOff, PlayerSettings.InvertLook);
        FrameRateCapText.Text = PlayerSettings.FrameRateCap == 0 ? "跟随显示器" : PlayerSettings.FrameRateCap.ToString(CultureInfo.InvariantCulture) + " 帧";
        RenderScaleText.Text = PlayerSettings.RenderScale.ToString(CultureInfo.InvariantCulture) + "%";
        // Stops at the shorter of the two arrays, so a page with fewer labels, or none, still
        // works.
        for (var i = 0; i < BindingTexts.Length && i < SettingsStore.Bindable.Length; i++)
            BindingTexts[i].Text = i == waitingFor ? "请按键…" : KeyNames.Of(KeyRemap.PhysicalOf(SettingsStore.Bindable[i].Key));
        // A pending binding takes the line first, then a notice, then the standing text.
        Hint.Text = waitingFor >= 0
            ? $"为“{SettingsStore.Bindable[waitingFor].Action}”按下新的按键，按 Esc 取消"
            : notice ?? "所有设置立即生效并自动保存";
    }

    private static void Show(Slider slider, Label value, int number)
    {
        // Setting the value without notifying keeps a redraw from calling the setters, which would
        // save and refresh again.
        slider.SetValueWithoutNotify(number);
        value.Text = number.ToString(CultureInfo.InvariantCulture);
    }

    private static void ShowSwitch(Image on, Image off, bool isOn)
    {
        on.Enabled = isOn;
        off.Enabled = !isOn;
    }
}
