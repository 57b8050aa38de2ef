using System.Collections;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Autoplay;

/// <summary>
/// One route per level, played from the moment "Cafe" has opened on it until its completion
/// check fires. The routes find the level's objects in the scene (by tag, component or the
/// controller's references), never by coordinates, so they follow the world wherever it is dressed.
/// </summary>
public sealed partial class LevelRoutes
{
    private readonly RouteSteps steps;

    public LevelRoutes(RouteSteps steps) => this.steps = steps;

    /// <summary>The steps the routes are made of, for a level that writes its route in its own file.</summary>
    public RouteSteps Steps => steps;

    private AutoplayPilot Pilot => steps.Pilot;

    private static GamePlay Play => GamePlay.Instance!;

    private static SceneObject Container(int index) => Play.Levels_Container[index];

    /// <summary>The route that completes the level of <paramref name="index"/> (its level's own, in its file).</summary>
    public IEnumerator Complete(int index) => LevelTable.Find(index) is { } level
        ? level.Route(this)
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"Levels are 0 to {LevelTable.Count - 1}.");

    /// <summary>Level 1: skip the dream, take the key by the sofa, open the front door, step outside.</summary>
    internal IEnumerator LeaveTheApartment()
    {
        yield return steps.Click(Path(Play.SkipCutSceneButton1), timeout: 12f);
        yield return steps.InControl();
        var key = Tagged(Container(0), WorldTags.Usable, o => o.GetComponent<KeyPickUp>() is not null);
        yield return steps.WalkTo(() => key.Transform.Position, 1.3f, what: "the key");
        yield return steps.HoldOn(key, () => key.Transform.Position, TouchInput.UseAxis, () => !key.ActiveInHierarchy);
        var way = Tagged(Container(0), WorldTags.Level1WayPoint1);
        yield return steps.WalkTo(() => RouteSteps.Centre(way), 0.3f, what: "the street outside the front door");
    }

    /// <summary>Level 3: through the glass door and the dark hall to the back room's switchboard.</summary>
    internal IEnumerator SwitchOnTheLights()
    {
        yield return steps.InControl();
        var board = Tagged(Container(2), WorldTags.SwitchBoard);
        yield return steps.WalkTo(() => board.Transform.Position, 1.4f, what: "the switchboard");
        yield return steps.HoldOn(board, () => board.Transform.Position, TouchInput.UseAxis, () => Play.All_Lights_CutScene.ActiveSelf);
    }

    /// <summary>Level 4: each chair to its glowing marker.</summary>
    internal IEnumerator SetOutTheChairs()
    {
        yield return steps.InControl();
        var dummies = new[] { Play.Level4Chair1_Dummy!, Play.Level4Chair2_Dummy!, Play.Level4Chair3_Dummy!, Play.Level4Chair4_Dummy! };
        var markers = new[] { Play.Level4Waypoint1!, Play.Level4Waypoint2!, Play.Level4Waypoint3!, Play.Level4Waypoint4! };
        for (var i = 0; i < dummies.Length; i++)
        {
            var chair = dummies[i];
            var marker = markers[i];
            yield return steps.WalkTo(() => chair.Transform.Position, 1.3f, what: $"chair {i + 1}");
            yield return steps.HoldOn(chair, () => chair.Transform.Position + new Vector3(0f, 0.5f, 0f), TouchInput.UseAxis, () => !chair.ActiveSelf);
            yield return steps.WalkTo(() => marker.Transform.Position, 1.2f, what: $"the marker of chair {i + 1}");
            yield return steps.HoldOn(marker, () => marker.Transform.Position + new Vector3(0f, 0.3f, 0f), TouchInput.UseAxis, () => !marker.ActiveSelf);
        }
    }

    /// <summary>Level 5: the mop on every heap of rubbish until it is gone, nearest first.</summary>
    internal IEnumerator MopTheFloor()
    {
        yield return steps.InControl();
        while (Nearest(Play.Garbage_Level5.Where(h => h.ActiveInHierarchy)) is { } heap)
        {
            yield return steps.WalkTo(() => heap.Transform.Position, 1.8f, what: $"'{heap.Name}'");
            yield return steps.HoldOn(heap, () => heap.Transform.Position, TouchInput.FireAxis, () => !heap.ActiveInHierarchy);
        }
    }

    /// <summary>The full path of an object from its scene root, as buttons are clicked by.</summary>
    public static string Path(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>The first object below <paramref name="root"/> carrying <paramref name="tag"/> (and passing <paramref name="also"/>).</summary>
    private static SceneObject Tagged(SceneObject root, string tag, Func<SceneObject, bool>? also = null)
    {
        foreach (var t in Descendants(root.Transform))
            if (t.GameObject.Tag == tag && (also is null || also(t.GameObject))) return t.GameObject;
        throw new InvalidOperationException($"'{root.Name}' holds nothing tagged '{tag}'.");
    }

    private static IEnumerable<SceneObject> AllTagged(SceneObject root, string tag) =>
        Descendants(root.Transform).Where(t => t.GameObject.Tag == tag).Select(t => t.GameObject);

    private static IEnumerable<Transform> Descendants(Transform root)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }

    /// <summary>The one of <paramref name="candidates"/> closest to the player; null when there are none.</summary>
    private static SceneObject? Nearest(IEnumerable<SceneObject> candidates)
    {
        var feet = AutoplayPilot.Feet ?? Vector3.Zero;
        return candidates.OrderBy(o => Vector3.DistanceSquared(o.Transform.Position, feet)).FirstOrDefault();
    }
}
