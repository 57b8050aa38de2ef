/*
 * Steps a GameHost through frames of fixed length and checks what an Animation does to its time,
 * its targets and its clip events. Load builds the scene for most tests, and the EventLog on the
 * same object collects event labels in Calls, in firing order. Expected positions come from simple
 * arithmetic: steps times frame length times Speed, and times GameClock.TimeScale unless
 * UseUnscaledTime is set. A test therefore has to set speed and time scale before it steps the
 * host.
 */
using System.Globalization;
using System.Numerics;
using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Tests.Animation;

using Animation = NetCafe.Engine.Animation.Animation;

public class AnimationTests
{
    /// <summary>
    /// The two locals are filled inside the callback, so this relies on LoadFixture having run it
    /// before it returns. Panel is a child that starts inactive, for the track that switches it.
    /// </summary>
    private static (Animation Animation, EventLog Log) Load(GameHost host, params AnimationClip[] clips)
    {
        Animation animation = null!;
        EventLog log = null!;
        host.LoadFixture(scene =>
        {
            var door = scene.CreateObject("Door");
            scene.CreateObject("Panel", door).SetActive(false);
            log = door.AddComponent<EventLog>();
            animation = door.AddComponent<Animation>();
            foreach (var clip in clips) animation.AddClip(clip);
        });
        return (animation, log);
    }

    /// <summary>
    /// Labels an event with its own time, so the log shows which one fired: 0.25f gives "0.25" and
    /// 1f gives "1". The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static AnimationClip MarkedClip(string name, float length, WrapMode wrap, params float[] times)
    {
        var clip = new AnimationClip(name, length, wrap);
        foreach (var t in times) clip.AddEvent(t, "Mark", t.ToString("0.##", CultureInfo.InvariantCulture));
        return clip;
    }

