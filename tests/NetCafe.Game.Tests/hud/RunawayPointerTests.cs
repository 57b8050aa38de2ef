/*
 * Moves the runaway round a player who stands still and checks the arrow that tells where he is.
 * StandHim places him relative to the current view and runs a step, so the arrow can be read
 * straight after it. Three situations are told apart: out of view the arrow sits towards his side
 * of the screen, in plain view it is gone, and ahead but behind a wall it hangs over him pointing
 * down. Further tests walk him all the way round to check that the arrow covers no other HUD image
 * and that following him allocates nothing.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud.Pointer;
using NetCafe.Game.Levels;
using NetCafe.Game.Scenes.Ui;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.Hud;

/// <summary>The pointer to the runaway: at the screen's edge his way when he is out of view, gone while he is in it.</summary>
public class RunawayPointerTests
{
    private const string Arrow = "HUD/" + ArrowPointerProps.Runaway + "/Arrow";

    private static int Level => LevelTable.IndexOf(LevelKind.CatchRunaway);

    /// <summary>
    /// Found through the static scene lookup, so it needs a started host though it takes none.
    /// </summary>
    private static ScreenPointer Pointer => SceneObject.Find("HUD/" + ArrowPointerProps.Runaway)!.GetComponent<ScreenPointer>()!;

    /// <summary>Stands him <paramref name="metres"/> from the player, <paramref name="degrees"/> clockwise from where the view looks.</summary>
    private static void StandHim(GameHost host, float degrees, float metres = 9f)
    {
        var view = CafeHost.Play.PlayerController!.View!;
        // The height is dropped before normalising, so a tilted view still gives a full-length
        // direction along the floor. The view must not look straight up or down, which would leave
        // nothing to normalise.
        var forward = Vector3.Normalize(view.Forward with { Y = 0f });
        var right = Vector3.Normalize(view.Right with { Y = 0f });
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var feet = CafeHost.Play.CurrentController!.Transform.Position;
        // With 90 degrees the cosine is 0 and the sine 1, which puts him the whole distance to the
        // right; -90 puts him to the left. He stands at height 0 whatever the height of the
        // player's feet.
        CafeHost.Play.Runaway_Level8!.Transform.Position = new Vector3(feet.X, 0f, feet.Z) + (forward * cos + right * sin) * metres;
        host.Step();
    }

    /// <summary>
    /// He is placed by signed degrees while the pointer is compared in clockwise degrees from 0 to
    /// 360, so -90 is expected as 270 and -150 as 210.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(-90f, 270f)]
    [InlineData(180f, 180f)]
    [InlineData(140f, 140f)]
    [InlineData(-150f, 210f)]
    public void Out_of_view_it_points_his_way_from_that_side_of_the_screen(float heDegrees, float pointsDegrees)
    {
        using var host = CafeHost.Started(Level);
        StandHim(host, heDegrees);
        Assert.True(host.IsVisible(Arrow), $"no pointer with him {heDegrees} degrees round");
        Assert.InRange(AngleBetween(Pointer.Degrees, pointsDegrees), 0f, 25f);
        // Offset of the arrow from the middle of the screen, in screen units whose y grows
        // downwards; that is why y is negated in the check against the cosine.
        var arrow = UiLayout.GetScreenRect(host.Get(Arrow)).Center - new Vector2(UiScreen.Width, UiScreen.Height) / 2f;
        // Right of the cross-hair for a right turn, left for a left one, under it when he is behind.
        var (sin, cos) = MathF.SinCos(pointsDegrees * MathF.PI / 180f);
        // The sign of the sine says left or right. For a turn of 180 the sine is nearly 0 and
        // neither side is asked for; the next check likewise lets the height go for a turn of 90
        // or 270.
        Assert.True(arrow.X * sin > 0f || MathF.Abs(sin) < 0.1f, $"the arrow at {arrow} from the centre for a turn of {pointsDegrees}");
        Assert.True(-arrow.Y * cos > 0f || MathF.Abs(cos) < 0.1f, $"the arrow at {arrow} from the centre for a turn of {pointsDegrees}");
    }

    [Fact]
    public void It_hides_while_he_is_on_screen_and_once_he_is_down()
    {
        using var host = CafeHost.Started(Level);
        StandHim(host, 90f);
        Assert.True(host.IsVisible(Arrow));
        StandHim(host, 10f);
        Assert.False(host.IsVisible(Arrow), "the pointer shows while he is in plain view");
        // Face to face his chest is under the frame, but he fills the view.
        StandHim(host, 0f, metres: 0.6f);
        Assert.False(host.IsVisible(Arrow), "the pointer shows while he stands right before the player");
        // Out of view again with the arrow up, so that its going after the damage can only come
        // from his being down.
        StandHim(host, -100f);
        Assert.True(host.IsVisible(Arrow));
        CafeHost.Play.Runaway_Level8!.GetComponent<EnemyHealth>()!.ApplyDamage(1000f);
        host.Step();
        Assert.False(host.IsVisible(Arrow), "the pointer still shows once he is down");
    }

    [Fact]
    public void Ahead_but_behind_a_wall_it_hangs_over_him_pointing_down_and_goes_when_he_steps_out()
    {
        using var host = CafeHost.Started(Level);
        // First the plain case, him 9 m ahead with nothing between, so that the arrow seen later
        // is owed to the wall.
        StandHim(host, 0f);
        Assert.False(host.IsVisible(Arrow));
        var view = CafeHost.Play.PlayerController!.View!;
        var forward = Vector3.Normalize(view.Forward with { Y = 0f });
        var wall = GameEngine.Current!.ActiveScene!.CreateObject("TestWall");
        // The wall stands 5 m ahead, between the player and the man at 9 m. Centred at 1.5 m and 3
        // m high, it reaches from the floor to well above the line of sight.
        wall.Transform.Position = new Vector3(view.Position.X, 1.5f, view.Position.Z) + forward * 5f;
        // Turned with the view, so that its 4 m width lies across the line of sight.
        wall.Transform.Rotation = view.Rotation;
        wall.AddComponent<NetCafe.Engine.Physics.BoxCollider>().Size = new Vector3(4f, 3f, 0.2f);
        // Half a second is allowed for the arrow to appear, while below it must be gone two steps
        // after the wall is.
        host.StepSeconds(0.5f);
        Assert.True(host.IsVisible(Arrow), "no pointer while he stands hidden behind a wall ahead");
        // 180 is also the bearing for a man behind the player. The position tells the two apart:
        // here the arrow must be in the upper half, within a tenth of the screen's width of the
        // middle line.
        Assert.InRange(AngleBetween(Pointer.Degrees, 180f), 0f, 1f);
        var arrow = UiLayout.GetScreenRect(host.Get(Arrow)).Center;
        Assert.True(MathF.Abs(arrow.X - UiScreen.Width / 2f) < UiScreen.Width / 10f && arrow.Y < UiScreen.Height / 2f, $"the arrow at {arrow} is not over him");

        wall.SetActive(false);
        host.Step(2);
        Assert.False(host.IsVisible(Arrow), "the pointer stays once he is in plain view again");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void All_the_way_round_it_keeps_clear_of_the_rest_of_the_hud(int width, int height)
    {
        using var host = CafeHost.Started(Level);
        // The size changes after the level has started, so a step is run before any rectangle is
        // read.
        UiScreen.Resize(width, height);
        host.Step();
        var arrow = host.Get(Arrow);
        // Collects the HUD images that can be seen, leaving out the pointer's own, those with an
        // alpha of 0.05 or less, and those at least half the screen wide, such as 640 or more at
        // 1280. The rectangles are read once, before he starts moving.
        var others = host.Get("HUD").GetComponentsInChildren<Image>()
            .Where(i => !i.GameObject.Transform.IsChildOf(arrow.Transform.Parent!) && i.GameObject.ActiveInHierarchy && i.Color.A > 0.05f)
            .Where(i => host.IsVisible(PathOf(i.GameObject)))
            .Select(i => (Name: i.GameObject.Name, Rect: UiLayout.GetScreenRect(i.GameObject)))
            .Where(o => o.Rect.Width < UiScreen.Width / 2f)
            .ToList();
        // An empty list would let the loop below pass without comparing anything.
        Assert.NotEmpty(others);
        for (var degrees = 0f; degrees < 360f; degrees += 15f)
        {
            StandHim(host, degrees);
            // No arrow is drawn while he is in plain view, as at 0 degrees, so there is nothing to
            // overlap.
            if (!host.IsVisible(Arrow)) continue;
            var at = UiLayout.GetScreenRect(arrow);
            foreach (var (name, rect) in others)
                Assert.False(at.Overlaps(rect), $"{width}x{height}: with him {degrees} degrees round the pointer at {at} covers '{name}' at {rect}");
        }
    }

    [Fact]
    public void Following_him_round_the_player_and_behind_a_wall_allocates_nothing_a_frame()
    {
        using var host = CafeHost.Started(Level);
        var view = CafeHost.Play.PlayerController!.View!;
        var wall = GameEngine.Current!.ActiveScene!.CreateObject("TestWall");
        wall.Transform.Position = new Vector3(view.Position.X, 1.5f, view.Position.Z) + Vector3.Normalize(view.Forward with { Y = 0f }) * 5f;
        wall.Transform.Rotation = view.Rotation;
        // At 7 m this wall is wider than the one above, so one lap takes him behind the wall as
        // well as out of view.
        wall.AddComponent<NetCafe.Engine.Physics.BoxCollider>().Size = new Vector3(7f, 3f, 0.2f);
        // An uncounted lap, so that what is allocated once is allocated before the count begins.
        for (var degrees = 0f; degrees < 360f; degrees += 6f) StandHim(host, degrees);
        var allocated = 0L;
        for (var degrees = 0f; degrees < 360f; degrees += 3f)
        {
            // The whole of StandHim is measured, so the helper's own arithmetic must stay free of
            // allocations too.
            var before = GC.GetAllocatedBytesForCurrentThread();
            StandHim(host, degrees);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Gives 0 to 180 whichever bearing is larger: 5 and 355 make -350 + 540 = 190, less 180 is 10,
    /// and opposite bearings give 180.
    /// </summary>
    private static float AngleBetween(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);

    private static string PathOf(SceneObject obj)
    {
        var path = obj.Name;
        // Climbs from parent to parent, putting each name in front, up to the root. The result has
        // the form host.IsVisible takes, such as "HUD/HealthPanel".
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return path;
    }
}
