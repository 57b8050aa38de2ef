/*
 * Checks the feedback for blows in two directions: the player's red screen edge and rolling view,
 * and the flinch and glow of a struck character. Blows are dealt through ApplyDamage, or in the
 * bystander's case through the aim and the fire button. The tests then step the host frame by
 * frame, read the effect while it runs, and step past its end to see that it leaves nothing
 * behind.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Game.Play;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

/// <summary>A blow taken flashes the screen's edge and rolls the view; a blow given makes the character flinch and flash, every time.</summary>
public class HitFeedbackTests
{
    private static SceneObject Obj(string path) => SceneObject.Find(path) ?? throw new InvalidOperationException($"No '{path}'.");

    [Fact]
    public void A_blow_to_the_player_flashes_the_edge_red_and_rolls_the_view_without_moving_the_aim()
    {
        using var host = CafeHost.Started(8);
        var play = CafeHost.Play;
        var player = play.CurrentController!.GetComponent<FirstPersonPlayer>()!;
        var view = play.CurrentController!.Transform.Find(PlayerParts.Camera)!;
        host.Step();
        Assert.Equal(0f, play.HurtFlash!.Alpha);

        player.ApplyDamage(10f);
        var aim = view.Forward;
        var rolled = 0f;
        for (var frame = 0; frame < 8; frame++)
        {
            host.Step();
            // Right stays horizontal while the view only turns or tilts, so any height in it is
            // roll. The largest value over the eight frames is kept because a shake may pass
            // through level on the frame that is checked.
            rolled = MathF.Max(rolled, MathF.Abs(view.Right.Y));
            Assert.True(Vector3.Distance(aim, view.Forward) < 1e-3f, "the roll leaves the aim where it was");
        }
        Assert.True(host.IsVisible("HUD/HurtFlash"));
        Assert.True(play.HurtFlash.Alpha > 0.3f, $"the edge flashes ({play.HurtFlash.Alpha})");
        Assert.True(rolled > 0.01f, "the view shakes");

        // The flash and the roll must both be gone 0.6 s after the eight frames above, with the
        // alpha back at exactly zero.
        host.StepSeconds(0.6f);
        Assert.Equal(0f, play.HurtFlash.Alpha);
        Assert.True(MathF.Abs(view.Right.Y) < 1e-4f, "the view comes back level");
    }

    [Fact]
    public void Every_strike_on_the_runaway_makes_him_flinch_and_flash_until_he_falls()
    {
        using var host = CafeHost.Started(7);
        var runner = Obj("Levels/Level8/Runaway");
        var health = runner.GetComponent<EnemyHealth>()!;
        var feedback = runner.GetComponent<StruckFeedback>()!;
        var torso = runner.Transform.Find(FigureParts.Torso)!;
        var upright = torso.LocalRotation;

        // The arrow hangs under the runaway's own object, so a flash applied to all his renderers
        // would tint it too; its glow is remembered here to be compared after the strike.
        var arrow = runner.Transform.Find("Arrow_Level8/Shape")!.GameObject.GetComponent<MeshRenderer>()!.Material!;
        var arrowGlow = arrow.Emission;
        var body = torso.GameObject.GetComponentInChildren<MeshRenderer>()!.Material!;
        // The second strike lands only after the first has fully settled, which shows that the
        // effect can start again and that the upright pose is restored rather than drifting from
        // strike to strike.
        for (var strike = 0; strike < 2; strike++)
        {
            health.ApplyDamage(20f);
            host.Step();
            Assert.True(feedback.Flashing, $"strike {strike + 1} flashes");
            // A warm glow that keeps his colours, not a white-out; the arrow over him stays as it is.
            Assert.True(body.Emission.R > 0.3f && body.Emission.B < body.Emission.R * 0.5f, $"the flash is {body.Emission}");
            Assert.Equal(arrowGlow, arrow.Emission);
            Assert.True(feedback.Lean > 5f, $"strike {strike + 1} makes him flinch");
            Assert.NotEqual(upright, torso.LocalRotation);
            host.StepSeconds(0.4f);
            Assert.False(feedback.Flashing);
            Assert.Equal(0f, feedback.Lean);
            Assert.Equal(upright, torso.LocalRotation);
        }
        Assert.False(health.IsDead);
    }

    [Fact]
    public void A_struck_bystander_flinches_and_flashes_before_he_falls()
    {
        using var host = CafeHost.Started(7);
        var bystander = Obj("Levels/Level8/Bystander1");
        var feedback = bystander.GetComponent<StruckFeedback>()!;
        CafeAim.Face(host, bystander.Transform.Position + new Vector3(0f, 1f, 0f), bystander.Transform.Position + new Vector3(1f, 0f, 0f));
        // Fire is held for only two frames, so the checks below fall between the strike and the
        // fall: he still stands while the flash and the lean are running.
        CafeAim.Hold(host, TouchInput.FireAxis, 2);

        Assert.True(bystander.ActiveSelf);
        Assert.True(feedback.Flashing);
        Assert.True(feedback.Lean > 5f);
    }
}
