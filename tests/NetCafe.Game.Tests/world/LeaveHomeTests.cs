/*
 * Covers the first level's way out of the flat, from the whole route down to its parts. One test
 * lets the autoplay driver play the level through the input path and counts frames against the par
 * time. The others stop the dream first, then check the key's collider and pickup, and what the
 * minimap camera draws. The health bar is checked on another level, where the player can be hurt.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Minimap;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Tests.Autoplay;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

/// <summary>Level 1 in the flat: the key, the minimap that shows where the player is, and the par time.</summary>
public class LeaveHomeTests
{
    /// <summary>Leaving home should take under two minutes of play, the dream's first seconds included.</summary>
    private const float ParSeconds = 120f;

    /// <summary>
    /// Fails at the lookup with the path in the message, instead of leaving a null to break a later
    /// line.
    /// </summary>
    private static SceneObject Obj(string path) => SceneObject.Find(path) ?? throw new InvalidOperationException($"No '{path}'.");

    [Fact]
    public void The_autoplay_route_at_normal_speed_through_the_real_input_path_leaves_the_flat_within_par()
    {
        var (host, driver, _) = AutoplayHost.OnLevel(0, r => r.PlayLevel(0));
        using (host)
        {
            driver.Attach(host.Engine);
            var frames = 0;
            // The loop ends on completion, on a driver failure or after 60 * 60 * 4 = 14400
            // frames, which is four minutes at 60 a second. That is twice the par, so a slow run
            // still finishes and is reported with its time, while a stuck one cannot hang the
            // test.
            while (!host.DebugLines.Contains("How Much Time Level Complete") && driver.Failure is null && frames < 60 * 60 * 4)
            {
                host.Step();
                frames++;
            }
            driver.Detach();
            // Input is a global source, so it is pointed back at the host's once the driver has
            // let go of it.
            Engine.Inputs.Input.SetSource(host.Input);
            Assert.Null(driver.Failure);
            Assert.Contains("How Much Time Level Complete", host.DebugLines);
            // Frames are turned into seconds at 60 to the second, so the par of 120 s allows 7200
            // frames.
            Assert.True(frames / 60f <= ParSeconds, $"leaving home took {frames / 60f:0.0} s against a par of {ParSeconds:0} s");
        }
    }

    [Fact]
    public void The_key_is_taken_by_a_look_at_it_but_is_nothing_to_walk_into_beside_its_table()
    {
        using var host = CafeHost.Started(0);
        CafeHost.Play.Stop_Dreaming_CutScene_Co();
        host.Step();
        var key = Obj("Levels/Level1/Key");
        var table = Obj("Levels/Level1/SideTable").GetComponent<BoxCollider>()!.WorldBounds;
        var box = key.GetComponent<BoxCollider>()!.WorldBounds;
        // It may reach past the table's corners (it lies turned) but not a hand's width past its sides.
        Assert.True(box.Min.X > table.Min.X - 0.12f && box.Max.X < table.Max.X + 0.12f && box.Min.Z > table.Min.Z - 0.12f && box.Max.Z < table.Max.Z + 0.12f,
            $"the key's collider {box.Min}..{box.Max} reaches out of the table's top {table.Min}..{table.Max}");
        Assert.True(box.Max.Y < 1f, "the key's collider stands as tall as a person");

        // A player walking along the table's front passes it.
        var player = CafeHost.Play.CurrentController!;
        var motor = player.GetComponent<CharacterMotor>()!;
        // The lane runs 0.45 m in front of the table, beyond the 0.12 m the key's box may reach
        // past it, so only a collider that sticks out further could stop the walk.
        var lane = table.Min.Z - 0.45f;
        motor.Teleport(new Vector3(table.Min.X - 1.2f, 0.05f, lane));
        host.Step();
        for (var i = 0; i < 90; i++)
        {
            // Ninety moves of 0.04 m make 3.6 m. Starting 1.2 m before the table and ending 0.5 m
            // past it leaves room for a table up to 1.9 m wide. The small downward part keeps the
            // player on the floor, and the height check afterwards catches one who climbed or
            // sank.
            motor.Move(new Vector3(0.04f, -0.02f, 0f));
            host.Step();
        }
        Assert.True(player.Transform.Position.X > table.Max.X + 0.5f, $"the player was held up at {player.Transform.Position}");
        Assert.InRange(player.Transform.Position.Y, -0.05f, 0.2f);

        CafeAim.Face(host, key.Transform.Position, key.Transform.Position + new Vector3(-1f, 0f, -1f), 0.9f);
        CafeAim.Hold(host, Engine.Kits.Touch.TouchInput.UseAxis, 2);
        Assert.False(key.ActiveSelf);
        Assert.Equal(Color.White, CafeHost.Play.KeyDisplayImage.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_minimap_sees_the_flats_rooms_and_the_players_arrow_pointing_the_way_the_view_looks_and_no_other_camera_sees_the_arrow()
    {
        using var host = CafeHost.Started(0);
        CafeHost.Play.Stop_Dreaming_CutScene_Co();
        host.Step();
        var map = Obj("MiniMapCamera").GetComponent<Camera>()!;
        Assert.False(map.DrawsLayer(Obj("World/Apartment/Ceiling").Layer), "the map draws the flat's ceiling over its rooms");
        Assert.False(map.DrawsLayer(Obj("World/Apartment/HouseRoof").Layer), "the map draws the roof of the house above the flat");
        Assert.True(map.DrawsLayer(Obj("World/Apartment/Floor").Layer));

        var player = CafeHost.Play.CurrentController!;
        var arrow = player.Transform.Find("MinimapMarker")!.GameObject;
        Assert.True(map.DrawsLayer(arrow.Layer));
        // Inactive cameras are searched as well, since one that is switched on later, as for a cut
        // scene, would show the arrow just the same.
        foreach (var root in host.Scene!.Roots)
            foreach (var camera in root.GetComponentsInChildren<Camera>(includeInactive: true))
                if (!ReferenceEquals(camera, map)) Assert.False(camera.DrawsLayer(arrow.Layer), $"'{camera.Name}' would draw the map's arrow");

        // Above the player, in the map's view, pointing where the player looks.
        var look = player.GetComponentInChildren<FirstPersonLook>()!;
        // With the body's own turn cleared, the heading in the world comes from the look's yaw
        // alone and can be compared with it directly.
        player.Transform.Rotation = Quaternion.Identity;
        foreach (var yaw in new[] { 0f, 90f, 200f, 315f })
        {
            look.Yaw = yaw;
            host.Step(2);
            var pointing = arrow.Transform.Forward;
            // With X before Z the angle is measured from +Z towards +X, as yaw is: a forward of
            // (1, 0, 0) gives 90.
            var heading = MathF.Atan2(pointing.X, pointing.Z) * 180f / MathF.PI;
            // Atan2 answers between -180 and 180, so a yaw of 200 comes back as -160. The
            // remainder by 360 turns that difference of -360 into 0.
            Assert.True(MathF.Abs(MathF.IEEERemainder(heading - yaw, 360f)) < 1f, $"looking at {yaw} the arrow points at {heading}");
        }
        var seen = map.Transform.Position;
        Assert.InRange(seen.X - player.Transform.Position.X, -0.01f, 0.01f);
        Assert.True(arrow.Transform.Position.Y > 2.9f && arrow.Transform.Position.Y < seen.Y, "the arrow is hidden under the flat's ceiling or above the map's camera");
        Assert.Equal(MinimapCamera.Target, player);
    }

    [Theory]
    [InlineData(1f, "#3bbf6a", 100)]
    [InlineData(0.4f, null, 40)]
    [InlineData(0.2f, "#e5484d", 20)]
    [InlineData(0.05f, "#e5484d", 5)]
    public void The_health_bar_says_how_much_is_left_and_turns_red_as_it_runs_down(float left, string? colour, int number)
    {
        using var host = CafeHost.Started(8);
        var player = CafeHost.Play.CurrentController!.GetComponent<FirstPersonPlayer>()!;
        // Out of the bullies' reach for the few frames this takes.
        player.GetComponent<CharacterMotor>()!.Teleport(new Vector3(150f, 0.05f, 14.5f));
        player.HitPoints = left * 100f;
        host.Step(2);
        var fill = CafeHost.Play.playerHealthBar!.GetComponent<Image>()!;
        var label = Obj("HUD/HealthPanel/HealthNumber").GetComponent<Label>()!;
        Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
        // A null colour stands for the band between green and red, which is checked by the balance
        // of its channels rather than by an exact value.
        if (colour is not null)
        {
            var wanted = Color.FromHex(colour);
            Assert.True(MathF.Abs(wanted.R - fill.Color.R) + MathF.Abs(wanted.G - fill.Color.G) + MathF.Abs(wanted.B - fill.Color.B) < 0.01f,
                $"at {left:P0} the bar is {fill.Color}, not {wanted}");
        }
        else Assert.True(fill.Color.R > fill.Color.G * 0.8f && fill.Color.G > fill.Color.B, $"at {left:P0} the bar is {fill.Color}, not amber");
    }
}
