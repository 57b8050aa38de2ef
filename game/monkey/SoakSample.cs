namespace NetCafe.Game.Monkey;

/// <summary>What the process and the engine held after one scene load and a full collection.</summary>
public sealed record SoakSample(int Load, string Leg, long HeapBytes, int SceneObjects, int PhysicsBodies, int Routines, int ProcessHandles, int Threads);
