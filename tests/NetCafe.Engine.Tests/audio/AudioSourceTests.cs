/*
 * Drives AudioSource, AudioListener and AudioSystem through a GameHost and checks playback by the
 * source's properties and the voices that AudioSystem lists. A test loads a small scene with
 * LoadOne or AddSource, sets flags, moves time on with host.Step and reads the result; thirty
 * steps come to half a second. The listener's pause and volume are static and outlast a scene
 * load, so they are reset around each test. The clips hold only zeros, because timing, gain and
 * voice bookkeeping are checked, not sound.
 */
using System.Numerics;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;

namespace NetCafe.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const int Rate = 1000;
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// xUnit makes a new instance for each test, so this and Dispose run before and after each one
    /// and no pause or volume leaks into the next.
    /// </summary>
    public AudioSourceTests() => AudioListener.Reset();

    public void Dispose() => AudioListener.Reset();

    /// <summary>
    /// The length in samples is seconds times Rate, so a 0.5 second clip has 500 samples and at
    /// pitch 1 ends after 30 steps.
    /// </summary>
    private static AudioClip Clip(float seconds, string name = "tone") =>
        new(name, new float[(int)(seconds * Rate)], Rate);

    /// <summary>
    /// The properties are set after AddComponent but still inside the LoadFixture callback. The
    /// tests rely on them being in place by the time the loaded scene decides what plays on awake.
    /// </summary>
    private static AudioSource AddSource(Scene scene, string name, AudioClip? clip, bool loop = false, bool playOnAwake = true)
    {
        var source = scene.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        return source;
    }

    private static AudioSource LoadOne(GameHost host, AudioClip? clip, bool loop = false, bool playOnAwake = true)
    {
        // Filled in by the callback, which has to run before LoadFixture returns, or the caller
        // would get null.
        AudioSource source = null!;
        host.LoadFixture(scene => source = AddSource(scene, "Source", clip, loop, playOnAwake));
        return source;
    }

    /// <summary>
    /// Copies the voices, so a test can keep one and compare it with the list after later steps.
    /// Needs a live GameHost, since Current is taken to be non-null.
    /// </summary>
    private static PlayingVoice[] Voices() => AudioSystem.Current!.GetVoices().ToArray();

    [Theory]
    // pause, ignorePause, listener volume, ignoreVolume, mute -> audible, gain (source volume 0.5)
    [InlineData(false, false, 1f, false, false, true, 0.5f)]
    [InlineData(false, false, 0.4f, false, false, true, 0.2f)]
    [InlineData(false, false, 0.4f, true, false, true, 0.5f)]
    [InlineData(false, false, 0f, false, false, true, 0f)]
    [InlineData(false, false, 1f, false, true, false, 0f)]
    [InlineData(true, false, 1f, false, false, false, 0f)]
    [InlineData(true, false, 1f, true, false, false, 0f)]
    [InlineData(true, true, 0.4f, false, false, true, 0.2f)]
    [InlineData(true, true, 0f, true, false, true, 0.5f)]
    [InlineData(true, true, 1f, false, true, false, 0f)]
    public void Listener_and_source_flags_decide_audibility_and_gain(
        bool pause, bool ignorePause, float listenerVolume, bool ignoreVolume, bool mute, bool audible, float gain)
    {
        using var host = new GameHost();
        var source = LoadOne(host, Clip(2f), loop: true);
        source.Volume = 0.5f;
        source.IgnoreListenerPause = ignorePause;
        source.IgnoreListenerVolume = ignoreVolume;
        source.Mute = mute;
        AudioListener.Pause = pause;
        AudioListener.Volume = listenerVolume;

        host.Step(30);

        // Holds in all rows: neither mute nor a paused listener ends playback, they only change
        // whether it is heard or moves on.
        Assert.True(source.IsPlaying);
        // Audible does not mean loud. A listener volume of 0 leaves the source audible with gain
        // 0, while mute or a listener pause that is not ignored makes it inaudible.
        Assert.Equal(audible, source.IsAudible);
        // Gain is source volume times listener volume, 0.5 * 0.4 = 0.2, or the bare 0.5 when the
        // listener's volume is ignored. An inaudible source reports 0.
        Assert.Equal(gain, source.Gain, Tolerance);
        var voice = Assert.Single(Voices());
        Assert.Equal(audible, voice.IsAudible);
        Assert.Equal(gain, voice.Gain, Tolerance);
        // Ignoring the listener's volume does not lift its pause; only IgnoreListenerPause does.
        var held = pause && !ignorePause;
        Assert.Equal(!held, voice.IsRunning);
        // Muted playback still moves on; a held one does not.
        Assert.Equal(held ? 0f : 0.5f, source.Time, Tolerance);
    }

    [Fact]
    public void Volumes_are_clamped_and_nan_is_silence()
    {
        using var host = new GameHost();
        var source = LoadOne(host, Clip(1f));
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);
        AudioListener.Volume = -1f;
        Assert.Equal(0f, AudioListener.Volume);
        // A NaN pitch falls back to normal speed, unlike a NaN volume, which becomes 0.
        source.Pitch = float.NaN;
        Assert.Equal(1f, source.Pitch);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 0.1f)]
    public void A_clip_stops_at_its_end_unless_it_loops(bool loop, bool playingAfter, float timeAfter)
    {
        using var host = new GameHost();
        var source = LoadOne(host, Clip(0.5f), loop);

        // 36 steps are 0.6 seconds, 0.1 past the end of the clip. A looping source has wrapped
        // round to 0.1; the other is back at 0 and its voice is gone.
        host.Step(36);

        Assert.Equal(playingAfter, source.IsPlaying);
        Assert.Equal(timeAfter, source.Time, Tolerance);
        Assert.Equal(playingAfter ? 1 : 0, Voices().Length);
    }

    [Fact]
    public void Pitch_sets_the_playback_rate()
    {
        using var host = new GameHost();
        var source = LoadOne(host, Clip(2f));
        source.Pitch = 2f;

        host.Step(30);

        // Half a second at double pitch moves one second through the clip.
        Assert.Equal(1f, source.Time, Tolerance);
        Assert.Equal(2f, Assert.Single(Voices()).Pitch);
    }

    [Fact]
    public void One_shots_overlap_and_each_ends_on_its_own()
    {
        using var host = new GameHost();
        var source = LoadOne(host, Clip(5f), loop: true);
        var click = Clip(0.2f, "click");
        source.Volume = 0.5f;

        source.PlayOneShot(click, 0.5f);
        host.Step(6);
        source.PlayOneShot(click);
        var voices = Voices();
        Assert.Equal(3, voices.Length);
        Assert.Equal(3, voices.Select(v => v.VoiceId).Distinct().Count());
        // Also fixes the order, oldest first. The first click has source volume 0.5 times its own
        // scale 0.5, so 0.25; the second has no scale given and keeps 0.5.
        Assert.Equal(new[] { 0.25f, 0.5f }, voices.Where(v => v.Clip == click).Select(v => v.Gain));
        Assert.All(voices.Where(v => v.Clip == click), v => Assert.False(v.Loop));

        // The first click has now run 13 steps, about 0.217 seconds, and is over, while the second
        // has run only 7. Six more steps bring the second to 13 as well.
        host.Step(7);
        Assert.Equal(1, source.OneShotCount);
        host.Step(6);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
        Assert.Equal(source.Clip, Assert.Single(Voices()).Clip);
    }

    [Fact]
    public void One_shots_are_capped_per_source_dropping_the_oldest()
    {
        using var host = new GameHost();
        // With no clip the source has no main voice, so the voices counted below are one-shots
        // only.
        var source = LoadOne(host, null);
        var first = Clip(1f, "first");
        source.PlayOneShot(first);
        // Together with the first one this starts one more than the limit, so exactly one has to
        // give way.
        for (var i = 0; i < AudioSource.MaxOneShotVoices; i++) source.PlayOneShot(Clip(1f));

        Assert.Equal(AudioSource.MaxOneShotVoices, source.OneShotCount);
        Assert.DoesNotContain(Voices(), v => v.Clip == first);
    }

    [Fact]
    public void Time_scale_zero_does_not_hold_playback_but_a_paused_listener_does_unless_ignored()
    {
        using var host = new GameHost();
        AudioSource held = null!, through = null!;
        host.LoadFixture(scene =>
        {
            held = AddSource(scene, "Held", Clip(10f));
            through = AddSource(scene, "Through", Clip(10f));
            through.IgnoreListenerPause = true;
        });

        GameClock.TimeScale = 0f;
        // Both sources reach 0.5 here although the time scale is 0, so audio does not follow
        // scaled game time.
        host.Step(30);
        // No reads between the steps and the switches: positions must not depend on being looked at.
        AudioListener.Pause = true;
        // Started under the pause, so it waits too: its 0.1 seconds would otherwise be over well
        // within the next 30 steps.
        held.PlayOneShot(Clip(0.1f));
        host.Step(30);
        Assert.Equal(0.5f, held.Time, Tolerance);
        Assert.True(held.IsPlaying);
        Assert.Equal(1, held.OneShotCount);
        Assert.Equal(1f, through.Time, Tolerance);

        // Another half second under the pause adds nothing to the held source. After the release
        // it goes from 0.5 to 1, while the other has counted all 120 steps and stands at 2.
        host.Step(30);
        AudioListener.Pause = false;
        host.Step(30);
        Assert.Equal(1f, held.Time, Tolerance);
        Assert.Equal(0, held.OneShotCount);
        Assert.Equal(2f, through.Time, Tolerance);
    }

    [Fact]
    public void Playing_while_the_listener_is_paused_waits_for_it_at_the_start()
    {
        using var host = new GameHost();
        var source = LoadOne(host, Clip(1f), playOnAwake: false);
        AudioListener.Pause = true;

        source.Play();
        host.Step(30);
        Assert.True(source.IsPlaying);
        Assert.False(source.IsAudible);
        // Compared without tolerance: the voice must not have moved at all before the listener is
        // released.
        Assert.Equal(0f, source.Time);

        AudioListener.Pause = false;
        host.Step(30);
        Assert.Equal(0.5f, source.Time, Tolerance);
    }

    [Fact]
    public void Play_on_awake_plays_from_the_start_on_every_enable()
    {
        using var host = new GameHost();
        AudioSource flagged = null!, plain = null!;
        host.LoadFixture(scene =>
        {
            flagged = AddSource(scene, "Flagged", Clip(10f));
            plain = AddSource(scene, "Plain", Clip(10f), playOnAwake: false);
        });
        Assert.True(flagged.IsPlaying);
        Assert.False(plain.IsPlaying);

        // Moves the position off 0 first, so that the 0 read after reactivation proves a restart
        // and not a resume.
        host.Step(30);
        flagged.GameObject.SetActive(false);
        flagged.GameObject.SetActive(true);
        Assert.True(flagged.IsPlaying);
        Assert.Equal(0f, flagged.Time);

        // The flag is cleared while the component is off, so enabling it again finds nothing to
        // start.
        flagged.Enabled = false;
        flagged.PlayOnAwake = false;
        flagged.Enabled = true;
        Assert.False(flagged.IsPlaying);
        // One play came from the scene load and one from the reactivation.
        Assert.Equal(2, flagged.PlayCount);
    }

    [Fact]
    public void Disabling_or_deactivating_stops_every_voice_and_a_disabled_source_cannot_play()
    {
        using var host = new GameHost();
        var source = LoadOne(host, Clip(10f), loop: true);
        var oneShot = Clip(5f);

        source.PlayOneShot(oneShot);
        host.Step(30);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, source.OneShotCount);
        Assert.Empty(Voices());

        // Neither call throws on a disabled source. They start no voice, and a warning containing
        // the object's name is left in the log.
        source.Play();
        source.PlayOneShot(oneShot);
        Assert.Empty(Voices());
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Source"));

        // Enabling also starts the looping clip again, because PlayOnAwake is still set, so
        // deactivating the object has two voices to stop.
        source.Enabled = true;
        source.PlayOneShot(oneShot);
        source.GameObject.SetActive(false);
        Assert.Empty(Voices());
    }

    [Fact]
    public void Play_restarts_with_a_new_voice_and_pause_holds_the_same_one()
    {
        using var host = new GameHost();
        var source = LoadOne(host, Clip(10f));
        host.Step(30);
        var first = Assert.Single(Voices());

        // A paused source keeps its voice in the list but reports IsPlaying as false. That differs
        // from a paused listener, under which IsPlaying stays true.
        source.Pause();
        host.Step(30);
        var paused = Assert.Single(Voices());
        Assert.Equal(first.VoiceId, paused.VoiceId);
        Assert.False(paused.IsRunning);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, Tolerance);

        source.UnPause();
        host.Step(30);
        Assert.Equal(1f, source.Time, Tolerance);

        // Play does not resume: it replaces the voice at once, with a new id and position 0,
        // before any step is taken.
        source.Play();
        var restarted = Assert.Single(Voices());
        Assert.NotEqual(first.VoiceId, restarted.VoiceId);
        Assert.Equal(0f, restarted.Position);

        // Assigning another clip stops the old one and does not start the new one, even though
        // PlayOnAwake is set.
        source.Clip = Clip(3f);
        Assert.False(source.IsPlaying);
        Assert.Empty(Voices());
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_on_its_own()
    {
        using var host = new GameHost();
        // PlayOnAwake is off, so a copy that played at once could only have taken over the playing
        // state of its model.
        var source = LoadOne(host, Clip(10f), playOnAwake: false);
        source.Play();
        source.PlayOneShot(Clip(5f));
        host.Step(30);

        var copy = SceneObject.Instantiate(source.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<AudioSource>()!;

        Assert.False(copy.IsPlaying);
        Assert.Equal(0, copy.OneShotCount);
        Assert.Equal(1, source.OneShotCount);
        copy.Play();
        var voices = Voices();
        // Two voices belong to the model, its clip and its one-shot, and one to the copy, whose
        // one-shot count started at 0.
        Assert.Equal(3, voices.Length);
        Assert.Equal(3, voices.Select(v => v.VoiceId).Distinct().Count());
        Assert.Equal(2, voices.Select(v => v.SourceId).Distinct().Count());
        Assert.Equal(0f, copy.Time);
    }

    [Fact]
    public void A_scene_load_forgets_the_old_voices_and_keeps_the_listener()
    {
        using var host = new GameHost();
        var old = LoadOne(host, Clip(10f));
        AudioListener.Volume = 0.3f;

        // Loading a second fixture into the same host replaces the first scene. The old source can
        // still be asked for its state afterwards.
        var next = LoadOne(host, Clip(10f));

        Assert.False(old.IsPlaying);
        Assert.Equal(next, Assert.Single(AudioSystem.Current!.Sources));
        Assert.Equal(next.Clip, Assert.Single(Voices()).Clip);
        // The listener volume of 0.3 set before the load reaches the new source, whose own volume
        // is left at its default.
        Assert.Equal(0.3f, next.Gain, Tolerance);
    }

    [Fact]
    public void Steady_frames_with_playing_sources_allocate_nothing()
    {
        using var host = new GameHost();
        AudioSource[] sources = new AudioSource[20];
        host.LoadFixture(scene =>
        {
            for (var i = 0; i < sources.Length; i++) sources[i] = AddSource(scene, "S" + i, Clip(1f), loop: true);
        });
        var click = Clip(0.05f);
        var system = AudioSystem.Current!;
        for (var i = 0; i < sources.Length; i++) sources[i].PlayOneShot(click);
        // Warm-up: the first clicks start and run out, and the voice list is fetched once, so
        // first-use allocations fall before the count begins.
        host.Step(60);
        system.GetVoices();

        // Counts this thread only, so the measured work has to run on the test's own thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 300; frame++)
        {
            host.Step();
            // Pauses the listener for one step in fifty, so switching the pause on and off is part
            // of what must not allocate.
            AudioListener.Pause = frame % 50 == 0;
            // Adds a click on frames 0, 30, 60 and so on, which lands on sources 0 and 10 by
            // turns. Starting a one-shot therefore has to be free of allocation too.
            if (frame % 30 == 0) sources[frame % sources.Length].PlayOneShot(click);
            var gain = 0f;
            foreach (var voice in system.GetVoices()) gain += voice.Gain;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
