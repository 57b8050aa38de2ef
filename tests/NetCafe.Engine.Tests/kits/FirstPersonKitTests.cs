/*
 * Checks the parts of the first-person kit one at a time: player and enemy death, weapon
 * selection, waypoint search, the walk cycle of a figure, and the player's look settings. Each
 * test builds just the objects it needs in a fixture and runs a frame, so components have started,
 * before it acts on them. Results are read from events, component state and transforms. There is
 * no floor or collider here; damage is applied by direct calls.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;

namespace NetCafe.Engine.Tests.Kits;

public class FirstPersonKitTests
{
    [Fact]
    public void Damage_to_zero_raises_the_players_death_once_and_a_replaced_death_runs_instead()
    {
        using var host = new GameHost();
        FirstPersonPlayer player = null!;
        host.LoadFixture(scene =>
        {
            var obj = scene.CreateObject("Player");
            player = obj.AddComponent<FirstPersonPlayer>();
            obj.AddComponent<FirstPersonInput>();
        });
        var deaths = 0;
        player.DeathOverride = () => deaths++;
        host.Step();

        // Leaves 40 of 100 hit points. The next call brings them to exactly zero, and the one
        // after it strikes a dead player and must not raise the death again.
        player.ApplyDamage(60f);
        Assert.Equal(0, deaths);
        player.ApplyDamage(40f);
        player.ApplyDamage(40f);
        host.Step(3);

        Assert.Equal(1, deaths);
        Assert.True(player.IsDead);
        Assert.True(player.GetComponent<FirstPersonInput>()!.Enabled); // the replaced death kept nothing of the kit's own
    }

    [Fact]
    public void An_enemys_death_event_fires_once_and_stops_its_behaviours_whichever_body_part_is_struck()
    {
        using var host = new GameHost();
        EnemyHealth enemy = null!;
        BodyPartHitZone head = null!;
        host.LoadFixture(scene =>
        {
            var obj = scene.CreateObject("Bully");
            enemy = obj.AddComponent<EnemyHealth>();
            obj.AddComponent<TestBehaviour>();
            var headObj = scene.CreateObject("Head", obj);
            head = headObj.AddComponent<BodyPartHitZone>();
            head.DamageMultiplier = 2f;
        });
        var deaths = 0;
        enemy.Died += _ => deaths++;
        host.Step();

        // The zone doubles the damage and passes it to the enemy on its parent: 30 x 2 = 60,
        // leaving 40.
        head.ApplyDamage(30f);
        Assert.Equal(40f, enemy.HitPoints);
        enemy.ApplyDamage(40f);
        head.ApplyDamage(30f);
        // Comparisons with NaN are false, so such damage could slip past a check on hit points.
        // Neither it nor the late blow to the head may raise a second death.
        enemy.ApplyDamage(float.NaN);

        Assert.Equal(1, deaths);
        Assert.False(enemy.GetComponent<TestBehaviour>()!.Enabled);
    }

    [Fact]
    public void A_rising_scroll_value_selects_the_held_weapon_at_once()
    {
        using var host = new GameHost();
        var weapons = new List<Weapon>();
        WeaponSelector selector = null!;
        FirstPersonInput input = null!;
        host.LoadFixture(scene =>
        {
            var player = scene.CreateObject("Player");
            input = player.AddComponent<FirstPersonInput>();
            selector = player.AddComponent<WeaponSelector>();
            selector.Input = input;
            foreach (var name in new[] { "Bat_FPS", "Mop_FPS", "Chairs_FPS", "Nothing_FPS", "Fire_Extinghser" })
                weapons.Add(scene.CreateObject(name, player).AddComponent<Weapon>());
            selector.Weapons.AddRange(weapons);
            // The only held weapon when the first frame runs, so it becomes the current one
            // without any scrolling.
            weapons[3].HasWeapon = true;
        });
        host.Step();
        Assert.Same(weapons[3], selector.Current);

        // What the game's weapon choice does: one flag, then the value above the wheel's axis.
        weapons[3].HasWeapon = false;
        weapons[1].HasWeapon = true;
        host.Step();
        Assert.Same(weapons[3], selector.Current); // flags alone change nothing
        // The selector reacts to a scroll value above the axis reading. It then goes straight to
        // the one held weapon, index 1, and not merely to the neighbour of index 3.
        input.ScrollWheel = TouchInput.GetAxis(TouchInput.ScrollAxis) + 1f;
        host.Step();

        Assert.Same(weapons[1], selector.Current);
        // Selection also switches the weapon objects, leaving only the current one active.
        Assert.Equal(new[] { false, true, false, false, false }, weapons.Select(w => w.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_waypoint_graph_finds_the_shortest_walk_and_none_to_a_point_cut_off()
    {
        using var host = new GameHost();
        WaypointGraph graph = null!;
        var points = new Waypoint[5];
        host.LoadFixture(scene =>
        {
            var root = scene.CreateObject("Paths");
            graph = root.AddComponent<WaypointGraph>();
            var at = new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 0, 10), new Vector3(0, 0, 10), new Vector3(50, 0, 50) };
            for (var i = 0; i < at.Length; i++)
            {
                var obj = scene.CreateObject($"P{i}", root);
                obj.Transform.LocalPosition = at[i];
                points[i] = obj.AddComponent<Waypoint>();
            }
            // Only the first four points are linked, in a ring of 10 m sides; the fifth has no
            // link, so no path can reach it.
            WaypointGraph.Chain(points[..4], closed: true);
        });
        host.Step();
        var path = new List<Waypoint>();

        Assert.True(graph.FindPath(points[0], points[3], path));
        // The closing link joins these two directly, 10 m against 30 m round the other three
        // sides. Both ends are part of the path.
        Assert.Equal(new[] { points[0], points[3] }, path);
        Assert.True(graph.FindPath(points[1], points[3], path));
        // Opposite corners are 20 m apart either way round, so only the length is checked, not
        // which corner lies between.
        Assert.Equal(3, path.Count);
        Assert.False(graph.FindPath(points[0], points[4], path));
        // The list still held the three points of the search before, so a failed search has to
        // clear it.
        Assert.Empty(path);
        // About 2.2 m from (10, 0, 10) and about 8.1 m from (10, 0, 0), the next nearest.
        Assert.Same(points[2], graph.Nearest(new Vector3(9, 0, 8)));
    }

    [Fact]
    public void A_figure_swings_its_limbs_while_it_walks_and_rests_when_it_stands()
    {
        using var host = new GameHost();
        SceneObject figure = null!;
        host.LoadFixture(scene =>
        {
            figure = scene.CreateObject("Figure");
            foreach (var limb in new[] { "ArmLeft", "ArmRight", "LegLeft", "LegRight" }) scene.CreateObject(limb, figure);
            figure.AddComponent<FigureWalkCycle>();
        });
        host.Step();
        var leg = figure.Transform.Find("LegLeft")!;
        var largest = 0f;
        for (var i = 0; i < 60; i++)
        {
            // Moves the figure by hand at 1.5 m/s. It has no motor or walker, so the swing can
            // only come from the change of position.
            figure.Transform.Position += new Vector3(0f, 0f, 1.5f / 60f);
            host.Step();
            // This is the quaternion's X part, the sine of half the angle, not degrees: 0.15 is a
            // swing of about 17 degrees. The largest value is kept because the leg passes through
            // rest on each swing.
            largest = MathF.Max(largest, MathF.Abs(leg.LocalRotation.X));
        }
        Assert.True(largest > 0.15f, $"the leg swung only to {largest}");

        // Two seconds without movement, after which the leg must be within about one degree of
        // rest.
        host.Step(120);
        Assert.True(MathF.Abs(leg.LocalRotation.X) < 0.01f);
    }

    /// <summary>Mouse sensitivity in percent, inverted look, and the look deltas a 10 px right, 10 px up mouse move gives.</summary>
    public static TheoryData<int, bool, float, float> LookSettings => new()
    {
        { 100, false, 0.5f, 0.5f },
        { 200, false, 1f, 1f },
        { 100, true, 0.5f, -0.5f },
    };

    [Theory]
    [MemberData(nameof(LookSettings))]
    public void Mouse_look_follows_the_players_sensitivity_and_inverted_look_and_the_rig_their_field_of_view(
        int sensitivity, bool invert, float expectedYaw, float expectedPitch)
    {
        using var host = new GameHost();
        FirstPersonInput input = null!;
        NetCafe.Engine.Render.Camera camera = null!;
        host.LoadFixture(scene =>
        {
            scene.CreateObject("TouchControlsPanel").AddComponent<OnScreenControl>().Role = OnScreenControlRole.ControlsPanel;
            var player = scene.CreateObject("Player");
            input = player.AddComponent<FirstPersonInput>();
            var eye = scene.CreateObject("Eye", player);
            camera = eye.AddComponent<NetCafe.Engine.Render.Camera>();
            eye.AddComponent<FirstPersonCamera>().Player = player;
        });
        NetCafe.Engine.Settings.PlayerSettings.SetMouseSensitivity(sensitivity);
        NetCafe.Engine.Settings.PlayerSettings.SetInvertLook(invert);
        NetCafe.Engine.Settings.PlayerSettings.SetFieldOfView(90);
        TouchInput.LockState = NetCafe.Engine.Inputs.CursorLockMode.Locked;
        // The mouse delta's Y grows downwards, so -10 is a move up, which must give a positive
        // vertical look unless inverted.
        host.Input.LookDelta = new Vector2(10f, -10f);
        host.Step();

        // At 100 percent 10 px give 0.5, so 0.05 per pixel; 200 percent doubles that. Inverting
        // changes the sign of the vertical part only.
        Assert.Equal(expectedYaw, input.LookHorizontal, 4);
        Assert.Equal(expectedPitch, input.LookVertical, 4);
        Assert.Equal(90f, camera.FieldOfView);
    }

    /// <summary>
    /// Needs no behaviour of its own, since the test only watches whether death switches it off.
    /// </summary>
    private sealed class TestBehaviour : EnemyBehaviour
    {
    }
}
