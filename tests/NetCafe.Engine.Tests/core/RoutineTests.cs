/*
 * Tests routines, which are iterators that a component runs and that pause on yielded Wait values.
 * Runner supplies the iterators and a journal of the points they reach, and Fixture supplies a
 * host with frames of 0.1 s, so waiting times can be counted in whole frames. The tests start
 * routines by iterator or by name, advance the host and then read the journal. They cover the kind
 * of clock a wait follows, the frame in which it ends, and what stops a routine or keeps it from
 * starting.
 */
using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;

namespace NetCafe.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Journal = new();

        /// <summary>
        /// The label tells apart routines that run side by side, and the wait is passed in so that
        /// one iterator serves each kind of wait.
        /// </summary>
        public IEnumerator Waits(Wait wait, string label)
        {
            Journal.Add(label + " begins");
            yield return wait;
            Journal.Add(label + " ends");
        }

        /// <summary>
        /// Stops scaled time from inside a routine, in the middle of the engine's pass over those
        /// that are due.
        /// </summary>
        public IEnumerator FreezeAfter(float seconds)
        {
            yield return Wait.Seconds(seconds);
            GameClock.TimeScale = 0f;
            Journal.Add("froze");
        }

        public IEnumerator Named_Co()
        {
            Journal.Add("named");
            yield return null;
            Journal.Add("named again");
        }
    }

    /// <summary>
    /// Runs one frame before returning, so the runner is past its start-up when a test begins. The
    /// caller owns the host and must dispose of it.
    /// </summary>
    private static (GameHost host, Runner runner, SceneObject obj) Fixture()
    {
        var host = new GameHost(frameSeconds: 0.1f);
        Runner runner = null!;
        SceneObject obj = null!;
        host.LoadFixture(scene =>
        {
            obj = scene.CreateObject("Runner");
            runner = obj.AddComponent<Runner>();
        });
        host.Step();
        return (host, runner, obj);
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        var (host, runner, _) = Fixture();
        using (host)
        {
            runner.StartRoutine(runner.Waits(Wait.NextFrame, "r"));
            // No frame has run since the start, so the first part of the iterator was executed
            // inside StartRoutine itself.
            Assert.Equal(new[] { "r begins" }, runner.Journal);
            host.Step();
            Assert.Equal(new[] { "r begins", "r ends" }, runner.Journal);
        }
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_stand_still_while_real_time_and_frame_waits_go_on()
    {
        var (host, runner, _) = Fixture();
        using (host)
        {
            GameClock.TimeScale = 0f;
            runner.StartRoutine(runner.Waits(Wait.Seconds(0.25f), "scaled"));
            runner.StartRoutine(runner.Waits(Wait.Realtime(0.25f), "real"));
            runner.StartRoutine(runner.Waits(Wait.NextFrame, "frame"));
            // Ten frames are 1 s of real time, well past the 0.25 s wait, while scaled time does
            // not move at all.
            host.Step(10);
            Assert.Contains("real ends", runner.Journal);
            Assert.Contains("frame ends", runner.Journal);
            Assert.DoesNotContain("scaled ends", runner.Journal);

            GameClock.TimeScale = 1f;
            // Three frames add 0.3 s of scaled time, enough for the whole 0.25 s wait, which had
            // made no progress during the freeze.
            host.Step(3);
            Assert.Contains("scaled ends", runner.Journal);
        }
    }

    [Fact]
    public void Waits_that_end_in_the_same_frame_all_resume_even_if_the_first_freezes_time()
    {
        var (host, runner, _) = Fixture();
        using (host)
        {
            runner.StartRoutine(runner.FreezeAfter(0.3f));
            runner.StartRoutine(runner.Waits(Wait.Seconds(0.3f), "same frame"));
            host.Step(3);
            // Both waits end in the third frame. The freezing routine started first and resumes
            // first, and the other must still resume in that frame, since scaled time no longer
            // moves afterwards.
            Assert.Equal(new[] { "same frame begins", "froze", "same frame ends" }, runner.Journal);
        }
    }

    [Fact]
    public void A_scaled_wait_resumes_in_the_first_frame_at_or_past_its_time_not_earlier()
    {
        using var host = new GameHost(frameSeconds: 1f / 60f);
        Runner runner = null!;
        host.LoadFixture(scene => runner = scene.CreateObject("R").AddComponent<Runner>());
        host.Step();
        runner.StartRoutine(runner.Waits(Wait.Seconds(3f), "three"));
        var start = GameClock.Time;
        host.StepUntil(() => runner.Journal.Contains("three ends"));
        // The wait may overshoot by at most one frame of 1/60 s and may not end early; the margin
        // of 1e-4 allows for float rounding in the summed time.
        Assert.InRange(GameClock.Time - start, 3f - 1e-4f, 3f + 1f / 60f + 1e-4f);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop all")]
    public void Routines_end_with_their_object(string how)
    {
        var (host, runner, obj) = Fixture();
        using (host)
        {
            runner.StartRoutine(runner.Waits(Wait.Seconds(0.5f), "r"));
            // Three ways to end the routine in the middle of its wait must all give the same
            // result.
            switch (how)
            {
                case "deactivate": obj.SetActive(false); break;
                case "destroy": SceneObject.Destroy(obj); break;
                case "stop all": runner.StopAllRoutines(); break;
            }
            host.Step(10);
            // Only the deactivated object can come back, and its routine must not pick up where it
            // stopped. Each block of ten frames lasts 1 s, twice the wait, so a surviving routine
            // would have written its end.
            if (how == "deactivate") obj.SetActive(true);
            host.Step(10);
            Assert.Equal(new[] { "r begins" }, runner.Journal);
            // The journal alone would not reveal a routine that stays registered without ever
            // resuming, so the engine's count is checked too.
            Assert.Equal(0, host.Engine.RunningRoutineCount);
        }
    }

    [Fact]
    public void A_routine_starts_by_the_name_of_its_operation_and_a_wrong_name_logs_an_error()
    {
        var (host, runner, _) = Fixture();
        using (host)
        {
            // The string is the name of the iterator method on the runner, so the two must be
            // renamed together.
            Assert.NotNull(runner.StartRoutine("Named_Co"));
            host.Step();
            Assert.Equal(new[] { "named", "named again" }, runner.Journal);

            // An unknown name gives null and a recorded error, not an exception.
            Assert.Null(runner.StartRoutine("Missing_Co"));
            Assert.Contains(host.Errors, e => e.Contains("Missing_Co"));
        }
    }

    [Fact]
    public void A_routine_on_an_inactive_object_does_not_start()
    {
        var (host, runner, obj) = Fixture();
        using (host)
        {
            obj.SetActive(false);
            Assert.Null(runner.StartRoutine(runner.Waits(Wait.NextFrame, "r")));
            // An empty journal shows that not even the part before the first wait was run.
            Assert.Empty(runner.Journal);
            Assert.NotEmpty(host.Errors);
        }
    }
}