    [Theory]
    [InlineData(1f / 60f, 1f)]   // many small frames
    [InlineData(0.1f, 1f)]       // coarse frames
    [InlineData(0.1f, 4f)]       // each frame jumps past several events
    [InlineData(0.1f, 20f)]      // one frame runs past the whole clip
    public void Events_fire_once_each_and_in_order_whatever_the_frame_length(float frameSeconds, float speed)
    {
        using var host = new GameHost(frameSeconds: frameSeconds);
        // The times are given out of order and 0.5 twice: firing must follow clip time, and equal
        // times must both fire. RoomDoorOpen shares time 1 with a mark added earlier, so it comes
        // after it.
        var clip = MarkedClip("Open", 1f, WrapMode.Once, 1f, 0f, 0.25f, 0.5f, 0.5f);
        clip.AddEvent(1f, "RoomDoorOpen");
        var (animation, log) = Load(host, clip);
        animation.Speed = speed;

        Assert.True(animation.Play("Open"));
        // Two seconds cover the 1 s clip even at speed 1. At speed 20 a single frame covers 0.1 x
        // 20 = 2 s, and Time must still stop at the clip's length.
        host.StepSeconds(2f);

        Assert.Equal(new[] { "0", "0.25", "0.5", "0.5", "1", "RoomDoorOpen" }, log.Calls);
        Assert.False(animation.IsPlaying);
        Assert.Equal(1f, animation.Time);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_every_loop_even_several_in_one_frame()
    {
        using var host = new GameHost(frameSeconds: 0.1f);
        var (animation, log) = Load(host, MarkedClip("Blink", 0.1f, WrapMode.Loop, 0f, 0.05f));
        animation.Speed = 3.7f;  // 3.7 loops a frame
        animation.Play("Blink");

        // The frame covers 0.1 x 3.7 = 0.37 s. Loops start at 0, 0.1, 0.2 and 0.3, and the last
        // mark, at 0.35, is still inside, which makes 4 x 2 = 8 calls.
        host.Step();
        Assert.Equal(new[] { "0", "0.05", "0", "0.05", "0", "0.05", "0", "0.05" }, log.Calls);
        // Now from 0.37 to 0.74 s: marks at 0.4, 0.45, 0.5, 0.55, 0.6, 0.65 and 0.7 add seven
        // calls, and 0.75 is not reached.
        host.Step();
        Assert.Equal(15, log.Calls.Count);   // the rest of a loop, three whole loops and a start
        Assert.True(animation.IsPlayingClip("Blink"));
    }

    [Fact]
    public void Play_answers_whether_a_clip_exists_and_does_not_rewind_the_playing_one()
    {
        using var host = new GameHost(frameSeconds: 0.1f);
        var (animation, log) = Load(host, MarkedClip("RoomDoorOpen", 1f, WrapMode.Once, 0f), new AnimationClip("RoomDoorClosed", 1f));

        Assert.False(animation.Play("Missing"));
        Assert.False(animation.IsPlaying);

        Assert.True(animation.Play("RoomDoorOpen"));
        host.Step(3);
        // Three steps have brought the clip to 0.3, so one more gives 0.4. A rewind would give 0.1
        // and log the mark at 0 a second time.
        Assert.True(animation.Play("RoomDoorOpen"));
        host.Step();
        Assert.Equal(0.4f, animation.Time, 4);
        Assert.Single(log.Calls);

        Assert.True(animation.Play("RoomDoorClosed"));
        Assert.True(animation.IsPlayingClip("RoomDoorClosed"));
        Assert.False(animation.IsPlayingClip("RoomDoorOpen"));
        animation.Stop();
        Assert.True(animation.Play("RoomDoorOpen"));   // not playing any more: starts over
        host.Step();
        Assert.Equal(0.1f, animation.Time, 4);
        Assert.Equal(2, log.Calls.Count);
    }

    [Fact]
    public void An_event_that_starts_another_clip_ends_the_old_clips_events()
    {
        using var host = new GameHost(frameSeconds: 0.1f);
        var (animation, log) = Load(host, MarkedClip("First", 1f, WrapMode.Once, 0.1f, 0.2f, 0.3f), MarkedClip("Second", 1f, WrapMode.Once, 0f));
        log.OnCall = label =>
        {
            if (label == "0.2") animation.Play("Second");
        };
        // One frame now covers 0.5 s and would pass all three marks of First. The switch made at
        // 0.2 must drop the mark at 0.3, and Second fires its own mark only in the next frame.
        animation.Speed = 5f;
        animation.Play("First");
        host.Step();
        Assert.Equal(new[] { "0.1", "0.2" }, log.Calls);
        host.Step();
        Assert.Equal(new[] { "0.1", "0.2", "0" }, log.Calls);
    }

    [Fact]
    public void Tracks_move_turn_and_switch_their_targets()
    {
        using var host = new GameHost(frameSeconds: 0.1f);
        var clip = new AnimationClip("Show", 1f)
            .AddTrack(AnimationTrack.LocalPosition("", (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0))))
            .AddTrack(AnimationTrack.LocalRotationFromEuler("", (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0))))
            .AddTrack(AnimationTrack.Active("Panel", (0f, false), (0.45f, true), (0.75f, false)));
        var (animation, _) = Load(host, clip);
        var door = animation.GameObject;
        var panel = door.Transform.Find("Panel")!.GameObject;
        GameClock.TimeScale = 0.5f;          // 0.05 s of clip per frame
        animation.Play("Show");

