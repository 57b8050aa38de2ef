/*
 * Replays particular moments of play: spraying a fire, meeting the street hint and coming back at
 * a checkpoint. Each test starts a level through CafeHost, puts the player in place with CafeAim
 * or calls the game directly, steps time on and reads the resulting objects. The waits follow the
 * game's own timings, so a change to those may need a change here.
 */
using NetCafe.Engine.Ui;
using System.Numerics;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.Tests.World;

namespace NetCafe.Game.Tests.Autoplay;

/// <summary>What playing the levels by hand showed and was mended.</summary>
public class PlayMendTests
{
    [Fact]
    public void Level_10_spraying_the_flames_above_a_burning_box_puts_the_fire_out()
    {
        using var host = CafeHost.Started(9);
        var play = CafeHost.Play;
        host.StepSeconds(5.3f);
        var fire = play.Fire1;
        // The aim point lies 0.9 above the fire's own position, so the spray has to work on the
        // flames and not only at the base.
        var flames = fire.Transform.Position + new Vector3(0f, 0.9f, 0f);
        CafeAim.Face(host, flames, fire.Transform.Position - new Vector3(0f, 0f, 1f), distance: 1.3f);
        CafeAim.Hold(host, TouchInput.UseAxis, 45);
        Assert.False(fire.ActiveSelf);
    }

    [Fact]
    public void The_street_tutorial_trigger_shows_the_hazard_hint_and_logs_no_error()
    {
        using var host = CafeHost.Started(1);
        host.StepSeconds(8.2f);
        var trigger = host.Scene!.Find("Levels/Level2/TutorialTrigger")!;
        // Only X comes from the trigger; height and depth are fixed.
        CafeAim.Teleport(host, new Vector3(trigger.Transform.Position.X, 0.2f, 5.5f));
        host.Step(2);
        Assert.Equal(TutorialHints.MinesHint, Text_Handler.Instance!.HintDescription.Text);
        Assert.Empty(host.Errors);
        // It reads on a dark backing as wide as the line, and both go once it has been read.
        var backing = host.Get("HUD/KeyMessageBacking");
        Assert.True(backing.GetComponent<Image>()!.Enabled);
        var width = backing.GetComponent<RectTransform>()!.SizeDelta.X;
        Assert.InRange(width, Text_Handler.Instance.HintDescription.PreferredWidth, 1400f);
        host.StepSeconds(3.2f);
        Assert.Equal("", Text_Handler.Instance.HintDescription.Text);
        // The hint text empties first and the backing follows it a frame later, so one more step
        // is needed before the backing is checked.
        host.Step();
        Assert.False(backing.GetComponent<Image>()!.Enabled);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(8, 0)]
    public void A_player_brought_back_at_a_checkpoint_holds_the_levels_tool(int level, int weapon)
    {
        using var host = CafeHost.Started(level);
        var play = CafeHost.Play;
        // Calls the respawn directly, so the test does not depend on a way of losing a life.
        play.SpawnFromLastCheckPoint();
        host.StepSeconds(0.5f);
        // Weapon 0 stands for the bat and any other number for the mop: index 8 expects the bat,
        // index 4 the mop.
        var held = weapon == 0 ? play.Bat_FPS : play.Mop_FPS;
        Assert.True(held.GetComponent<Weapon>()!.HasWeapon);
        // The empty-handed rig must not be the one in use as well.
        Assert.False(play.Nothing_FPS.GetComponent<Weapon>()!.HasWeapon);
    }
}
