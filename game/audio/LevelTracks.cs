using NetCafe.Game.Levels;

namespace NetCafe.Game.Audio;

/// <summary>Which music a level plays: the old cafe's track in levels 1 to 6, the new one's after.</summary>
public static class LevelTracks
{
    public static string For(int levelIndex) => LevelTable.InNewCafe(levelIndex) ? SoundNames.LevelMusicBusy : SoundNames.LevelMusicCalm;

    /// <summary>Starts making the track of <paramref name="levelIndex"/> on a worker, so that level's load does not synthesise it.</summary>
    public static void PrepareFor(int levelIndex)
    {
        if (levelIndex >= 0 && levelIndex < LevelTable.Count) GameSounds.Shared.Prepare(For(levelIndex));
    }
}
