using System.Collections;
using System.Numerics;
using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Autoplay;

/// <summary>
/// The moves every route is made of: wait for something, click a button by its path, walk to a
/// place (finding the way and opening closed doors on it), look at a thing and hold Use or Fire
/// on it. Each is an iterator for <see cref="AutoplayDriver"/>; each gives up with a plain reason
/// when the game does not answer in time.
/// </summary>
public sealed class RouteSteps
{
    private readonly NavGrid grid = new();

    public RouteSteps(AutoplayPilot pilot) => Pilot = pilot;

    public AutoplayPilot Pilot { get; }

    public NavGrid Grid => grid;

    public static float Now => GameClock.RealtimeSinceStartup;

    public static GamePlay? Play => GamePlay.Instance is { IsDestroyed: false } play ? play : null;

    /// <summary>Waits <paramref name="frames"/> frames with hands off.</summary>
    public IEnumerator Frames(int frames)
    {
        for (var i = 0; i < frames; i++) yield return null;
    }

    /// <summary>Waits <paramref name="seconds"/> of real game time.</summary>
    public IEnumerator Seconds(float seconds)
    {
        var end = Now + seconds;
        while (Now < end) yield return null;
    }

    /// <summary>Waits until <paramref name="condition"/> holds; fails after <paramref name="timeout"/> real seconds. An ad that opens meanwhile is closed.</summary>
    public IEnumerator Until(Func<bool> condition, float timeout, string what)
    {
        var end = Now + timeout;
        while (!condition())
        {
            if (Now > end)
            {
                yield return new AutoplayFailure($"gave up waiting for {what} after {timeout:0} s");
                yield break;
            }
            if (AdCloseButton() is { } close)
            {
                yield return PressButton(close);
                continue;
            }
            yield return null;
        }
    }

    /// <summary>Clicks the button at <paramref name="path"/> with the mouse once it is shown and can be pressed.</summary>
    public IEnumerator Click(string path, float timeout = 15f)
    {
        SceneObject? target = null;
        yield return Until(() => (target = Find(path)) is not null && IsPressable(target), timeout, $"the button '{path}'");
        for (var attempt = 0; attempt < 5; attempt++)
        {
            yield return PressButton(target!);
            var events = EventSystem.Current;
            if (events?.LastClicked is { } clicked && events.LastClickFrame >= GameClock.FrameCount - 1 && target!.Transform.IsChildOf(clicked.Transform)) yield break;
            if (target!.IsDestroyed || !IsPressable(target)) yield break; // the click took it away
        }
        yield return new AutoplayFailure($"the button '{path}' did not take the click");
    }

    private IEnumerator PressButton(SceneObject button)
    {
        Pilot.PressOn(button);
        yield return null;
        Pilot.ReleaseMouse();
        yield return null;
    }

    public static SceneObject? Find(string path) => SceneManagerFind(path);

    private static SceneObject? SceneManagerFind(string path) => GameEngine.Current?.ActiveScene?.Find(path);

    /// <summary>A widget the mouse can press now: active, on a shown canvas, not faded out, interactable.</summary>
    public static bool IsPressable(SceneObject widget)
    {
        if (widget.IsDestroyed || !widget.ActiveInHierarchy) return false;
        if (UiLayout.CanvasOf(widget) is not { IsActiveAndEnabled: true } || CanvasGroup.AlphaAt(widget) <= 0f) return false;
        if (PressGuard.Guards(widget)) return false;
        var button = widget.GetComponent<Selectable>();
        return button is null || button.IsInteractable();
    }

    /// <summary>The close control of an ad that covers the screen and may be closed now.</summary>
    private static SceneObject? AdCloseButton()
    {
        if (AdKit.State.Page == AdKitPage.None) return null;
        // A rewarded ad pays only when its countdown has run out.
        if (AdKit.State.Page == AdKitPage.Rewarded && AdKit.State.RewardedSecondsLeft > 0f) return null;
        var close = SceneManagerFind("AdKit/AdKitCanvas/Page/Card/CloseButton");
        return close is not null && IsPressable(close) ? close : null;
    }

