/*
 * Builds each product picture out of flat panels parented to the object the caller passes in. Draw
 * picks one picture method by item number, and that method lays down its shapes through Part,
 * which fixes the anchor at the centre. Positions are offsets from that centre with y growing
 * downwards, and later parts cover earlier ones, so the order of calls within a picture matters.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// The office shop's product pictures, drawn from rounded rectangles on a light tile: a mouse, a
/// keyboard, a monitor and a computer tower, each the shape a player knows it by.
/// </summary>
public static class ShopItemPictures
{
    private static readonly Color Tile = Color.FromHex("#e8eef6");
    private static readonly Color Body = Color.FromHex("#2b2f3a");
    private static readonly Color Edge = Color.FromHex("#4a5163");
    private static readonly Color Key = Color.FromHex("#d9dee8");
    private static readonly Color Lit = Color.FromHex("#3fd0ff");
    private static readonly Color Power = Color.FromHex("#3fe06a");

    /// <summary>Draws item <paramref name="item"/> (0 mouse, 1 keyboard, 2 monitor, 3 tower) inside <paramref name="picture"/>.</summary>
    public static void Draw(Scene scene, SceneObject picture, int item)
    {
        switch (item)
        {
            case 0: Mouse(scene, picture); break;
            case 1: Keyboard(scene, picture); break;
            case 2: Monitor(scene, picture); break;
            // Any number other than 0 to 2, negatives included, draws the tower.
            default: Tower(scene, picture); break;
        }
        // Runs after the switch because it reaches only images that already exist; with it the
        // shapes take no pointer hits.
        foreach (var image in picture.GetComponentsInChildren<Engine.Ui.Image>()) image.RaycastTarget = false;
    }

    /// <summary>
    /// Draw paints no tile itself, so the caller has to lay this colour behind the picture.
    /// </summary>
    public static Color Background => Tile;

    private static void Part(Scene scene, SceneObject picture, string name, float x, float y, float w, float h, Color color, float radius = 0f) =>
        Panel(scene, picture, name, Centre, new Vector2(x, y), new Vector2(w, h), color, radius);

    private static void Mouse(Scene scene, SceneObject p)
    {
        // Spans y -61 to -27 while the body starts at -34, so the body hides the cable's lower
        // end.
        Part(scene, p, "Cable", 0f, -44f, 4f, 34f, Edge);
        Part(scene, p, "Body", 0f, 12f, 62f, 92f, Body, 30f);
        Part(scene, p, "Split", 0f, -14f, 3f, 34f, Edge);
        Part(scene, p, "Wheel", 0f, -18f, 9f, 18f, Lit, 4f);
    }

    private static void Keyboard(Scene scene, SceneObject p)
    {
        Part(scene, p, "Body", 0f, 0f, 136f, 62f, Body, 8f);
        // Key centres run from x -56 to 56 and y -18 to 10; the space bar at 24 continues the
        // 14-unit row step.
        for (var row = 0; row < 3; row++)
            for (var k = 0; k < 8; k++)
                Part(scene, p, "Key", -56f + k * 16f, -18f + row * 14f, 12f, 10f, Key, 2f);
        Part(scene, p, "Space", 0f, 24f, 70f, 9f, Key, 2f);
    }

    private static void Monitor(Scene scene, SceneObject p)
    {
        Part(scene, p, "Frame", 0f, -14f, 132f, 84f, Body, 6f);
        // Centred on the frame and 14 smaller each way, leaving a 7-unit rim.
        Part(scene, p, "Screen", 0f, -14f, 118f, 70f, Lit, 3f);
        Part(scene, p, "Neck", 0f, 38f, 12f, 20f, Edge);
        Part(scene, p, "Foot", 0f, 50f, 60f, 8f, Body, 3f);
    }

    private static void Tower(Scene scene, SceneObject p)
    {
        Part(scene, p, "Case", 0f, 0f, 64f, 118f, Body, 6f);
        Part(scene, p, "Drive", 0f, -40f, 44f, 8f, Edge, 2f);
        Part(scene, p, "Drive2", 0f, -26f, 44f, 8f, Edge, 2f);
        Part(scene, p, "Vent", 0f, 22f, 40f, 30f, Edge, 4f);
        // A radius of half the side makes this square a round button.
        Part(scene, p, "Power", 0f, -6f, 12f, 12f, Power, 6f);
    }
}
