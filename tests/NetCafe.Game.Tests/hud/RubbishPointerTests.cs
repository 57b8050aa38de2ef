/*
 * Lays rubbish heaps at chosen bearings round the player and checks when the level's pointer shows
 * and which way it points. TwoHeaps comes first in the placing tests: it cuts the level down to
 * two heaps and fixes the view due north, so that Lay's compass bearings are also bearings from
 * the middle of the view. After Lay a step must run before the pointer is read. The other tests
 * turn the player past the heaps as the level sets them, to count allocations, and check that the
 * pointer stays away in the chair level.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Game.Hud.Pointer;
using NetCafe.Game.Levels;
using NetCafe.Game.Scenes.Ui;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.Tests.World;

namespace NetCafe.Game.Tests.Hud;

/// <summary>Level 5's pointer: to the nearest heap left when none is on screen, gone while one is, and once all are mopped.</summary>
public class RubbishPointerTests
{
    private const string Arrow = "HUD/" + ArrowPointerProps.Rubbish + "/Arrow";

    private static int Level => LevelTable.IndexOf(LevelKind.MopFloor);

    private static ScreenPointer Pointer(GameHost host) => host.Get("HUD/" + ArrowPointerProps.Rubbish).GetComponent<ScreenPointer>()!;

    /// <summary>Keeps the first two heaps only, the player looking due north from where he stands.</summary>
    private static (SceneObject Near, SceneObject Far) TwoHeaps(GameHost host)
    {
        // The level must have two heaps or more; those from index 2 on are switched off, which
        // takes them out of the count just as mopping does.
        var heaps = CafeHost.Play.Garbage_Level5;
        for (var i = 2; i < heaps.Length; i++) heaps[i].SetActive(false);
        // Aiming at a point 5 m along +z at the eye's own height gives a level view at bearing 0.
        var eye = CafeHost.Play.PlayerController!.View!.Position;
        CafeAim.Look(eye + new Vector3(0f, 0f, 5f));
        host.Step();
        return (heaps[0], heaps[1]);
    }

    /// <summary>Puts <paramref name="heap"/> <paramref name="metres"/> off the player's feet, <paramref name="degrees"/> clockwise from north.</summary>
    private static void Lay(SceneObject heap, float degrees, float metres)
    {
        var feet = CafeHost.Play.CurrentController!.Transform.Position;
        // A bearing of 90 gives sin 1 and cos 0, so the heap lies the full distance along +x, to
        // the player's right.
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        // The view looks along +z; its right is +x.
        heap.Transform.Position = new Vector3(feet.X + sin * metres, 0.2f, feet.Z + cos * metres);
    }

    /// <summary>
    /// Both heaps are out of view in each case, and their bearings differ by 80 degrees or more.
    /// With 25 degrees allowed below, a pointer that chose the far heap would fail.
    /// </summary>
    [Theory]
    [InlineData(90f, 270f, 90f)]
    [InlineData(270f, 90f, 270f)]
    [InlineData(180f, 100f, 180f)]
    public void With_no_heap_on_screen_it_points_the_way_to_the_nearest(float nearDegrees, float farDegrees, float pointsDegrees)
    {
        using var host = CafeHost.Started(Level);
        var (near, far) = TwoHeaps(host);
        Lay(near, nearDegrees, 3f);
        Lay(far, farDegrees, 6f);
        host.Step();
        Assert.True(host.IsVisible(Arrow), "no pointer with both heaps off the screen");
        Assert.InRange(AngleBetween(Pointer(host).Degrees, pointsDegrees), 0f, 25f);
    }

    [Fact]
    public void It_hides_while_a_heap_is_in_view_and_once_the_last_is_mopped()
    {
        using var host = CafeHost.Started(Level);
        var (near, far) = TwoHeaps(host);
        // The near heap lies behind the player and would call for the pointer by itself, so only
        // the far one in view can be what hides it.
        Lay(near, 180f, 3f);
        // The far heap is the one seen: any heap in view will do.
        Lay(far, 5f, 3f);
        host.Step();
        Assert.False(host.IsVisible(Arrow), "the pointer shows while a heap is in plain view");

        // With the seen heap gone the one behind counts again, so the arrow must come back before
        // the last heap is taken away.
        far.SetActive(false);
        host.Step();
        Assert.True(host.IsVisible(Arrow));
        near.SetActive(false);
        host.Step();
        Assert.False(host.IsVisible(Arrow), "the pointer still shows with every heap mopped");
        Assert.Equal(PointerPlace.None, Pointer(host).Place);
    }

    [Fact]
    public void Turning_round_among_the_heaps_allocates_nothing_a_frame()
    {
        using var host = CafeHost.Started(Level);
        var look = CafeHost.Play.CurrentController!.GetComponentInChildren<NetCafe.Engine.Kits.FirstPerson.FirstPersonLook>()!;
        var shown = false;
        // A full turn, 72 frames of 5 degrees, runs uncounted so that one-time allocations are
        // over before the measuring starts.
        for (var frame = 0; frame < 72; frame++)
        {
            look.Yaw += 5f;
            host.Step();
        }
        var allocated = 0L;
        for (var frame = 0; frame < 72; frame++)
        {
            look.Yaw += 5f;
            // The readings sit tightly round the step, which keeps the test's own visibility check
            // out of the sum. The counter covers this thread only.
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            shown |= host.IsVisible(Arrow);
        }
        // Without this the count could be zero merely because the pointer had never been drawn.
        Assert.True(shown, "the pointer never showed all the way round");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void It_stays_away_in_the_other_levels()
    {
        using var host = CafeHost.Started(LevelTable.IndexOf(LevelKind.SetOutChairs));
        host.Step(3);
        Assert.False(host.IsVisible(Arrow));
    }

    /// <summary>
    /// Smallest turn between two bearings, from 0 to 180, across the north seam as well: 350 and 10
    /// give 340 + 540 = 880, then 160, then -20, so 20.
    /// </summary>
    private static float AngleBetween(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);
}
