using System.Numerics;
using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

/// <summary>
/// A level of "Cafe" started headless, with small objects of a test's own added to it far from the
/// level's own (at <see cref="Away"/>), so the controller and its sounds are the real ones.
/// </summary>
public sealed class WorldFixture : IDisposable
{
    public static readonly Vector3 Away = new(500f, 0f, 500f);

    public WorldFixture(int levelIndex, Action? beforeLoad = null)
    {
        Host = CafeHost.Started(levelIndex, beforeLoad);
    }

    public GameHost Host { get; }
    public GamePlay Play => CafeHost.Play;
    public Scene Scene => Host.Scene!;

    public void Dispose() => Host.Dispose();

    /// <summary>An object at <paramref name="offset"/> from <see cref="Away"/>, with a box collider when a size is given.</summary>
    public SceneObject Add(string name, Vector3 offset, Vector3? size = null, string tag = SceneObject.Untagged, bool trigger = false)
    {
        var obj = Scene.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = Away + offset;
        if (size is { } s)
        {
            var box = obj.AddComponent<BoxCollider>();
            box.Size = s;
            box.IsTrigger = trigger;
        }
        return obj;
    }

    /// <summary>A door with one-second open and close clips whose end events flip its state.</summary>
    public DoorScript Door(string open = "RoomDoorOpen", string close = "RoomDoorClosed", string tag = WorldTags.Door)
    {
        var obj = Add("Door", new Vector3(0f, 1.6f, 1.5f), new Vector3(1.2f, 2f, 0.1f), tag);
        var animation = obj.AddComponent<Animation>();
        animation.AddClip(new AnimationClip(open, 1f).AddEvent(1f, nameof(DoorScript.RoomDoorOpen)));
        animation.AddClip(new AnimationClip(close, 1f).AddEvent(1f, nameof(DoorScript.DoorOpenClosed)));
        return obj.AddComponent<DoorScript>();
    }

    /// <summary>A first-person player of the kit at <see cref="Away"/> looking north (+Z) at eye height, with the game's hooks.</summary>
    public FirstPersonRig.Parts Player()
    {
        Add("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
        // The level's own player comes along to the far end of the floor, facing away, so what it looks
        // at and uses with the same held input is none of the level's things.
        CafeAim.Teleport(Host, Away + new Vector3(0f, 0.05f, -12f));
        CafeAim.Look(Away + new Vector3(0f, FirstPersonRig.EyeHeight, -40f));
        var parts = FirstPersonRig.Build(Scene, Away);
        parts.Player.AddComponent<PlayerHooks>();
        parts.Player.AddComponent<PipeStrikes>();
        // The hands come up first (the weapon switch of the start); the use ray rests meanwhile.
        Host.StepSeconds(0.3f);
        return parts;
    }

    /// <summary>Where the fixture player looks: 1.2 m ahead at eye height.</summary>
    public static readonly Vector3 InView = new(0f, FirstPersonRig.EyeHeight, 1.2f);

    /// <summary>An object with a collider right where the fixture player looks.</summary>
    public SceneObject Ahead(string name, string tag, float size = 0.6f) => Add(name, InView, new Vector3(size), tag);

    /// <summary>Holds an axis ("Use", "Fire") for <paramref name="frames"/> frames, then lets go.</summary>
    public void Hold(string axis, int frames)
    {
        Host.Input.SetAxis(axis, 1f);
        Host.Step(frames);
        Host.Input.SetAxis(axis, 0f);
        Host.Step();
    }
}
