using System.Numerics;
using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using NetCafe.Game.World;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>Level 6: the lit way to the office, the office computer, the seated view of its screen, the shop, and the delivery at the door.</summary>
public static class OfficeProps
{
    public const string ShopPath = "ShopScreen/MiniGameStart";

    private static readonly string[] Items = ["鼠标", "键盘", "显示器", "CPU"];
    private static readonly Color Screen = Color.FromHex("#10233f");
    private static readonly Color Card = Color.FromHex("#1d3a63");
    private static readonly Color Buy = Color.FromHex("#2fbf71");

    /// <summary>Seconds the courier takes from the front door to where he sets the boxes down.</summary>
    public const float DeliveryWalkSeconds = 2.6f;

    private static readonly Material DoorFrameGlow = new("OfficeDoorGlow", Color.FromHex("#ffcf6a")) { Emission = Color.FromHex("#e0a030") };
    private static readonly Material SignPlate = new("OfficeSignPlate", Color.FromHex("#1c2230"));
    private static readonly Material SignScreen = new("OfficeSignScreen", Color.FromHex("#5fe0ff")) { Emission = Color.FromHex("#2aa8d0") };

    /// <summary>What the letterbox says while the player sits down at the office computer.</summary>
    public const string SitDownCaption = "在办公室的电脑前坐下，打开网咖装备商城……";

    private const float SitDownSeconds = 1.2f;

    // Down onto the monitor's middle from the seated eye.
    private const float SeatedPitch = 10f;

    private static Vector3 O => CafeWorld.CafeOrigin;

    public static void Place(Scene scene, GamePlay play, SceneObject level, WorldMaterials m)
    {
        PropParts.Visual(scene, level, "OfficeMonitor", new Vector3(O.X + 2.5f, 1.05f, O.Z + 17.95f), new Vector3(0.8f, 0.5f, 0.05f), m.GameScreen1_Mat);
        // A dark case round the screen, so the seated close-up shows a monitor and not a floating pane.
        PropParts.Visual(scene, level, "OfficeMonitorCase", new Vector3(O.X + 2.5f, 1.07f, O.Z + 17.98f), new Vector3(0.9f, 0.58f, 0.09f), WorldPropMaterials.Tower);
        PropParts.Visual(scene, level, "OfficeKeyboard", new Vector3(O.X + 2.5f, 0.82f, O.Z + 17.6f), new Vector3(0.5f, 0.03f, 0.15f), m.Desk);
        OfficeDoorGlow(scene, level);
        PropParts.Trigger(scene, level, "Level6WayPoint1", new Vector3(O.X + 2.5f, 1f, O.Z + 16.8f), new Vector3(1.6f, 2f, 0.8f), WorldTags.Level6WayPoint1);

        play.SittingOnPC_CutScene = SitDown(scene, level);

        play.MiniGameStart = Shop(scene);
        play.HorseComingWithBoxes = Delivery(scene, level);
    }

