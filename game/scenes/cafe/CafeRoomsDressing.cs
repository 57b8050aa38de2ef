using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Scenes.Props;
using static NetCafe.Game.Scenes.Cafe.DressMaterials;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// What both versions of the cafe share: the storey above the hall seen from the street, the
/// back room's pipes, shelves and cable runs round the switchboard, and the office's cabinet,
/// shelf, chair and plant. The ways to the switchboard and the office computer stay clear.
/// </summary>
public static class CafeRoomsDressing
{
    private static Vector3 O => CafeWorld.CafeOrigin;

    public static void Build(Scene scene, SceneObject shell, WorldMaterials m)
    {
        Dress.Box(scene, shell, "UpperStorey", O + new Vector3(10f, 4.95f, 7f), new Vector3(20.4f, 3f, 14.4f), Facades[3]);
        Dress.Box(scene, shell, "UpperRoof", O + new Vector3(10f, 6.55f, 7f), new Vector3(20.8f, 0.2f, 14.8f), Roof);
        for (var i = 0; i < 5; i++)
            Dress.Box(scene, shell, "UpperWindow", O + new Vector3(1.6f + i * 4.2f, 5.3f, -0.23f), new Vector3(1.2f, 1f, 0.03f), i == 2 ? DarkWindow : UpperWindow);
        // A lamp over the door, so the way in shows even while the hall is dark.
        Dress.Box(scene, shell, "DoorLamp", O + new Vector3(10f, 2.75f, -0.18f), new Vector3(0.5f, 0.12f, 0.25f), LampGlass);
        Dress.Lamp(scene, shell, "DoorLight", O + new Vector3(10f, 2.6f, -1.4f), Color.FromHex("#ffc27a"), 1f, 5f);
        BackRoom(scene, shell, m);
        Office(scene, shell, m);
    }

    private static void BackRoom(Scene scene, SceneObject shell, WorldMaterials m)
    {
        var b = O + new Vector3(14f, 0f, 14f);
        // Cable ducts up the wall to the switchboard and across under the ceiling.
        Dress.Box(scene, shell, "CableDuct", b + new Vector3(5.88f, 2.4f, 3f), new Vector3(0.06f, 1.1f, 0.12f), Frame);
        Dress.Box(scene, shell, "CableRun", b + new Vector3(5.88f, 2.9f, 2.2f), new Vector3(0.06f, 0.1f, 3.8f), Frame);
        Dress.Box(scene, shell, "Pipe", b + new Vector3(3f, 2.75f, 4.85f), new Vector3(5.8f, 0.12f, 0.12f), m.Metal);
        Dress.Box(scene, shell, "Pipe", b + new Vector3(0.15f, 1.5f, 4.85f), new Vector3(0.12f, 2.6f, 0.12f), m.Metal);
        Dress.Box(scene, shell, "WarningPlate", b + new Vector3(5.89f, 1.6f, 3.7f), new Vector3(0.02f, 0.2f, 0.3f), Signs[2]);
        // A shelf of boxes on the west wall and a bucket in the corner.
        Dress.Solid(scene, shell, "BackShelf", b + new Vector3(0.35f, 0.9f, 2.5f), new Vector3(0.5f, 1.8f, 2f), m.OldWood);
        for (var i = 0; i < 3; i++)
            Dress.Box(scene, shell, "ShelfBox", b + new Vector3(0.35f, 0.35f + i * 0.6f, 2f + (i % 2) * 0.8f), new Vector3(0.42f, 0.35f, 0.55f), DressMaterials.Box);
        Dress.Piece(scene, shell, "Bucket", Dress.Cylinder, b + new Vector3(0.5f, 0.2f, 4.4f), new Vector3(0.35f, 0.4f, 0.35f), Bin);
    }

    private static void Office(Scene scene, SceneObject shell, WorldMaterials m)
    {
        var f = O + new Vector3(0f, 0f, 14f);
        Dress.Solid(scene, shell, "FilingCabinet", f + new Vector3(4.5f, 0.65f, 4.45f), new Vector3(0.6f, 1.3f, 0.6f), m.Metal);
        for (var i = 0; i < 3; i++)
            Dress.Box(scene, shell, "DrawerHandle", f + new Vector3(4.5f, 0.3f + i * 0.4f, 4.13f), new Vector3(0.2f, 0.03f, 0.03f), Chrome);
        Dress.Solid(scene, shell, "OfficeShelf", f + new Vector3(0.3f, 1f, 2.5f), new Vector3(0.4f, 2f, 1.6f), m.OldWood);
        for (var i = 0; i < 4; i++)
            Dress.Box(scene, shell, "Folder", f + new Vector3(0.32f, 0.5f + i * 0.45f, 2f + (i % 2) * 0.6f), new Vector3(0.3f, 0.32f, 0.5f), i % 2 == 0 ? Signs[0] : Blanket);
        // The chair the player sits on at the office computer.
        Dress.Box(scene, shell, "OfficeChairSeat", f + new Vector3(2.5f, 0.48f, 2.9f), new Vector3(0.5f, 0.08f, 0.5f), ChairBlack);
        Dress.Box(scene, shell, "OfficeChairBack", f + new Vector3(2.5f, 0.85f, 2.6f), new Vector3(0.5f, 0.6f, 0.06f), ChairBlack);
        Dress.Piece(scene, shell, "OfficePot", Dress.Cylinder, f + new Vector3(4.4f, 0.2f, 0.6f), new Vector3(0.35f, 0.4f, 0.35f), Pot);
        Dress.Piece(scene, shell, "OfficePlant", Dress.Sphere, f + new Vector3(4.4f, 0.7f, 0.6f), new Vector3(0.6f, 0.7f, 0.6f), Plant);
        Dress.Box(scene, shell, "OfficeCalendar", f + new Vector3(1f, 1.7f, 4.88f), new Vector3(0.5f, 0.6f, 0.02f), Picture);
    }
}
