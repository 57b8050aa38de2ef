using NetCafe.Engine.Core;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Monkey;

/// <summary>One stretch of a monkey run: a scene opened directly (with a level for "Cafe"), then wherever the buttons lead.</summary>
public sealed record MonkeyLeg(int SceneIndex, int Level, string Name)
{
    /// <summary>Every scene of the build, "Cafe" once per level.</summary>
    public static IReadOnlyList<MonkeyLeg> All(SceneRegistry registry)
    {
        var legs = new List<MonkeyLeg>();
        for (var i = 0; i < registry.Scenes.Count; i++)
        {
            var name = registry.Scenes[i].Name;
            if (name == SceneNames.Cafe)
                for (var level = 0; level < GamePlay.LevelCount; level++) legs.Add(new MonkeyLeg(i, level, $"{name} level {level + 1}"));
            else legs.Add(new MonkeyLeg(i, 0, name));
        }
        return legs;
    }
}
