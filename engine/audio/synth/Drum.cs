namespace NetCafe.Engine.Audio.Synth;

/// <summary>The drum voices, each written as one letter in a drum pattern.</summary>
public enum Drum { Kick, Snare, HiHat, OpenHat, Clap, Tom }
