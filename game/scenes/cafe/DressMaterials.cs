/*
 * Holds one shared set of materials for the street, the apartment and both cafes, built once when
 * the class is first used. Flat and Glow make the plain and the light-giving ones; patterned ones
 * set a generated texture directly. Many fields are second names for a material declared higher
 * up, which keeps draw calls down but means that changing one changes the look of its namesakes
 * everywhere. Static fields are filled from top to bottom, so a second name must stay below the
 * field it copies, or it would be null.
 */
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>The colours and generated textures of the world's dressing.</summary>
public static class DressMaterials
{
    /// <summary>
    /// Makes a new material on every call, even for a colour already in use. To share a draw call,
    /// assign an existing field rather than calling this again with the same hex.
    /// </summary>
    private static Material Flat(string name, string hex) => new(name, Color.FromHex(hex));

    /// <summary>
    /// Takes the surface colour first and the emission second; both are hex strings, so a swap
    /// compiles and only shows on screen.
    /// </summary>
    private static Material Glow(string name, string hex, string emission) => new(name, Color.FromHex(hex)) { Emission = Color.FromHex(emission) };

    // Street
    // Shared where the colours are close: every material is a draw call in each area it appears in.
    public static readonly Material Kerb = Flat("Kerb", "#d2ccbc");
    /// <summary>
    /// The same object as Kerb, not a copy: setting a property through this name also recolours the
    /// kerbs, the crossings and the planters.
    /// </summary>
    public static readonly Material EdgeLine = Kerb;
    public static readonly Material Crossing = Kerb;
    public static readonly Material ShopWindow = Glow("ShopWindow", "#ffe0a0", "#d9a656");
    /// <summary>
    /// Upper floors light up exactly as the shop windows do; a separate evening colour for them
    /// would need its own Glow material.
    /// </summary>
    public static readonly Material UpperWindow = ShopWindow;
    public static readonly Material DarkWindow = Flat("DarkWindow", "#1c2230");
    /// <summary>
    /// The dark grey behind six names: roofs, lamp poles, rubber, the apartment's worktop and the
    /// old cafe's broken lamp all point here. Try a new shade against each of them.
    /// </summary>
    public static readonly Material Frame = Flat("Frame", "#37353a");
    public static readonly Material Roof = Frame;
    public static readonly Material LampGlass = Glow("LampGlass", "#fff1c2", "#ffc870");
    public static readonly Material LampPole = Frame;
    /// <summary>
    /// Textured materials skip Flat and Glow, because their two colours belong to the texture and
    /// not to the material.
    /// </summary>
    public static readonly Material RampStripes = new("RampStripes") { Texture = new GeneratedTexture(TextureKind.Stripes, Color.FromHex("#f2c230"), Color.FromHex("#26262a"), 6f) };
    public static readonly Material RampDeck = new("RampDeck") { Texture = new GeneratedTexture(TextureKind.Wood, Color.FromHex("#8f6a44"), Color.FromHex("#6a4c30"), 4f, 5) };
    public static readonly Material Planter = Kerb;
    public static readonly Material Leaves = Flat("Leaves", "#3f7a45");
    public static readonly Material Bin = Leaves;
    public static readonly Material Bench = Flat("Bench", "#6e4a2c");

    /// <summary>
    /// The array is readonly but its slots are not, and the materials in it are shared, so treat
    /// both as fixed. Valid indexes run from 0 to 4; reordering the entries changes which building
    /// gets which front wherever one is picked by number.
    /// </summary>
    public static readonly Material[] Facades =
    [
        new("FacadeBrick") { Texture = new GeneratedTexture(TextureKind.Brick, Color.FromHex("#94523f"), Color.FromHex("#5e3128"), 4f, 3), Tiling = new(4f, 2f) },
        Flat("FacadeOchre", "#c99a62"),
        Flat("FacadeSage", "#8aa08f"),
        new("FacadeStone") { Texture = new GeneratedTexture(TextureKind.Tiles, Color.FromHex("#b4aa98"), Color.FromHex("#8e8576"), 4f, 4), Tiling = new(3f, 2f) },
        Flat("FacadeRose", "#b5787a"),
    ];

