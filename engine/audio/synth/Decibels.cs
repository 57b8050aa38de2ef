namespace NetCafe.Engine.Audio.Synth;

/// <summary>Level conversions; 0 dB is full scale.</summary>
public static class Decibels
{
    public static float ToGain(float decibels) => MathF.Pow(10f, decibels / 20f);
}
