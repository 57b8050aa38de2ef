namespace NetCafe.Engine.Render;

/// <summary>
/// The sky material's properties: a gradient from <see cref="TopColor"/> through
/// <see cref="HorizonColor"/> to <see cref="BottomColor"/>, optional stars and clouds, and a yaw
/// in degrees, <see cref="Rotation"/> ("_Rotation"), that the game may turn over time. The
/// renderer draws the sky turned by that yaw; the rest is the material's <see cref="SkyLook"/>.
/// </summary>
public static class Skybox
{
    public const string Rotation = "_Rotation";
    public const string TopColor = "_TopColor";
    public const string HorizonColor = "_HorizonColor";
    public const string BottomColor = "_BottomColor";

    /// <summary>0 none .. 1 a dense starry sky.</summary>
    public const string Stars = "_Stars";

    /// <summary>0 clear .. 1 overcast.</summary>
    public const string Clouds = "_Clouds";

    public static Material Create(Color top, Color horizon, Color bottom, float stars = 0f, float clouds = 0f, string name = "Sky")
    {
        var material = new Material(name, horizon) { DoubleSided = true };
        material.SetColor(TopColor, top);
        material.SetColor(HorizonColor, horizon);
        material.SetColor(BottomColor, bottom);
        material.SetFloat(Stars, stars);
        material.SetFloat(Clouds, clouds);
        material.SetFloat(Rotation, 0f);
        return material;
    }

    /// <summary>What the sky looks like, rotation aside; equal looks paint equal panoramas.</summary>
    public static SkyLook Describe(Material material) => new(
        material.GetColor(TopColor, new Color(0.25f, 0.45f, 0.8f)),
        material.GetColor(HorizonColor, material.Color),
        material.GetColor(BottomColor, new Color(0.35f, 0.33f, 0.3f)),
        Math.Clamp(material.GetFloat(Stars), 0f, 1f),
        Math.Clamp(material.GetFloat(Clouds), 0f, 1f));
}
