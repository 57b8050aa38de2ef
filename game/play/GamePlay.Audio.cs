/*
 * Applies the stored sound and music switches, where 0 means on and 1 means off. Sound acts on the
 * global AudioListener, while music acts on GamePlaySound, the source PickLevelMusic chooses for
 * the level. With sound off and music on, the music source is exempted from the listener so that
 * it plays on. Pausing mutes the music, and resuming re-reads both switches to restore it.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Services;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Play;

/// <summary>The sound and music switches in a level, pause and resume, the small sound helpers and the time scale.</summary>
public sealed partial class GamePlay
{
    /// <summary>Re-applies the stored "Sound" and "Music" switches; other stored values change nothing.</summary>
    public void CheckAllSoundsWorking()
    {
        var sound = PrefStore.GetInt(PrefKeys.Sound);
        if (sound == 0) SoundOn();
        else if (sound == 1) SoundOff();
        var music = PrefStore.GetInt(PrefKeys.Music);
        if (music == 0) GamePlaySound.Mute = false;
        else if (music == 1) GamePlaySound.Mute = true;
    }

    public void SoundOn()
    {
        Log.Debug("Sound On Func Called");
        PrefStore.SetInt(PrefKeys.Sound, 0);
        AudioListener.Pause = false;
        AudioListener.Volume = 1f;
        // With music switched off, its source's listener exemption is left as it is.
        if (PrefStore.GetInt(PrefKeys.Music) != 0) return;
        Log.Debug("Music On Again");
        GamePlaySound.IgnoreListenerPause = false;
    }

    public void SoundOff()
    {
        Log.Debug("Sound Off Func Called");
        PrefStore.SetInt(PrefKeys.Sound, 1);
        AudioListener.Pause = true;
        AudioListener.Volume = 0f;
        // From here on music is wanted: the listener is now paused at volume 0, so the music
        // source must ignore both to stay audible.
        if (PrefStore.GetInt(PrefKeys.Music) != 0) return;
        GamePlaySound.IgnoreListenerPause = true;
        GamePlaySound.IgnoreListenerVolume = true;
        Log.Debug("Ignore hoo gya hai");
    }

    public void MusicOn() => GamePlaySound.Play();

    public void MusicOff() => GamePlaySound.Stop();

    public void PauseButtonHit()
    {
        // The stored Music switch is not touched, so ResumeButtonHit can tell whether to unmute.
        GamePlaySound.Mute = true;
        Analytics.LogEvent("Gameplay", "Paused", 1);
    }

    public void ResumeButtonHit()
    {
        var sound = PrefStore.GetInt(PrefKeys.Sound);
        if (sound == 0) ButtonHitSound.Play();
        else if (sound == 1) SoundOff();
        // Lifts the mute set by PauseButtonHit, but only when the stored Music value is 0.
        CheckAllSoundsWorking();
    }

    public void AnalyticsOnResumeButton() => Analytics.LogEvent("Gameplay", "Resume", 1);

    public void AnalyONPauseButton()
    {
    }

    public void MainMenuAnalytics()
    {
    }

    public void TimerSound_Func()
    {
    }

    public void TapSound()
    {
        if (PrefStore.GetInt(PrefKeys.Sound) != 0) return;
        // Lets the tap be heard while the listener is paused.
        ButtonHitSound.IgnoreListenerPause = true;
        ButtonHitSound.Play();
    }

    public void GameplaySound_Func() => GamePlaySound.Play();

    /// <summary>Plays the engine sound of the vehicle in use (the object tagged "Body").</summary>
    public void EngineSound() => SceneObject.FindWithTag("Body")?.GetComponent<AudioSource>()?.Play();

    /// <summary>
    /// True pauses the listener and false lets it run, since the argument goes straight to Pause.
    /// </summary>
    public void AudioListenerController(bool audio) => AudioListener.Pause = audio;

    public void BackToGameplay() => AudioListener.Volume = 1f;

    /// <summary>True freezes the game, false lets it run at normal speed.</summary>
    public void TimeScale(bool timeScale) => GameClock.TimeScale = timeScale ? 0f : 1f;

    public void SettingTimeScale(float timescale) => GameClock.TimeScale = timescale;
}
