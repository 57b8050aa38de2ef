using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// The cafe's name "扭力网咖" bent in neon tube: each character as strokes in a unit square
/// (x right, y up), laid out left to right on the sign.
/// </summary>
public static class NeonLettering
{
    private static readonly (float X0, float Y0, float X1, float Y1)[][] Characters =
    [
        // 扭: the hand radical, then 丑.
        [(0.05f, 0.7f, 0.36f, 0.7f), (0.2f, 0.95f, 0.2f, 0.06f), (0.2f, 0.06f, 0.12f, 0.12f), (0.04f, 0.3f, 0.36f, 0.46f),
            (0.46f, 0.86f, 0.84f, 0.86f), (0.84f, 0.86f, 0.84f, 0.1f), (0.58f, 0.86f, 0.56f, 0.1f), (0.46f, 0.48f, 0.92f, 0.48f), (0.42f, 0.1f, 0.96f, 0.1f)],
        // 力
        [(0.14f, 0.7f, 0.84f, 0.7f), (0.84f, 0.7f, 0.8f, 0.08f), (0.8f, 0.08f, 0.64f, 0.16f), (0.5f, 0.95f, 0.46f, 0.5f), (0.46f, 0.5f, 0.14f, 0.06f)],
        // 网
        [(0.1f, 0.06f, 0.1f, 0.9f), (0.1f, 0.9f, 0.9f, 0.9f), (0.9f, 0.9f, 0.9f, 0.06f), (0.9f, 0.06f, 0.78f, 0.12f),
            (0.24f, 0.72f, 0.46f, 0.24f), (0.46f, 0.72f, 0.24f, 0.24f), (0.54f, 0.72f, 0.76f, 0.24f), (0.76f, 0.72f, 0.54f, 0.24f)],
        // 咖: 口, 力, 口.
        [(0.04f, 0.66f, 0.04f, 0.3f), (0.04f, 0.66f, 0.28f, 0.66f), (0.28f, 0.66f, 0.28f, 0.3f), (0.04f, 0.3f, 0.28f, 0.3f),
            (0.34f, 0.72f, 0.6f, 0.72f), (0.6f, 0.72f, 0.58f, 0.1f), (0.48f, 0.95f, 0.34f, 0.08f),
            (0.68f, 0.7f, 0.68f, 0.22f), (0.68f, 0.7f, 0.96f, 0.7f), (0.96f, 0.7f, 0.96f, 0.22f), (0.68f, 0.22f, 0.96f, 0.22f)],
    ];

    /// <summary>Lays the name out centred on <paramref name="centre"/>, each character <paramref name="size"/> metres square, read from the south.</summary>
    public static void Build(Scene scene, SceneObject parent, Vector3 centre, float size, Material tube)
    {
        var sign = scene.CreateObject("NeonName", parent);
        sign.Transform.LocalPosition = centre;
        var gap = size * 0.25f;
        var left = -(Characters.Length * size + (Characters.Length - 1) * gap) / 2f;
        for (var c = 0; c < Characters.Length; c++)
        {
            var x0 = left + c * (size + gap);
            foreach (var (ax, ay, bx, by) in Characters[c])
                Dress.Stroke(scene, sign, "Tube", new Vector2(x0 + ax * size, (ay - 0.5f) * size), new Vector2(x0 + bx * size, (by - 0.5f) * size), 0f,
                    size * 0.09f, tube);
        }
    }
}
