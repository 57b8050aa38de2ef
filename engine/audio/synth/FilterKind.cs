namespace NetCafe.Engine.Audio.Synth;

/// <summary>Second-order (biquad) shapes with a resonance, and gentler first-order (one-pole) ones.</summary>
public enum FilterKind { None, LowPass, HighPass, BandPass, OnePoleLowPass, OnePoleHighPass }
