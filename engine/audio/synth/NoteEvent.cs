namespace NetCafe.Engine.Audio.Synth;

/// <summary>A note of a pattern: when it starts and how long it lasts, in beats.</summary>
public readonly record struct NoteEvent(float Beat, float Beats, int Midi);
