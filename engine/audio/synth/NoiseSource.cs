namespace NetCafe.Engine.Audio.Synth;

/// <summary>
/// A small seeded random generator (xorshift), so every noise and every random choice in a
/// sound comes out the same on every run.
/// </summary>
public struct NoiseSource
{
    private uint state;

    public NoiseSource(uint seed)
    {
        // Spread small seeds over the state; zero would stick at zero.
        state = (seed + 1u) * 2654435761u;
        if (state == 0)
            state = 0x9E3779B9u;
    }

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>Uniform in -1..1.</summary>
    public float NextSample() => (NextUInt() >> 8) * (2f / 16777216f) - 1f;

    /// <summary>Uniform in min..max.</summary>
    public float Range(float min, float max) => min + (NextUInt() >> 8) * (1f / 16777216f) * (max - min);
}
