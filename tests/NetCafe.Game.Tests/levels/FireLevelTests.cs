using Xunit.Abstractions;
using System.Numerics;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.Tests.World;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.Levels;

/// <summary>The fire level as a first-time player meets it: fires that die down, a spray from the cross-hair that carries as far as the reach, its par and its ending.</summary>
public class FireLevelTests(ITestOutputHelper output)
{
    private static int Level => CafeHost.FireLevel;

    [Fact]
    public void The_route_puts_out_all_five_with_at_least_15_seconds_left_and_ends_on_the_saved_cafe_under_a_panel_without_a_gap()
    {
        using var run = ParRun.Play(Level);
        output.WriteLine($"done in {run.Seconds:0.0} s, {run.ClockLeft:0.0} s left on the clock");
        Assert.True(run.ClockLeft >= 15f, $"only {run.ClockLeft:0.0} s left on the clock");
        var play = GamePlay.Instance!;
        Assert.True(play.Levels_Container[Level].Transform.Find(SavedCafeView.Name)!.GameObject.ActiveInHierarchy);
        Assert.Equal("灭火 5/5", Tally(play).Text);
        // The last level's two buttons take the next button's row, and the card ends below them.
        var next = play.nextButtonGO.GetComponent<RectTransform>()!;
        var menu = play.LastLevelMainMenu.GetComponent<RectTransform>()!.GetScreenRect();
        var restart = play.RestartLastlevel.GetComponent<RectTransform>()!.GetScreenRect();
        var coins = play.DoubleCoins_Button.GetComponent<RectTransform>()!.GetScreenRect();
        var card = next.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.Equal(menu.Y, restart.Y, 0.5f);
        Assert.InRange(menu.Y - (coins.Y + coins.Height), 0f, coins.Height * 0.5f);
        Assert.InRange(card.Y + card.Height - (menu.Y + menu.Height), 0f, menu.Height);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_first_time_player_going_for_the_nearest_fire_puts_out_all_five_with_at_least_15_seconds_left(float reaction)
    {
        using var run = ParRun.Play(Level, route => FirstTimer(route, reaction));
        output.WriteLine($"reacting in {reaction:0.0} s: done in {run.Seconds:0.0} s, {run.ClockLeft:0.0} s left on the clock");
        Assert.True(run.ClockLeft >= 15f, $"only {run.ClockLeft:0.0} s left on the clock");
    }

    private static System.Collections.IEnumerator FirstTimer(NetCafe.Game.Autoplay.GameRoute route, float reaction)
    {
        yield return new FirstTimeFireFighter(route.Steps, reaction).PutOutTheFires();
        route.Steps.Pilot.LetGo();
        yield return route.Steps.Until(() => GamePlay.Instance!.LevelComplete.ActiveInHierarchy, 15f, "the completion panel");
    }

    [Fact]
    public void The_side_mark_shows_only_while_no_burning_fire_is_on_screen_and_then_points_to_the_nearest()
    {
        using var host = CafeHost.Started(Level);
        host.StepSeconds(5.3f);
        var play = CafeHost.Play;
        var pointer = play.Levels_Container[Level].Transform.Find("FirePointer")!.GameObject.GetComponent<FirePointer>()!;
        // Two metres west of the fire on the east wall, the nearest; the back wall's fire ahead of a view
        // north, the door corner's ahead of a view south.
        var stand = play.Fire4.Transform.Position - 2f * Vector3.UnitX;
        (int, bool, bool) LookFrom(Vector3 towards)
        {
            CafeAim.Face(host, stand + towards * 5f, stand - towards, distance: 5f);
            host.Step();
            return (pointer.Side, pointer.ToLeft.ActiveSelf, pointer.ToRight.ActiveSelf);
        }

        Assert.Equal((0, false, false), LookFrom(Vector3.UnitX));
        Assert.Equal((0, false, false), LookFrom(Vector3.UnitZ));
        Assert.Equal((0, false, false), LookFrom(-Vector3.UnitZ));
        // With those two out, nothing burns in view north or south: the mark points to the one beside.
        play.Fire5.SetActive(false);
        play.Fire3.SetActive(false);
        Assert.Equal((1, false, true), LookFrom(Vector3.UnitZ));
        Assert.Equal((-1, true, false), LookFrom(-Vector3.UnitZ));
        foreach (var other in new[] { play.Fire1, play.Fire2, play.Fire4 }) other.SetActive(false);
        host.Step();
        Assert.Equal((0, false, false), (pointer.Side, pointer.ToLeft.ActiveSelf, pointer.ToRight.ActiveSelf));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.75f, true)]   // beside the flames, twenty degrees off at two metres
    [InlineData(1.6f, false)]   // well clear of the fire
    public void A_spray_a_little_off_the_flames_still_tells(float aside, bool tells)
    {
        using var host = CafeHost.Started(Level);
        host.StepSeconds(5.3f);
        var fire = CafeHost.Play.Fire2;
        // The fire on the west wall, from two metres into the hall, aimed beside it along the wall.
        var at = fire.Transform.Position;
        CafeAim.Teleport(host, new Vector3(at.X + 2f, 0.05f, at.Z));
        var target = at + new Vector3(0f, FirePointer.FlameHeight, aside);
        CafeAim.Look(target);
        host.Step();
        CafeAim.Look(target);
        host.Step();

        host.Input.SetAxis(TouchInput.UseAxis, 1f);
        host.Step(12);
        Assert.Equal(tells, fire.GetComponent<Garage_Power>()!.Power < Garage_Power.FullPower);
        // Sprayed or not, the spray shows where it goes.
        AssertSprayOnCentreLine();
    }

