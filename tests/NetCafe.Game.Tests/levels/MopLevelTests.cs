/*
 * Plays the rubbish level both through the autoplay route and by hand-set input. The route test
 * watches the HUD count on every frame of a ParRun, while the others start the level, face a heap,
 * hold the fire axis and read the particle systems attached to it. The last test compares chairs
 * shown in this level with the placed chairs that GamePlay refers to.
 */
using Xunit.Abstractions;
using System.Numerics;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.World;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Game.Tests.World;

namespace NetCafe.Game.Tests.Levels;

/// <summary>The rubbish level as a first-time player meets it: the count on the HUD, dust while mopping, and its par.</summary>
public class MopLevelTests(ITestOutputHelper output)
{
    private static int Level => LevelTable.IndexOf(LevelKind.MopFloor);

    [Fact]
    public void The_route_mops_all_nine_heaps_in_under_two_minutes_and_the_count_goes_from_none_to_all_nine()
    {
        // A set keeps one copy of each text, however many frames it stays on screen.
        var counts = new HashSet<string>();
        using var run = ParRun.Play(Level, play =>
        {
            // ParRun calls this after each frame; a tally that is empty or hidden is left out, so
            // only what the player could read is collected.
            if (Tally(play) is { Text.Length: > 0 } tally && tally.GameObject.ActiveInHierarchy) counts.Add(tally.Text);
        });
        output.WriteLine($"done in {run.Seconds:0.0} s, {run.ClockLeft:0.0} s left on the clock");
        Assert.True(run.Seconds < 120f, $"the level took {run.Seconds:0.0} s");
        Assert.Contains("垃圾 0/9", counts);
        Assert.Contains("垃圾 9/9", counts);
        // From 0/9 to 9/9 there are ten texts, so with both ends present this shows that no count
        // in between was skipped.
        Assert.Equal(10, counts.Count);
    }

    [Fact]
    public void Dust_rises_only_while_a_heap_is_being_mopped()
    {
        using var host = CafeHost.Started(Level);
        var heap = CafeHost.Play.Garbage_Level5[0];
        var dust = heap.GetComponent<DustWhileWorked>()!.Dust!;
        CafeAim.Face(host, heap.Transform.Position, heap.Transform.Position - new System.Numerics.Vector3(0f, 0f, 1f));
        // Ten frames facing the heap without firing give the baseline: dust must come from
        // mopping, not from standing near.
        host.Step(10);
        Assert.Equal(0, dust.ParticleCount);

        host.Input.SetAxis(TouchInput.FireAxis, 1f);
        host.Step(12);
        Assert.True(dust.ParticleCount > 0, "no dust while mopping");
        host.Input.SetAxis(TouchInput.FireAxis, 0f);
        // The wait lets dust already in the air die away. The heap must still be there afterwards,
        // or its removal could be what ended the dust.
        host.StepSeconds(1.2f);
        Assert.True(heap.ActiveSelf);
        Assert.Equal(0, dust.ParticleCount);
    }

    [Fact]
    public void Every_heap_left_sends_a_stink_up_over_the_desks_that_thins_as_it_is_mopped_and_goes_with_it()
    {
        using var host = CafeHost.Started(Level);
        host.StepSeconds(4f);
        var heaps = CafeHost.Play.Garbage_Level5;
        // The highest any wisp of each heap reaches over a second: one frame's few wisps are a random draw.
        var tops = new float[heaps.Length];
        // Sixty frames make the second over which each heap's highest wisp is kept.
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            for (var i = 0; i < heaps.Length; i++)
                foreach (var wisp in heaps[i].GetComponent<StinkWithStrength>()!.Stink!.Particles) tops[i] = MathF.Max(tops[i], wisp.Position.Y);
        }
        for (var i = 0; i < heaps.Length; i++)
            Assert.True(tops[i] > 2f, $"'{heaps[i].Name}': its stink rises only to {tops[i]:0.00} m");

        var mopped = heaps[0];
        var rubbish = mopped.GetComponent<StinkWithStrength>()!.Stink!;
        // The rate before any mopping is the yardstick for the thinning below.
        var full = rubbish.EmissionRate;
        CafeAim.Face(host, mopped.Transform.Position, mopped.Transform.Position - new Vector3(0f, 0f, 1f));
        host.Input.SetAxis(TouchInput.FireAxis, 1f);
        host.StepSeconds(0.5f);
        Assert.True(mopped.ActiveSelf);
        // After half a second the stink must be weaker but not gone: a full rate of 10 would have
        // to fall to between 0.01 and 9.5.
        Assert.InRange(rubbish.EmissionRate, 0.01f, full * 0.95f);
        // Fire stays held from the earlier step until the heap disappears, for at most twenty
        // seconds of frames.
        host.StepUntil(() => !mopped.ActiveSelf, 60 * 20);
        host.Input.SetAxis(TouchInput.FireAxis, 0f);
        Assert.False(rubbish.GameObject.ActiveInHierarchy);
        // A neighbouring heap keeps its stink, so clearing one does not switch off the others.
        Assert.True(heaps[1].GetComponent<StinkWithStrength>()!.Stink!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_four_chairs_set_out_before_stand_at_their_desks_as_they_were_placed()
    {
        using var host = CafeHost.Started(Level);
        var play = CafeHost.Play;
        // The visible meshes are parts of the chairs, so their parents are compared with the
        // placed ones, each parent once.
        var shown = play.Levels_Container[Level].GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.Transform.Parent!).Distinct().ToList();
        foreach (var placed in new[] { play.Level4Chair1!, play.Level4Chair2!, play.Level4Chair3!, play.Level4Chair4! })
        {
            // SingleOrDefault gives null when no object stands within a centimetre of the spot and
            // throws when two do, so a doubled chair fails as well.
            var there = shown.SingleOrDefault(t => Vector3.Distance(t.Position, placed.Transform.Position) < 0.01f);
            Assert.NotNull(there);
            Assert.True(Quaternion.Dot(there.Rotation, placed.Transform.Rotation) > 0.999f, $"'{there.GameObject.Name}' is turned from how it was placed");
        }
    }

    /// <summary>
    /// The tally is found as a sibling of the timer, so moving either one under another parent
    /// breaks this lookup.
    /// </summary>
    private static NetCafe.Engine.Ui.Label Tally(GamePlay play) =>
        play.TimerUI.Transform.Parent!.Find("TallyUI")!.GameObject.GetComponent<NetCafe.Game.Hud.TallyDisplay>()!.Text;
}
