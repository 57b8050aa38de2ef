using NetCafe.Engine.Core;

namespace NetCafe.Game.World;

/// <summary>The strength of a fire or a heap of rubbish: 30 frames of spraying or mopping put it out.</summary>
public sealed class Garage_Power : Component
{
    public const int FullPower = 30;

    public int Power = FullPower;

    protected override void Start() => Power = FullPower;

    protected override void Update()
    {
        if (Power <= 0) GameObject.SetActive(false);
    }
}