    /// <summary>Waits for the player's hands: controls up, the player in control placed, no weapon switching.</summary>
    public IEnumerator InControl(float timeout = 30f) =>
        Until(() => Play is { } play && ObjectiveShown(play) && play.TouchControlsPanel.ActiveInHierarchy && AutoplayPilot.View is not null
            && play.CurrentController?.GetComponent<WeaponSelector>() is not { IsSwitching: true }, timeout, "the controls to come up");

    /// <summary>The level's start-up has run: its objective is written (the opening event starts in the same frame).</summary>
    private static bool ObjectiveShown(GamePlay play) =>
        Level_N_TaskManager.Instance is { IsDestroyed: false } tasks && tasks.Task_Descriptions_Text.Text == LevelObjectives.For(play.currentLevelIndex);

    /// <summary>Walks to within <paramref name="arrive"/> metres of where <paramref name="target"/> says, following it if it moves.</summary>
    public IEnumerator WalkTo(Func<Vector3> target, float arrive, float timeout = 60f, bool sprint = false, string what = "the place")
    {
        var end = Now + timeout;
        List<Vector3>? path = null;
        var next = 0;
        var plannedFor = Vector3.Zero;
        var lastProgressAt = Now;
        var best = float.MaxValue;
        while (true)
        {
            if (AutoplayPilot.Feet is not { } feet)
            {
                Pilot.LetGo();
                yield return null;
                continue;
            }
            var goal = target();
            var distance = Flat(goal - feet);
            // Arrived, or the game took the controls away (a trigger on the way started a scene).
            if (distance <= arrive || Play is { } play && !play.TouchControlsPanel.ActiveInHierarchy) break;
            if (Now > end)
            {
                Pilot.LetGo();
                yield return new AutoplayFailure($"could not walk to {what} in {timeout:0} s (still {distance:0.0} m away)");
                yield break;
            }
            if (distance < best - 0.25f)
            {
                best = distance;
                lastProgressAt = Now;
            }
            var stuck = Now - lastProgressAt > 1.5f;
            if (path is null || next >= path.Count || Flat(goal - plannedFor) > 1f || stuck)
            {
                path = grid.FindPath(feet, goal, arrive * 0.9f);
                next = 0;
                plannedFor = goal;
                if (stuck)
                {
                    lastProgressAt = Now;
                    best = distance;
                }
                if (path is null)
                {
                    Pilot.LetGo();
                    yield return new AutoplayFailure($"found no way to {what}");
                    yield break;
                }
            }
            if (BlockingDoor(feet) is { } door)
            {
                Pilot.Move(0f, 0f);
                yield return OpenDoor(door);
                path = null;
                continue;
            }
            while (next < path.Count - 1 && Flat(path[next] - feet) < 0.45f) next++;
            // In the open, straight at it (a moving target is chased, not followed).
            var direct = distance < 12f && grid.ClearLine(feet, goal);
            var aim = direct ? goal : next < path.Count ? path[next] : goal;
            var heading = Pilot.HeadTowards(aim);
            var forward = heading < 20f ? 1f : heading < 60f ? 0.4f : 0f;
            Pilot.Move(0f, forward);
            Pilot.Sprint(sprint && heading < 15f);
            yield return null;
        }
        Pilot.Move(0f, 0f);
        Pilot.Sprint(false);
        // Let the sprint's recovery pass, so the hands are free for what comes next.
        yield return Frames(sprint ? 26 : 1);
    }

    public IEnumerator WalkTo(SceneObject target, float arrive, float timeout = 60f, bool sprint = false) =>
        WalkTo(() => target.Transform.Position, arrive, timeout, sprint, $"'{target.Name}'");

