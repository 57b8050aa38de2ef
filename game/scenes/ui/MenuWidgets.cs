using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>Menu pieces shared by the main menu and the vehicle scene: popups, coin bars, switches, frames.</summary>
public static class MenuWidgets
{
    /// <summary>A modal popup: a full-window shade that takes the pointer and a card in the middle; hidden.</summary>
    public static SceneObject Popup(Scene scene, SceneObject parent, string name, string title, string body, Vector2 cardSize, out SceneObject card)
    {
        var popup = Cover(scene, parent, name);
        popup.AddComponent<Image>().Color = Palette.Shade;
        card = Panel(scene, popup, "Card", Centre, Vector2.Zero, cardSize, Palette.Paper, 28f).GameObject;
        Label(scene, card, "Title", title, Top, new Vector2(0f, 36f), new Vector2(cardSize.X - 60f, 70f), 48f, Palette.Ink).Bold = true;
        if (body.Length > 0)
            Label(scene, card, "Body", body, Top, new Vector2(0f, 120f), new Vector2(cardSize.X - 80f, cardSize.Y - 260f), 32f, Palette.InkSoft);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>A popup with one "知道了" control that closes it, also on Escape.</summary>
    public static SceneObject Notice(Scene scene, SceneObject parent, string name, string title, string body)
    {
        var popup = Popup(scene, parent, name, title, body, new Vector2(820f, 420f), out var card);
        Button(scene, card, "OkButton", "知道了", Bottom, new Vector2(0f, -40f), new Vector2(320f, 96f), Palette.Accent, Color.White,
            () => popup.SetActive(false)).GameObject.AddComponent<CancelControl>();
        return popup;
    }

    /// <summary>The coin balance at the top right: a coin and the number, kept by an economy system.</summary>
    public static Label CoinBar(Scene scene, SceneObject parent, string name = "CoinBar")
    {
        var bar = Panel(scene, parent, name, TopRight, new Vector2(-40f, 36f), new Vector2(300f, 84f), Palette.Plate, 42f).GameObject;
        var coin = Panel(scene, bar, "Coin", Left, new Vector2(14f, 0f), new Vector2(58f, 58f), Color.FromHex("#ffc83d"), 29f).GameObject;
        Label(scene, coin, "Mark", "金", Centre, Vector2.Zero, new Vector2(40f, 40f), 32f, Color.FromHex("#5c3500")).Bold = true;
        return Label(scene, bar, "CoinsText", "0", Right, new Vector2(-28f, 0f), new Vector2(200f, 70f), 44f, Color.White, TextAlignment.MiddleRight);
    }

    /// <summary>A captioned switch: its on and off pictures stacked, and the whole row a button.</summary>
    public static Button Switch(Scene scene, SceneObject parent, string name, string caption, Vector2 position, out Image onImage, out Image offImage)
    {
        var row = Panel(scene, parent, name, TopLeft, position, new Vector2(340f, 92f), Palette.Solid(new Color(1f, 1f, 1f, 0.08f)), 46f);
        var button = row.GameObject.AddComponent<Button>();
        button.TargetGraphic = row;
        Label(scene, row.GameObject, "Caption", caption, Left, new Vector2(34f, 0f), new Vector2(160f, 70f), 38f, Color.White, TextAlignment.MiddleLeft);
        onImage = SwitchPicture(scene, row.GameObject, "OnImage", SwitchSprites.On);
        offImage = SwitchPicture(scene, row.GameObject, "OffImage", SwitchSprites.Off);
        offImage.Enabled = false;
        return button;
    }

    /// <summary>A rectangular outline of four bars inside the parent, drawn over it.</summary>
    public static SceneObject Frame(Scene scene, SceneObject parent, string name, Color color, float thickness)
    {
        var frame = Fill(scene, parent, name, -thickness);
        Outline.AddBars(scene, frame, thickness, color);
        return frame;
    }

    /// <summary>A padlock drawn from two rounded shapes, centred in its rectangle.</summary>
    public static SceneObject Padlock(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, Color color, Color hole)
    {
        var root = Rect(scene, parent, name, anchor, position, new Vector2(size, size));
        var shackle = Panel(scene, root, "Shackle", Top, new Vector2(0f, size * 0.02f), new Vector2(size * 0.6f, size * 0.62f), color, size * 0.3f);
        shackle.RaycastTarget = false;
        Panel(scene, shackle.GameObject, "Hole", Top, new Vector2(0f, size * 0.12f), new Vector2(size * 0.36f, size * 0.6f), hole, size * 0.18f).RaycastTarget = false;
        Panel(scene, root, "Body", Bottom, Vector2.Zero, new Vector2(size * 0.86f, size * 0.56f), color, size * 0.1f).RaycastTarget = false;
        Panel(scene, root, "Keyhole", Bottom, new Vector2(0f, -size * 0.2f), new Vector2(size * 0.12f, size * 0.18f), hole, size * 0.06f).RaycastTarget = false;
        return root;
    }

    private static Image SwitchPicture(Scene scene, SceneObject row, string name, Sprite sprite)
    {
        var image = Rect(scene, row, name, Right, new Vector2(-24f, 0f), new Vector2(112f, 56f)).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
