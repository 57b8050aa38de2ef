/*
 * Checks what happens when the player enters the world's trigger boxes (checkpoints, hazards,
 * finish lines, waypoints and tutorials), and two components that act on a timer. A test builds a
 * WorldFixture for a zero-based level, adds boxes with Trigger and steps the host once so that the
 * new components start before anything touches them. WalkTo, or a direct teleport in the hazard
 * test, then puts the player inside a box and steps physics so that the entry is noticed. Outcomes
 * are read from the shared play object, active flags, play counts and the host's debug lines.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.Unattached;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

public class CheckpointTests
{
    private const string CompletionLine = "How Much Time Level Complete";

    /// <summary>Moves the fixture player's body to <paramref name="offset"/> and lets the physics notice.</summary>
    private static void WalkTo(WorldFixture world, SceneObject player, Vector3 offset)
    {
        // The body jumps straight to its target, so triggers lying between the two places are not
        // crossed. The steps afterwards are needed, because the teleport alone gives the physics
        // no chance to report the entry.
        player.GetComponent<CharacterMotor>()!.Teleport(WorldFixture.Away + offset);
        world.Host.Step(3);
    }

    /// <summary>
    /// With its centre raised by 1 and a size of 2, the box runs from y 0 to 2 and reaches 1 to
    /// either side of the offset, so a player standing at the offset is inside it.
    /// </summary>
    private static SceneObject Trigger(WorldFixture world, string name, Vector3 offset, string tag = SceneObject.Untagged) =>
        world.Add(name, offset + new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), tag, trigger: true);

    [Fact]
    public void Checkpoints_fire_once_record_the_respawn_point_and_only_the_second_writes_its_line()
    {
        using var world = new WorldFixture(1);
        var player = world.Player().Player;
        var first = Trigger(world, "Checkpoint1", new(0f, 0f, 6f));
        first.AddComponent<Checkpoint>();
        var second = Trigger(world, "Checkpoint2", new(0f, 0f, 12f));
        second.AddComponent<Checkpoint>();
        world.Host.Step();

        WalkTo(world, player, new(0f, 0f, 6f));
        Assert.Same(first, world.Play.LastCheckPointPosition);
        Assert.False(first.ActiveSelf);
        Assert.DoesNotContain("Checkpoint Sound Play", world.Host.DebugLines);

        first.SetActive(true); // brought back by the scene: still the last one, so refused
        // The box covers z 5 to 7, so stepping back to z 2 leaves it and the next walk counts as a
        // new entry. An accepted checkpoint switches itself off, so one that is still active
        // afterwards was refused.
        WalkTo(world, player, new(0f, 0f, 2f));
        WalkTo(world, player, new(0f, 0f, 6f));
        Assert.True(first.ActiveSelf);

        WalkTo(world, player, new(0f, 0f, 12f));
        Assert.Same(second, world.Play.LastCheckPointPosition);
        Assert.Same(second.Transform, Checkpoint.lastPoint);
        Assert.Single(world.Host.DebugLines, l => l == "Checkpoint Sound Play");
    }

    [Fact]
    public void A_hazard_costs_a_life_and_respawns_at_the_checkpoint_and_with_the_last_life_gone_fails()
    {
        using var world = new WorldFixture(1);
        var play = world.Play;
        var checkpoint = Trigger(world, "Checkpoint", new(20f, 0f, 0f));
        checkpoint.AddComponent<Checkpoint>();
        // Set by hand instead of by walking there, which leaves the checkpoint active and gives
        // the respawn a target 20 units from the hazard.
        play.LastCheckPointPosition = checkpoint;
        var hazard = Trigger(world, "Cones", new(0f, 0f, 0f));
        hazard.AddComponent<Hazard>();
        play.Lives = 2;
        // The player walks and falls: give it ground to stand on.
        world.Add("Floor", new(10f, -0.5f, 0f), new(40f, 1f, 20f));
        world.Host.Step();

        // The motor, if the controller has one, and the transform are both moved, so that neither
        // is left holding the old place. CurrentController is read again at each use, because a
        // respawn may put a different object there.
        play.CurrentController!.GetComponent<CharacterMotor>()?.Teleport(hazard.Transform.Position);
        play.CurrentController.Transform.Position = hazard.Transform.Position;
        world.Host.Step(3);
        Assert.Equal(1, play.Lives);
        // Back at the checkpoint, on the scooter standing on the ground below it.
        var back = checkpoint.Transform.Position - play.CurrentController!.Transform.Position;
        // Height is left out of the comparison: the checkpoint's centre is 1 above the ground,
        // while the respawned player stands on it.
        Assert.True(new Vector2(back.X, back.Z).Length() < 0.05f);
        Assert.Single(CafeHost.Players());

        // Straight back into it in the respawn's grace costs nothing; once the grace is over it does.
        void IntoTheHazard()
        {
            play.CurrentController!.GetComponent<CharacterMotor>()?.Teleport(hazard.Transform.Position);
            play.CurrentController.Transform.Position = hazard.Transform.Position;
            world.Host.Step(3);
        }
        void OutOfIt()
        {
            play.CurrentController!.GetComponent<CharacterMotor>()?.Teleport(checkpoint.Transform.Position);
            play.CurrentController.Transform.Position = checkpoint.Transform.Position;
            world.Host.Step(3);
        }
        IntoTheHazard();
        Assert.Equal(1, play.Lives);
        // The player has to be out of the box before the grace ends, so that the next visit is a
        // fresh entry and not a stay that began while he was protected.
        OutOfIt();
        // The two moves above have already used a few steps of the grace, and the 0.3 seconds held
        // back must cover them for it to be still running here. The further 0.4 seconds then
        // carries the clock past its end.
        world.Host.StepSeconds(GamePlay.RespawnGraceSeconds - 0.3f);
        Assert.True(play.InRespawnGrace);
        world.Host.StepSeconds(0.4f);
        Assert.False(play.InRespawnGrace);
        IntoTheHazard();
        Assert.Equal(0, play.Lives);
        Assert.Contains("Level Failed Called By Function", world.Host.DebugLines);
        world.Host.StepSeconds(2.1f);
        Assert.True(play.GameOver.ActiveSelf);
    }

    /// <summary>
    /// The Sound preference is inverted: 0 means on, so the row with 0 expects the jingle and the
    /// row with 1 expects none.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_finish_line_completes_once_with_its_jingle_only_when_sound_is_on_but_shows_its_children_each_time(int sound, bool jingle)
    {
        using var world = new WorldFixture(1, () => PrefStore.SetInt(PrefKeys.Sound, sound));
        var play = world.Play;
        var parts = world.Player();
        var finish = Trigger(world, "Finish", new(0f, 0f, 20f));
        var marker = world.Scene.CreateObject("Flag", finish);
        marker.AddComponent<MeshRenderer>();
        var shown1 = world.Scene.CreateObject("Confetti", finish);
        var shown2 = world.Scene.CreateObject("Banner", finish);
        shown1.SetActive(false);
        shown2.SetActive(false);
        finish.AddComponent<Finish>();
        world.Host.Step();
        // Counted as a difference from here, so that a play during start-up would not be taken for
        // the finish jingle.
        var jingleBefore = play.LevelCompleteSound.PlayCount;

        WalkTo(world, parts.Player, new(0f, 0f, 20f));
        Assert.True(shown1.ActiveSelf && shown2.ActiveSelf);
        Assert.False(marker.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(play.GamePlaySound.Mute);
        Assert.Equal(jingle ? 1 : 0, play.LevelCompleteSound.PlayCount - jingleBefore);
        shown1.SetActive(false);
        // Leaving and entering again shows which effects repeat: the hidden child comes back, but
        // the completion line must still be in the log just once.
        WalkTo(world, parts.Player, new(0f, 0f, 2f));
        WalkTo(world, parts.Player, new(0f, 0f, 20f));
        Assert.True(shown1.ActiveSelf);
        Assert.Single(world.Host.DebugLines, l => l == CompletionLine);
    }

    /// <summary>
    /// Levels are counted from 0, so index 0 goes with the Level1 tag. The waypoint has no
    /// component of its own; PlayerEvents on the player has to recognise it by that tag.
    /// </summary>
    [Theory]
    [InlineData(WorldTags.Level1WayPoint1, 0)]
    [InlineData(WorldTags.Level2WayPoint1, 1)]
    public void Reaching_the_level_waypoint_completes_the_level(string tag, int level)
    {
        using var world = new WorldFixture(level);
        var player = world.Player().Player;
        player.AddComponent<PlayerEvents>();
        var waypoint = Trigger(world, "WayPoint", new(0f, 0f, 8f), tag);
        world.Host.Step();
        WalkTo(world, player, new(0f, 0f, 8f));
        Assert.False(waypoint.ActiveSelf);
        Assert.Single(world.Host.DebugLines, l => l == CompletionLine);
    }

    /// <summary>
    /// The test name counts levels from 1 and the data from 0: index 1 is level 2, where the
    /// trigger goes, and index 3 is level 4, where it stays.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void A_tutorial_trigger_goes_away_on_the_players_first_visit_in_levels_2_and_3_only(int level, bool goes)
    {
        using var world = new WorldFixture(level);
        var player = world.Player().Player;
        var tutorial = Trigger(world, "Tutorial", new(0f, 0f, 8f));
        tutorial.AddComponent<TutorialController>();
        world.Host.Step();
        WalkTo(world, player, new(0f, 0f, 8f));
        Assert.Equal(!goes, tutorial.ActiveSelf);
    }

    [Fact]
    public void A_short_lived_object_goes_after_two_seconds_and_a_mine_comes_back_after_its_delay()
    {
        using var world = new WorldFixture(1);
        var spark = world.Add("Spark", Vector3.Zero);
        spark.AddComponent<Destroyer>();
        var mine = world.Add("Mine", new(3f, 0f, 0f), new Vector3(0.5f));
        var renderer = mine.AddComponent<MeshRenderer>();
        var mines = mine.AddComponent<DestroyMines>();
        world.Host.Step();
        // Renderer and collider are switched off by hand to give the mine its hidden state. Both
        // must still be off or on together with the delay of 1: hidden at 0.9 seconds, back at
        // 1.1.
        renderer.Enabled = false;
        mine.GetComponent<BoxCollider>()!.Enabled = false;
        mines.ab(1);
        world.Host.StepSeconds(0.9f);
        Assert.False(renderer.Enabled);
        world.Host.StepSeconds(0.2f);
        Assert.True(renderer.Enabled);
        Assert.True(mine.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(spark.IsDestroyed);
        // The waits add up to 2.1 seconds, just past the spark's two; at 1.1 it had to be still
        // there.
        world.Host.StepSeconds(1f);
        Assert.True(spark.IsDestroyed);
    }
}
