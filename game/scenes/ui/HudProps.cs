using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>Heads-up and panel pieces of the gameplay scene, in 1920x1080 reference units.</summary>
public static class HudProps
{
    public static readonly Color Glass = new(0.06f, 0.07f, 0.12f, 0.62f);
    public static readonly Color Gold = Color.FromHex("#ffd25e");
    public static readonly Color Danger = Color.FromHex("#e5484d");
    public static readonly Color Good = Color.FromHex("#3bbf6a");

    /// <summary>A full-screen panel: a shade and a centred card of <paramref name="size"/>; returns the panel, the card in <paramref name="card"/>.</summary>
    public static SceneObject Modal(Scene scene, SceneObject parent, string name, Vector2 size, out SceneObject card, bool active = false)
    {
        var panel = Fill(scene, parent, name);
        var shade = panel.AddComponent<Image>();
        shade.Color = Palette.Shade;
        card = Panel(scene, panel, "Card", Centre, Vector2.Zero, size, Palette.Paper, 32f).GameObject;
        panel.AddComponent<ModalPanel>();
        panel.SetActive(active);
        return panel;
    }

    /// <summary>A bold heading at the top of a card.</summary>
    public static Label Heading(Scene scene, SceneObject card, string name, string text, float y, Color color, float size = 72f)
    {
        var label = Label(scene, card, name, text, Top, new Vector2(0f, y), new Vector2(1000f, 100f), size, color);
        label.Bold = true;
        return label;
    }

    /// <summary>A small pop-up notice with a message and, when <paramref name="okCaption"/> is given, a button that closes it.</summary>
    public static SceneObject Notice(Scene scene, SceneObject parent, string name, string message, string? okCaption = null)
    {
        var notice = Modal(scene, parent, name, new Vector2(820f, okCaption is null ? 220f : 340f), out var card);
        Label(scene, card, "Message", message, Top, new Vector2(0f, 50f), new Vector2(740f, 120f), 44f, Palette.Ink);
        if (okCaption is not null)
            Button(scene, card, "OkButton", okCaption, Bottom, new Vector2(0f, -40f), new Vector2(360f, 100f), Palette.Accent, Color.White,
                () => notice.SetActive(false));
        return notice;
    }

    /// <summary>Black bars above and below with a caption: the look of a cut-scene.</summary>
    public static SceneObject Letterbox(Scene scene, SceneObject parent, string name, string caption)
    {
        var box = Fill(scene, parent, name);
        Panel(scene, box, "TopBar", Top, Vector2.Zero, new Vector2(1920f, 130f), Color.Black).RaycastTarget = false;
        Panel(scene, box, "BottomBar", Bottom, Vector2.Zero, new Vector2(1920f, 130f), Color.Black).RaycastTarget = false;
        Label(scene, box, "Caption", caption, Bottom, new Vector2(0f, -35f), new Vector2(1600f, 60f), 40f, Color.White);
        box.SetActive(false);
        return box;
    }

    /// <summary>A round on-screen control with a caption, standing for the desktop input of <paramref name="role"/>.</summary>
    public static Button RoundButton(Scene scene, SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, float diameter,
        Color fill, OnScreenControlRole role)
    {
        var button = Button(scene, parent, name, caption, anchor, position, new Vector2(diameter, diameter), fill, Color.White);
        button.GameObject.GetComponent<Image>()!.CornerRadius = diameter / 2f;
        button.GameObject.AddComponent<OnScreenControl>().Role = role;
        return button;
    }

    /// <summary>
    /// Makes an on-screen pad a key hint on the desktop: a key cap at its upper left naming the
    /// first of <paramref name="keys"/> as bound, the pad lit while one of them (or <paramref name="axis"/>) is held.
    /// </summary>
    public static PadKeyHint KeyHint(Scene scene, SceneObject pad, string? axis, params Key[] keys)
    {
        var size = pad.GetComponent<RectTransform>()!.SizeDelta;
        var capSize = new Vector2(MathF.Max(76f, size.X * 0.42f), 46f);
        // On a big pad the cap sits on its corner; a small one (the pause button) would vanish under it, so it goes beside.
        var cap = size.X >= 120f
            ? Panel(scene, pad, "KeyCap", TopLeft, new Vector2(-8f, -8f), capSize, Palette.Paper, 12f)
            : Panel(scene, pad, "KeyCap", Left, new Vector2(-capSize.X - 10f, 0f), capSize, Palette.Paper, 12f);
        cap.RaycastTarget = false;
        var name = Label(scene, cap.GameObject, "Key", "", Centre, Vector2.Zero, capSize, 28f, Palette.Ink);
        name.Bold = true;
        var hint = pad.AddComponent<PadKeyHint>();
        hint.Pad = pad.GetComponent<Image>()!;
        hint.KeyCap = name;
        hint.KeyCapBox = cap.GameObject;
        hint.Axis = axis;
        hint.Keys = keys;
        return hint;
    }
}