    [Fact]
    public void A_sprayed_fire_dies_down_and_the_spray_stays_on_the_view_s_centre_line()
    {
        using var host = CafeHost.Started(Level);
        host.StepSeconds(5.3f);
        var fire = CafeHost.Play.Fire1;
        var strength = fire.GetComponent<FireStrength>()!;
        var flames = strength.Flames!.EmissionRate;
        var smoke = strength.Smoke!.EmissionRate;
        CafeAim.Face(host, fire.Transform.Position, fire.Transform.Position - Vector3.UnitZ, distance: 1.5f);

        host.Input.SetAxis(TouchInput.UseAxis, 1f);
        host.Step(18);
        Assert.True(fire.ActiveSelf);
        Assert.True(strength.Flames.EmissionRate < flames * 0.75f, "the flames do not die down");
        Assert.True(strength.Smoke.EmissionRate < smoke * 0.75f, "the smoke does not die down");
        AssertSprayOnCentreLine();
    }

    [Fact]
    public void A_fire_beyond_the_reach_is_not_put_out_and_the_spray_ends_short_of_it()
    {
        using var host = CafeHost.Started(Level);
        host.StepSeconds(5.3f);
        var fire = CafeHost.Play.Fire1;
        CafeAim.Face(host, fire.Transform.Position, fire.Transform.Position - Vector3.UnitZ, distance: 4.6f);

        host.Input.SetAxis(TouchInput.UseAxis, 1f);
        host.StepSeconds(1.5f);
        Assert.Equal(Garage_Power.FullPower, fire.GetComponent<Garage_Power>()!.Power);
        AssertSprayOnCentreLine();
    }

    /// <summary>Every drop of spray is within the reach of the eye and close about the line through the cross-hair.</summary>
    private static void AssertSprayOnCentreLine()
    {
        var play = GamePlay.Instance!;
        var eye = play.StandardCamera.Transform;
        var particles = play.Smoke_Fire_Extinghser.GetComponent<ParticleSystem>()!.Particles;
        Assert.True(particles.Length > 10, "no spray");
        foreach (var p in particles)
        {
            var offset = p.Position - eye.Position;
            var along = Vector3.Dot(offset, eye.Forward);
            var aside = (offset - eye.Forward * along).Length();
            Assert.InRange(along, 0.2f, PlayerRig.SprayReach + 0.3f);
            Assert.True(aside < 0.2f + along * 0.15f, $"a drop {aside:0.00} m off the centre line at {along:0.00} m");
        }
    }

    private static NetCafe.Engine.Ui.Label Tally(GamePlay play) =>
        play.TimerUI.Transform.Parent!.Find("TallyUI")!.GameObject.GetComponent<NetCafe.Game.Hud.TallyDisplay>()!.Text;
}