    /// <summary>A closed door of the kit within a step ahead (the door's collider is in the way).</summary>
    private static DoorScript? BlockingDoor(Vector3 feet)
    {
        if (AutoplayPilot.View is not { } view) return null;
        var forward = view.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) return null;
        forward = Vector3.Normalize(forward);
        var eye = feet + new Vector3(0f, 1.1f, 0f);
        if (!NetCafe.Engine.Physics.Physics.Raycast(eye, forward, 1.3f, NetCafe.Engine.Physics.Physics.AllLayersBut(Scenes.Props.FirstPersonRig.PlayerLayer), out var hit)) return null;
        var door = hit.SceneObject.GetComponentInParent<DoorScript>();
        return door is { DoorStatus: false } ? door : null;
    }

    /// <summary>Looks at the door and presses Use once its use ray meets the door; waits for it to stand open.</summary>
    public IEnumerator OpenDoor(DoorScript door)
    {
        var animation = door.GetComponent<Animation>();
        var end = Now + 6f;
        var pressed = false;
        while (!door.DoorStatus)
        {
            if (Now > end)
            {
                Pilot.LetGo();
                yield return new AutoplayFailure($"the door '{door.GameObject.Name}' would not open");
                yield break;
            }
            var centre = door.GameObject.GetComponent<NetCafe.Engine.Physics.Collider>()?.WorldBounds.Center ?? door.Transform.Position;
            Pilot.LookTowards(centre);
            var playing = animation?.IsPlaying ?? false;
            var onDoor = Play?.PlayerController is { HasUseHit: true } player && player.LastUseHit.SceneObject.Transform.IsChildOf(door.Transform);
            // One press starts the clip; holding on would close the door again once it is open.
            var press = !playing && onDoor && !pressed;
            Pilot.Use(press);
            if (press) pressed = true;
            else if (!playing && pressed) pressed = false;
            if (!onDoor && !playing)
                Pilot.Move(0f, 0.3f);
            else Pilot.Move(0f, 0f);
            yield return null;
        }
        Pilot.Use(false);
        Pilot.Move(0f, 0f);
    }

    /// <summary>
    /// Looks at <paramref name="target"/> (at <paramref name="aim"/> on it) and holds <paramref name="axis"/> ("Use" or "Fire") while
    /// the player's use ray rests on it, until <paramref name="done"/>; steps closer if the ray falls short.
    /// </summary>
    public IEnumerator HoldOn(SceneObject target, Func<Vector3> aim, string axis, Func<bool> done, float timeout = 20f)
    {
        var end = Now + timeout;
        while (!done())
        {
            if (Now > end)
            {
                Pilot.LetGo();
                yield return new AutoplayFailure($"holding {axis} on '{target.Name}' did not do it in {timeout:0} s");
                yield break;
            }
            var error = Pilot.LookTowards(aim());
            var onIt = Play?.PlayerController is { HasUseHit: true } player && !player.LastUseHit.SceneObject.IsDestroyed
                && player.LastUseHit.SceneObject.Transform.IsChildOf(target.Transform);
            var held = onIt || (error < 4f && axis == "Fire");
            Hold(axis, held);
            Pilot.Move(0f, !onIt && error < 6f ? 0.25f : 0f);
            yield return null;
        }
        Hold(axis, false);
        Pilot.Move(0f, 0f);
        yield return null;
    }

    public IEnumerator HoldOn(SceneObject target, string axis, Func<bool> done, float timeout = 20f) =>
        HoldOn(target, () => Centre(target), axis, done, timeout);

    private void Hold(string axis, bool held)
    {
        if (axis == "Fire") Pilot.Fire(held);
        else Pilot.Use(held);
    }

    /// <summary>The middle of the object's collider, or its position.</summary>
    public static Vector3 Centre(SceneObject obj)
    {
        var collider = obj.GetComponent<NetCafe.Engine.Physics.Collider>();
        return collider is not null && collider.Enabled ? collider.WorldBounds.Center : obj.Transform.Position;
    }

    public static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
