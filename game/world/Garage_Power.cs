using NetCafe.Engine.Core;

namespace NetCafe.Game.World;

/// <summary>
/// The strength of a fire or a heap of rubbish, counted in frames of a 60-a-second game: 30 of
/// them, half a second of spraying or mopping, put it out. Each frame held takes off that frame's
/// share of the half second, so it lasts as long at 15 frames a second as at 144.
/// </summary>
public sealed class Garage_Power : Component
{
    public const float FullPower = 30f;

    /// <summary>The frame rate the strength is counted in.</summary>
    public const float ReferenceFrameRate = 60f;

    // Whatever a run of float steps leaves over is not strength.
    private const float Leftover = 1e-3f;

    public float Power = FullPower;

    public bool IsSpent => Power <= Leftover;

    protected override void Start() => Power = FullPower;

    /// <summary>One frame of the tool on it: this frame's scaled time, so a paused game wears nothing down.</summary>
    public void Weaken() => Power -= GameClock.DeltaTime * ReferenceFrameRate;

    protected override void Update()
    {
        if (IsSpent) GameObject.SetActive(false);
    }
}