    /// <summary>
    /// The seated close-up: the view sinks from standing height into the chair and tilts onto the
    /// screen under a letterbox that says what is happening, so the cut from walking reads as sitting down.
    /// </summary>
    private static SceneObject SitDown(Scene scene, SceneObject level)
    {
        var seated = scene.CreateObject("SittingOnPC_CutScene", level);
        var standing = new Vector3(O.X + 2.5f, 1.62f, O.Z + 16.35f);
        var sat = new Vector3(O.X + 2.5f, 1.25f, O.Z + 16.9f);
        seated.Transform.LocalPosition = sat;
        seated.Transform.LocalEulerAngles = new Vector3(SeatedPitch, 0f, 0f);
        var view = seated.AddComponent<Camera>();
        view.Depth = CutSceneScooter.CameraDepth;
        view.FieldOfView = 45f;
        var sink = new AnimationClip("SitDownAtComputer", SitDownSeconds)
            .AddTrack(AnimationTrack.LocalPosition("", (0f, standing), (SitDownSeconds * 0.6f, Vector3.Lerp(standing, sat, 0.85f)), (SitDownSeconds, sat)))
            .AddTrack(AnimationTrack.LocalEulerAngles("", (0f, new Vector3(4f, 0f, 0f)), (SitDownSeconds, new Vector3(SeatedPitch, 0f, 0f))));
        Glide(seated, sink);
        if (scene.Roots.FirstOrDefault(r => r.Name == "CutScenes") is { } captions)
            seated.AddComponent<ShowsAlong>().Companion = HudProps.Letterbox(scene, captions, "SittingOnPC_Caption", SitDownCaption);
        seated.SetActive(false);
        return seated;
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
        var ticks = new SceneObject[Items.Length];
        var adds = new Button[Items.Length];
        for (var i = 0; i < Items.Length; i++)
        {
            var x = -450f + i * 300f;
            var card = Panel(scene, screen, "Item" + (i + 1), Centre, new Vector2(x, -40f), new Vector2(260f, 330f), Card, 20f).GameObject;
            var picture = Panel(scene, card, "Picture", Top, new Vector2(0f, 30f), new Vector2(150f, 130f), ShopItemPictures.Background, 16f);
            picture.RaycastTarget = false;
            ShopItemPictures.Draw(scene, picture.GameObject, i);
            Label(scene, card, "Name", Items[i], Top, new Vector2(0f, 166f), new Vector2(240f, 44f), 34f, Color.White);
            var item = i;
            adds[i] = Button(scene, card, "AddToCart", ShopMiniGame.AddCaption, Bottom, new Vector2(0f, -16f), new Vector2(220f, 60f), Buy, Color.White, () => shop.AddToCart(item));
            ticks[i] = InCartBadge(scene, card);
        }
        shop.InCart = ticks;
        shop.AddButtons = adds;
        shop.CartText = Label(scene, screen, "Cart", "购物车: 0 / 4", Bottom, new Vector2(-240f, -50f), new Vector2(400f, 70f), 36f, Color.White);
        shop.PayButton = Button(scene, screen, "Pay", "付款", Bottom, new Vector2(240f, -50f), new Vector2(300f, 84f), Palette.Accent, Color.White, shop.Pay);
        root.SetActive(false);
        return root;
    }

