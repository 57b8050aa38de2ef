namespace NetCafe.Engine.Audio.Synth;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level 0..1). The attack rises on a
/// quarter sine and the release falls on a quarter cosine, so a release overlapping an attack
/// keeps the power of noise steady: loops use that to cross-fade their seam. Decay falls
/// exponentially, reaching 1% of its way above sustain after <see cref="Decay"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Rises and stays; for held notes and steady beds.</summary>
    public static Envelope Hold(float attack = 0.005f, float release = 0.03f) => new(attack, 0f, 1f, release);

    /// <summary>A quick rise and a fall to nothing: plucks, hits, ticks.</summary>
    public static Envelope Hit(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0.01f);

    /// <summary>Rises and stays with no edges at all; only for whole cycles that loop exactly.</summary>
    public static Envelope Flat => new(0f, 0f, 1f, 0f);
}
