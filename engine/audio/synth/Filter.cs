namespace NetCafe.Engine.Audio.Synth;

/// <summary>
/// What a filter does: its kind, its cutoff in hertz, optionally a cutoff it sweeps to over the
/// sound, and its resonance (Q; 0.707 is flat, higher rings at the cutoff).
/// </summary>
public readonly record struct Filter(FilterKind Kind, float Cutoff, float Resonance = 0.707f, float EndCutoff = 0f)
{
    public static Filter None => default;
    public static Filter LowPass(float cutoff, float resonance = 0.707f) => new(FilterKind.LowPass, cutoff, resonance);
    public static Filter HighPass(float cutoff, float resonance = 0.707f) => new(FilterKind.HighPass, cutoff, resonance);
    public static Filter BandPass(float cutoff, float resonance = 1f) => new(FilterKind.BandPass, cutoff, resonance);
    public static Filter OnePoleLowPass(float cutoff) => new(FilterKind.OnePoleLowPass, cutoff);
    public static Filter OnePoleHighPass(float cutoff) => new(FilterKind.OnePoleHighPass, cutoff);

    /// <summary>The same filter, its cutoff gliding (exponentially) to <paramref name="endCutoff"/>.</summary>
    public Filter SweepTo(float endCutoff) => this with { EndCutoff = endCutoff };

    public bool Sweeps => Cutoff > 0f && EndCutoff > 0f && EndCutoff != Cutoff;
}
