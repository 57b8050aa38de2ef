/*
 * Checks the level table against the scenes built from it. Some tests read the table alone, others
 * start a level in a fresh cafe host and compare its marker, containers and HUD with the table's
 * entry. The name test also opens the main menu first and carries its card names over to the pause
 * panel. Indices feeds the per-level theories, so a level added to the table is tested without
 * further changes here.
 */
using System.Numerics;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.Levels;

/// <summary>Every level of the table is whole: its texts, its marker, its container's content, its start as the player meets it.</summary>
public class LevelTableTests
{
    public static TheoryData<int> Indices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < LevelTable.Count; i++) data.Add(i);
        return data;
    }

    [Fact]
    public void Every_level_has_its_texts_and_a_kind_name_and_opening_of_its_own()
    {
        var all = LevelTable.All;
        Assert.All(all, level =>
        {
            Assert.False(string.IsNullOrWhiteSpace(level.Name));
            Assert.False(string.IsNullOrWhiteSpace(level.Objective));
            Assert.StartsWith("1 : ", level.Hint);
        });
        // A distinct count equal to the full count means no two levels share a kind, and likewise
        // for the names and routine handlers below.
        Assert.Equal(all.Count, all.Select(l => l.Kind).Distinct().Count());
        Assert.Equal(all.Count, all.Select(l => l.Name).Distinct().Count());
        Assert.Equal(all.Count, all.Select(l => l.RoutineHandler).Distinct().Count());
        Assert.Equal(LevelTable.Count, GamePlay.LevelCount);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void A_level_starts_at_its_marker_with_its_objective_and_only_its_own_container_filled_and_shown(int index)
    {
        var level = LevelTable.All[index];
        using var host = CafeHost.Started(index);
        var play = CafeHost.Play;
        var marker = play.SpawnMarker(index);
        Assert.Equal(level.SpawnPosition, marker.Transform.Position);
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, level.SpawnHeading * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.9999 allows about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(heading, marker.Transform.Rotation)) > 0.9999f, $"level {index + 1} faces another way");
        Assert.True(CafeHost.DistanceToMarker(play, play.CurrentController!) < 0.3f);
        Assert.Equal(level.Objective, host.TextOf("HUD/TaskBar/TaskText"));
        for (var i = 0; i < LevelTable.Count; i++)
        {
            // The level's own container must be active and the others inactive, so a container
            // left on from another level fails here too.
            Assert.Equal(i == index, play.Levels_Container[i].ActiveSelf);
            // Beyond its spawn marker, every container holds the level's own things.
            Assert.True(play.Levels_Container[i].Transform.ChildCount > 1, $"level {i + 1}'s container is empty");
        }
    }

    [Fact]
    public void The_menu_card_and_the_pause_panel_give_each_level_the_same_name()
    {
        var cards = new List<string>();
        using (var menu = GameStatics.CreateHost())
        {
            menu.LoadScene(SceneNames.MainMenu);
            menu.Step();
            // Cards sit six to a page, with pages counted from 0 and levels from 1: index 6 is
            // Page1/Level7.
            for (var i = 0; i < LevelTable.Count; i++)
                cards.Add(menu.TextOf($"Canvas/LevelSelection/Pages/Page{i / 6}/Level{i + 1}/Name"));
        }
        Assert.Equal(LevelTable.Count, cards.Distinct().Count());
        // A sample of levels is enough here, as each one needs a cafe host of its own.
        foreach (var index in new[] { 2, 5, LevelTable.Count - 1 })
        {
            using var host = CafeHost.Started(index);
            // After the last level's short circuit, so the pause key is taken.
            host.StepSeconds(index == LevelTable.Count - 1 ? 5.2f : 0.5f);
            host.Input.Tap(Key.Escape);
            host.Step(2);
            var title = host.Get("Panels/PausePanel/Card/LevelTitle");
            // Single throws unless exactly one LevelImage child is active, so two titles shown
            // together fail as surely as none.
            var shown = Enumerable.Range(0, title.Transform.ChildCount).Select(c => title.Transform.GetChild(c).GameObject)
                .Single(o => o.ActiveSelf && o.Name.StartsWith("LevelImage", StringComparison.Ordinal));
            Assert.Equal($"第{index + 1}关 · {cards[index]}", host.TextOf($"Panels/PausePanel/Card/LevelTitle/{shown.Name}/Text"));
        }
    }

    /// <summary>The health bar shows where something of the level's own strikes the player, and nowhere else.</summary>
    [Theory]
    [MemberData(nameof(Indices))]
    public void The_health_bar_shows_only_in_a_level_where_the_player_can_be_hurt(int index)
    {
        using var host = CafeHost.Started(index);
        // The HUD must be up before the health bar is judged, or a bar that is merely not shown
        // yet would pass as hidden; the limit is fifteen seconds of frames.
        host.StepUntil(() => host.IsVisible("HUD/TaskBar"), 60 * 15);
        // Strikers that are still inactive at the start count as well, because they can hurt the
        // player later in the level.
        var strikers = CafeHost.Play.Levels_Container[index].GetComponentsInChildren<Engine.Kits.FirstPerson.StrikeAtReach>(includeInactive: true);
        Assert.Equal(strikers.Count > 0, LevelTable.All[index].PlayerCanBeHurt);
        Assert.Equal(LevelTable.All[index].PlayerCanBeHurt, host.IsVisible("HUD/HealthPanel/HealthBar"));
    }
}
