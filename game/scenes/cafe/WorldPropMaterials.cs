/*
 * Holds one shared instance of each material, created when the class is initialised and handed out
 * by reference, so a colour edited here changes on each prop drawn with it. Props that glow set an
 * Emission beside their base colour, and see-through ones also set a render mode. Sharing matters
 * for drawing too, since static pieces are merged per material.
 */
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>The materials of the world's props that the shared palette lacks.</summary>
public static class WorldPropMaterials
{
    public static readonly Material Brass = new("Brass", Color.FromHex("#c9a13b"));
    /// <summary>
    /// The emission is about half the base colour (red 122 against 245) with no blue, so the glow
    /// stays a deep gold.
    /// </summary>
    public static readonly Material KeyGold = new("KeyGold", Color.FromHex("#f5b820")) { Emission = Color.FromHex("#7a5200") };

    /// <summary>The star that flashes over the key.</summary>
    public static readonly Material Glint = new("Glint", Color.FromHex("#fffbe8")) { Emission = Color.FromHex("#fff6d0") };
    /// <summary>
    /// Also drawn on the street's checkpoint banners, so recolouring it changes those gates too.
    /// </summary>
    public static readonly Material ArrowGlow = new("ArrowGlow", Color.FromHex("#3fe06a")) { Emission = Color.FromHex("#23a046") };
    public static readonly Material BulbOff = new("BulbOff", Color.FromHex("#5b5d63"));
    public static readonly Material White_Mat_Level3 = new("White_Mat_Level3", Color.White) { Emission = Color.FromHex("#fff6d8") };
    public static readonly Material SwitchPanel = new("SwitchPanel", Color.FromHex("#c8c0a8"));
    public static readonly Material PilotLight = new("PilotLight", Color.FromHex("#ff3b30")) { Emission = Color.FromHex("#ff3b30") };
    public static readonly Material Lever = new("Lever", Color.FromHex("#c0392b"));
    public static readonly Material Cone = new("Cone", Color.FromHex("#ff7a1a"));
    public static readonly Material Stripe = new("Stripe", Color.FromHex("#f2f2f2"));
    /// <summary>
    /// Takes its two colours from the generated texture rather than a base colour; the finish
    /// banner uses it.
    /// </summary>
    public static readonly Material Checker = new("Checker") { Texture = new GeneratedTexture(TextureKind.Checker, Color.FromHex("#111111"), Color.FromHex("#f5f5f5"), 8f) };
    public static readonly Material Tower = new("Tower", Color.FromHex("#22252e"));
    public static readonly Material PowerButton = new("PowerButton", Color.FromHex("#3fe0ff")) { Emission = Color.FromHex("#1a8fb0") };
    public static readonly Material Cardboard = new("Cardboard", Color.FromHex("#b88a55"));
    /// <summary>
    /// Built from float components because the alpha, 0.24, has no place in a six-digit hex colour.
    /// </summary>
    public static readonly Material MarkerBeam = new("MarkerBeam", new Color(0.35f, 1f, 0.55f, 0.24f)) { Mode = RenderMode.Transparent, Emission = Color.FromHex("#2f9c52") };
    /// <summary>
    /// At alpha 0.6 it covers more of what lies behind it than MarkerBeam does at 0.24.
    /// </summary>
    public static readonly Material MarkerBeamCore = new("MarkerBeamCore", new Color(0.55f, 1f, 0.7f, 0.6f)) { Mode = RenderMode.Transparent, Emission = Color.FromHex("#5cf08a") };
    public static readonly Material Soot = new("Soot", Color.FromHex("#2a2624"));
    public static readonly Material Pipe = new("Pipe", Color.FromHex("#7b8794"));
}
