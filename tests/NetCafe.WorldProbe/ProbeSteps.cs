/*
 * Scripts each shot as a list of timed actions that place the player, press input axes or click
 * shop buttons. The caller builds the list once through For, then on each frame runs the steps
 * whose game time has come and calls KeepBurning. Scene positions are looked up inside the
 * actions, so they reflect the moment a step runs. The input source passed to For must be the one
 * the game reads, or held axes have no effect.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Cafe;

namespace NetCafe.WorldProbe;

/// <summary>What the player does in each shot, and when (seconds after the start).</summary>
public static class ProbeSteps
{
    /// <summary>
    /// At is compared with game time, and the caller stops at the first step not yet due, so a list
    /// must be in ascending order of At.
    /// </summary>
    public readonly record struct Step(double At, Action Do);

    /// <summary>
    /// Needs a live game. The caller runs steps only while the instance exists and is not
    /// destroyed.
    /// </summary>
    private static GamePlay Play => GamePlay.Instance!;

    /// <summary>
    /// A wrong path throws here, which stops the probe rather than photographing the wrong place.
    /// </summary>
    private static Vector3 At(string path) => SceneObject.Find(path)!.Transform.Position;

    /// <summary>The torso of the ragdoll made from the template named <paramref name="template"/>, or the bystander's place before it fell.</summary>
    private static Vector3 Fallen(string template)
    {
        var scene = GamePlay.Instance?.GameObject.Scene;
        // Only scene roots are searched, and a name must have both the template prefix and the
        // ragdoll ending, so an object with the prefix alone is not taken for the body.
        var body = scene?.Roots.FirstOrDefault(r => r.Name.StartsWith(template, StringComparison.Ordinal) && r.Name.EndsWith(" Ragdoll", StringComparison.Ordinal));
        return body?.Transform.Find("Torso")?.Position ?? At("Levels/Level8/Bystander1");
    }

    /// <summary>
    /// An unknown shot gets an empty list, so the game runs without any player action.
    /// </summary>
    public static List<Step> For(string shot, TestInputSource input)
    {
        // An axis stays at 1 until Release sets it to 0. The mop and fire shots never release, so
        // their tool stays in use up to the held picture.
        void Hold(string axis) => input.SetAxis(axis, 1f);
        void Release(string axis) => input.SetAxis(axis, 0f);
        // Kept as a function so the board is looked up when a step runs, not while the list is
        // built.
        var board = new Func<Vector3>(() => At("Levels/Level3/SwitchBoard"));
        return shot switch
        {
            "dark" => [new(0.4, () => ProbePlayer.Face(board(), board() - new Vector3(4f, 0f, 1.2f), 3.2f))],
            "lit" =>
            [
                new(0.4, () => ProbePlayer.Face(board(), board() - new Vector3(2f, 0f, 0f), 0.9f)),
                new(0.6, () => Hold(TouchInput.UseAxis)),
                new(0.7, () => Release(TouchInput.UseAxis)),
                new(2.6, () => ProbePlayer.Face(CafeCentre(1.2f), CafeCentre(0f) - new Vector3(0f, 0f, 6f), 6f)),
            ],
            "chairs" =>
            [
                new(0.4, () => ProbePlayer.Face(Play.Level4Chair1_Dummy!.Transform.Position + new Vector3(0f, 0.5f, 0f), Play.Level4Chair1_Dummy.Transform.Position - new Vector3(0f, 0f, 1f), 0.9f)),
                new(0.6, () => Hold(TouchInput.UseAxis)),
                new(0.65, () => Release(TouchInput.UseAxis)),
                new(1.2, () => ProbePlayer.Face(Play.Level4Waypoint1!.Transform.Position, Play.Level4Waypoint1.Transform.Position - new Vector3(1.5f, 0f, 2.5f), 3f)),
            ],
            "mop" =>
            [
                new(1.6, () => ProbePlayer.Face(Play.Garbage_Level5[1].Transform.Position, Play.Garbage_Level5[1].Transform.Position - new Vector3(0.4f, 0f, 1f), 1.1f)),
                new(2.0, () => Hold(TouchInput.FireAxis)),
            ],
            "shop" =>
            [
                new(0.4, () => ProbePlayer.Teleport(At("Levels/Level6/Level6WayPoint1") - new Vector3(0f, 0.95f, 0f))),
                new(3.8, () => Click(OfficeProps.ShopPath + "/Screen/Item1/AddToCart")),
                new(3.9, () => Click(OfficeProps.ShopPath + "/Screen/Item3/AddToCart")),
            ],
            "fire" =>
            [
                new(5.4, () => ProbePlayer.Face(Play.Fire3.Transform.Position + new Vector3(0f, 0.3f, 0f), Play.Fire3.Transform.Position - new Vector3(0.6f, 0f, 2f), 1.6f)),
                new(5.6, () => Hold(TouchInput.UseAxis)),
            ],
            "ragdoll" =>
            [
                new(1.8, () => ProbePlayer.Face(At("Levels/Level8/Bystander1") + new Vector3(0f, 1f, 0f), At("Levels/Level8/Bystander1") + new Vector3(1.5f, 0f, 0f), 1f)),
                new(2.0, () => Hold(TouchInput.FireAxis)),
                new(2.05, () => Release(TouchInput.FireAxis)),
                // Where the body came to rest, which the blow may have carried a step or two on.
                new(2.8, () => ProbePlayer.Face(Fallen("Ragdoll_Brian"), Fallen("Ragdoll_Brian") + new Vector3(2.5f, 0f, 1f), 2.4f)),
            ],
            // The new cafe's open floor by the door, looked down at from one spot, turned two ways.
            "floor-east" => [new(0.4, () => LookAtFloor(1f))],
            "floor-west" => [new(0.4, () => LookAtFloor(-1f))],
            "cutscene" => [new(8.4, () => ProbePlayer.Teleport(At("Levels/Level2/Finish") - new Vector3(0f, 1.45f, 0f)))],
            _ => [],
        };
    }

    /// <summary>The heap being mopped and the fire being sprayed stay half there, whatever the frame rate.</summary>
    public static void KeepBurning(string shot)
    {
        // Runs every frame, including those before the game exists or after it is destroyed, when
        // there is nothing to top up.
        if (GamePlay.Instance is not { IsDestroyed: false } play) return;
        var target = shot switch
        {
            "mop" => play.Garbage_Level5[1],
            "fire" => play.Fire3,
            _ => null,
        };
        var power = target?.GetComponent<NetCafe.Game.World.Garage_Power>();
        // This is a floor, not a fixed value: 12 goes up to 15, while 40 is left to drop by
        // itself.
        if (power is not null && power.Power < 15) power.Power = 15;
    }

    private static void LookAtFloor(float east)
    {
        var spot = CafeWorld() + new Vector3(10f, 0.05f, 2.5f);
        ProbePlayer.Teleport(spot);
        // The -0.05 cancels the height of the spot, so the view aims at the level of the cafe
        // origin. With east at 1 or -1 the aim lies 0.8 to either side in x, from the same
        // standing place.
        ProbePlayer.Look(spot + new Vector3(0.8f * east, -0.05f, 0.15f));
    }

    private static Vector3 CafeCentre(float height) => CafeWorld() + new Vector3(10f, height, 7f);

    private static Vector3 CafeWorld() => NetCafe.Game.Scenes.CafeWorld.CafeOrigin;

    /// <summary>
    /// Invokes the button's handlers directly, without the input source. Unlike At, a missing
    /// object or button is silently skipped, so a wrong path shows only as an item absent from the
    /// picture.
    /// </summary>
    private static void Click(string path) => SceneObject.Find(path)?.GetComponent<Button>()?.OnClick.Invoke();
}
