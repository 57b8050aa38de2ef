namespace NetCafe.Engine.Core;

/// <summary>A scene the game can load: its name and the builder that fills it.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