    /// <summary>A round green tick on the picture's corner: the item is in the cart.</summary>
    private static SceneObject InCartBadge(Scene scene, SceneObject card)
    {
        var badge = Panel(scene, card, "InCart", Top, new Vector2(72f, 18f), new Vector2(48f, 48f), Buy, 24f);
        badge.RaycastTarget = false;
        Label(scene, badge.GameObject, "Tick", "√", Centre, Vector2.Zero, new Vector2(48f, 48f), 34f, Color.White).Bold = true;
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>
    /// The office doorway lit from the hall side: a warm frame round it and a small sign with a
    /// screen over it, so the way to the office computer reads from anywhere in the dim hall.
    /// </summary>
    private static void OfficeDoorGlow(Scene scene, SceneObject level)
    {
        var face = O.Z + 14f - Blocks.WallThickness / 2f - 0.02f;
        var half = (CafeWorld.RoomDoorGap - Blocks.WallThickness) / 2f + 0.06f;
        var x = O.X + 2.5f;
        foreach (var side in new[] { -1f, 1f })
            Dress.Box(scene, level, "OfficeDoorJamb", new Vector3(x + side * half, Blocks.DoorHeight / 2f, face), new Vector3(0.1f, Blocks.DoorHeight, 0.04f), DoorFrameGlow);
        Dress.Box(scene, level, "OfficeDoorLintel", new Vector3(x, Blocks.DoorHeight + 0.05f, face), new Vector3(half * 2f + 0.1f, 0.1f, 0.04f), DoorFrameGlow);
        Dress.Box(scene, level, "OfficeSign", new Vector3(x, Blocks.DoorHeight + 0.42f, face), new Vector3(0.7f, 0.42f, 0.04f), SignPlate);
        Dress.Box(scene, level, "OfficeSignScreen", new Vector3(x, Blocks.DoorHeight + 0.45f, face - 0.025f), new Vector3(0.42f, 0.24f, 0.02f), SignScreen);
        Dress.Box(scene, level, "OfficeSignStand", new Vector3(x, Blocks.DoorHeight + 0.28f, face - 0.025f), new Vector3(0.22f, 0.04f, 0.02f), SignScreen);
    }

    /// <summary>
    /// The delivery, seen from inside the new cafe: a courier wheels a trolley of boxes in at the
    /// front door past the lit rows, while the view drifts towards him.
    /// </summary>
    private static SceneObject Delivery(Scene scene, SceneObject level)
    {
        var delivery = scene.CreateObject("HorseComingWithBoxes", level);

        var courier = scene.CreateObject("Courier", delivery);
        var from = new Vector3(O.X + 10f, 0f, O.Z + 0.4f);
        var to = new Vector3(O.X + 10f, 0f, O.Z + 3.1f);
        courier.Transform.LocalPosition = from;
        var figure = CharacterFigure.Build(scene, "Figure", CharacterFigure.Runner, new Vector3(0f, 0f, -0.45f), courier);
        // Both hands forward on the trolley's handle.
        foreach (var arm in new[] { FigureParts.ArmLeft, FigureParts.ArmRight })
            figure.Transform.Find(arm)!.LocalEulerAngles = new Vector3(-55f, 0f, 0f);
        PropParts.Visual(scene, courier, "TrolleyBase", new Vector3(0f, 0.06f, 0.35f), new Vector3(0.7f, 0.04f, 0.6f), WorldPropMaterials.Pipe);
        PropParts.Visual(scene, courier, "TrolleyHandle", new Vector3(0f, 0.95f, 0.02f), new Vector3(0.6f, 0.05f, 0.05f), WorldPropMaterials.Pipe);
        foreach (var side in new[] { -0.3f, 0.3f })
            PropParts.Visual(scene, courier, "TrolleyPost", new Vector3(side, 0.5f, 0.04f), new Vector3(0.04f, 0.9f, 0.04f), WorldPropMaterials.Pipe);
        Vector3[] boxes = [new(0f, 0.31f, 0.36f), new(0.02f, 0.76f, 0.38f), new(-0.02f, 1.15f, 0.36f)];
        Vector3[] sizes = [new(0.6f, 0.46f, 0.5f), new(0.56f, 0.44f, 0.46f), new(0.46f, 0.34f, 0.4f)];
        for (var i = 0; i < boxes.Length; i++)
            PropParts.Visual(scene, courier, "Box" + i, boxes[i], sizes[i], WorldPropMaterials.Cardboard);
        var walk = new AnimationClip("CourierWalksIn", DeliveryWalkSeconds).AddTrack(AnimationTrack.LocalPosition("", (0f, from), (DeliveryWalkSeconds, to)));
        Glide(courier, walk);

        // The view from the far corner by the east wall, over the lit rows towards the door.
        var view = scene.CreateObject("DeliveryCamera", delivery);
        view.Transform.LocalPosition = O + new Vector3(17.6f, 2.1f, 2.2f);
        view.Transform.LocalEulerAngles = new Vector3(9f, -82f, 0f);
        var camera = view.AddComponent<Camera>();
        camera.Depth = CutSceneScooter.CameraDepth;
        camera.FieldOfView = 58f;
        var drift = new AnimationClip("DeliveryView", 5f)
            .AddTrack(AnimationTrack.LocalPosition("", (0f, O + new Vector3(17.6f, 2.1f, 2.2f)), (5f, O + new Vector3(15.6f, 1.8f, 3.2f))))
            .AddTrack(AnimationTrack.LocalEulerAngles("", (0f, new Vector3(9f, -82f, 0f)), (5f, new Vector3(7f, -92f, 0f))));
        Glide(view, drift);

        delivery.SetActive(false);
        return delivery;
    }

    /// <summary>Plays <paramref name="clip"/> on <paramref name="target"/> from its start each time the delivery shows.</summary>
    private static void Glide(SceneObject target, AnimationClip clip)
    {
        var animation = target.AddComponent<Animation>();
        animation.AddClip(clip);
        animation.DefaultClip = clip;
        animation.PlayAutomatically = true;
    }
}
