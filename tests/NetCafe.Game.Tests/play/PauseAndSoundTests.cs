/*
 * Checks what pausing, the sound and music switches, quitting and the clock helpers do to a
 * running level. Tests seed the stored switches before the level opens or press the panel's
 * controls, then read the clock, the listener and the audio sources. Sound effects are silenced
 * through the shared listener, while the level music ignores it and is governed on its own source.
 * Both stored switches are inverted: 0 means on and 1 means off.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Ui;
using NetCafe.Game.Audio;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Play;

public class PauseAndSoundTests
{
    [Fact]
    public void The_pause_control_freezes_the_game_and_mutes_the_music_and_resume_undoes_both()
    {
        using var host = CafeHost.Started(2);
        var play = CafeHost.Play;
        Assert.True(play.GamePlaySound.IsPlaying);

        Assert.True(host.Click("HUD/PauseButton"));
        Assert.Equal(0f, GameClock.TimeScale);
        Assert.True(host.IsVisible("Panels/PausePanel"));
        // Pausing mutes the music source and resuming clears the mute.
        Assert.True(play.GamePlaySound.Mute);
        Assert.Contains(host.AnalyticsEvents, e => e.EventId == "Gameplay:Paused:1");
        Assert.False(play.Hint_UI.ActiveSelf); // its lines would show beside the card

        Assert.True(host.Click("Panels/PausePanel/Card/ResumeButton"));
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.False(play.PausePanel.ActiveSelf);
        Assert.True(play.Hint_UI.ActiveSelf);
        Assert.False(play.GamePlaySound.Mute);
        Assert.False(AudioListener.Pause);
        Assert.Contains(host.AnalyticsEvents, e => e.EventId == "Gameplay:Resume:1");
    }

    [Fact]
    public void A_pause_during_the_opening_fade_freezes_the_fade_under_the_pause_panel_not_over_it()
    {
        using var host = CafeHost.Started(2);
        Assert.True(host.Click("HUD/PauseButton"));
        // Real time passes but the clock is at zero, so a fade tied to the game clock must still
        // be more than half opaque. An unpaused fade would have moved on.
        host.StepSeconds(1f);
        var fade = CafeHost.Play.FadeCanvasGroup;
        Assert.True(fade.Alpha > 0.5f && fade.GetComponent<Image>()!.Enabled, "the fade stands still while paused");
        var panelOrder = UiLayout.CanvasOf(host.Get("Panels/PausePanel/Card"))!.SortOrder;
        // The lower sort order draws the fade beneath the pause card, so a frozen fade cannot
        // cover the buttons needed to resume.
        Assert.True(UiLayout.CanvasOf(fade.GameObject)!.SortOrder < panelOrder);
    }

    [Fact]
    public void Escape_pauses_only_while_the_pause_control_shows()
    {
        // Level index 0 opens without its pause control, so the first Escape has to be ignored;
        // ControlsActive(true) below brings the control up and the same key then pauses.
        using var host = CafeHost.Started(0);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.False(CafeHost.Play.PausePanel.ActiveSelf);

        CafeHost.Play.ControlsActive(true);
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.Equal(0f, GameClock.TimeScale);
        Assert.True(CafeHost.Play.PausePanel.ActiveSelf);
    }

    [Fact]
    public void Switching_sound_off_in_the_pause_panel_silences_effects_and_keeps_the_music_at_full_volume()
    {
        using var host = CafeHost.Started(2);
        var play = CafeHost.Play;
        host.Click("HUD/PauseButton");
        // The switch shows the button for the change on offer: the off button while sound is on,
        // and the on button after it has been pressed.
        Assert.True(host.IsVisible("Panels/PausePanel/Card/SoundSwitch/SoundOffButton"));
        Assert.True(host.Click("Panels/PausePanel/Card/SoundSwitch/SoundOffButton"));
        // 1 is the stored value for off; switching back on further down writes 0.
        Assert.Equal(1, host.Pref(PrefKeys.Sound));
        Assert.True(AudioListener.Pause);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(host.IsVisible("Panels/PausePanel/Card/SoundSwitch/SoundOnButton"));

        host.Click("Panels/PausePanel/Card/ResumeButton");
        // Resuming normally releases the listener, but with sound switched off it has to stay
        // paused.
        Assert.True(AudioListener.Pause);
        // The music is heard only because its source ignores both the listener's pause and its
        // zero volume. Dropping either flag would silence it together with the effects.
        Assert.True(play.GamePlaySound.IgnoreListenerPause && play.GamePlaySound.IgnoreListenerVolume);
        Assert.True(play.GamePlaySound.IsAudible);

        host.Click("HUD/PauseButton");
        host.Click("Panels/PausePanel/Card/SoundSwitch/SoundOnButton");
        Assert.Equal(0, host.Pref(PrefKeys.Sound));
        Assert.False(AudioListener.Pause);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void The_music_switch_stops_and_plays_the_level_music_without_writing_the_setting()
    {
        using var host = CafeHost.Started(7);
        var play = CafeHost.Play;
        // Index 7 plays from the second cafe's source with the busy track, whereas index 2
        // elsewhere in this class uses the calm one.
        Assert.Same(play.NewGameplaySound.GetComponent<AudioSource>(), play.GamePlaySound);
        Assert.Equal(SoundNames.LevelMusicBusy, play.GamePlaySound.Clip!.Name);
        Assert.Null(play.OldGameplaySound.GetComponent<AudioSource>()!.Clip); // the other cafe's track is not made
        host.Click("HUD/PauseButton");
        Assert.True(host.Click("Panels/PausePanel/Card/MusicSwitch/MusicOffButton"));
        Assert.False(play.GamePlaySound.IsPlaying);
        Assert.True(host.Click("Panels/PausePanel/Card/MusicSwitch/MusicOnButton"));
        Assert.True(play.GamePlaySound.IsPlaying);
        // The setting still reads 0, meaning on, after both presses, so this switch affects just
        // the running level.
        Assert.Equal(0, host.Pref(PrefKeys.Music));
    }

    [Theory]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(7, 7, false, false)]
    public void The_stored_switches_apply_when_the_level_opens(int sound, int music, bool listenerPaused, bool musicMuted)
    {
        using var host = CafeHost.Started(2, () =>
        {
            PrefStore.SetInt(PrefKeys.Sound, sound);
            PrefStore.SetInt(PrefKeys.Music, music);
        });
        var play = CafeHost.Play;
        Assert.Equal(listenerPaused, AudioListener.Pause);
        Assert.Equal(musicMuted, play.GamePlaySound.Mute);
        Assert.Equal(music == 0, play.GamePlaySound.IsPlaying);
        Assert.Equal(SoundNames.LevelMusicCalm, play.GamePlaySound.Clip!.Name);
        Assert.Null(play.NewGameplaySound.GetComponent<AudioSource>()!.Clip);
    }

    [Fact]
    public void The_outcome_sound_plays_through_the_frozen_listener_only_with_sound_on()
    {
        using (var host = CafeHost.Started(2))
        {
            // The outcome freezes the listener, so its sound is audible only if its source gets
            // past that pause. The second half repeats this with sound stored as off, where the
            // same kind of source must stay silent.
            CafeHost.Play.LevelFailedAction();
            host.StepSeconds(2.05f);
            Assert.True(CafeHost.Play.GameOverFailed.IsAudible);
        }
        using (var host = CafeHost.Started(2, () => PrefStore.SetInt(PrefKeys.Sound, 1)))
        {
            CafeHost.Play.LevelCompleteAction();
            host.StepSeconds(2.05f);
            Assert.False(CafeHost.Play.LevelCompleteSound.IsAudible);
        }
    }

    [Fact]
    public void Quitting_during_a_level_is_reported_once()
    {
        using var host = CafeHost.Started(2);
        host.Quit();
        // Exactly one event is required, so reporting the quit from two places would fail here.
        Assert.Single(host.AnalyticsEvents, e => e.EventId == "Gameplay:QuitGame:1");
    }

    [Fact]
    public void The_vehicle_controls_come_back_one_real_second_after_they_are_put_away()
    {
        using var host = CafeHost.Started(1);
        var play = CafeHost.Play;
        play.VehicleControlsCanvas.SetActive(true);
        // Stops the game clock first, so a delay measured in game time would never end; the
        // controls can only come back if the wait uses real time.
        GameClock.TimeScale = 0f;
        play.ControlsDeactivate();
        Assert.False(play.VehicleControlsCanvas.ActiveSelf);
        // 0.95 seconds is just before the one-second mark and the next 0.1 seconds pass it, so the
        // return is pinned between 0.95 and 1.05.
        host.StepSeconds(0.95f);
        Assert.False(play.VehicleControlsCanvas.ActiveSelf);
        host.StepSeconds(0.1f);
        Assert.True(play.VehicleControlsCanvas.ActiveSelf);
    }

    [Fact]
    public void Time_scale_helpers_set_the_clock()
    {
        using var host = CafeHost.Started(2);
        var play = CafeHost.Play;
        play.SettingTimeScale(0.5f);
        Assert.Equal(0.5f, GameClock.TimeScale);
        // The flag means frozen: true sets 0 and false sets 1, and the 0.5 set earlier is not
        // brought back.
        play.TimeScale(true);
        Assert.Equal(0f, GameClock.TimeScale);
        play.TimeScale(false);
        Assert.Equal(1f, GameClock.TimeScale);
    }
}