        // Ten frames make 0.5 s of clip: half of 2 units, half of 90 degrees, and past the 0.45
        // key that shows Panel.
        host.Step(10);
        Assert.Equal(1f, door.Transform.LocalPosition.Y, 4);
        Assert.Equal(45f, door.Transform.LocalEulerAngles.Y, 2);
        Assert.True(panel.ActiveSelf);
        // 0.8 s, past the 0.75 key that hides Panel again. The next 20 frames run to 1.8 s, beyond
        // the end, where the last keys must hold.
        host.Step(6);
        Assert.False(panel.ActiveSelf);
        host.Step(20);
        Assert.Equal(2f, door.Transform.LocalPosition.Y, 4);
        Assert.Equal(90f, door.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_frozen_clock_stops_a_scaled_clip_but_not_an_unscaled_one()
    {
        using var host = new GameHost(frameSeconds: 0.1f);
        var (scaled, scaledLog) = Load(host, MarkedClip("Panel", 0.5f, WrapMode.Once, 0.3f));
        // The copy has an Animation and an EventLog of its own, so the same clip can run on both
        // clocks side by side.
        var copy = SceneObject.Instantiate(scaled.GameObject);
        var unscaled = copy.GetComponent<Animation>()!;
        var unscaledLog = copy.GetComponent<EventLog>()!;
        unscaled.UseUnscaledTime = true;
        GameClock.TimeScale = 0f;
        scaled.Play("Panel");
        unscaled.Play("Panel");

        // One real second: the unscaled copy passes its mark and the 0.5 s end, while the scaled
        // one stays at 0 and still counts as playing.
        host.Step(10);
        Assert.Equal(0f, scaled.Time);
        Assert.True(scaled.IsPlaying);
        Assert.Empty(scaledLog.Calls);
        Assert.False(unscaled.IsPlaying);
        Assert.Equal(new[] { "0.3" }, unscaledLog.Calls);
    }

    [Fact]
    public void A_colour_track_tints_the_renderer_and_play_automatically_restarts_on_enable()
    {
        // Chosen so that six steps make 0.5 s and three make 0.25 s.
        using var host = new GameHost(frameSeconds: 0.5f / 6);
        var shared = new Material("Sign", Color.White);
        MeshRenderer sign = null!;
        Animation animation = null!;
        host.LoadFixture(scene =>
        {
            var obj = scene.CreateObject("Sign");
            sign = obj.AddComponent<MeshRenderer>();
            sign.Material = shared;
            animation = obj.AddComponent<Animation>();
            animation.AddClip(new AnimationClip("Glow", 1f).AddTrack(AnimationTrack.Color("", (0f, Color.Black), (1f, Color.Red))));
            animation.PlayAutomatically = true;
        });
        host.Step(6);
        // Halfway from black to red, red is 0.5. The shared material must stay white, or other
        // renderers using it would be tinted too.
        Assert.Equal(0.5f, sign.Material!.Color.R, 4);
        Assert.Equal(Color.White, shared.Color);

        // Switching off and on must begin the clip again: three steps then give 0.25, where
        // carrying on would give 0.75.
        sign.GameObject.SetActive(false);
        sign.GameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(0.25f, animation.Time, 4);
    }

    [Fact]
    public void PingPong_runs_back_and_fires_events_in_both_directions()
    {
        using var host = new GameHost(frameSeconds: 0.1f);
        var clip = MarkedClip("Sway", 1f, WrapMode.PingPong, 0.25f, 1f);
        clip.AddTrack(AnimationTrack.LocalPosition("", (0f, Vector3.Zero), (1f, Vector3.UnitX)));
        var (animation, log) = Load(host, clip);
        animation.Play("Sway");
        animation.Speed = 3f;

        host.Step(5);   // 1.5 s of clip: forward to the end, half way back
        // Of the 1.5 s, 1 s goes forward and 0.5 s back, so X is 1 - 0.5. The mark at the turning
        // point fires once, and 0.25 has not been reached again yet.
        Assert.Equal(0.5f, animation.GameObject.Transform.LocalPosition.X, 3);
        Assert.Equal(new[] { "0.25", "1" }, log.Calls);
        host.Step(3);   // back to the start and on to 0.4
        // At 2.4 s the clip has passed 0.25 twice more, going back at 1.75 s and forward again at
        // 2.25 s.
        Assert.Equal(new[] { "0.25", "1", "0.25", "0.25" }, log.Calls);
        Assert.Equal(0.4f, animation.GameObject.Transform.LocalPosition.X, 3);
    }
}
