namespace NetCafe.Engine.Audio;

/// <summary>A clip fired by <see cref="AudioSource.PlayOneShot"/>: never loops, ends on its own.</summary>
internal struct OneShotVoice
{
    public long VoiceId;
    public AudioClip Clip;
    public double Position;
    public float VolumeScale;
}
