namespace NetCafe.Engine.Audio.Synth;

/// <summary>The shape an oscillator repeats. Noise repeats nothing: its frequency is how often it picks a new value.</summary>
public enum Waveform { Sine, Square, Saw, Triangle, Noise }
