namespace NetCafe.Engine.Replay;

/// <summary>The state a replay must match at a frame: the scene, the level and how many random numbers were drawn.</summary>
public readonly record struct ReplayCheckpoint(int SceneIndex, int Level, long RandomDraws);
