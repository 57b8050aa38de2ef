namespace NetCafe.Engine.Core;

/// <summary>The scenes of the game in build order; build index = position in the list.</summary>
public sealed class SceneRegistry
{
    private readonly List<SceneDefinition> scenes = new();

    public IReadOnlyList<SceneDefinition> Scenes => scenes;

    /// <summary>Appends a scene to the build order and returns its build index.</summary>
    public int Add(SceneDefinition scene)
    {
        if (IndexOf(scene.Name) >= 0) throw new ArgumentException($"A scene named '{scene.Name}' is already registered.", nameof(scene));
        scenes.Add(scene);
        return scenes.Count - 1;
    }

    public int Add(string name, Action<Scene> build) => Add(new SceneDefinition(name, build));

    public int IndexOf(string name)
    {
        for (var i = 0; i < scenes.Count; i++)
            if (scenes[i].Name == name) return i;
        return -1;
    }

    public SceneDefinition? Get(int buildIndex) => buildIndex >= 0 && buildIndex < scenes.Count ? scenes[buildIndex] : null;
}
