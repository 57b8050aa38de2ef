using NetCafe.Game.Play;

namespace NetCafe.Game.Levels;

/// <summary>
/// A level's count of things done, shown in the HUD as "椅子 2/4": what is counted, how many
/// there are, and how many are done now.
/// </summary>
public sealed record LevelTally(string Noun, int Of, Func<GamePlay, int> Done);
