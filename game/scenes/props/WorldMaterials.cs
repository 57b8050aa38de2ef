/*
 * Holds the set of materials that scene-building code picks from by property. Each initializer
 * runs once when an instance is constructed, so repeated reads of a property return the same
 * Material, while a second instance brings a separate set. Plain surfaces get only a colour,
 * patterned ones a generated texture from two colours, and glowing ones an emission colour as
 * well.
 */
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Props;

/// <summary>The flat colours and generated textures the blocked-out world is made of; one set per scene build.</summary>
public sealed class WorldMaterials
{
    /// <summary>
    /// Textured surfaces like this one pass no base colour; their look comes from the two colours
    /// given to the texture.
    /// </summary>
    public Material Asphalt { get; } = new("Asphalt") { Texture = new GeneratedTexture(TextureKind.Noise, Color.FromHex("#34363d"), Color.FromHex("#2a2b31"), 8f, 3) };
    /// <summary>
    /// The uneven 20 by 1 tiling suits a long, narrow strip; on a squarer surface the pattern would
    /// look stretched.
    /// </summary>
    public Material Pavement { get; } = new("Pavement") { Texture = new GeneratedTexture(TextureKind.Tiles, Color.FromHex("#9a968c"), Color.FromHex("#77746c"), 4f), Tiling = new(20f, 1f) };
    public Material RoadLine { get; } = new("RoadLine", Color.FromHex("#e8e2c8"));
    public Material Brick { get; } = new("Brick") { Texture = new GeneratedTexture(TextureKind.Brick, Color.FromHex("#8c4a3a"), Color.FromHex("#5e3128"), 4f) };
    public Material Plaster { get; } = new("Plaster", Color.FromHex("#d9d2c3"));
    /// <summary>
    /// Uses the same noise kind as Asphalt, but with its own colours and numeric settings.
    /// </summary>
    public Material WornPlaster { get; } = new("WornPlaster") { Texture = new GeneratedTexture(TextureKind.Noise, Color.FromHex("#a39a86"), Color.FromHex("#857c69"), 6f, 7) };
    public Material FreshPaint { get; } = new("FreshPaint", Color.FromHex("#2d3350"));
    public Material WoodFloor { get; } = new("WoodFloor") { Texture = new GeneratedTexture(TextureKind.Wood, Color.FromHex("#9b6b43"), Color.FromHex("#6e4a2c"), 4f) };
    /// <summary>
    /// Tiling of 5 by 3.5 keeps the pattern even on a floor with sides in the ratio 10 to 7, so a
    /// floor of other proportions needs other values.
    /// </summary>
    public Material TileFloor { get; } = new("TileFloor") { Texture = new GeneratedTexture(TextureKind.Tiles, Color.FromHex("#c9c4b8"), Color.FromHex("#8d887e"), 4f), Tiling = new(5f, 3.5f) };
    public Material DarkTiles { get; } = new("DarkTiles") { Texture = new GeneratedTexture(TextureKind.Checker, Color.FromHex("#22252e"), Color.FromHex("#2c303b"), 8f) };
    public Material Ceiling { get; } = new("Ceiling", Color.FromHex("#ebe7de"));
    public Material OldWood { get; } = new("OldWood", Color.FromHex("#6b5640"));
    public Material Desk { get; } = new("Desk", Color.FromHex("#3b3f4a"));
    public Material Fabric { get; } = new("Fabric", Color.FromHex("#5b6f8f"));
    public Material Bed { get; } = new("Bed", Color.FromHex("#e8e4f0"));
    /// <summary>
    /// The alpha of 0.35 goes together with the transparent mode, and the pane is double-sided so
    /// that it can be seen from both faces.
    /// </summary>
    public Material Glass { get; } = new("Glass", new Color(0.6f, 0.8f, 0.9f, 0.35f)) { Mode = RenderMode.Transparent, DoubleSided = true };
    public Material Door { get; } = new("Door", Color.FromHex("#7a5230"));
    /// <summary>
    /// Separate from the vehicles' own Metal, which is a lighter grey; changing one leaves the
    /// other alone.
    /// </summary>
    public Material Metal { get; } = new("Metal", Color.FromHex("#8a8f99"));
    public Material Lamp { get; } = new("Lamp", Color.FromHex("#fff1c2")) { Emission = Color.FromHex("#ffd98a") };
    /// <summary>
    /// Emission repeats the base colour, so the sign keeps its hue when unlit by the scene; Lamp
    /// and Flame instead glow in a deeper tone than their base.
    /// </summary>
    public Material Neon { get; } = new("Neon", Color.FromHex("#ff5fa2")) { Emission = Color.FromHex("#ff5fa2") };
    /// <summary>
    /// The same cyan is written out again for the trim in VehicleModels, so a change of shade must
    /// be made in both to keep them matching.
    /// </summary>
    public Material NeonCyan { get; } = new("NeonCyan", Color.FromHex("#3fe0ff")) { Emission = Color.FromHex("#3fe0ff") };
    public Material Rubbish { get; } = new("Rubbish", Color.FromHex("#5c5a3e"));
    public Material Flame { get; } = new("Flame", Color.FromHex("#ff7a1a")) { Emission = Color.FromHex("#ff6a00") };
    /// <summary>
    /// Both see-through and glowing: half alpha lets the scene show behind it, while the green
    /// emission keeps it visible in dark places.
    /// </summary>
    public Material Marker { get; } = new("Marker", new Color(0.3f, 1f, 0.5f, 0.5f)) { Mode = RenderMode.Transparent, Emission = Color.FromHex("#2a8f4a") };
    public Material Skin { get; } = new("Skin", Color.FromHex("#e0b48a"));
    public Material Shirt { get; } = new("Shirt", Color.FromHex("#3f7fbf"));

    /// <summary>A screen that shows nothing.</summary>
    public Material Black_Mat { get; } = new("Black_Mat", Color.FromHex("#0b0c10"));

    /// <summary>
    /// The base is white so that it does not tint the picture, and the emission is a blue near the
    /// texture's first colour, making the screen look lit.
    /// </summary>
    public Material GameScreen1_Mat { get; } = new("GameScreen1_Mat", Color.White)
    {
        Texture = new GeneratedTexture(TextureKind.Screen, Color.FromHex("#1fd1ff"), Color.FromHex("#102040"), 1f, 1),
        Emission = Color.FromHex("#3a86b8"),
    };

    /// <summary>
    /// Built like the first screen but with orange colours and a different last texture argument,
    /// so that neighbouring monitors can differ.
    /// </summary>
    public Material GameScreen2_Mat { get; } = new("GameScreen2_Mat", Color.White)
    {
        Texture = new GeneratedTexture(TextureKind.Screen, Color.FromHex("#ff6a3d"), Color.FromHex("#301020"), 1f, 2),
        Emission = Color.FromHex("#b85a3a"),
    };
}