    /// <summary>
    /// The three share the cream second stripe and differ in the first colour, so a new awning
    /// needs just one new hex to match the set.
    /// </summary>
    public static readonly Material[] Awnings =
    [
        new("AwningRed") { Texture = new GeneratedTexture(TextureKind.Stripes, Color.FromHex("#c23b3b"), Color.FromHex("#efe6d6"), 6f, 1) },
        new("AwningGreen") { Texture = new GeneratedTexture(TextureKind.Stripes, Color.FromHex("#2f7a55"), Color.FromHex("#efe6d6"), 6f, 2) },
        new("AwningBlue") { Texture = new GeneratedTexture(TextureKind.Stripes, Color.FromHex("#2f5fa0"), Color.FromHex("#efe6d6"), 6f, 3) },
    ];

    /// <summary>
    /// Each emission is a deeper tone of its own surface colour, which keeps the hue when the sign
    /// glows.
    /// </summary>
    public static readonly Material[] Signs =
    [
        Glow("SignOrange", "#ff9a3d", "#e0701a"),
        Glow("SignTeal", "#46e0c8", "#1fa090"),
        Glow("SignYellow", "#ffe066", "#c8a020"),
        Glow("SignRed", "#ff5a5a", "#c02a2a"),
    ];

    /// <summary>
    /// Near white with a warm emission, so that letters stay readable on any of the four sign
    /// colours.
    /// </summary>
    public static readonly Material SignLetters = Glow("SignLetters", "#fffaf0", "#fff0d0");

    // Parked scooters
    public static readonly Material[] ScooterPaints =
    [
        Flat("ParkedRed", "#c8423a"),
        Flat("ParkedMint", "#6fc7a8"),
    ];

    public static readonly Material Rubber = Frame;

    // The ride's guard rails: steel with a reflective band that catches the lamps.
    public static readonly Material RailBand = Glow("RailBand", "#ffb347", "#8a5418");
    public static readonly Material Chrome = Flat("Chrome", "#b8bcc6");

    // A spill on the road: near black, with streaks that catch the light in oil's blue and violet.
    public static readonly Material Oil = Flat("Oil", "#07070c");
    /// <summary>
    /// A separate material from the near-black pool, since the streaks need an emission and the
    /// pool must have none.
    /// </summary>
    public static readonly Material OilSheen = Glow("OilSheen", "#4a3a78", "#3c4a8c");
    public static readonly Material OilSheenWarm = Glow("OilSheenWarm", "#5a6a3a", "#6a5a2a");
    public static readonly Material WarningSign = Glow("WarningSign", "#ffc81e", "#6a4a08");

    // Apartment
    public static readonly Material Wallpaper = new("Wallpaper") { Texture = new GeneratedTexture(TextureKind.Stripes, Color.FromHex("#d6c4dc"), Color.FromHex("#c2aecb"), 10f, 8) };
    public static readonly Material LivingPaint = Flat("LivingPaint", "#e3cfa8");
    
    public static readonly Material Rug = new("Rug") { Texture = new GeneratedTexture(TextureKind.Stripes, Color.FromHex("#a0523a"), Color.FromHex("#d8b88a"), 5f, 6) };
    public static readonly Material Blanket = Flat("Blanket", "#4f6fa8");
    public static readonly Material Pillow = Flat("Pillow", "#f4f0e6");
    public static readonly Material Skirting = Pillow;
    /// <summary>
    /// Borrows the brown of the street's benches, declared in the first section, so repainting the
    /// benches repaints the bed too.
    /// </summary>
    public static readonly Material Headboard = Bench;
    public static readonly Material Cabinet = Pillow;
    public static readonly Material Worktop = Frame;
    public static readonly Material Fridge = Flat("Fridge", "#d8dce0");
    /// <summary>
    /// Also serves the new cafe as gaming desk, black chair and neon board; a change meant for the
    /// kitchen reaches all three.
    /// </summary>
    public static readonly Material Hob = Flat("Hob", "#1a1a1e");
    public static readonly Material SofaFabric = Flat("SofaFabric", "#5b6f8f");
    public static readonly Material Cushion = Flat("Cushion", "#d8a050");
    /// <summary>
    /// A dark blue with a weak emission: the screen reads as faintly lit, not as a lamp.
    /// </summary>
    public static readonly Material TvScreen = Glow("TvScreen", "#203048", "#1a2a44");
    public static readonly Material EveningWindow = Glow("EveningWindow", "#6a7ab8", "#3a4880");
    public static readonly Material Picture = new("Picture") { Texture = new GeneratedTexture(TextureKind.Noise, Color.FromHex("#e0a060"), Color.FromHex("#4a80a0"), 3f, 9) };
    public static readonly Material Plant = Flat("Plant", "#4a8a4a");
    public static readonly Material Pot = Flat("Pot", "#b06a42");
    /// <summary>
    /// The material's own name is LampShade while the field is Shade; use the former when looking
    /// it up by name.
    /// </summary>
    public static readonly Material Shade = Glow("LampShade", "#f6e2b0", "#b08a40");

