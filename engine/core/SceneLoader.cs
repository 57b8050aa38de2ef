namespace NetCafe.Engine.Core;

/// <summary>
/// Loads scenes by name or build index. A load asked for during a frame takes effect after that
/// frame's work; the last request of a frame wins.
/// </summary>
public static class SceneLoader
{
    public static void LoadScene(string name) => Engine.RequestLoad(name);

    public static void LoadScene(int buildIndex) => Engine.RequestLoad(buildIndex);

    /// <summary>Build index of the active scene (-1 for a fixture scene or none).</summary>
    public static int ActiveSceneBuildIndex => GameEngine.Current?.ActiveScene?.BuildIndex ?? -1;

    public static string ActiveSceneName => GameEngine.Current?.ActiveScene?.Name ?? "";

    private static GameEngine Engine => GameEngine.Current ?? throw new InvalidOperationException("No engine is running.");
}
