using System.Numerics;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// The flat's key as one mesh lying flat along +X: a ring of short bars with a hole through it,
/// the shaft and two teeth; and the glint that flashes over it, three thin crossed bars that read
/// as a star from any side.
/// </summary>
public static class KeyModel
{
    public const float Thickness = 0.014f;

    public static readonly Mesh Key = Build();

    public static readonly Mesh Sparkle = MeshFactory.Merge([
        (MeshFactory.Cube(new Vector3(0.2f, 0.014f, 0.014f)), Matrix4x4.Identity),
        (MeshFactory.Cube(new Vector3(0.014f, 0.2f, 0.014f)), Matrix4x4.Identity),
        (MeshFactory.Cube(new Vector3(0.014f, 0.014f, 0.2f)), Matrix4x4.Identity),
    ], "Key glint");

    private static Mesh Build()
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        // The ring: twelve bars round a 3.6 cm circle at the key's left end.
        const int bars = 12;
        var ringCentre = new Vector3(-0.07f, 0f, 0f);
        for (var i = 0; i < bars; i++)
        {
            var angle = i * MathF.Tau / bars;
            var at = ringCentre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.036f;
            parts.Add((MeshFactory.Cube(new Vector3(0.022f, Thickness, 0.014f)),
                Matrix4x4.CreateRotationY(-angle + MathF.PI / 2f) * Matrix4x4.CreateTranslation(at)));
        }
        parts.Add((MeshFactory.Cube(new Vector3(0.13f, Thickness, 0.016f)), Matrix4x4.CreateTranslation(0.03f, 0f, 0f)));
        parts.Add((MeshFactory.Cube(new Vector3(0.014f, Thickness, 0.03f)), Matrix4x4.CreateTranslation(0.085f, 0f, 0.02f)));
        parts.Add((MeshFactory.Cube(new Vector3(0.012f, Thickness, 0.022f)), Matrix4x4.CreateTranslation(0.058f, 0f, 0.016f)));
        return MeshFactory.Merge(parts, "Key");
    }
}
