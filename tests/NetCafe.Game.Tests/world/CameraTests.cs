/*
 * Checks two camera components: DragCamera, which turns with look input, and CutSceneBike, which
 * picks what a cut scene shows. The angle and pitch tests call DragCamera directly without a
 * world, while the others build a WorldFixture, add objects and step its host so that the
 * components run. Results are then read from transforms, active flags, the host's debug lines and
 * the static TouchInput. GameClock.TimeScale is static too, and the pause test sets it back to 1
 * to check the resume.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Shell;
using NetCafe.Game.Unattached;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

public class CameraTests
{
    /// <summary>
    /// -370 has to lose one whole turn and become -10; wrapped to 350 instead, it would clamp to
    /// 85. 100 needs no wrap and is cut to 85.
    /// </summary>
    [Theory]
    [InlineData(370f, 10f)]
    [InlineData(-370f, -10f)]
    [InlineData(100f, 85f)]
    [InlineData(-720f, 0f)]
    public void Angles_wrap_by_360_keeping_their_sign_then_clamp(float angle, float expected) =>
        Assert.Equal(expected, DragCamera.ClampAngle(angle, -85f, 85f), 3);

    [Theory]
    [InlineData(false, 85f)]
    [InlineData(true, -85f)]
    public void Looking_up_every_frame_raises_the_pitch_by_the_sensitivity_until_the_limit(bool inverted, float limit)
    {
        var camera = new DragCamera { invertVerticalLook = inverted };
        var sign = inverted ? -1f : 1f;
        // At 4 a frame the pitch is 84 after frame 21 and 85, not 88, after frame 22, so the
        // remaining eight frames push against the limit.
        for (var frame = 1; frame <= 30; frame++)
        {
            camera.Turn(0f, 1f, 4f);
            Assert.Equal(sign * MathF.Min(4f * frame, 85f), camera.rotationY, 3);
        }
        Assert.Equal(limit, camera.rotationY);
    }

    [Fact]
    public void While_paused_the_cursor_is_free_and_the_camera_still_and_on_resume_it_locks_again()
    {
        using var world = new WorldFixture(3);
        var parts = world.Player();
        var rig = world.Add("DragRig", new Vector3(0f, 1.6f, 0f));
        var drag = rig.AddComponent<DragCamera>();
        drag.InputComponent = parts.Input;
        world.Host.Step(10);
        // Read after ten steps, so that any turn the camera makes on starting is already in it and
        // is not mistaken for movement during the pause.
        var before = rig.Transform.Rotation;

        GameClock.TimeScale = 0f;
        world.Host.Input.LookDelta = new Vector2(40f, 0f);
        world.Host.Step(5);
        Assert.Equal(CursorLockMode.None, TouchInput.LockState);
        Assert.True(TouchInput.CursorVisible);
        Assert.Equal(before, rig.Transform.Rotation);

        GameClock.TimeScale = 1f;
        world.Host.Step();
        Assert.Equal(CursorLockMode.Locked, TouchInput.LockState);
    }

    [Fact]
    public void The_cut_scene_shows_the_first_scooter_and_exactly_one_camera_each_chosen_about_a_quarter_of_the_time_and_completes_after_four_seconds()
    {
        using var world = new WorldFixture(2);
        var counts = new int[4];
        for (var run = 0; run < 200; run++)
        {
            var root = world.Add("Shot" + run, Vector3.Zero);
            var shot = root.AddComponent<CutSceneBike>();
            var bikes = Enumerable.Range(1, 3).Select(i => world.Add("Bike" + i, Vector3.Zero)).ToArray();
            var cameras = Enumerable.Range(1, 4).Select(i => world.Add("Camera" + i, Vector3.Zero)).ToArray();
            (shot.Bike1, shot.Bike2, shot.Bike3) = (bikes[0], bikes[1], bikes[2]);
            (shot.Camera1, shot.Camera2, shot.Camera3, shot.Camera4) = (cameras[0], cameras[1], cameras[2], cameras[3]);
            world.Host.Step();
            Assert.Equal(new[] { true, false, false }, bikes.Select(b => b.ActiveSelf));
            var active = Enumerable.Range(0, 4).Where(i => cameras[i].ActiveSelf).ToList();
            Assert.Single(active);
            counts[active[0]]++;
            // Removing the shot's object before its four seconds are up keeps its completion line
            // out of the log, which the check after the loop relies on.
            SceneObject.Destroy(root);
        }
        // With 200 runs and four equal chances, 50 per camera is expected with a standard
        // deviation of about 6, so the band reaches some four deviations either way and a chance
        // failure is rare.
        Assert.All(counts, c => Assert.InRange(c, 25, 75));
        world.Host.Step();
        Assert.DoesNotContain("How Much Time Level Complete", world.Host.DebugLines);
        world.Add("Last", Vector3.Zero).AddComponent<CutSceneBike>();
        world.Host.StepSeconds(3.8f);
        Assert.DoesNotContain("How Much Time Level Complete", world.Host.DebugLines);
        world.Host.StepSeconds(0.3f);
        Assert.Contains("How Much Time Level Complete", world.Host.DebugLines);
    }

    [Fact]
    public void With_the_first_scooter_key_set_the_second_shows()
    {
        using var world = new WorldFixture(2, () => PrefStore.SetInt(PrefKeys.Bike1, 1));
        var shot = world.Add("Shot", Vector3.Zero).AddComponent<CutSceneBike>();
        var bikes = Enumerable.Range(1, 3).Select(i => world.Add("Bike" + i, Vector3.Zero)).ToArray();
        (shot.Bike1, shot.Bike2, shot.Bike3) = (bikes[0], bikes[1], bikes[2]);
        world.Host.Step();
        Assert.Equal(new[] { false, true, false }, bikes.Select(b => b.ActiveSelf));
    }
}
