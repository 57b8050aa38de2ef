namespace NetCafe.Game.Levels;

/// <summary>Which version of the cafe a level is played in; the level's music follows it.</summary>
public enum CafeVersion
{
    Old,
    New,
}
