using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using NetCafe.Game.World;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>Level 6: the office computer, the seated view of its screen, the shop, and the delivery at the door.</summary>
public static class OfficeProps
{
    public const string ShopPath = "ShopScreen/MiniGameStart";

    private static readonly string[] Items = ["鼠标", "键盘", "显示器", "CPU"];
    private static readonly Color Screen = Color.FromHex("#10233f");
    private static readonly Color Card = Color.FromHex("#1d3a63");
    private static readonly Color Buy = Color.FromHex("#2fbf71");

    private static Vector3 O => CafeWorld.CafeOrigin;

    public static void Place(Scene scene, GamePlay play, SceneObject level, WorldMaterials m)
    {
        PropParts.Visual(scene, level, "OfficeMonitor", new Vector3(O.X + 2.5f, 1.05f, O.Z + 17.95f), new Vector3(0.8f, 0.5f, 0.05f), m.GameScreen1_Mat);
        PropParts.Visual(scene, level, "OfficeKeyboard", new Vector3(O.X + 2.5f, 0.82f, O.Z + 17.6f), new Vector3(0.5f, 0.03f, 0.15f), m.Desk);
        PropParts.Trigger(scene, level, "Level6WayPoint1", new Vector3(O.X + 2.5f, 1f, O.Z + 16.8f), new Vector3(1.6f, 2f, 0.8f), WorldTags.Level6WayPoint1);

        var seated = scene.CreateObject("SittingOnPC_CutScene", level);
        seated.Transform.LocalPosition = new Vector3(O.X + 2.5f, 1.25f, O.Z + 16.9f);
        var view = seated.AddComponent<Camera>();
        view.Depth = CutSceneScooter.CameraDepth;
        view.FieldOfView = 45f;
        seated.SetActive(false);
        play.SittingOnPC_CutScene = seated;

        play.MiniGameStart = Shop(scene);
        play.HorseComingWithBoxes = Delivery(scene, level);
    }

    /// <summary>The shop on the office computer's screen: four items to put in the cart and a pay button.</summary>
    private static SceneObject Shop(Scene scene)
    {
        var canvas = Canvas(scene, "ShopScreen", sortOrder: 20);
        var root = Fill(scene, canvas, "MiniGameStart");
        root.AddComponent<ModalPanel>();
        root.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        var screen = Panel(scene, root, "Screen", Centre, Vector2.Zero, new Vector2(1280f, 760f), Screen, 28f).GameObject;
        Label(scene, screen, "Title", "网咖装备商城", Top, new Vector2(0f, 40f), new Vector2(800f, 80f), 52f, Color.White).Bold = true;
        var shop = root.AddComponent<ShopMiniGame>();
        var keyboard = root.AddComponent<PanelKeyboard>();
        var ticks = new SceneObject[Items.Length];
        for (var i = 0; i < Items.Length; i++)
        {
            var x = -450f + i * 300f;
            var card = Panel(scene, screen, "Item" + (i + 1), Centre, new Vector2(x, -40f), new Vector2(260f, 330f), Card, 20f).GameObject;
            Panel(scene, card, "Picture", Top, new Vector2(0f, 30f), new Vector2(150f, 130f), Palette.NeonCyan, 16f).RaycastTarget = false;
            Label(scene, card, "Name", Items[i], Top, new Vector2(0f, 166f), new Vector2(240f, 44f), 34f, Color.White);
            var item = i;
            var add = Button(scene, card, "AddToCart", "加入购物车", Bottom, new Vector2(0f, -16f), new Vector2(220f, 60f), Buy, Color.White, () => shop.AddToCart(item));
            keyboard.Buttons.Add(add);
            var tick = Label(scene, card, "InCart", "已加入", Top, new Vector2(0f, 210f), new Vector2(240f, 34f), 26f, Buy).GameObject;
            ticks[i] = tick;
        }
        shop.InCart = ticks;
        shop.CartText = Label(scene, screen, "Cart", "购物车: 0 / 4", Bottom, new Vector2(-240f, -50f), new Vector2(400f, 70f), 36f, Color.White);
        shop.PayButton = Button(scene, screen, "Pay", "付款", Bottom, new Vector2(240f, -50f), new Vector2(300f, 84f), Palette.Accent, Color.White, shop.Pay);
        keyboard.Buttons.Add(shop.PayButton);
        root.SetActive(false);
        return root;
    }

    /// <summary>The delivery: a courier with a stack of boxes inside the front door.</summary>
    private static SceneObject Delivery(Scene scene, SceneObject level)
    {
        var delivery = scene.CreateObject("HorseComingWithBoxes", level);
        delivery.Transform.LocalPosition = new Vector3(O.X + 10f, 0f, O.Z + 1.5f);
        CharacterFigure.Build(scene, "Courier", CharacterFigure.Runner, new Vector3(-0.8f, 0f, 0f), delivery).GetComponent<FigureWalkCycle>()!.Enabled = false;
        Vector3[] boxes = [new(0.4f, 0.25f, 0f), new(1.0f, 0.25f, 0.1f), new(0.7f, 0.75f, 0.05f), new(0.7f, 1.2f, 0f)];
        for (var i = 0; i < boxes.Length; i++)
            PropParts.Visual(scene, delivery, "Box" + i, boxes[i], new Vector3(0.5f, 0.45f, 0.5f), WorldPropMaterials.Cardboard);
        delivery.SetActive(false);
        return delivery;
    }
}
