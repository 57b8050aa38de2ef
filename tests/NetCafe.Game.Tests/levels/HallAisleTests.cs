/*
 * Measures the gap between each chair and the nearest desk behind it in the renovated hall, and
 * compares the narrowest with the player's width.
 */
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Game.Levels;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.Levels;

public class HallAisleTests
{
    [Fact]
    public void The_aisles_between_the_renovated_halls_rows_leave_the_player_room_to_turn()
    {
        using var host = CafeHost.Started(LevelTable.IndexOf(LevelKind.HelpCustomer));
        var hall = CafeHost.Play.New_House;
        // Only objects with a non-trigger box collider count, since those are what block a walking
        // player; their size is then taken from the mesh bounds.
        var solid = hall.GetComponentsInChildren<BoxCollider>().Where(c => !c.IsTrigger).Select(c => c.GameObject).ToList();
        var desks = solid.Where(o => o.Name == "GamingDesk").Select(o => o.GetComponent<MeshRenderer>()!.WorldBounds).ToList();
        var chairs = solid.Where(o => o.Name == "Chair").Select(o => o.GetComponent<MeshRenderer>()!.WorldBounds).ToList();
        var player = CafeHost.Play.CurrentController!.GetComponent<CharacterMotor>()!;

        // Each chair's back faces the row of desks behind it; between them a player must fit with room to spare.
        var narrowest = chairs.Min(chair => desks
            .Where(d => d.Max.Z <= chair.Min.Z && d.Min.X < chair.Max.X && d.Max.X > chair.Min.X)
            .Select(d => chair.Min.Z - d.Max.Z)
            .DefaultIfEmpty(float.MaxValue)
            .Min());

        // Twice the radius is the player's width, and 0.15 m is the room to spare: a radius of 0.3
        // would need 0.75 m. A chair with no desk behind it yields float.MaxValue and so cannot be
        // the narrowest.
        Assert.True(narrowest >= 2f * player.Radius + 0.15f, $"an aisle is {narrowest:0.00} m for a player {2f * player.Radius:0.00} m wide");
    }
}
