using NetCafe.Engine.Core;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;

namespace NetCafe.Game.Levels;

/// <summary>What a level's content step builds with: the scene, its controller, the level's own container and the world's materials.</summary>
public readonly record struct LevelBuild(Scene Scene, GamePlay Play, SceneObject Container, WorldMaterials Materials);
