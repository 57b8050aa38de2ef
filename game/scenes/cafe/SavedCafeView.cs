using System.Numerics;
using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Scenes.Props;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// The last level's closing shot: once the last fire is out, a camera in the hall's front corner
/// drifts slowly in over the saved cafe, its rows lit, and the last panel comes up over it.
/// </summary>
public static class SavedCafeView
{
    public const string Name = "SavedCafeView";
    private const float DriftSeconds = 2f;

    private static Vector3 O => CafeWorld.CafeOrigin;

    public static SceneObject Build(Scene scene, SceneObject level)
    {
        var view = scene.CreateObject(Name, level);
        var from = O + new Vector3(18.4f, 2.7f, 1.2f);
        view.Transform.LocalPosition = from;
        view.Transform.LookAt(O + new Vector3(8.5f, 0.6f, 9f));
        var camera = view.AddComponent<Camera>();
        // Over the player's view, as the cut-scenes' cameras are.
        camera.Depth = CutSceneScooter.CameraDepth;
        camera.FieldOfView = 62f;
        camera.NearClip = 0.05f;
        // The player's own hands and what they hold are drawn for the player's eye only.
        camera.CullingMask = ~((1 << FirstPersonRig.HeldItemLayer) | (1 << FirstPersonRig.PlayerLayer));
        var drift = new AnimationClip("SavedCafeDrift", DriftSeconds)
            .AddTrack(AnimationTrack.LocalPosition("", (0f, from), (DriftSeconds, from + new Vector3(-0.9f, -0.25f, 0.9f))));
        var animation = view.AddComponent<Animation>();
        animation.AddClip(drift);
        animation.DefaultClip = drift;
        animation.PlayAutomatically = true;
        view.SetActive(false);
        return view;
    }

    /// <summary>Cuts to the shot, if <paramref name="level"/> holds one.</summary>
    public static void Show(SceneObject level)
    {
        if (level.Transform.Find(Name) is { } view) view.GameObject.SetActive(true);
    }
}