    // Old cafe
    public static readonly Material Dust = new("Dust") { Texture = new GeneratedTexture(TextureKind.Noise, Color.FromHex("#b3ab9b"), Color.FromHex("#948c7c"), 5f, 11) };
    public static readonly Material Stain = Flat("Stain", "#4a3e30");
    
    public static readonly Material DuskWindow = Glow("DuskWindow", "#2a3048", "#141a2c");
    public static readonly Material CrtCase = Flat("CrtCase", "#b8b0a0");
    public static readonly Material BlindSlat = CrtCase;
    /// <summary>
    /// Tube screens reuse the street's unlit window, which has no emission, so they look switched
    /// off.
    /// </summary>
    public static readonly Material CrtScreen = DarkWindow;
    public static readonly Material OldSofa = Stain;
    /// <summary>
    /// Named OldBox inside the material, so the name differs from the field's.
    /// </summary>
    public static readonly Material Box = Flat("OldBox", "#a07a4a");
    public static readonly Material BrokenLamp = Frame;

    // New cafe
    public static readonly Material GamingDesk = Hob;
    public static readonly Material DeskEdge = Glow("DeskEdge", "#3fe0ff", "#1fa0c8");
    public static readonly Material ChairRed = Flat("ChairRed", "#c8303a");
    public static readonly Material ChairBlack = Hob;
    public static readonly Material Keyboard = Glow("Keyboard", "#30303a", "#402a60");
    public static readonly Material FreshWall = Flat("FreshWall", "#262a40");
    public static readonly Material CafeWindowInside = Glow("CafeWindowInside", "#6a7ab0", "#303c68");
    public static readonly Material WallStripe = Glow("WallStripe", "#ff5fa2", "#c03a7a");
    /// <summary>
    /// White shared with the apartment's pillow, skirting and cabinets.
    /// </summary>
    public static readonly Material CounterTop = Pillow;
    /// <summary>
    /// Same surface pink as WallStripe but a darker emission, so the two cannot be merged into one
    /// field without changing the glow.
    /// </summary>
    public static readonly Material CounterFront = Glow("CounterFront", "#ff5fa2", "#80204a");
    public static readonly Material CeilingPanel = Glow("CeilingPanel", "#f4f6ff", "#c8ccd8");
    /// <summary>
    /// Glow has no place for a texture, so the emission is set here beside it.
    /// </summary>
    public static readonly Material Poster = new("Poster") { Texture = new GeneratedTexture(TextureKind.Screen, Color.FromHex("#ff6a3d"), Color.FromHex("#202040"), 1f, 7), Emission = Color.FromHex("#402030") };
    /// <summary>
    /// The surface is nearly black-red and the emission bright pink: the colour seen comes almost
    /// wholly from the emission, and dimming that alone turns the sign off.
    /// </summary>
    public static readonly Material NeonPink = Glow("NeonSignPink", "#40101f", "#ff4fa0");
    public static readonly Material CafeWindow = Glow("CafeWindow", "#9fd8f0", "#3a7a98");
    public static readonly Material NeonBoard = Hob;
    /// <summary>
    /// Tiling repeats the texture 4 times one way and 3 the other, on top of the pattern the
    /// texture itself holds.
    /// </summary>
    public static readonly Material FreshFloor = new("FreshFloor") { Texture = new GeneratedTexture(TextureKind.Tiles, Color.FromHex("#3a3f52"), Color.FromHex("#23263a"), 8f, 12), Tiling = new(4f, 3f) };
}
